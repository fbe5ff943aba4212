namespace Kolbi.App;

// With a key a label follows the language by itself. Without one it is empty, for a controller to fill.
public static partial class Ui
{
    public static Node Title(string? key = null) => Text(key, TextSize.Title, Palette.Ink).Bold();

    public static Node Heading(string? key = null) => Text(key, TextSize.Heading, Palette.Ink).Bold();

    public static Node Body(string? key = null) => Text(key, TextSize.Body, Palette.Ink);

    public static Node Caption(string? key = null) => Text(key, TextSize.Caption, Palette.SoftInk);

    public static Node Small(string? key = null) => Text(key, TextSize.Small, Palette.SoftInk);

    /// <summary>The body of a dialog.</summary>
    public static Node Explanation(string? key = null) => Text(key, TextSize.Body, Palette.SoftInk).Centered();

    /// <summary>A dialog's title over its body.</summary>
    public static Node Statement(string titleKey, string bodyKey) =>
        Column(Space.S, Heading(titleKey).Centered(), Explanation(bodyKey));

    /// <summary>Something reassuring to know, on a calm patch. Without a key its label is the controller's to fill.</summary>
    public static Node Callout(string icon, string? key = null) =>
        Row(Space.M, Icon(icon, Palette.CalmText), Caption(key).Tinted(Palette.CalmText).Grow())
            .Pad(Space.L, Space.M).Background(Palette.CalmTint, Metrics.Corner);

    public static Node Text(string? key, float size, Color color)
    {
        var node = new Node().With(new Label { FontSize = size, Color = color });
        return key is null ? node : node.With(new LocalizedText(key));
    }

    /// <summary>A text that is the same in every language, such as a number.</summary>
    public static Node Literal(this Node node, string text) => node.Set<Label>(label => label.Text = text);

    public static Node Bold(this Node node) => node.Set<Label>(label => label.Bold = true);

    public static Node Centered(this Node node) => node.Set<Label>(label => label.Align = TextAlign.Center);

    public static Node RightAligned(this Node node) => node.Set<Label>(label => label.Align = TextAlign.Right);

    public static Node FontSize(this Node node, float size) => node.Set<Label>(label => label.FontSize = size);

    /// <summary>Ends in an ellipsis beyond this many lines: for what the user wrote.</summary>
    public static Node Lines(this Node node, int lines) => node.Set<Label>(label => label.MaxLines = lines);

    /// <summary>Shrinks, down to the smallest size of the theme, before it is cut: for our own texts in a tight place.</summary>
    public static Node OneLine(this Node node) => node.Lines(1).Set<Label>(label => label.MinFontSize = TextSize.Small);
}
