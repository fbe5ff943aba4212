using System.Collections;
using ICU4N.Globalization;
using ICU4N.Text;

namespace Kolbi.Engine.Text;

/// <summary>Finds where a line may end: after spaces and hyphens, between Thai words, and by the Japanese rules.</summary>
internal static class LineBreaks
{
    private static readonly Lock Gate = new();
    private static BreakIterator? iterator;

    /// <returns>A bit for each index of the text: whether a new line may start there.</returns>
    public static BitArray Find(string text)
    {
        var breaks = new BitArray(text.Length + 1);
        if (text.All(IsSpacedScript))
            FindAfterSpaces(text, breaks);
        else
            FindByUnicodeRules(text, breaks);
        return breaks;
    }

    // ICU takes a fifth of a second to start, which alphabets, punctuation and symbols have no need of.
    private static bool IsSpacedScript(char unit) => unit is < '\u0E00' or (>= '\u1E00' and < '\u2E00');

    private static void FindAfterSpaces(string text, BitArray breaks)
    {
        for (var index = 1; index < text.Length; index++)
        {
            var afterDash = text[index - 1] is '-' or '–' or '—' && index > 1 && char.IsLetterOrDigit(text[index - 2]);
            breaks[index] = text[index - 1] is ' ' or '\t' or '\u200B' || (afterDash && char.IsLetter(text[index]));
        }
    }

    private static void FindByUnicodeRules(string text, BitArray breaks)
    {
        lock (Gate)
        {
            // The root rules are the strict ones: no line starts with a small kana or a long-vowel mark.
            iterator ??= BreakIterator.GetLineInstance(UCultureInfo.InvariantCulture);
            iterator.SetText(text);
            for (var index = iterator.Next(); index != BreakIterator.Done; index = iterator.Next())
                breaks[index] = true;
        }
    }
}
