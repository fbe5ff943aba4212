namespace Kolbi.Engine.Text;

/// <summary>A range of clusters. It includes the spaces it was wrapped at, but not the newline that ends it.</summary>
/// <param name="Width">In ems, without the spaces it was wrapped at and with its ellipsis.</param>
/// <param name="SplitsWord">The line ends inside a word that is wider than a line.</param>
internal readonly record struct TextLine(int First, int End, float Width, bool SplitsWord = false, Cluster? Ellipsis = null);

/// <summary>Fills lines greedily. Widths are in ems.</summary>
internal static class LineWrapper
{
    // A box sized to its text must not wrap that text over a rounding error.
    private const float Tolerance = 0.005f;

    // A good break is passed over for a lesser one only when it would leave the line this empty.
    private const float ShortLine = 0.3f;

    // Where a word has to be split, these may not begin the next line, and no Thai vowel or mark that follows its
    // consonant may either: closing punctuation, and the small kana and long-vowel mark that end a Japanese syllable.
    private const string NoLineStart = "、。，．！？!?)）」』】〕〉》ー〜…‥・：；っゃゅょゎぁぃぅぇぉッャュョヮァィゥェォヵヶ々ゝゞヽヾ";

    // Nor may these end a line, nor a Thai vowel written before its consonant: opening brackets.
    private const string NoLineEnd = "(（「『【〔〈《";

    /// <returns>At least one line, which is empty for an empty text.</returns>
    public static List<TextLine> Wrap(ShapedText text, float width, int maxLines)
    {
        var clusters = text.Clusters;
        var lines = new List<TextLine>();
        for (var first = 0; ;)
        {
            var line = Fill(text, first, width + Tolerance);
            if (line.End < clusters.Length && lines.Count + 1 == maxLines)
                return [.. lines, IsBlankFrom(clusters, line.End) ? line : Cut(text, first, width + Tolerance)];
            lines.Add(line);
            if (line.End == clusters.Length)
                return lines;
            first = clusters[line.End].Kind == ClusterKind.Newline ? line.End + 1 : line.End;
        }
    }

    private static TextLine Fill(ShapedText text, int first, float width)
    {
        var clusters = text.Clusters;
        var end = first;
        var used = 0.0;
        for (; end < clusters.Length && clusters[end].Kind != ClusterKind.Newline; end++)
        {
            // Spaces may hang past the edge, and a line always takes one cluster however narrow it is.
            var hangs = clusters[end].Kind is ClusterKind.Space or ClusterKind.Hidden;
            if (used + clusters[end].Advance > width && !hangs && end > first)
                return BreakAtOrBefore(text, first, end, width);
            used += clusters[end].Advance;
        }

        return new TextLine(first, end, used > width ? Measure(clusters, first, TrimSpaces(clusters, first, end)) : (float)used);
    }

    private static TextLine BreakAtOrBefore(ShapedText text, int first, int overflow, float width)
    {
        // The last break of each quality on the line, or 0 for none.
        Span<int> last = stackalloc int[(int)BreakQuality.Good + 1];
        for (var end = overflow; end > first; end--)
        {
            var quality = (int)text.BreakBefore(end);
            if (last[quality] == 0)
                last[quality] = end;
        }

        var good = last[(int)BreakQuality.Good];
        var chosen = good > 0 && Measure(text.Clusters, first, good) >= ShortLine * width
            ? good
            : Math.Max(good, last[(int)BreakQuality.Fair]);
        if (chosen == 0)
            chosen = last[(int)BreakQuality.Poor];
        var splitsWord = chosen == 0;
        if (splitsWord)
            chosen = SplitWord(text, first, overflow);
        return new TextLine(first, chosen, Measure(text.Clusters, first, TrimSpaces(text.Clusters, first, chosen)), splitsWord);
    }

    /// <summary>The last place before the overflow where a word too wide for the line can be split legibly.</summary>
    private static int SplitWord(ShapedText text, int first, int overflow)
    {
        for (var end = overflow; end > first; end--)
        {
            var next = text.Text[text.StartOf(end)];
            var previous = text.Text[text.StartOf(end - 1)];
            if (!NoLineStart.Contains(next) && !ThaiWords.Follows(next) && !NoLineEnd.Contains(previous) && !ThaiWords.Leads(previous))
                return end;
        }

        return overflow;
    }

    private static TextLine Cut(ShapedText text, int first, float width)
    {
        var clusters = text.Clusters;
        var ellipsis = TextChunk.At("…", 0).Clusters(text.StyleAt(text.StartOf(first)))[0];
        var end = first;
        for (var used = ellipsis.Advance; end < clusters.Length && clusters[end].Kind != ClusterKind.Newline; end++)
        {
            used += clusters[end].Advance;
            if (used > width)
                break;
        }

        end = TrimSpaces(clusters, first, end);
        ellipsis.Start = text.StartOf(Math.Max(end - 1, first));
        return new TextLine(first, end, Measure(clusters, first, end) + ellipsis.Advance, Ellipsis: ellipsis);
    }

    private static bool IsBlankFrom(Cluster[] clusters, int first) =>
        Array.FindIndex(clusters, first, cluster => cluster.Kind is ClusterKind.Visible or ClusterKind.Missing) < 0;

    private static int TrimSpaces(Cluster[] clusters, int first, int end)
    {
        while (end > first && clusters[end - 1].Kind is ClusterKind.Space or ClusterKind.Hidden)
            end--;
        return end;
    }

    private static float Measure(Cluster[] clusters, int first, int end)
    {
        var width = 0f;
        for (var index = first; index < end; index++)
            width += clusters[index].Advance;
        return width;
    }
}
