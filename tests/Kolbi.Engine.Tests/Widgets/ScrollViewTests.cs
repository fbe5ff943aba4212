/*
 * Scrolls a list of fifty rows by drag, fling, wheel and code, and checks its offset and when the
 * screen needs drawing. The constructor builds the list for each test. Pointer movements are in
 * pixels and offsets in layout units, two to the pixel, so a drag of 100 scrolls by 200.
 */
using Kolbi.Engine.Testing;
using SkiaSharp;

namespace Kolbi.Engine.Tests.Widgets;

public sealed class ScrollViewTests : HostTest
{
    private static readonly Vector2 Up = new(0, 100);

    private readonly Node[] rows;
    private readonly ScrollView list;
    private int clicks;

    public ScrollViewTests()
    {
        // The rows are 10,000 units tall in a view of 1000, so the offset ends at 9000. Each row
        // counts clicks, which exposes a drag that is taken for one.
        rows = Many(50, _ => new Node().Tall(200).With(new Button(() => clicks++)));
        var content = new Node("", rows).With(new ColumnGroup()).AtTop();
        list = new ScrollView(content);
        Host.Show(Box(800, 1000).With(list, new Mask()).With(content));
    }

    [Fact]
    public void The_content_follows_a_drag_which_clicks_no_row()
    {
        Host.Drag(Middle, Up, rest: true).Run(1);

        Assert.Equal(200, list.Offset.Y, 0.5f);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_fling_coasts_and_then_the_screen_rests()
    {
        Host.Drag(Middle, Up, seconds: 0.1).Run(4).Draw();

        Assert.InRange(list.Offset.Y, 600, 1000);
        Assert.False(Host.Step(5).Runtime.NeedsDraw);
    }

    [Fact]
    public void A_press_catches_a_moving_list()
    {
        // At 3000 units a second, 0.1 s covers at most 300. The press is never released, so the
        // offset has to stay exactly where it was caught.
        list.Velocity = new Vector2(0, 3000);
        Host.Run(0.1).Send(new PointerPressed(Middle));
        var caught = list.Offset;

        Host.Run(1);
        Assert.InRange(caught.Y, 200, 300);
        Assert.Equal(caught, list.Offset);
    }

    [Fact]
    public void It_resists_beyond_its_ends_and_springs_back()
    {
        // Without resistance this drag would reach -200.
        Host.Drag(Middle, -Up);
        Assert.InRange(list.Offset.Y, -150, -20);
        Host.Run(2);
        Assert.Equal(0, list.Offset.Y, 0.05f);

        // Position 0 is the bottom and 1 the top. The ten rows left are 2000 units tall, so the
        // end moves from 9000 to 1000 and the list has to spring back to it.
        list.VerticalPosition = 0;
        Array.ForEach(rows[10..], row => row.Destroy());
        Host.Run(2);
        Assert.Equal(1000, list.Offset.Y, 0.05f);
    }

    [Fact]
    public void Notches_add_up_and_stop_at_the_ends()
    {
        // The second turn comes while the first is still moving; together they make three notches
        // of 170 units.
        Host.Wheel(list.Node, -1).Wheel(list.Node, -2).Run(1);
        Assert.Equal(510, list.Offset.Y, 0.5f);

        Host.Wheel(list.Node, 30).Step(5);
        Assert.InRange(list.Offset.Y, 0, 510);
        Host.Run(1);
        Assert.Equal(1, list.VerticalPosition, 0.001f);
    }

    [Fact]
    public void Reveal_scrolls_no_further_than_needed_even_to_a_row_just_added()
    {
        // No frame runs in between, so Reveal has to count the new row itself: 51 rows make 10,200
        // units, less the view's 1000. Row 48 (9600 to 9800) is then in view already, and row 3
        // begins at 600.
        list.Reveal(list.Content.Add(new Node().Tall(200)));
        Assert.Equal(9200, list.Offset.Y, 0.05f);
        list.Reveal(rows[48]);
        Assert.Equal(9200, list.Offset.Y, 0.05f);
        list.Reveal(rows[3]);
        Assert.Equal(600, list.Offset.Y, 0.05f);
    }

    [Fact]
    public void A_sideways_strip_passes_an_upward_drag_to_the_list_around_it()
    {
        var chips = new Node().Sized(3000, 200).At(Anchor.Left);
        var strip = new ScrollView(chips) { Horizontal = true, Vertical = false };
        // Row 2 spans 400 to 600 units and so lies under the middle of the view, where both drags
        // start.
        rows[2].With(strip).With(chips);

        Host.Step().Drag(Middle, new Vector2(-100, 20), rest: true).Drag(Middle, new Vector2(-20, 100), rest: true);

        AssertNear(new Vector2(200, 200), new Vector2(strip.Offset.X, list.Offset.Y), 0.5f);
    }

    [Fact]
    public void The_indicator_shows_only_around_movement()
    {
        var onBar = new Vector2(463, 705);
        Assert.Equal(SKColors.White, Host.PixelAt(onBar));
        Assert.NotEqual(SKColors.White, Host.Wheel(list.Node, -1).Run(0.2).PixelAt(onBar));

        // Draw settles what is due so far, so the need found two seconds later comes from the
        // indicator's own fading.
        Host.Run(0.6).Draw();
        Assert.True(Host.Run(2).Runtime.NeedsDraw);
        Assert.Equal(SKColors.White, Host.PixelAt(onBar));
    }
}
