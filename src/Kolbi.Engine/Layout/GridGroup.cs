/*
 * Splits the items into rows of equal-width cells and stacks the rows. Measuring and arranging
 * share CellWidth and RowHeight, so both reach the same row heights for a given width.
 */
namespace Kolbi.Engine.Layout;

/// <summary>Equal columns, filled row by row. A row is as tall as its tallest cell.</summary>
public sealed class GridGroup(int columns) : LayoutGroup
{
    public override float MeasureWidth() =>
        Items().Select(item => item.MeasureWidth()).DefaultIfEmpty().Max() * columns + Gaps(columns) + Padding.Horizontal;

    public override float MeasureHeight(float width)
    {
        // Chunk throws when columns is below 1, and its last row may be short.
        var rows = Items().Chunk(columns).ToList();
        return rows.Sum(row => RowHeight(row, CellWidth(width))) + Gaps(rows.Count) + Padding.Vertical;
    }

    protected internal override void Arrange()
    {
        var width = CellWidth(Node.Width);
        var y = Padding.Top;
        foreach (var row in Items().Chunk(columns))
        {
            var height = RowHeight(row, width);
            for (var i = 0; i < row.Length; i++)
                row[i].PlaceInParent(Padding.Left + i * (width + Spacing), y, width, height);
            y += height + Spacing;
        }
    }

    /// <summary>
    /// With width 320, no padding, spacing 10 and 3 columns, each cell gets (320 - 20) / 3 = 100.
    /// </summary>
    private float CellWidth(float width) => (width - Padding.Horizontal - Gaps(columns)) / columns;

    private static float RowHeight(Node[] row, float width) => row.Max(cell => cell.MeasureHeight(width));
}
