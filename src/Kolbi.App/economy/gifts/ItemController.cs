/*
 * Fills a shop tile from its gift whenever it is shown, and passes a tapped gift to the
 * StoreItemController above it.
 */
namespace Kolbi.App;

/// <summary>A gift's tile in the shop.</summary>
public sealed class ItemController : Component
{
    public required ItemType item;
    public Label? ItemName;
    public Label? ItemPrice;
    public Image? ItemPic;

    public void OpenItemPopup()
    {
        var group = Node.FindAbove<StoreItemController>()!;
        // The gift must be set before SelectItem, since the gift popup is set up from it.
        group.ItemType = item;
        group.SelectItem();
    }

    protected override void OnShow()
    {
        ItemName?.Text = Texts.Get(item.ItemDetail.ItemNameTH);
        ItemPrice?.Text = item.ItemDetail.itemPrice.ToString();
        ItemPic?.Sprite = item.ItemDetail.ItemPic;
    }
}
