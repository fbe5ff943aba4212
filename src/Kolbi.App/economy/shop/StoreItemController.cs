namespace Kolbi.App;

/// <summary>Sits on a group of front tiles of one kind, and opens what the tapped one hands over.</summary>
public sealed partial class StoreItemController : Component
{
    public bool IsGift;
    public bool IsAccessorie;
    public bool IsBG;
    public bool IsSkins;
    public IFittingRoom skinShop = null!;

    public CostomeItem? SelectedItem { get; set; }

    public BgItem? BGItem { get; set; }

    public void SelectItem()
    {
        var tracking = GameManager.instance.trackingEventManager;
        if (IsGift)
        {
            OpenGiftPopup();
        }
        else if (IsSkins)
        {
            skinShop.SetStartSelectedSkin(SelectedItem);
            tracking.ClickOnClothingInTheShopEvent();
        }
        else if (IsAccessorie)
        {
            skinShop.SetStartSelectedAcc(SelectedItem);
            tracking.ClickOnAccessoriesInTheShopEvent();
        }
        else if (IsBG)
        {
            skinShop.SetStartSelectedBG(BGItem);
            tracking.ClickOnBackgroundsInTheShopEvent();
        }
    }

    partial void OpenGiftPopup();
}
