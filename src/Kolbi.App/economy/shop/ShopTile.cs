namespace Kolbi.App;

/// <summary>The one look of everything that is sold for hearts: a picture, a name and a price.</summary>
public sealed class ShopTile
{
    public Image ItemPic = null!;
    public Label ItemName = null!;
    public Label ItemPrice = null!;

    /// <summary>The price, which gives way to <see cref="AlreadyBuy"/> once the item is owned.</summary>
    public Node AlreadyBuyPanel = null!;

    public Node AlreadyBuy = null!;
    public Node selectedImage = null!;
    public Node rareBoraderImage = null!;

    /// <param name="pictureSize">The default suits a grid of three columns.</param>
    public static Node Build(out ShopTile tile, float pictureSize = 288)
    {
        tile = new ShopTile();
        var name = Ui.Small().Bold().Tinted(Palette.Ink).Centered().Lines(2).Tall(88).Assign(out tile.ItemName);
        var face = Ui.Column(
                Space.None,
                Ui.Picture(fit: ImageFit.Cover, radius: 30).Tall(pictureSize).Assign(out tile.ItemPic),
                Ui.Column(Space.None, name).Pad(Space.XS, 0),
                Ui.Row(Space.XS, Ui.Currency("heart", 40), Ui.Caption().Bold().Tinted(Palette.Ink).Assign(out tile.ItemPrice))
                    .Justify(Alignment.Center).Background(Palette.HeartTint, Image.Round).Tall(56)
                    .Assign(out tile.AlreadyBuyPanel),
                Ui.Tag("Shop_Owned", Palette.CalmText, Palette.CalmTint).Pad(0).Tall(56)
                    .Hidden().Named("Owned").Assign(out tile.AlreadyBuy))
            .Pad(12);
        var rare = Border(Palette.Token, Ui.IconDisc("star", Palette.TokenText, Palette.Token, 52).At(Anchor.TopLeft, 20, -20));
        var selected = Border(
            Palette.Accent, Ui.IconDisc("check", Color.White, Palette.Accent, 52).At(Anchor.TopRight, -20, -20));
        (tile.rareBoraderImage, tile.selectedImage) = (rare.Named("Rare"), selected.Named("Selected"));
        return Ui.Layer(face, rare, selected).Raised(Metrics.Corner).Tall(pictureSize + 168);
    }

    private static Node Border(Color color, Node badge) =>
        Ui.Layer(badge).Background(Color.Clear, Metrics.Corner).Outlined(color, 6).Hidden();
}
