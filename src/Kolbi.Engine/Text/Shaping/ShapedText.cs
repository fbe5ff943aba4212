namespace Kolbi.Engine.Text;

/// <summary>Styled text as a row of glyph clusters, measured in ems: the same for every font size and width.</summary>
public sealed class ShapedText
{
    private readonly List<TextChunk> chunks = [];
    private readonly List<int> chunkStarts = [];
    private readonly List<BreakQuality> chunkEdges = [BreakQuality.None];
    private readonly IReadOnlyList<StyleSpan> spans;

    public ShapedText(StyledText source)
    {
        Text = source.Text;
        spans = source.Spans;
        for (var start = 0; start < Text.Length; start += chunks[^1].Text.Length)
        {
            chunks.Add(TextChunk.At(Text, start, out var endsAtBreak));
            chunkStarts.Add(start);
            chunkEdges.Add(endsAtBreak);
        }

        var baseStyle = spans[0].Style;
        Clusters = new Cluster[chunks.Sum(chunk => chunk.Clusters(baseStyle).Length)];
        var count = 0;
        foreach (var (chunk, chunkStart) in chunks.Zip(chunkStarts))
        {
            var clusters = chunk.Clusters(baseStyle);
            for (var index = 0; index < clusters.Length; index++, count++)
            {
                var start = chunkStart + clusters[index].Start;
                Clusters[count] = chunk.Clusters(StyleAt(start))[index];
                Clusters[count].Start = start;
            }
        }
    }

    public string Text { get; }

    /// <summary>The graphemes that no installed font can draw, each once.</summary>
    public IReadOnlyList<string> MissingCharacters =>
    [
        .. Enumerable.Range(0, Clusters.Length)
            .Where(index => Clusters[index].Kind == ClusterKind.Missing)
            .Select(index => Text[StartOf(index)..StartOf(index + 1)])
            .Distinct(),
    ];

    internal Cluster[] Clusters { get; }

    /// <summary>The text index of a cluster; one past the last cluster gives the text's length.</summary>
    internal int StartOf(int cluster) => cluster < Clusters.Length ? Clusters[cluster].Start : Text.Length;

    /// <summary>The cluster that holds a text index; the text's length gives one past the last.</summary>
    internal int ClusterAt(int index) =>
        index >= Text.Length ? Clusters.Length : Search.LastAtOrBefore(Clusters, index, static cluster => cluster.Start);

    internal TextStyle StyleAt(int index) => spans[Search.LastAtOrBefore(spans, index, static span => span.Start)].Style;

    internal BreakQuality BreakBefore(int cluster)
    {
        var index = Clusters[cluster].Start;
        var chunk = Search.LastAtOrBefore(chunkStarts, index, static start => start);
        var offset = index - chunkStarts[chunk];
        return offset == 0 ? chunkEdges[chunk] : chunks[chunk].BreakBefore(offset);
    }
}
