using SkiaSharp;

namespace Kolbi.Engine.Text;

// Between text indexes and places, for editing. The box and the alignment are those that the text is drawn with.
public sealed partial class TextLayout
{
    /// <summary>A rectangle of no width and one line's height where text typed at the index would appear.</summary>
    public SKRect CaretAt(int index, SKRect box, TextAlign align)
    {
        var line = LineOf(index);
        var cluster = shaped.ClusterAt(index);
        var placed = PlacedCluster.Along(shaped, lines[line]);
        var x = placed.Length == 0 ? 0
            : cluster == lines[line].First ? Edge(Array.Find(placed, each => each.Index == cluster), leading: true)
            : Edge(Array.Find(placed, each => each.Index == Math.Min(cluster, lines[line].End) - 1), leading: false);
        var left = box.Left + Indent(line, box.Width, align) + Math.Min(x * FontSize, Options.Width);
        return SKRect.Create(left, box.Top + (line * LineHeight), 0, LineHeight);
    }

    /// <summary>The grapheme boundary nearest to a point.</summary>
    public int IndexAt(SKPoint point, SKRect box, TextAlign align)
    {
        var line = LineAtHeight(point.Y - box.Top);
        var placed = PlacedCluster.Along(shaped, lines[line]);
        if (placed.Length == 0)
            return shaped.StartOf(lines[line].First);
        var x = (point.X - box.Left - Indent(line, box.Width, align)) / FontSize;
        var hit = placed.FirstOrDefault(each => x < each.Right, placed[^1]);
        var isAfter = (x > (hit.Left + hit.Right) / 2) != shaped.Clusters[hit.Index].IsRightToLeft;
        return Math.Min(shaped.StartOf(isAfter ? hit.Index + 1 : hit.Index), LastCaretOn(line));
    }

    /// <summary>The first and the last place of the caret on the line that holds the index.</summary>
    public (int Start, int End) LineAround(int index)
    {
        var line = LineOf(index);
        return (shaped.StartOf(lines[line].First), LastCaretOn(line));
    }

    /// <summary>The rectangles that cover a range of the text, on the lines that touch <paramref name="view"/>.</summary>
    public List<SKRect> Cover(int start, int end, SKRect box, TextAlign align, SKRect view)
    {
        var rects = new List<SKRect>();
        var (first, past) = (shaped.ClusterAt(start), shaped.ClusterAt(end));
        var lastLine = Math.Min(LineOf(end), LineAtHeight(view.Bottom - box.Top));
        for (var line = Math.Max(LineOf(start), LineAtHeight(view.Top - box.Top)); line <= lastLine; line++)
        {
            var (left, top) = (box.Left + Indent(line, box.Width, align), box.Top + (line * LineHeight));
            var joins = false;
            foreach (var placed in PlacedCluster.Along(shaped, lines[line]))
            {
                var isInside = placed.Index >= first && placed.Index < past;
                var rect = new SKRect(left + (placed.Left * FontSize), top, left + (placed.Right * FontSize), top + LineHeight);
                if (isInside && joins)
                    rects[^1] = rects[^1] with { Right = rect.Right };
                else if (isInside)
                    rects.Add(rect);
                joins = isInside;
            }
        }

        return rects;
    }

    private float Edge(PlacedCluster placed, bool leading) =>
        leading != shaped.Clusters[placed.Index].IsRightToLeft ? placed.Left : placed.Right;

    // The index at which a line wraps belongs to the next line.
    private int LastCaretOn(int line)
    {
        var wraps = line + 1 < lines.Count && lines[line + 1].First == lines[line].End;
        return shaped.StartOf(wraps ? lines[line].End - 1 : lines[line].End);
    }
}
