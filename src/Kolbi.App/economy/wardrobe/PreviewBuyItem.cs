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
    public BuyItemOpt buyItemOpt = new();

    public int FindIndexByNameAcc(string name) => Array.FindIndex(shopOtp.costomeItems, item => item.ItemNameForSkin == name);

    public int FindIndexByNameBG(string id) => Array.FindIndex(shopOtp.bgItem, item => item.id == id);

    public void SetMutiBuy()
    {
        (TotalPrice, buyItemOpt.items) = (0, []);
        content.DestroyChildren();
        var flags = shopOtp.menuWardrobeControll.SelectType;
        for (var tab = WardrobeTab.Outfit; tab <= WardrobeTab.BackHair; tab++)
        {
            // The summer outfit and its hat are sold only together.
            var name = shopOtp.PreviewOf(tab) == ShopCatalogue.SummerOutfit ? ShopCatalogue.SummerSet : shopOtp.PreviewOf(tab);
            if (flags[tab] && name != ShopCatalogue.SummerHat)
                setItem(shopOtp.costomeItems.ElementAtOrDefault(FindIndexByNameAcc(name)), null);
        }

        if (flags[WardrobeTab.Background])
            setItem(null, shopOtp.bgItem.ElementAtOrDefault(FindIndexByNameBG(shopOtp.previewBG)));
        PriceText.Text = ShopCatalogue.Digits(TotalPrice);
    }

    public void setItem(CostomeItem? item, BgItem? bgItem)
    {
        if (item is null && bgItem is null)
            return;

        RowPrefab.Spawn(content).SetItem(item, bgItem);
        TotalPrice += Replies.Integer(item?.Price ?? bgItem?.Price) ?? 0;
        var type = item is null ? ItemTypeOpt.bg : ItemTypeOpt.acc;
        buyItemOpt.items.Add(new ItemOpt { Type = type, ItemId = item?.id ?? bgItem?.id });
    }

    protected override void OnShow() => SetMutiBuy();

    // A wallet read can arrive while the cart is open.
    protected override void OnUpdate() => HeartsOwned.Text = GameManager.instance.shopManager.HeartText.Text;
}
