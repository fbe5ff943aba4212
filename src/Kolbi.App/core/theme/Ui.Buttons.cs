namespace Kolbi.App;

// A button is named after its key or icon, which is how a journey finds it; rename it with Named.
public static partial class Ui
{
    /// <summary>The one thing that a screen is for. Without a key its label is the controller's to fill.</summary>
    public static Node PrimaryButton(string? key, Action? onClick = null, string? icon = null) =>
        TextButton(key, onClick, icon, Color.White, Palette.AccentText).Set<Image>(face => face.Shadow = Palette.Shadow);

    public static Node SecondaryButton(string? key, Action? onClick = null, string? icon = null) =>
        TextButton(key, onClick, icon, Palette.Ink, Palette.Card).Outlined(Palette.Line, 4);

    public static Node DangerButton(string? key, Action? onClick = null, string? icon = null) =>
        TextButton(key, onClick, icon, Color.White, Palette.Danger);

    /// <summary>Text alone, for the lesser way out.</summary>
    public static Node QuietButton(string? key, Action? onClick = null, string? icon = null) =>
        TextButton(key, onClick, icon, Palette.AccentText, Color.Clear).Compact();

    public static Node TextButton(string? key, Action? onClick, string? icon, Color ink, Color fill)
    {
        var label = Text(key, TextSize.Body, ink).Bold().Centered().OneLine();
        return Row(Space.S, icon is null ? [label] : [Icon(icon, ink, 48), label])
            .Pad(Space.Margin, 0).Justify(Alignment.Center).Background(fill, Image.Round)
            .Tall(Metrics.ButtonHeight).OnTap(onClick).Named(key ?? "");
    }

    /// <summary>What takes the place of a row's claim button once its reward has been given.</summary>
    public static Node ClaimedMark() => Column(
            Space.None,
            Icon("check", Palette.CalmText),
            Small("Button_Claimed").Bold().Tinted(Palette.CalmText))
        .Align(Alignment.Center).Named("Claimed");

    /// <summary>Makes a text button small enough for a row or a card.</summary>
    public static Node Compact(this Node button) => button.Tall(Metrics.Target).Pad(Space.L, 0).FontSize(TextSize.Caption);

    /// <summary>A white disc.</summary>
    public static Node IconButton(string icon, Action? onClick = null, Color? color = null, float size = 104) =>
        Layer(Icon(icon, color, size / 2).At(Anchor.Center)).Raised().Sized(size).OnTap(onClick).Named(icon);

    /// <summary>An accent disc, for adding and sending.</summary>
    public static Node AccentIconButton(string icon, Action? onClick = null, float size = 104) =>
        IconButton(icon, onClick, Color.White, size).Tinted(Palette.Accent);

    /// <summary>The icon alone, in a target of the full size.</summary>
    public static Node PlainIconButton(string icon, Action? onClick = null, Color? color = null) =>
        Layer(Icon(icon, color ?? Palette.SoftInk, 48).At(Anchor.Center))
            .Background(Color.Clear, Image.Round).Sized(Metrics.Target).OnTap(onClick).Named(icon);

    /// <summary>The icon of an icon button, for a controller that changes it.</summary>
    public static Image IconImage(this Node button) => button.Children[0].Require<Image>();

    public static Node BackButton(Action onBack) => IconButton("back", onBack, Palette.Ink).AsBack().Named("Back");

    public static Node CloseButton(Action onClose) => PlainIconButton("close", onClose).AsBack().Named("Close");

    /// <summary>A line of a card's list: an icon, a text, and something at its end.</summary>
    public static Node ListRow(string icon, string? key, params IEnumerable<Node> trailing) =>
        Row(Space.M, [IconDisc(icon, size: 80), Body(key).Grow(), .. trailing]).AtLeast(height: Metrics.RowHeight)
            .Named(key ?? "");

    /// <summary>A list row that leads somewhere.</summary>
    public static Node LinkRow(string icon, string? key, Action onClick, params IEnumerable<Node> trailing) =>
        ListRow(icon, key, [.. trailing, Icon("forward", Palette.SoftInk, 40)])
            .Background(Color.Clear, Metrics.SmallCorner).OnTap(onClick);

    /// <summary>Makes any node a button; its first image shows hover and press.</summary>
    public static Node OnTap(this Node node, Action? onClick) => node.With(new Button(onClick));

    /// <summary>Makes an area a button that does not look like one.</summary>
    public static Node OnTapQuietly(this Node node, Action? onClick) => node.With(new Button(onClick) { Feedback = false });

    /// <summary>Escape presses this button, and so does a click beside its sheet or dialog.</summary>
    public static Node AsBack(this Node button) => button.With(new BackButton());
}
