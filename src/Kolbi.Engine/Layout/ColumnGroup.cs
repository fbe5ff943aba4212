/*
 * Stacks items from top to bottom, settling each width first because the height is measured from
 * it. Measuring adds up natural heights, while Arrange also shares spare height among growing
 * items and squeezes those that shrink.
 */
namespace Kolbi.Engine.Layout;

/// <summary>Top to bottom. By default children are as wide as the column; one that cannot be is centred.</summary>
public sealed class ColumnGroup() : LineGroup(Alignment.Stretch)
{
    public override float MeasureWidth() =>
        Items().Select(item => item.MeasureWidth()).DefaultIfEmpty().Max() + Padding.Horizontal;

    public override float MeasureHeight(float width)
    {
        var items = Items();
        var inner = width - Padding.Horizontal;
        return items.Sum(item => item.MeasureHeight(WidthOf(item, inner))) + Gaps(items.Count) + Padding.Vertical;
    }

    protected internal override void Arrange()
    {
        var items = Items();
        var inner = Node.Width - Padding.Horizontal;
        var room = Node.Height - Padding.Vertical - Gaps(items.Count);
        // Growing items start at 0 so that ShareOut sees all the room the others leave: with room
        // 300 and a fixed 100, shares 1 and 3 become 50 and 150.
        float[] heights = [.. items.Select(item => item.Sizing.Grow > 0 ? 0 : item.MeasureHeight(WidthOf(item, inner)))];
        ShareOut(items, heights, room, static (sizing, height) => sizing.LimitHeight(height));
        Squeeze(items, heights, room, static sizing => sizing.Shrinks);

        var (y, gap) = Distribute(heights, room);
        for (var i = 0; i < items.Count; i++)
        {
            var width = WidthOf(items[i], inner);
            var x = Lead(items[i].Sizing.Align ?? Align, inner - width);
            items[i].PlaceInParent(Padding.Left + x, Padding.Top + y, width, heights[i]);
            y += heights[i] + gap;
        }
    }

    /// <summary>
    /// A fixed width wins even over the column's: 120 in an inner width of 100 gives a lead of -10
    /// when centred.
    /// </summary>
    private float WidthOf(Node item, float inner) =>
        item.Sizing.Width
        ?? ((item.Sizing.Align ?? Align) == Alignment.Stretch
            ? item.Sizing.LimitWidth(inner)
            : Math.Min(inner, item.MeasureWidth()));
}
