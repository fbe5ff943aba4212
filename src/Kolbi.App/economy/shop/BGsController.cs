/*
 * Hands its background to the group above it when tapped; BGItem is set first because SelectItem
 * reads it to open the fitting room.
 */
namespace Kolbi.App;

/// <summary>A background's tile on the front.</summary>
public sealed class BGsController : ItemTile
{
    public BgItem scripableItem = null!;

    public void OpenItemPopup()
    {
        var group = Node.FindAbove<StoreItemController>()!;
        group.BGItem = scripableItem;
        group.SelectItem();
    }

    public void AlreadyBuyPanel() => MarkOwned();

    protected override void OnShow() => Fill(scripableItem.Name, scripableItem.Tile, scripableItem.Price);
}
