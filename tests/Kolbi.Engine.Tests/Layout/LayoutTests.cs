/*
 * Checks the sizes and places that anchors, canvas matching and layout groups give to nodes. A
 * test shows a small tree, may change it and step once, then compares sizes in units or, through
 * AssertPixels, rectangles on the screen. The starting screen is 540 by 960 pixels and holds 1080
 * by 1920 units, so pixel values are half the unit values. Screen y grows upwards from the bottom
 * edge.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Layout;

public sealed class LayoutTests : HostTest
{
    [Fact]
    public void Anchors_follow_the_parent()
    {
        // Insets run left, top, right, bottom: in pixels 10, 20, 30 and 40, which leaves 540 - 40
        // = 500 by 960 - 60 = 900.
        var filled = new Node().Fill(new Insets(20, 40, 60, 80));
        var corner = new Node().Sized(100, 60).At(Anchor.TopRight, -20, -40);
        var bar = new Node().Tall(100).AtBottom(distance: 40, sides: 20);
        var unanchored = new Node().Sized(200, 100);
        Host.Show(filled, corner, bar, unanchored);

        AssertPixels(filled, 10, 40, 500, 900);
        AssertPixels(corner, 480, 910, 50, 30);
        AssertPixels(bar, 10, 20, 520, 50);
        AssertPixels(unanchored, 220, 455, 100, 50);

        // The height stays the same, and so does the scale: sizes hold, and what hangs on the
        // right edge or the centre moves with the width.
        Host.Runtime.ScreenSize = new Vector2(1000, 960);
        Host.Step();
        AssertPixels(corner, 940, 910, 50, 30);
        AssertPixels(bar, 10, 20, 980, 50);
        AssertPixels(unanchored, 450, 455, 100, 50);
    }

    [Theory]
    [InlineData(0f, 1080, 480)]
    [InlineData(1f, 4320, 1920)]
    [InlineData(0.5f, 2160, 960)]
    [InlineData(null, 4320, 1920)]
    public void The_match_decides_how_many_units_the_screen_holds(float? match, float width, float height)
    {
        var root = Host.Show();
        // Matching the width gives 2160 / 1080 = 2 pixels to a unit, matching the height 960 /
        // 1920 = 0.5. Halfway is their geometric mean, 1, hence 2160 by 960 units. On this wide
        // screen null gives the same as 1.
        root.Require<Canvas>().Match = match;
        Host.Runtime.ScreenSize = new Vector2(2160, 960);
        Host.Step();

        AssertNear(new Vector2(width, height), root.Size);
        AssertPixels(root, 0, 0, 2160, 960);
    }

    [Fact]
    public void A_column_fits_its_rows_as_they_come_and_go()
    {
        var rows = Many(3, _ => new Node().Tall(100));
        var column = new Node("", rows).With(new ColumnGroup { Spacing = 20, Padding = 10 }).AtTop();
        Host.Show(column);
        // Three rows of 100, two gaps of 20 and a padding of 10 at both ends.
        Assert.Equal(360, column.Height);
        AssertPixels(rows[2], 5, 785, 530, 50);

        rows[0].Hide();
        rows[1].Destroy();
        Host.Step();
        // Hidden and destroyed rows take up neither height nor spacing: 100 + 2 * 10.
        Assert.Equal(120, column.Height);
        AssertPixels(rows[2], 5, 905, 530, 50);
    }

    [Theory]
    [InlineData(new float[] { 100, 100, 880 }, new[] { 1f, 1, 18 }, 100f, float.PositiveInfinity)]
    [InlineData(new float[] { 100, 980 }, new[] { 1f, 1 }, 0f, 100f)]
    public void Growing_items_held_at_a_limit_leave_the_rest_to_the_others_and_the_row_still_fits(
        float[] widths, float[] shares, float least, float most)
    {
        // Shares 1, 1 and 18 of 1080 would give 54, 54 and 972; the first two are held at 100,
        // which leaves 880. In the other case 540 each becomes 100 and 980, as the first cell
        // alone has an upper limit.
        var cells = shares.Select((share, index) => index == 0
            ? new Node().Grow(share).AtLeast(width: least).AtMost(width: most)
            : new Node().Grow(share).AtLeast(width: least)).ToArray();
        Host.Show(new Node("", cells).With(new RowGroup()).AtTop());

        Assert.Equal(widths, cells.Select(cell => cell.Width));
    }

    [Fact]
    public void A_row_shares_what_is_left_and_wraps_text_rather_than_overflow()
    {
        Node[] cells = [new Node().Sized(180, 40), new Node().Grow(), new Node().Grow(2)];
        var label = new Label { Text = "short" };
        var textRow = new Node("", new Node().Sized(700, 10), new Node().With(label)).With(new RowGroup()).AtBottom();
        Host.Show(new Node("", cells).With(new RowGroup()).AtTop(), textRow);
        // The fixed cell leaves 1080 - 180 = 900, split one to two.
        Assert.Equal([180, 300, 600], cells.Select(cell => cell.Width));
        var oneLine = textRow.Height;

        label.Text = "a text that is much too long for the room that it has";
        Host.Step();
        // What the 700 wide neighbour leaves of 1080.
        Assert.Equal(380, label.Node.Width, 0.01f);
        Assert.Equal(oneLine * label.LineCount, textRow.Height, 0.01f);
        Assert.True(label.LineCount > 1);
    }

    [Fact]
    public void Grids_and_flows_go_on_in_a_new_line()
    {
        var cells = Many(4, i => new Node().Tall(i == 1 ? 200 : 100));
        var chips = Many(3, _ => new Node().Sized(400, 60));
        Host.Show(
            new Node("", cells).With(new GridGroup(3) { Spacing = 30 }).AtTop(),
            new Node("", chips).With(new FlowGroup { Spacing = 20 }).AtBottom());

        // Columns are (1080 - 2 * 30) / 3 = 340 units wide. The 200 tall cell sets the height of
        // its line, and its neighbours stretch to it.
        AssertPixels(cells[2], 370, 860, 170, 100);
        AssertPixels(cells[3], 0, 795, 170, 50);
        // Two chips and a gap take 820 units; a third would need 1240, so it starts a new line
        // below.
        AssertPixels(chips[1], 210, 40, 200, 30);
        AssertPixels(chips[2], 0, 0, 200, 30);
    }

    [Fact]
    public void A_size_that_answers_another_settles_in_the_same_frame()
    {
        var (square, below) = (new Node().With(new KeepSquare()), new Node().Tall(10));
        var column = new Node("", square, below).With(new ColumnGroup()).Wide(100).At(Anchor.TopLeft);
        Host.Show(column);

        column.Width = 300;
        Host.Step();
        // The new width reaches the square, whose answer of 300 in height must reach the column
        // within this one step: 300 + 10.
        Assert.Equal(310, column.Height);
        AssertPixels(below, 0, 805, 150, 5);
    }

    private static void AssertPixels(Node node, float x, float y, float width, float height)
    {
        AssertNear(new Vector2(x, y), node.ScreenRect.Min);
        AssertNear(new Vector2(width, height), node.ScreenRect.Size);
    }

    private sealed class KeepSquare : Component
    {
        /// <summary>
        /// The height depends on the width alone, so a further resize writes the same value and the
        /// layout comes to rest.
        /// </summary>
        protected override void OnResize() => Node.Sizing.Height = Node.Width;
    }
}
