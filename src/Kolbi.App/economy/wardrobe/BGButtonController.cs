namespace Kolbi.App;

/// <summary>A background in a list of the shop, the wardrobe or the costume panel.</summary>
public sealed class BGButtonController : ItemTile
{
    public ShopOtp skinShop = null!;

    /// <summary>A tap then tries the background on, instead of opening the wardrobe.</summary>
    public bool isUseFromWardrobe;

    public BgItem bgItem { get; set; } = null!;

    public int index { get; set; }

    public Label ItemName => Tile.ItemName;

    public Label Price => Tile.ItemPrice;

    public Image bgImage => Tile.ItemPic;

    /// <summary>As a row of the costume panel, whose template brings <see cref="skinShop"/> along.</summary>
    public void SetBgItem(BgItem obj, SkinShopController skinShopController, int index) => Show(obj, index);

    public void SetBgItemOpt(BgItem obj, ShopOtp skinShopController, int index, bool isHave)
    {
        Show(obj, index);
        skinShop = skinShopController;
        if (isHave)
            AlreadyBuy();
    }

    public void AlreadyBuy() => MarkOwned();

    public void selectedBgButton()
    {
        if (!isUseFromWardrobe)
        {
            skinShop.SetStartSelectedBG(bgItem);
            Hub.trackingEventManager.ClickOnBackgroundsInTheShopEvent();
            return;
        }

        skinShop.BgObj.Sprite = bgItem.Im;
        skinShop.previewBG = ShopCatalogue.Digits(index);
        skinShop.Reselect(Node.Parent!, this);
    }

    public void selectedCostume()
    {
        selectedImage.Show();
        skinShop.menuWardrobeControll.SelectType[WardrobeTab.Background] = !AlreadyHave;
    }

    public void deselectedCostume() => selectedImage.Hide();

    private void Show(BgItem item, int position)
    {
        (bgItem, index) = (item, position);
        Node.Name = item.Name;
        (ItemName.Text, bgImage.Sprite, Price.Text) = (Texts.Get(item.Name), item.Tile, item.Price);
    }
}
