/*
 * Places items from left to right. Widths settles the final widths for both measuring and
 * arranging, since each item's height depends on the width it really gets; Arrange then spreads
 * the items along the row and aligns each across it.
 */
namespace Kolbi.Engine.Layout;

/// <summary>Left to right. When the row is too narrow, children without a fixed width give way.</summary>
public sealed class RowGroup() : LineGroup(Alignment.Center)
{
    public override float MeasureWidth()
    {
        var items = Items();
        return items.Sum(item => item.MeasureWidth()) + Gaps(items.Count) + Padding.Horizontal;
    }

    public override float MeasureHeight(float width)
    {
        var items = Items();
        var widths = Widths(items, Room(items, width));
        return items.Select((item, i) => item.MeasureHeight(widths[i])).DefaultIfEmpty().Max() + Padding.Vertical;
    }

    protected internal override void Arrange()
    {
        var items = Items();
        var room = Room(items, Node.Width);
        var widths = Widths(items, room);
        var inner = Node.Height - Padding.Vertical;
        var (x, gap) = Distribute(widths, room);
        for (var i = 0; i < items.Count; i++)
        {
            var sizing = items[i].Sizing;
            var align = sizing.Align ?? Align;
            // A stretched item takes its fixed height if it has one, otherwise the inner height
            // within its limits.
            var height = align == Alignment.Stretch
                ? sizing.Height ?? sizing.LimitHeight(inner)
                : items[i].MeasureHeight(widths[i]);
            items[i].PlaceInParent(Padding.Left + x, Padding.Top + Lead(align, inner - height), widths[i], height);
            x += widths[i] + gap;
        }
    }

    private float Room(List<Node> items, float width) => width - Padding.Horizontal - Gaps(items.Count);

    private static float[] Widths(List<Node> items, float room)
    {
        float[] widths = [.. items.Select(item => item.Sizing.Grow > 0 ? 0 : item.MeasureWidth())];
        ShareOut(items, widths, room, static (sizing, width) => sizing.LimitWidth(width));
        // Only items with neither a fixed width nor a grow share give way. In a room of 200, a
        // fixed 80 beside natural widths of 90 and 60 is 30 too wide, so those two are scaled by
        // 0.8 to 72 and 48.
        Squeeze(items, widths, room, static sizing => sizing is { Width: null, Grow: 0 });
        return widths;
    }
}
