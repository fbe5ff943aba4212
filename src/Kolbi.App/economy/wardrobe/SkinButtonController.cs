namespace Kolbi.App;

/// <summary>A costume or accessory in a list of the shop, the wardrobe or the costume panel.</summary>
public sealed partial class SkinButtonController : ItemTile
{
    private const double ReadinessSeconds = 0.5;

    public CostomeItem costome = null!;

    /// <summary>Null on a row of the costume panel until it is ready.</summary>
    public ShopOtp? skinShopopt;

    /// <summary>A tap then tries the item on, instead of opening the wardrobe.</summary>
    public bool isUseFromWardrobe;

    public Label textName => Tile.ItemName;

    public Label textPrice => Tile.ItemPrice;

    public Image ItemImage => Tile.ItemPic;

    public int Tab => WardrobeTab.Of(costome);

    public static int GetIndexInParent(Node child)
    {
        if (child.Parent is { } parent)
            return parent.Children.TakeWhile(sibling => sibling != child).Count();

        Log.Warning($"'{child.Name}' has no parent.");
        return -1;
    }

    public void SetItemOtp(CostomeItem costome, bool isHave, ShopOtp skinShopopt)
    {
        this.skinShopopt = skinShopopt;
        Show(costome, costome.isRare);
        if (isHave)
            AlreadyBuy();
    }

    public void AlreadyBuy() => MarkOwned();

    /// <summary>Marks the button, and flags its tab if the item is not owned. The summer hat comes with its set.</summary>
    public void selectedCostume()
    {
        selectedCostumeOpt();
        skinShopopt?.menuWardrobeControll.SelectType[Tab] = !AlreadyHave && costome.ItemNameForSkin != ShopCatalogue.SummerHat;
    }

    public void selectedCostumeOpt()
    {
        selectedImage.Show();
        skinShopopt?.wardrobeSystem.CurrentItemPreview[Tab] = ShopCatalogue.Digits(GetIndexInParent(Node));
    }

    public void deselectedCostume() => selectedImage.Hide();

    public void selectedCostumeButton()
    {
        var shop = skinShopopt ?? Hub.shopOtp;
        if (isUseFromWardrobe)
        {
            shop.TryOnOrTakeOff(this);
            return;
        }

        shop.SetStartSelectedSkin(costome);
        if (Tab == WardrobeTab.Outfit)
            Hub.trackingEventManager.ClickOnClothingInTheShopEvent();
        else
            Hub.trackingEventManager.ClickOnAccessoriesInTheShopEvent();
    }

    /// <summary>Opens the wardrobe's tab of this item.</summary>
    public void JumpToPanel() => skinShopopt?.ForJump[Tab].Invoke();

    protected override void OnShow() => StartRoutine(BecomeReady());

    private void Show(CostomeItem item, bool isRare)
    {
        costome = item;
        Node.Name = item.ItemNameForSkin;
        (textName.Text, ItemImage.Sprite, textPrice.Text) = (Texts.Get(item.ItemName), item.Im, item.Price);
        Tile.rareBoraderImage.Active = isRare;
    }

    private Routine BecomeReady()
    {
        var button = Node.Require<Button>();
        button.Interactable = false;
        while (costome is null)
            yield return Wait.RealSeconds(ReadinessSeconds);

        skinShopopt = Hub.shopOtp;
        button.Interactable = true;
    }
}
