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
                return BreakAtOrBefore(text, first, end);
            used += clusters[end].Advance;
        }

        return new TextLine(first, end, used > width ? Measure(clusters, first, TrimSpaces(clusters, first, end)) : (float)used);
    }

    private static TextLine BreakAtOrBefore(ShapedText text, int first, int overflow)
    {
        var end = overflow;
        while (end > first && !text.CanBreakBefore(end))
            end--;
        var splitsWord = end == first;
        if (splitsWord)
            end = overflow;
        return new TextLine(first, end, Measure(text.Clusters, first, TrimSpaces(text.Clusters, first, end)), splitsWord);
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
