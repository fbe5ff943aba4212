namespace Kolbi.App;

/// <summary>A costume's tile on the front.</summary>
public sealed class SkinController : ItemTile
{
    /// <summary>Null on a button that only opens the fitting room.</summary>
    public CostomeItem? item;

    public void OpenItemPopup()
    {
        var group = Node.FindAbove<StoreItemController>()!;
        group.SelectedItem = item;
        group.SelectItem();
    }

    public void AlreadyBuyPanel() => MarkOwned();

    protected override void OnShow()
    {
        if (item is not null)
            Fill(item.ItemName, item.Im, item.Price);
    }
}
