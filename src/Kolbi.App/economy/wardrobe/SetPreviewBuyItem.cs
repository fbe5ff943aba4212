/*
 * Fills a cart row with the picture, translated name and price of a costume or a background; a
 * costume wins if both are given, and with neither the row stays unchanged.
 */
namespace Kolbi.App;

/// <summary>A row of the cart.</summary>
public sealed class SetPreviewBuyItem : Component
{
    public Label itemName = null!;
    public Label priceItem = null!;
    public Image itemImage = null!;

    public void SetItem(CostomeItem? item, BgItem? bgItem)
    {
        if (item is not null)
            (itemImage.Sprite, itemName.Text, priceItem.Text) = (item.Im, Texts.Get(item.ItemName), item.Price);
        else if (bgItem is not null)
            (itemImage.Sprite, itemName.Text, priceItem.Text) = (bgItem.Tile, Texts.Get(bgItem.Name), bgItem.Price);
    }
}
