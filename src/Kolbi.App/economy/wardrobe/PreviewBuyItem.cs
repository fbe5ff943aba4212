/*
 * Lists what has to be bought before the look can be worn, and prepares the order for it. Each
 * time the cart is shown, SetMutiBuy starts from empty and goes through the tabs flagged in
 * SelectType; setItem adds the row, the price and the order entry together, so the three agree.
 * ShopOtp.BuyAll later sends buyItemOpt and uses TotalPrice to work out how many hearts are
 * missing.
 */
namespace Kolbi.App;

/// <summary>The cart: one row for each wardrobe tab whose try-on is not owned.</summary>
public sealed class PreviewBuyItem : Component
{
    public Template<SetPreviewBuyItem> RowPrefab = null!;
    public Node content = null!;
    public ShopOtp shopOtp = null!;

    /// <summary>In hearts.</summary>
    public int TotalPrice;

    public Label PriceText = null!;
    public Label HeartsOwned = null!;
    public Template LodingPrefab = null!;
    public Node LodingTransfrom = null!;
    public Node? LodingPrefabHolder;
    public BuyItemOpt buyItemOpt = new();

    /// <summary>
    /// Searches by skin name, since that is what the previews hold; the background search goes by
    /// id. Both give -1 when nothing matches, which ends as a null item.
    /// </summary>
    public int FindIndexByNameAcc(string name) => Array.FindIndex(shopOtp.costomeItems, item => item.ItemNameForSkin == name);

    public int FindIndexByNameBG(string id) => Array.FindIndex(shopOtp.bgItem, item => item.id == id);

    /// <summary>One row a frame. The overlay keeps a half-built order from being sent.</summary>
    public Routine SetMutiBuy()
    {
        LodingPrefabHolder = LodingPrefab.Spawn(LodingTransfrom);
        try
        {
            (TotalPrice, PriceText.Text, buyItemOpt.items) = (0, "0", []);
            content.DestroyChildren();
            var flags = shopOtp.menuWardrobeControll.SelectType;
            // Relies on the costume tabs being numbered in one run from Outfit to BackHair. The
            // background follows separately because it comes from another list.
            for (var tab = WardrobeTab.Outfit; tab <= WardrobeTab.BackHair; tab++)
            {
                // The summer hat yields null and so no row; the summer outfit yields the set.
                // Trying on both therefore adds the set once.
                if (flags[tab])
                    yield return Wait.For(setItem(SoldAs(shopOtp.PreviewOf(tab)), null));
            }

            if (flags[WardrobeTab.Background])
                yield return Wait.For(setItem(null, shopOtp.bgItem.ElementAtOrDefault(FindIndexByNameBG(shopOtp.previewBG))));
        }
        finally
        {
            LodingPrefabHolder.Destroy();
        }
    }

    public Routine setItem(CostomeItem? item, BgItem? bgItem)
    {
        // An item that was not found leaves the rows, the total and the order untouched.
        if (item is null && bgItem is null)
            yield break;

        RowPrefab.Spawn(content).SetItem(item, bgItem);
        // Prices are text, and one that gives no integer counts as 0.
        TotalPrice += Replies.Integer(item?.Price ?? bgItem?.Price) ?? 0;
        PriceText.Text = ShopCatalogue.Digits(TotalPrice);
        var type = item is null ? ItemTypeOpt.bg : ItemTypeOpt.acc;
        buyItemOpt.items.Add(new ItemOpt { Type = type, ItemId = item?.id ?? bgItem?.id });
        yield return Wait.Frame;
    }

    protected override void OnShow() => StartRoutine(SetMutiBuy());

    // A wallet read can arrive while the cart is open.
    protected override void OnUpdate() => HeartsOwned.Text = shopOtp.heartText.Text;

    // The summer outfit and its hat are sold only together.
    private CostomeItem? SoldAs(string skin) => skin switch
    {
        ShopCatalogue.SummerHat => null,
        ShopCatalogue.SummerOutfit => SoldAs(ShopCatalogue.SummerSet),
        _ => shopOtp.costomeItems.ElementAtOrDefault(FindIndexByNameAcc(skin)),
    };
}
