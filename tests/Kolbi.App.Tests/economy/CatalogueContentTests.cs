/*
 * Reads the JSON catalogue from the content folder and checks it against the files it refers to:
 * the rig's skins, the pictures and the texts in three languages. Small helpers at the end parse a
 * file, collect one member of all its items, find a costume by id and build the skin path the rig
 * should know. A failing check lists the offending entries, because missing names are computed
 * with Except and compared with an empty list.
 */
using System.Text.Json.Nodes;
using Kolbi.Engine.Testing;

namespace Kolbi.App.Tests;

/// <summary>The catalogue names skins, pictures and texts by hand; a slip would show only to whoever buys that item.</summary>
public sealed class CatalogueContentTests : HostTest
{
    /// <summary>
    /// The content is looked up beside the test binaries, so it has to be copied there by the
    /// build.
    /// </summary>
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "content");

    private static JsonArray Costumes => Read("catalogue/costumes.json").AsArray();

    private static JsonArray Backgrounds => Read("catalogue/backgrounds.json").AsArray();

    private static JsonArray Gifts => Read("catalogue/gifts.json").AsArray();

    private static JsonArray Products => Read("catalogue/products.json")["products"]!.AsArray();

    [Fact]
    public void EveryCostumeIsASkinOfTheRigAndEverySetIsAnOutfitWithHeadwear()
    {
        var skins = Rig.Load(Path.Combine(Folder, "rigs", "kolbi")).SkinNames;
        // Sets are split off because they have no skin of their own; they point by id to an outfit
        // and a front headwear, and those two are checked instead.
        var isSet = Costumes.ToLookup(costume => $"{costume!["skinType"]}" == "SkinSet");

        Assert.Empty(isSet[false].Select(SkinOf).Except(skins));
        Assert.All(isSet[true], set =>
        {
            Assert.StartsWith("Outfits/", SkinOf(Costume(set!["outfitAddOn"])));
            Assert.StartsWith("Accessories/FrontHead/", SkinOf(Costume(set["frontHeadAddOn"])));
        });
    }

    // The app and the backend both find an item by its id as a position in its file.
    [Theory]
    [InlineData("costumes", "id")]
    [InlineData("backgrounds", "id")]
    [InlineData("gifts", "itemID")]
    public void EachIdIsItsPositionInTheFileSoANewItemTakesTheNextOne(string file, string member)
    {
        // A gap, a repeated id or an item moved within the file breaks the equality with 0, 1, 2
        // and so on.
        var ids = Read($"catalogue/{file}.json").AsArray().Select(item => (int)item![member]!).ToList();

        Assert.Equal(Enumerable.Range(0, ids.Count), ids);
    }

    [Fact]
    public void EveryPictureCanBeReadAndHasTheShapeOfItsPlace() => Host.Do(() =>
    {
        // Tiles must be square, whereas the full background pictures have one fixed size.
        string[] tiles =
        [
            .. Values(Costumes, "picture"), .. Values(Gifts, "picture"), .. Values(Products, "picture"),
            .. Values(Backgrounds, "tile"),
        ];

        Assert.All(tiles, path => Assert.Equal(Sprite.Load(path).Size.X, Sprite.Load(path).Size.Y));
        Assert.All(Values(Backgrounds, "picture"), path => Assert.Equal(new Vector2(3400, 1920), Sprite.Load(path).Size));
    });

    [Theory]
    [InlineData("Thai")]
    [InlineData("English")]
    [InlineData("Japanese")]
    public void EveryKeyHasATextOfItsOwn(string language)
    {
        var texts = Read("texts/catalogue.json")["languages"]![language]!.AsObject();
        string[] keys =
        [
            .. Values(Costumes, "itemName"), .. Values(Backgrounds, "name"),
            .. Values(Gifts, "itemNameTH"), .. Values(Gifts, "itemDescriptionTH"), .. Values(Gifts, "itemReturnTH"),
        ];

        Assert.Empty(keys.Except(texts.Select(text => text.Key)));
        // Two keys with the same words fail here, and so does one key used by two items, since its
        // text then appears twice.
        Assert.Distinct(keys.Select(key => $"{texts[key]}"));
    }

    private static JsonNode Read(string path) => JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, path)))!;

    /// <summary>
    /// A missing member turns into empty text rather than an exception, so the failure shows up in
    /// the check that uses it.
    /// </summary>
    private static IEnumerable<string> Values(JsonArray items, string member) => items.Select(item => $"{item![member]}");

    /// <summary>
    /// Ids are compared as JSON values, so the number 3 does not match the text "3". Single throws
    /// when no costume or more than one fits.
    /// </summary>
    private static JsonNode? Costume(JsonNode? id) => Costumes.Single(costume => JsonNode.DeepEquals(costume!["id"], id));

    /// <summary>
    /// Outfits have a folder of their own and all other types share one: a FrontHead item becomes
    /// Accessories/FrontHead/ followed by its name.
    /// </summary>
    private static string SkinOf(JsonNode? costume) => $"{costume!["skinType"]}" switch
    {
        "Outfits" => $"Outfits/{costume["itemNameForSkin"]}",
        var slot => $"Accessories/{slot}/{costume["itemNameForSkin"]}",
    };
}
