namespace Kolbi.Engine.Text;

/// <summary>
/// Thai words that no line may divide. The dictionary in the break rules does not know many loan words and cuts some
/// everyday words in a sentence, so these are kept whole wherever they stand, and so is any short run of Thai.
/// </summary>
public static partial class ThaiWords
{
    /// <summary>A run of Thai this short is one word, or a word and a particle that belong together.</summary>
    public const int ShortRun = 4;

    private static readonly HashSet<string> Words = [.. List.Split((char[])[' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries)];
    private static readonly HashSet<string>.AlternateLookup<ReadOnlySpan<char>> Lookup = Words.GetAlternateLookup<ReadOnlySpan<char>>();
    private static readonly int Longest = Words.Max(word => word.Length);

    public static IReadOnlySet<string> All => Words;

    /// <summary>Whether a line may not start with this character: a Thai vowel or mark that follows its consonant.</summary>
    public static bool Follows(char unit) => unit is '\u0E30' or '\u0E31' or (>= '\u0E32' and <= '\u0E3A') or (>= '\u0E45' and <= '\u0E4E');

    /// <summary>Whether a line may not end with this character: a vowel written before its consonant.</summary>
    public static bool Leads(char unit) => unit is >= '\u0E40' and <= '\u0E44';

    /// <summary>
    /// Moves the boundaries of a text (<paramref name="none"/> where there is none) out of the words that must stay
    /// whole. Where one divided a listed word, the dictionary misread the words there, so the listed word's own ends
    /// become boundaries instead, unless a vowel or mark would be parted from its consonant.
    /// </summary>
    public static void KeepWhole<T>(string text, T[] boundaries, T none, T boundary)
    {
        var comparer = EqualityComparer<T>.Default;
        foreach (var (start, end, listed) in Find(text))
        {
            var divided = false;
            for (var index = start + 1; index < end; index++)
            {
                divided |= !comparer.Equals(boundaries[index], none);
                boundaries[index] = none;
            }

            if (!divided || !listed)
                continue;
            if (start > 0 && IsThai(text[start - 1]) && !Leads(text[start - 1]))
                boundaries[start] = boundary;
            if (end < text.Length && IsThai(text[end]) && !Follows(text[end]))
                boundaries[end] = boundary;
        }
    }

    /// <summary>The ranges of the text that must stay on one line: listed words and short runs of Thai.</summary>
    public static IEnumerable<(int Start, int End, bool Listed)> Find(string text)
    {
        for (var start = text.AsSpan().IndexOfAnyInRange('\u0E01', '\u0E4E'); start >= 0 && start < text.Length;)
        {
            var end = start;
            while (end < text.Length && IsThai(text[end]))
                end++;
            if (end - start <= ShortRun)
            {
                yield return (start, end, false);
            }
            else
            {
                for (var at = start; at < end - 1; at++)
                {
                    if (LongestWordAt(text, at, end) is > 0 and var length)
                        yield return (at, at + length, true);
                }
            }

            var next = text.AsSpan(end).IndexOfAnyInRange('\u0E01', '\u0E4E');
            start = next < 0 ? -1 : end + next;
        }
    }

    private static bool IsThai(char unit) => unit is >= '\u0E01' and <= '\u0E4E';

    private static int LongestWordAt(string text, int start, int end)
    {
        for (var length = Math.Min(Longest, end - start); length > 1; length--)
        {
            if (Lookup.Contains(text.AsSpan(start, length)))
                return length;
        }

        return 0;
    }
}
