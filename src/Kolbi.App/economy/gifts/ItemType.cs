namespace Kolbi.App;

/// <summary>A gift of the catalogue. The server reads the same file, so both name the same prices and points.</summary>
public sealed class ItemType
{
    private const string CataloguePath = "catalogue/gifts.json";

    public required ClassManager.ItemType ItemDetail;

    public static List<ItemType> Catalogue()
    {
        var entries = RecordJson.Read<List<Entry>>(Runtime.Current.Content.ReadText(CataloguePath))
            ?? throw new FormatException($"'{CataloguePath}' is no list.");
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
