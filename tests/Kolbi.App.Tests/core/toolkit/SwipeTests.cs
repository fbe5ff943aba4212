/*
 * Covers touch gestures from the raw drag to what it sets off: a logged swipe direction, the side
 * menu's animator flag, and the album and home menu of SwipeCheck. Drags start near the middle of
 * the screen, and their length and duration decide whether they count. The last test checks two
 * diagnostic components by the lines they log.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.App.Tests;

public sealed class SwipeTests : HostTest
{
    /// <summary>
    /// The length of the whole movement counts: (40, 40) is about 57 pixels long, 50 is just enough
    /// and 49 is not. With equal sides the vertical direction wins. 0.4 seconds are quick enough
    /// and 0.6 are not.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 0.4, "Swipe Right")]
    [InlineData(-60, 20, 0.4, "Swipe Left")]
    [InlineData(40, 40, 0.1, "Swipe Up")]
    [InlineData(0, -50, 0.1, "Swipe Down")]
    [InlineData(60, 0, 0.6, null)]
    [InlineData(49, 0, 0.1, null)]
    public void Only_a_quick_and_long_enough_touch_is_a_swipe(float x, float y, double seconds, string? expected)
    {
        Host.Show(new Node().With(new SwipeDetection()));
        Host.Drag(Middle, new Vector2(x, y), seconds);

        Assert.Equal(expected, Host.Log.Lines.SingleOrDefault());
    }

    // The area reaches 100 pixels to each side of the middle.
    [Theory]
    [InlineData(0, -80, 0, true)]
    [InlineData(0, -80, 80, false)]
    [InlineData(-70, -150, 0, false)]
    [InlineData(150, -200, 0, true)]
    public void The_side_menu_follows_sideways_swipes_inside_its_area(float fromX, float x, float y, bool opens)
    {
        var menu = new Animator(new AnimatorState("Closed"));
        Host.Show(Box(400, 400).With(menu, new SwipeDetector { _animator = menu }));

        Host.Drag(Middle + new Vector2(fromX, 0), new Vector2(x, y), seconds: 1.0 / 6);
        Assert.Equal(opens, menu.GetBool("isSwipe"));

        Host.Drag(Middle, new Vector2(80, 0));
        Assert.False(menu.GetBool("isSwipe"));
    }

    [Fact]
    public void The_album_turns_between_its_ends_and_the_home_menu_slides_out_and_in()
    {
        var (slots, items, album) = (Many(4, i => Box(10, 10, 100 * i)), Many(4, _ => Box(10, 10)), Many(2, _ => Box(10, 10)));
        var check = new SwipeCheck { _album = [.. album], _homeItems = [.. items], _homeHindPositions = [.. slots] };
        (check._backPosition, check._selection, check._nextPosition) = (slots[1], slots[2], slots[3]);
        Host.Show([new Node().With(check), .. slots, .. items, .. album]);
        // Slots stand 100 apart, so the rounded x / 100 is the slot number.
        IEnumerable<int> SlotsOf(Node[] nodes) => nodes.Select(node => (int)MathF.Round(node.AnchoredPosition.X / 100));

        // The first Backmode and the second Nextmode push against the ends of a two-page album and
        // must change nothing. That leaves page 1 selected in slot 2 and page 0 behind it in slot
        // 1.
        Host.Do(check.Backmode).Do(check.Nextmode).Do(check.Nextmode).Do(check.SwipeHome).Run(1);
        Assert.Equal([1, 2], SlotsOf(album));
        Assert.Equal([false, true], album.Select(page => page.Active));
        Assert.Equal([1, 2, 3, 0], SlotsOf(items));

        Host.Do(check.Backmode).Do(check.SwipeHome).Run(1);
        Assert.Equal([2, 3], SlotsOf(album));
        Assert.Equal([0, 0, 0, 2], SlotsOf(items));
    }

    [Fact]
    public void The_diagnostics_log_what_a_touch_hits_and_misses()
    {
        var button = Box(100, 100).Named("Send").With(new Button()).Set(node => node.Tag = "YourTag");
        Host.Show(button.With(new TouchCollider2D(), new TestKeyboardArea { yourButton = button.Require<Button>() }));

        Host.Click(Middle);
        // A touch may log the same line more than once, so repeats are dropped before comparing.
        Assert.Equal(["Touched UI element: Send", "Touched specific UI element with YourTag"], Host.Log.Lines.Distinct());
        // A point in the corner of the screen, well away from the button.
        Host.Click(Vector2.One);
        Assert.Single(Host.Log.Lines, "KeyBoardTest");
    }
}
