using System.Globalization;

namespace Kolbi.Engine.Text;

/// <summary>Steps through text by what a reader takes for one character: a Thai stack, an emoji family, a letter.</summary>
/// <remarks>Indexes and lengths are in UTF-16 units, as <see cref="string"/> counts them.</remarks>
public static class Graphemes
{
    public static int Count(string text)
    {
        var count = 0;
        for (var index = 0; index < text.Length; index = Next(text, index))
            count++;
        return count;
    }

    public static IEnumerable<string> Split(string text)
    {
        for (int start = 0, end; start < text.Length; start = end)
        {
            end = Next(text, start);
            yield return text[start..end];
        }
    }

    /// <summary>The first <paramref name="count"/> graphemes, or the whole text when it has fewer.</summary>
    public static string Take(string text, int count)
    {
        var end = 0;
        for (; count > 0 && end < text.Length; count--)
            end = Next(text, end);
        return text[..end];
    }

    /// <summary>The longest start of the text that has at most <paramref name="length"/> units and splits no grapheme.</summary>
    public static string Truncate(string text, int length) => text[..Floor(text, length)];

    /// <summary>The end of the grapheme that starts at <paramref name="index"/>.</summary>
    public static int Next(string text, int index) =>
        index >= text.Length ? text.Length : index + StringInfo.GetNextTextElementLength(text.AsSpan(index));

    /// <summary>The nearest boundary before <paramref name="index"/>.</summary>
    public static int Previous(string text, int index) => Floor(text, index - 1);

    /// <summary>The nearest boundary at or before <paramref name="index"/>.</summary>
    public static int Floor(string text, int index)
    {
        if (index >= text.Length)
            return text.Length;

        // Boundaries can only be found going forwards, so back up to the start of the paragraph.
        var start = index <= 0 ? 0 : text.LastIndexOf('\n', index - 1) + 1;
        for (var next = Next(text, start); next <= index; next = Next(text, start))
            start = next;
        return start;
    }
}
