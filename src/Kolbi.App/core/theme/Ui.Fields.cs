/*
 * Builds text inputs as node trees: a padded TextField inside a bordered card whose edge follows
 * the focus. The multi-line area is the same field, reconfigured afterwards through Set, so a
 * change to the single-line builder reaches both.
 */
namespace Kolbi.App;

public static partial class Ui
{
    /// <summary>One line of text. Enter calls <paramref name="onSubmit"/>.</summary>
    public static Node Field(string? placeholderKey, Action? onSubmit = null, int maxLength = 200)
    {
        var field = new TextField
        {
            Color = Palette.Ink,
            PlaceholderColor = Palette.SoftInk,
            CaretColor = Palette.AccentText,
            Padding = new Insets(36, 25),
            MaxLength = maxLength,
        };
        // The edge is the card's own Image, handed out so that the focus handlers below can
        // recolour the border that Outlined gave it.
        var box = Column(Space.None, new Node().With(field))
            .Background(Palette.Card, 52).Outlined(Palette.Line, 4).Assign(out Image edge);
        field.Submitted += _ => onSubmit?.Invoke();
        field.Focused += () => edge.BorderColor = Palette.Accent;
        field.Blurred += () => edge.BorderColor = Palette.Line;
        // Setting the placeholder inside the listener lets it follow the language. Without a key
        // there is no listener, and the node is named "Field" instead of after its key.
        if (placeholderKey is not null)
            box.With(new LanguageListener(() => field.Placeholder = Texts.Get(placeholderKey)));
        return box.Named(placeholderKey ?? "Field");
    }

    /// <summary>
    /// Grows with its text, then scrolls. With <paramref name="onSubmit"/> Enter submits; without, it starts a line.
    /// </summary>
    public static Node TextArea(
        string? placeholderKey, int minLines, int maxLines, Action? onSubmit = null, int maxLength = 2000) =>
        Field(placeholderKey, onSubmit, maxLength)
            .Set<Image>(box => box.Radius = minLines > 1 ? Metrics.Corner : box.Radius)
            .Set<TextField>(field =>
                (field.Multiline, field.MinLines, field.MaxLines, field.EnterAddsLine) =
                    (true, minLines, maxLines, onSubmit is null));

    /// <summary>A control under its caption.</summary>
    public static Node Captioned(string key, Node control) => Column(Space.XS, Caption(key).Bold(), control);
}
