/*
 * Reads the gift catalogue from its file and turns each entry into the item type that the shop and
 * the inventory share.
 */
namespace Kolbi.App;

/// <summary>A gift of the catalogue.</summary>
public sealed class ItemType
{
    public required ClassManager.ItemType ItemDetail;

    /// <summary>Reads the file on another thread, for the gifts' screens.</summary>
    public static void Prefetch() => CatalogueFile.Prefetch<List<Entry>>("gifts");

    /// <summary>
    /// Keeps the file's order, which matters: the inventory uses the server's item ID as a position
    /// in this list. An owned line with ID "3" shows the fourth entry.
    /// </summary>
    public static List<ItemType> Catalogue()
    {
        var entries = CatalogueFile.Read<List<Entry>>("gifts");
        return entries.ConvertAll(entry => new ItemType
        {
            ItemDetail = new()
            {
                ItemID = ShopCatalogue.Digits(entry.itemID),
                ItemName = entry.itemName,
                ItemNameTH = entry.itemNameTH,
                ItemDescriptionTH = entry.itemDescriptionTH,
                ItemReturnTH = entry.itemReturnTH,
                TotalPoint = entry.totalPoint,
                itemPrice = entry.itemPrice,
                ItemPic = Sprite.Load(entry.picture),
            },
        });
    }

    private sealed record Entry(
        int itemID, string itemName, string itemNameTH, string itemDescriptionTH, string itemReturnTH, float totalPoint,
        float itemPrice, string picture);
}
