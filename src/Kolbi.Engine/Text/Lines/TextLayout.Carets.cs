using SkiaSharp;

namespace Kolbi.Engine.Text;

// Between text indexes and places, for editing. The box and the alignment are those that the text is drawn with.
public sealed partial class TextLayout
{
    // A focused field asks for the same caret every frame, and its line may be very long.
    private (int Index, float Ems)? lastCaret;

    /// <summary>A rectangle of no width and one line's height where text typed at the index would appear.</summary>
    public SKRect CaretAt(int index, SKRect box, TextAlign align)
    {
        var line = LineOf(index);
        if (lastCaret?.Index != index)
            lastCaret = (index, CaretEms(lines[line], shaped.ClusterAt(index)));
        var left = box.Left + Indent(line, box.Width, align) + Math.Min(lastCaret.Value.Ems * FontSize, Options.Width);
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

    // The caret follows the grapheme before it, on whichever side that one's script continues.
    private float CaretEms(TextLine line, int cluster)
    {
        if (line.First == line.End)
            return 0;
        var isFirst = cluster == line.First;
        var neighbour = isFirst ? cluster : Math.Min(cluster, line.End) - 1;
        var placed = Array.Find(PlacedCluster.Along(shaped, line), each => each.Index == neighbour);
        return isFirst != shaped.Clusters[neighbour].IsRightToLeft ? placed.Left : placed.Right;
    }

    // The index at which a line wraps belongs to the next line.
    private int LastCaretOn(int line)
    {
        var wraps = line + 1 < lines.Count && lines[line + 1].First == lines[line].End;
        return shaped.StartOf(wraps ? lines[line].End - 1 : lines[line].End);
    }
}
