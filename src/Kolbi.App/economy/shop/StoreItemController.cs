/*
 * Receives the item of a tapped tile and opens it: gifts in a popup, everything else in the
 * fitting room, followed by a tracking event. The tile sets the property for its kind, then calls
 * SelectItem.
 */
namespace Kolbi.App;

/// <summary>Sits on a group of front tiles of one kind, and opens what the tapped one hands over.</summary>
public sealed class StoreItemController : Component
{
    public bool IsGift;
    public bool IsAccessorie;
    public bool IsBG;
    public bool IsSkins;
    public ItemPopupController itemPopup = null!;
    public IFittingRoom skinShop = null!;

    public ItemType? ItemType { get; set; }

    public CostomeItem? SelectedItem { get; set; }

    public BgItem? BGItem { get; set; }

    /// <summary>
    /// The first flag set wins, in the order gift, skin, accessory, background; with none set,
    /// nothing happens.
    /// </summary>
    public void SelectItem()
    {
        var tracking = Hub.trackingEventManager;
        if (IsGift)
        {
            // ItemType has to be set before a gift is selected.
            itemPopup.SetUpPopup(ItemType!);
            itemPopup.Node.Show();
        }
        else if (IsSkins)
        {
            // A null item opens the fitting room as it is.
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
}
