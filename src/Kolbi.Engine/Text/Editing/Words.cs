using ICU4N.Globalization;
using ICU4N.Text;

namespace Kolbi.Engine.Text;

/// <summary>
/// Word boundaries for the caret. Thai and Japanese, which have no spaces, are divided by dictionary, and the Thai words
/// that lines keep whole are single words here too.
/// </summary>
internal static class Words
{
    // How far to look on each side: a step in a huge text costs no more than one in a short text.
    private const int Reach = 200;

    /// <summary>The word, or the gap between words, that holds the index.</summary>
    public static (int Start, int End) Around(string text, int index)
    {
        var segments = Segments(text, index);
        return segments.Count == 0 ? (index, index) : segments.FindLast(segment => segment.Start <= index);
    }

    public static int StartBefore(string text, int index)
    {
        var segments = Segments(text, index).FindAll(segment => segment.Start < index);
        return segments.Count == 0 ? index : segments.LastOrDefault(segment => !IsGap(text, segment), segments[0]).Start;
    }

    public static int EndAfter(string text, int index)
    {
        var segments = Segments(text, index).FindAll(segment => segment.End > index);
        return segments.Count == 0 ? index : segments.FirstOrDefault(segment => !IsGap(text, segment), segments[^1]).End;
    }

    private static bool IsGap(string text, (int Start, int End) segment) =>
        char.IsWhiteSpace(text[segment.Start]) || char.IsPunctuation(text[segment.Start]);

    private static List<(int Start, int End)> Segments(string text, int index)
    {
        var offset = Graphemes.Floor(text, index - Reach);
        var piece = text[offset..Graphemes.Next(text, Graphemes.Floor(text, index + Reach))];
        var iterator = BreakIterator.GetWordInstance(UCultureInfo.InvariantCulture);
        iterator.SetText(piece);
        var boundaries = new bool[piece.Length + 1];
        for (var end = iterator.First(); end != BreakIterator.Done; end = iterator.Next())
            boundaries[end] = true;
        ThaiWords.KeepWhole(piece, boundaries, false, true);

        var segments = new List<(int, int)>();
        for (int start = 0, end = 1; end <= piece.Length; end++)
        {
            if (!boundaries[end])
                continue;
            segments.Add((offset + start, offset + end));
            start = end;
        }

        return segments;
    }
}
