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
    private static readonly Lazy<FontFace?[]> BodyFaces =
        new(() => [Find(Medium, "Quicksand Medium", "Quicksand"), Find(Regular, "Noto Sans Thai"), Find(Medium, "M PLUS 2")]);

    private static readonly Lazy<FontFace?[]> BoldFaces =
        new(() => [Find(Bold, "Quicksand"), Find(Bold, "Noto Sans Thai"), Find(Bold, "M PLUS 2")]);

    // In the order of StackIndex.
    private static readonly Lazy<FontStack>[] Stacks =
    [
        new(() => new FontStack(Regular, BodyFaces.Value, Emoji.Value)),
        new(() => new FontStack(Bold, BoldFaces.Value, Emoji.Value)),
        new(() => new FontStack(Regular, Enumerable.Reverse(BodyFaces.Value), Emoji.Value)),
        new(() => new FontStack(Bold, Enumerable.Reverse(BoldFaces.Value), Emoji.Value)),
    ];

    internal static int StackCount => Stacks.Length;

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

    internal static int StackIndex(TextStyle style) => 2 * (int)style.Font + (style.Bold ? 1 : 0);

    internal static FontStack Stack(TextStyle style) => Stacks[StackIndex(style)].Value;

    private static FontFace? Find(int weight, params string[] families)
    {
        using var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        var typeface = families
            .Select(family => SKFontManager.Default.MatchFamily(family, style))
            .FirstOrDefault(match => match is not null);
        return typeface is null ? null : new FontFace(typeface, weight);
    }
}
