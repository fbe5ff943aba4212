/*
 * Checks the snapping scroll views, ScrollSnapRechWexo, ScrollSnapRectWexo and ScrollSnapList,
 * over the same five labelled pages. Show puts the pages into a scroll view of 800 by 800 units
 * and attaches the snap under test. The tests then drag, turn the wheel or call the snap, and
 * AssertRestsOn waits for the movement to end before it compares the page number and the page's
 * place on screen.
 */
using Kolbi.Engine.Testing;
using SkiaSharp;

namespace Kolbi.App.Tests;

public sealed class PagedSnapTests : HostTest
{
    /// <summary>
    /// The labels run 0, 1, 2, 3, 0, so the first and the last page carry the same value.
    /// </summary>
    private readonly Node[] pages = Many(5, i => new Node("", new Node().With(new Label { Text = $"{i % 4}" })));

    // A page is 400 pixels long; a positive drag goes forward.
    [Theory]
    [InlineData(75, 0.2, 3)]
    [InlineData(-75, 0.2, 1)]
    [InlineData(75, 0.35, 2)]
    [InlineData(50, 0.1, 2)]
    [InlineData(250, 1, 3)]
    [InlineData(-700, 0.1, 0)]
    public void A_fast_swipe_turns_one_page_and_any_other_drag_ends_on_the_nearest(float pixels, double seconds, int page)
    {
        foreach (var horizontal in new[] { true, false })
        {
            var snap = Show(new ScrollSnapRechWexo { startingPage = 2 }, horizontal);
            Host.Drag(Middle, horizontal ? new Vector2(-pixels, 0) : new Vector2(0, pixels), seconds);
            AssertRestsOn(snap, page);
        }
    }

    [Theory]
    [InlineData(true, 0, 4)]
    [InlineData(false, 4, 0)]
    public void The_carousel_wraps_where_the_wheel_stops(bool carousel, int afterLast, int beforeFirst)
    {
        PagedSnap snap = carousel ? new ScrollSnapRechWexo() : new ScrollSnapRectWexo();
        // Beyond the last page, so the snap begins on page 4 and the forward drag below tries to
        // leave the end.
        snap.startingPage = 99;
        snap.prevButton = Box(100, 100, y: 700).With(new Button());
        Host.Show(snap.prevButton);
        Show(snap, horizontal: true);

        Host.Drag(Middle, new Vector2(-75, 0));
        AssertRestsOn(snap, afterLast);
        Host.Do(() => snap.SetPage(0)).Click(snap.prevButton);
        AssertRestsOn(snap, beforeFirst);
    }

    [Fact]
    public void A_value_wheel_shows_its_neighbours_and_turns_by_wheel_or_value()
    {
        var wheel = Show(new ScrollSnapRectWexo { visiblePages = 4 }, horizontal: false);
        // The wheel amounts add up: 1 + 2 - 1 = 2 pages forward.
        Host.Wheel(wheel.Node, -1).Wheel(wheel.Node, -2).Wheel(wheel.Node, 1);
        AssertRestsOn(wheel, 2);
        Assert.Equal("2", wheel.GetValue());
        // Four visible pages share 800 units, 200 each, which are 100 pixels on this screen.
        AssertNear(Middle + new Vector2(0, 100), pages[1].ScreenRect.Center);

        wheel.JumpToValue("nowhere");
        Assert.False(wheel._lerp);
        // Pages 0 and 4 both show this value; from page 2 the wheel ends on 4.
        wheel.JumpToValue("0");
        Host.Do(() => wheel.Node.Height = 400);
        AssertRestsOn(wheel, 4);
        Assert.Equal(100, pages[4].Height);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Icons_follow_the_page_when_there_is_one_for_each(int count, bool marked)
    {
        using var bitmap = SKImage.Create(new SKImageInfo(12, 12));
        var (off, on) = (Sprite.FromImage(bitmap), Sprite.FromImage(bitmap));
        // The icon at position 1 has no image on purpose: with a matching count it draws a warning
        // and the others still work. With four icons for five pages none is marked.
        var icons = new Node("", Many(count, i => i == 1 ? new Node() : new Node().With(new Image { Sprite = off })));
        var snap = Show(new ScrollSnapRechWexo { unselectedPage = off, selectedPage = on, pageSelectionIcons = icons }, true);

        snap.LerpToPageNon(2);
        AssertRestsOn(snap, 2);

        Assert.Equal(marked ? [icons.Children[2]] : [], icons.Children.Where(icon => icon.Get<Image>()?.Sprite == on));
        var warning = marked ? "Page selection icon at position 1" : "Different count";
        Assert.Contains(Host.Log.Lines, line => line.StartsWith(warning));
    }

    [Fact]
    public void A_banner_waits_until_it_is_set_then_advances_and_any_change_restarts_the_wait()
    {
        var auto = new AutoScroll();
        var list = auto.scrollSnap = new ScrollSnapList { AutoScroll = auto, Infinite = true, Effects = [new ScaleY()] };
        Show(list, horizontal: true).Node.Add(auto);
        // The wait must run on real time, so stopping the scaled clock must not hold up the
        // banner.
        Host.Runtime.Time.Scale = 0;
        Host.Run(10);
        Assert.False(list.IsSetUp);

        list.isSet = true;
        Host.Run(7.2);
        Assert.Equal(2, list.CenteredPanel);

        // Two advances in 7.2 seconds and none in the next 3 fit a wait of about 3.5. The wheel
        // starts it anew: page 4 still stands after 3.4 seconds and gives way to page 0 by 3.6.
        Host.Run(3).Wheel(list.Node, -2).Run(3.4);
        Assert.Equal(4, list.CenteredPanel);
        AssertNear(new Vector2(1, 0.8f), pages[0].Scale);
        Host.Run(0.2);
        Assert.Equal(0, list.CenteredPanel);
    }

    private T Show<T>(T snap, bool horizontal) where T : Component
    {
        var content = new Node("", pages);
        var scroll = new ScrollView(content) { Horizontal = horizontal, Vertical = !horizontal };
        Host.Show(Box(800, 800).With(scroll, snap).With(content));
        return snap;
    }

    private void AssertRestsOn(PagedSnap snap, int page)
    {
        // The extra half second would reveal a page that drifts off after the snap reports its
        // end.
        Host.Until(() => !snap._lerp).Run(0.5);
        Assert.Equal(page, snap._currentPage);
        AssertNear(Middle, pages[page].ScreenRect.Center);
    }
}
