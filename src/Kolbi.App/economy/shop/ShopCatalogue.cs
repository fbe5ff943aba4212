/*
 * Reads the costume and background files and turns their entries into the items that the shop
 * shows. Numbers become strings and picture paths become sprites on the way. Costumes may refer to
 * one another, so they are built in two passes: all items first, then the links between them.
 */
using System.Globalization;

namespace Kolbi.App;

/// <summary>The costumes and backgrounds.</summary>
public static class ShopCatalogue
{
    public const string BasicOutfit = "Basic_Outfits";
    public const string SummerOutfit = "Summer_Outfits";
    public const string SummerHat = "SummerHat";
    public const string SummerSet = "Summer_Set";
    public const string SummerSetId = "11";

    /// <summary>
    /// The invariant culture keeps ids and prices the same whatever the device's language.
    /// </summary>
    public static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Reads both files on another thread, for the shop's screen.</summary>
    public static void Prefetch()
    {
        CatalogueFile.Prefetch<List<CostumeEntry>>("costumes");
        CatalogueFile.Prefetch<List<BackgroundEntry>>("backgrounds");
    }

    public static PullAccScripable Costumes()
    {
        var entries = CatalogueFile.Read<List<CostumeEntry>>("costumes");
        // Keyed by id for the links below; two entries with one id make this throw.
        var items = entries.ToDictionary(entry => entry.id, entry => new CostomeItem
        {
            id = Digits(entry.id),
            ItemNameForSkin = entry.itemNameForSkin,
            ItemName = entry.itemName,
            skinType = entry.skinType,
            Price = Digits(entry.price),
            Im = Sprite.Load(entry.picture),
            isLimtited = entry.isLimtited,
            isRare = entry.isRare,
        });
        foreach (var entry in entries)
        {
            // Links are set only if both add-ons are given; an entry with just one gets neither.
            // An entry 7 with add-ons 3 and 5 gets the very items 3 and 5, and an id missing from
            // the file throws.
            if (entry is { outfitAddOn: { } outfit, frontHeadAddOn: { } frontHead })
                (items[entry.id].OutfitAddOn, items[entry.id].frontHeadAddOn) = (items[outfit], items[frontHead]);
        }

        // Goes back to the entries to keep the order of the file.
        return new PullAccScripable { costomeItems = [.. entries.Select(entry => items[entry.id])] };
    }

    /// <summary>
    /// Keeps the file's order, on which the shop's lookup of tiles by id depends.
    /// </summary>
    public static PullBgScripable Backgrounds() => new()
    {
        BgItem =
        [
            .. CatalogueFile.Read<List<BackgroundEntry>>("backgrounds").Select(entry => new BgItem
            {
                id = Digits(entry.id),
                Name = entry.name,
                Price = Digits(entry.price),
                Im = Sprite.Load(entry.picture),
                Tile = Sprite.Load(entry.tile),
            }),
        ],
    };

    private sealed record CostumeEntry(
        int id, string itemNameForSkin, string itemName, SkinType skinType, int price, string picture, bool isLimtited,
        bool isRare, int? outfitAddOn, int? frontHeadAddOn);

    private sealed record BackgroundEntry(int id, string name, int price, string picture, string tile);
}
