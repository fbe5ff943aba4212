namespace Kolbi.App;

public static partial class Ui
{
    /// <summary>A line icon of content/art/icons.</summary>
    public static Sprite IconSprite(string name) => Sprite.Load($"art/icons/{name}.svg");

    public static Node Icon(string name, Color? color = null, float size = Metrics.Icon) =>
        new Node().With(new Image { Sprite = IconSprite(name), Color = color ?? Palette.AccentText }).Sized(size);

    /// <summary>An icon on a round patch of colour.</summary>
    public static Node IconDisc(string name, Color? color = null, Color? disc = null, float size = Metrics.Target) =>
        Layer(Icon(name, color, size * 0.55f).At(Anchor.Center)).Background(disc ?? Palette.Tint, Image.Round).Sized(size);

    /// <summary>
    /// A content picture, or an empty place for one. Give it a size: its file is then not read before it is first drawn.
    /// </summary>
    public static Node Picture(string? path = null, ImageFit fit = ImageFit.Contain, float radius = 0) =>
        new Node().With(
            new Image { Sprite = path is null ? null : Sprite.Load(path), Fit = fit, Radius = radius, DrawsBox = false });

    public static Node Backdrop(string? path = null) => Picture(path, ImageFit.Cover).Fill();

    /// <summary>The picture of "token", "heart", "call-time" or "points".</summary>
    public static Node Currency(string name, float size = Metrics.Icon) => Picture($"art/common/{name}.svg").Sized(size);

    /// <summary>What something is worth: the currency's picture and a fixed amount.</summary>
    public static Node Amount(string currency, int amount) =>
        Row(Space.XS, Currency(currency, 44), Caption().Bold().Literal(Texts.Amount(amount)));

    /// <summary>A price or a gain on a tinted pill. Its label is the controller's to fill.</summary>
    public static Node AmountPill(string currency, Color fill) =>
        Row(Space.XS, Currency(currency, 44), Caption().Bold().Tinted(Palette.Ink))
            .Pad(Space.M, 12).Background(fill, Image.Round);

    /// <summary>A balance in a header: the currency's picture and the amount, on a white pill.</summary>
    public static Node Balance(string currency, out Label amount) =>
        Row(12, Currency(currency, 52), Text(null, 38, Palette.Ink).Bold().Lines(1).Assign(out amount))
            .Pad(new Insets(20, 0, 28, 0)).Tall(Metrics.Target).Raised();

    /// <summary>A balance that ends in a "+", which leads to more of it.</summary>
    public static Node Balance(string currency, out Label amount, Action onAdd) =>
        Balance(currency, out amount).Pad(new Insets(20, 0, 0, 0)).Set<LineGroup>(row => row.Spacing = Space.XS)
            .With(Layer(Icon("plus", size: 36).At(Anchor.Center, x: -4)).Background(Color.Clear, Image.Round)
                .Sized(64, Metrics.Target).OnTap(onAdd).Named("Add"));

    /// <summary>Fades from clear at the top to <paramref name="color"/> at the bottom.</summary>
    public static Node Fade(Color color) => new Node().With(new Image { Color = color.WithAlpha(0), BottomColor = color });

    public static Node Spinner(float size = Metrics.Target) => Icon("spinner", Palette.Accent, size).With(new Spinning());

    /// <summary>A spinner that holds the place of what is being fetched.</summary>
    public static Node Waiting(float height, float size = Metrics.Target) => Layer(Spinner(size).At(Anchor.Center)).Tall(height);

    /// <summary>Says that there is something new, at its parent's top-right corner.</summary>
    public static Node RedDot() =>
        Box(Palette.Danger, Image.Round).Outlined(Palette.Card, 4).Sized(Space.L).At(Anchor.TopRight).Named("RedDot");

    /// <summary>A small pill of text.</summary>
    public static Node Tag(string? key, Color text, Color fill) =>
        Row(Space.XS, Text(key, TextSize.Small, text).Bold().OneLine())
            .Pad(Space.M, Space.XS).Justify(Alignment.Center).Background(fill, Image.Round);

    /// <summary>Hands over the image whose <see cref="Image.FillAmount"/> is the progress.</summary>
    public static Node ProgressBar(out Image fill, Color? color = null, float height = Space.M) =>
        Layer(Box(color ?? Palette.Accent, Image.Round).Assign(out fill).Set<Image>(bar => bar.FillAmount = 0))
            .Background(Palette.Tint, Image.Round).Tall(height);

    /// <summary>A caption over a bar, on a white pill that takes a header's spare width.</summary>
    public static Node ProgressPill(Node caption, Node bar) =>
        Column(4, caption, bar).Pad(new Insets(40, 0, 40, Space.XS)).Justify(Alignment.Center).Raised().Tall(104).Grow();

    /// <summary>Hands over the action that marks the current page.</summary>
    public static Node PageDots(int count, out Action<int> show)
    {
        var dots = Row(12, Enumerable.Range(0, count).Select(_ => Box(Palette.Line, Image.Round).Sized(20)));
        show = page =>
        {
            foreach (var (index, dot) in dots.Children.Index())
                dot.Tinted(index == page ? Palette.Accent : Palette.Line).Wide(index == page ? 48 : 20);
        };
        return dots;
    }

    /// <summary>What a list shows while it has no rows.</summary>
    public static Node EmptyState(string icon, string key) =>
        Column(Space.M, IconDisc(icon, size: 160), Caption(key).Centered()).Pad(Space.XL).Named("Empty");
}
