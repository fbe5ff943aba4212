/*
 * Lays items out in wrapping lines. Measuring and arranging both run Flow, so the measured height
 * follows the same line breaks as the placement; only Arrange moves nodes.
 */
namespace Kolbi.Engine.Layout;

/// <summary>Left to right, going on in a new line when one is full.</summary>
public sealed class FlowGroup : LayoutGroup
{
    public override float MeasureWidth()
    {
        var items = Items();
        return items.Sum(item => item.MeasureWidth()) + Gaps(items.Count) + Padding.Horizontal;
    }

    public override float MeasureHeight(float width) => Flow(width, place: false);

    protected internal override void Arrange() => Flow(Node.Width, place: true);

    private float Flow(float width, bool place)
    {
        var inner = width - Padding.Horizontal;
        float x = 0, y = 0, lineHeight = 0;
        foreach (var item in Items())
        {
            var itemWidth = Math.Min(inner, item.MeasureWidth());
            // An item at the start of a line never wraps, and the 0.01 absorbs rounding. With
            // inner width 100, spacing 10 and items of 45, two fit exactly and the third wraps.
            if (x > 0 && x + itemWidth > inner + 0.01f)
                (x, y, lineHeight) = (0, y + lineHeight + Spacing, 0);

            var height = item.MeasureHeight(itemWidth);
            if (place)
                item.PlaceInParent(Padding.Left + x, Padding.Top + y, itemWidth, height);
            x += itemWidth + Spacing;
            lineHeight = Math.Max(lineHeight, height);
        }

        return y + lineHeight + Padding.Vertical;
    }
}
