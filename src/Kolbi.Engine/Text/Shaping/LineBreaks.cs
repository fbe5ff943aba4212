using ICU4N.Globalization;
using ICU4N.Text;

namespace Kolbi.Engine.Text;

/// <summary>How readily a line may end before a character. The wrapper takes the best kind that fits on the line.</summary>
internal enum BreakQuality : byte
{
    None,

    /// <summary>Inside a katakana word, or one that leaves a single kana or kanji alone.</summary>
    Poor,

    /// <summary>Between two kana or kanji of the same phrase.</summary>
    Fair,

    /// <summary>After a space, between Thai words, or where a Japanese phrase ends.</summary>
    Good,
}

/// <summary>
/// Finds where a line may end: after spaces, hyphens and slashes, between Thai words, and by the Japanese rules.
/// </summary>
internal static class LineBreaks
{
    private static readonly Lock Gate = new();
    private static BreakIterator? iterator;

    /// <returns>For each index of the text, how readily a new line may start there.</returns>
    public static BreakQuality[] Find(string text)
    {
        var breaks = new BreakQuality[text.Length + 1];
        if (text.All(IsSpacedScript))
        {
            FindAfterSpaces(text, breaks);
            return breaks;
        }

        FindByUnicodeRules(text, breaks);
        ThaiWords.KeepWhole(text, breaks, BreakQuality.None, BreakQuality.Good);
        KeepRepetitionMarks(text, breaks);
        JapanesePhrases.Grade(text, breaks);
        return breaks;
    }

    // Thai writes the repetition mark after a space ("เล็ก ๆ"), yet it belongs to the word before it and never starts a line.
    private static void KeepRepetitionMarks(string text, BreakQuality[] breaks)
    {
        for (var index = 1; index < text.Length; index++)
        {
            if (text[index] == 'ๆ')
                breaks[index] = BreakQuality.None;
        }
    }

    // ICU takes a fifth of a second to start, which alphabets, punctuation and symbols have no need of.
    private static bool IsSpacedScript(char unit) => unit is < '\u0E00' or (>= '\u1E00' and < '\u2E00');

    private static void FindAfterSpaces(string text, BreakQuality[] breaks)
    {
        for (var index = 1; index < text.Length; index++)
        {
            // A dash or slash between words, as in a folder's path, may end a line too, but not one before a number.
            var afterDash = text[index - 1] is '-' or '–' or '—' or '/' && index > 1 && char.IsLetterOrDigit(text[index - 2]);
            if (text[index - 1] is ' ' or '\t' or '\u200B' || (afterDash && char.IsLetter(text[index])))
                breaks[index] = BreakQuality.Good;
        }
    }

    private static void FindByUnicodeRules(string text, BreakQuality[] breaks)
    {
        lock (Gate)
        {
            // The root rules are the strict ones: no line starts with a small kana or a long-vowel mark.
            iterator ??= BreakIterator.GetLineInstance(UCultureInfo.InvariantCulture);
            iterator.SetText(text);
            for (var index = iterator.Next(); index != BreakIterator.Done; index = iterator.Next())
                breaks[index] = BreakQuality.Good;
        }
    }
}
