using SkiaSharp;

namespace Kolbi.Engine.Text;

/// <summary>The system's fonts that text is set in. Shared by the whole process and safe on any thread.</summary>
public static class FontLibrary
{
    private const int Regular = 400;
    private const int Medium = 500;
    private const int Bold = 700;

    private static readonly Lazy<FontFace?> Emoji =
        new(() => Find(Regular, "Noto Color Emoji", "Apple Color Emoji", "Segoe UI Emoji"));

    // The weights differ in name but match in stroke.
    private static readonly Lazy<FontStack> BodyStack = new(() => new FontStack(
        Regular,
        [Find(Medium, "Quicksand Medium", "Quicksand"), Find(Regular, "Noto Sans Thai"), Find(Medium, "M PLUS 2")],
        Emoji.Value));

    private static readonly Lazy<FontStack> BoldStack = new(() => new FontStack(
        Bold, [Find(Bold, "Quicksand"), Find(Bold, "Noto Sans Thai"), Find(Bold, "M PLUS 2")], Emoji.Value));

    /// <summary>Loads the fonts and the Thai dictionary ahead of their first use. Meant for a background thread.</summary>
    public static void Warm()
    {
        // Fonts first: the first frame needs them, and may not need a Thai line broken.
        foreach (var bold in (bool[])[false, true])
            _ = new TextLayout(new ShapedText(StyledText.Plain("Warm up", new TextStyle(bold))), new TextLayoutOptions(1, 2));
        LineBreaks.Find("สวัสดีตอนเช้า おはよう");
    }

    /// <summary>The graphemes of the text that no installed font can draw, each once.</summary>
    public static IReadOnlyList<string> MissingCharacters(string text) =>
        new ShapedText(StyledText.Plain(text)).MissingCharacters;

    internal static FontStack Stack(bool bold) => bold ? BoldStack.Value : BodyStack.Value;

    private static FontFace? Find(int weight, params string[] families)
    {
        using var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        var typeface = families
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(match => match is not null);
        return typeface is null ? null : new FontFace(typeface, weight);
    }
}
