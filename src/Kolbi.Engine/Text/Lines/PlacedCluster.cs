namespace Kolbi.Engine.Text;

/// <summary>A cluster on its line, with its edges in ems from the left end of that line.</summary>
internal readonly record struct PlacedCluster(int Index, float Left, float Right)
{
    /// <summary>A line's clusters from left to right.</summary>
    public static PlacedCluster[] Along(ShapedText text, TextLine line)
    {
        var clusters = text.Clusters.AsSpan(line.First..line.End);
        var order = Bidi.VisualOrder(clusters);
        var placed = new PlacedCluster[order.Length];
        var x = 0.0;
        for (var slot = 0; slot < order.Length; slot++)
        {
            var right = x + clusters[order[slot]].Advance;
            placed[slot] = new PlacedCluster(line.First + order[slot], (float)x, (float)right);
            x = right;
        }

        return placed;
    }
}
