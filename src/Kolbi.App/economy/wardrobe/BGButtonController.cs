namespace Kolbi.App;

/// <summary>A background in a list of the shop, the wardrobe or the costume panel.</summary>
public sealed class BGButtonController : ItemTile
{
    public ShopOtp skinShop = null!;

    /// <summary>A tap then tries the background on, instead of opening the wardrobe.</summary>
    public bool isUseFromWardrobe;

    public BgItem bgItem { get; set; } = null!;

    public int index { get; set; }

    public void SetBgItem(BgItem obj, int index)
    {
        (bgItem, this.index) = (obj, index);
        Node.Name = obj.Name;
        Fill(obj.Name, obj.Tile, obj.Price);
    }

    public void SetBgItemOpt(BgItem obj, ShopOtp skinShopController, int index, bool isHave)
    {
        SetBgItem(obj, index);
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
            GameManager.instance.trackingEventManager.ClickOnBackgroundsInTheShopEvent();
            return;
        }

        skinShop.BgObj.Sprite = bgItem.Im;
        skinShop.previewBG = ShopCatalogue.Digits(index);
        skinShop.Reselect(Node.Parent!, this);
    }

    public void selectedCostume()
    {
        Tile.SelectedMark.Show();
        skinShop.menuWardrobeControll.SelectType[WardrobeTab.Background] = !AlreadyHave;
    }

    public void deselectedCostume() => Tile.SelectedMark.Hide();
}
