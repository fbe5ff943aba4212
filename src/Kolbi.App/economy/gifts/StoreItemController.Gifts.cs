/*
 * Opens the purchase popup for the chosen gift; ItemType must be set before.
 */
namespace Kolbi.App;

public sealed partial class StoreItemController
{
    public ItemPopupController itemPopup = null!;

    public ItemType? ItemType { get; set; }

    partial void OpenGiftPopup()
    {
        itemPopup.SetUpPopup(ItemType!);
        itemPopup.Node.Show();
    }
}
