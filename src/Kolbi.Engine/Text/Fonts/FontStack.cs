/*
 * Chooses the font that draws a grapheme. FaceFor tries colour emoji where the text asks for it,
 * then the first preferred font that covers the whole grapheme, then any font that has its leading
 * code point. Only that last step can reach the system, and its answers are kept, so a code point
 * is asked about at most once. The gate guards the collections this fills, while the preferred
 * fonts are fixed at construction and read without it.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Kolbi.Engine.Text;

/// <summary>The fonts of one weight in order of preference, followed by whatever else the system has.</summary>
internal sealed class FontStack
{
    // Asking the system takes about a millisecond, so a block of code points that keeps failing is given up.
    private const int MissesPerBlock = 3;

    private readonly Lock gate = new();
    private readonly int weight;
    private readonly FontFace[] preferred;
    private readonly FontFace? emoji;
    private readonly List<FontFace> fallbacks = [];
    private readonly Dictionary<int, FontFace?> fallbackByCodePoint = [];
    private readonly Dictionary<int, int> missesByBlock = [];

    public FontStack(int weight, IEnumerable<FontFace?> textFaces, FontFace? emoji)
    {
        this.weight = weight;
        this.emoji = emoji;
        // The sequence needs at least one entry, or First throws. A null first entry becomes the
        // system default, so there is a primary font even when the wanted one is not installed.
        Primary = textFaces.First() ?? new FontFace(SKTypeface.Default, weight);
        preferred = [.. textFaces.Skip(1).Prepend(Primary).Append(emoji).OfType<FontFace>()];
    }

    public FontFace Primary { get; }

    /// <summary>One font for a whole grapheme, so that marks stay on their letter. Null when no font has the letter.</summary>
    public FontFace? FaceFor(ReadOnlySpan<char> grapheme)
    {
        Rune.DecodeFromUtf16(grapheme, out var first, out _);
        if (emoji is not null && WantsColour(first, grapheme) && emoji.Has(first.Value))
            return emoji;
        foreach (var face in preferred)
        {
            if (Covers(face, grapheme))
                return face;
        }

        return FaceFor(first);
    }

    private FontFace? FaceFor(Rune rune)
    {
        if (Array.Find(preferred, face => face.Has(rune.Value)) is { } listed)
            return listed;
        lock (gate)
        {
            // Null is a kept answer too, so the test is for the key and not for a font.
            if (!fallbackByCodePoint.TryGetValue(rune.Value, out var found))
                fallbackByCodePoint[rune.Value] = found = fallbacks.Find(face => face.Has(rune.Value)) ?? AskSystem(rune);
            return found;
        }
    }

    private FontFace? AskSystem(Rune rune)
    {
        // Blocks are 256 code points in planes 0 and 1, and a whole plane above: U+1F9FF counts
        // towards U+1F900, but U+20BB7 towards U+20000.
        var block = rune.Value & (rune.Plane < 2 ? ~0xFF : ~0xFFFF);
        var misses = missesByBlock.GetValueOrDefault(block);
        var category = Rune.GetUnicodeCategory(rune);
        if (misses >= MissesPerBlock || category is UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse)
            return null;

        // Han characters are shared between languages; ours are Japanese.
        using var style = new SKFontStyle(weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        var typeface = SKFontManager.Default.MatchCharacter(null, style, ["ja"], rune.Value);
        // A match that turns out to lack the glyph counts as a miss.
        if (typeface is not null && new FontFace(typeface, weight) is var face && face.Has(rune.Value))
        {
            fallbacks.Add(face);
            return face;
        }

        missesByBlock[block] = misses + 1;
        return null;
    }

    private static bool WantsColour(Rune first, ReadOnlySpan<char> grapheme) =>
        (first.Value >= 0x1F000 || grapheme.ContainsAny('\uFE0F', '\u20E3')) && !grapheme.Contains('\uFE0E');

    private static bool Covers(FontFace face, ReadOnlySpan<char> grapheme)
    {
        foreach (var rune in grapheme.EnumerateRunes())
        {
            // These need no glyph of their own, so lacking one does not rule a font out.
            var isJoinerOrSelector = rune.Value is 0x200C or 0x200D or (>= 0xFE00 and <= 0xFE0F) or >= 0xE0000 and < 0xF0000;
            if (!isJoinerOrSelector && !face.Has(rune.Value))
                return false;
        }

        return true;
    }
}
