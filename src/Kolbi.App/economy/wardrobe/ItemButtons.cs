namespace Kolbi.App;

/// <summary>The row templates of the shop's and the wardrobe's lists.</summary>
public static class ItemButtons
{
    public const float WardrobeWidth = 232;
    private const float ShopPicture = 288;
    private const float WardrobePicture = 208;

    /// <summary>A button starts hidden, so that it is first seen filled.</summary>
    public static Template<SkinButtonController> Costume(bool inWardrobe) => new(() =>
    {
        var button = new SkinButtonController { isUseFromWardrobe = inWardrobe };
        return ShopTile.Build(out button.Tile, inWardrobe ? WardrobePicture : ShopPicture)
            .With(button).OnTap(button.selectedCostumeButton).Hidden();
    });

    public static Template<BGButtonController> Background(bool inWardrobe) => new(() =>
    {
        var button = new BGButtonController { isUseFromWardrobe = inWardrobe };
        return ShopTile.Build(out button.Tile, inWardrobe ? WardrobePicture : ShopPicture)
            .With(button).OnTap(button.selectedBgButton);
    });
}
