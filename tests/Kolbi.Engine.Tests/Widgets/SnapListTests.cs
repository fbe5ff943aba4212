/*
 * Checks which panel a SnapList settles on after drags, wheel turns, calls, toggles and changes of
 * its panels. Show puts a ScrollView and the SnapList on one box around the shared content and
 * notes each step in the heard list. AssertRestsOn then lets the movement finish and demands that
 * the panel is centred and the screen quiet.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Widgets;

public sealed class SnapListTests : HostTest
{
    private readonly Node content = new("", Many(3, _ => new Node()));
    private readonly List<string> heard = [];

    // Panels are 200 pixels long; a positive drag goes forward.
    [Theory]
    [InlineData(SnapTarget.Next, 40, false, 2, "forward")]
    [InlineData(SnapTarget.Next, 150, false, 2, "forward")]
    [InlineData(SnapTarget.Next, -150, false, 0, "back")]
    [InlineData(SnapTarget.Next, 40, true, 1, "")]
    [InlineData(SnapTarget.Next, 150, true, 2, "")]
    [InlineData(SnapTarget.Nearest, 40, false, 1, "")]
    [InlineData(SnapTarget.Previous, 150, false, 1, "")]
    [InlineData(SnapTarget.Previous, -220, false, 0, "back")]
    public void A_release_picks_its_panel_in_either_direction(SnapTarget target, float pixels, bool rest, int panel, string steps)
    {
        // From panel 1, a drag of 150 pixels ends at 1.75: Next goes on to 2, Previous falls back
        // to 1. A drag that rests before its release settles on the nearest panel even under Next,
        // so 40 pixels (1.2) give 1 and 150 give 2, and no step is reported.
        foreach (var horizontal in new[] { true, false })
        {
            heard.Clear();
            var list = Show(new SnapList { SnapTarget = target, StartingPanel = 1 }, horizontal);
            // Forward is leftward in a row but upward in a column, hence the opposite signs.
            Host.Drag(Middle, horizontal ? new Vector2(-pixels, 0) : new Vector2(0, pixels), rest: rest);

            AssertRestsOn(list, panel);
            Assert.Equal(steps, string.Join(' ', heard));
            list.Node.Hide();
        }
    }

    [Theory]
    [InlineData(true, 2, 1)]
    [InlineData(false, 0, 2)]
    public void Only_an_endless_list_goes_past_its_ends(bool infinite, int beforeFirst, int fiveOn)
    {
        var list = Show(new SnapList { Infinite = infinite });
        list.GoToPreviousPanel();
        AssertRestsOn(list, beforeFirst);

        // The turns make five steps, the two halves counting as one. From 2, an endless list of
        // three gets to 7, which is panel 1; the other stops at 2. All six steps are heard in both
        // cases, even those that an end blocks.
        Host.Wheel(list.Node, -3).Wheel(list.Node, -1).Wheel(list.Node, -0.5f).Wheel(list.Node, -0.5f);
        AssertRestsOn(list, fiveOn);
        Assert.Equal(6, heard.Count);
    }

    [Fact]
    public void An_endless_list_has_neighbours_on_both_sides_and_takes_the_short_way()
    {
        var list = Show(new SnapList { Infinite = true, PanelLength = 100, Spacing = 20, Effects = [new Fade { Aside = 0.5f }] });
        // Length and spacing make 120 units or 60 pixels, so the neighbours lie 60 to either side
        // of 270. The last panel stands before the first instead of at 390.
        Assert.Equal([270, 330, 210], list.Panels.Select(panel => panel.ScreenRect.Center.X));
        Assert.Equal([1, 0.5f, 0.5f], list.Panels.Select(panel => panel.Opacity));

        // Panel 2 comes from 210 on the left; the long way round would bring it in from beyond
        // 270.
        list.GoToPanel(2);
        Host.Step(2);
        Assert.InRange(list.Panels[2].ScreenRect.Center.X, 211, 269);
    }

    [Fact]
    public void Pagination_leads_and_follows()
    {
        var dots = Many(3, i => Box(40, 40, 60 * i, -400).With(new Toggle()));
        Host.Show(dots);
        var list = Show(new SnapList { Pagination = [.. dots.Select(dot => dot.Require<Toggle>())] });
        list.PanelCentered += (now, before) => heard.Add($"{before} to {now}");

        // The second click must neither turn the dot off nor report another change.
        Host.Click(dots[2]).Click(dots[2]);
        AssertRestsOn(list, 2);
        Assert.Equal([false, false, true], list.Pagination.Select(dot => dot.IsOn));

        // No frame runs before the checks: dots and events follow the call, not the end of the
        // movement, and the centred panel is reported before the step.
        list.GoToPreviousPanel();
        Assert.Equal([false, true, false], list.Pagination.Select(dot => dot.IsOn));
        Assert.Equal(["0 to 2", "2 to 1", "back"], heard);
    }

    [Fact]
    public void It_keeps_its_panel_through_hiding_and_resizing_and_starts_over_with_new_ones()
    {
        var list = Show(new SnapList());
        list.Node.Hide();
        // A jump made while the list is hidden has to hold once it is shown.
        list.GoToPanel(2);
        list.Node.Show();
        Host.Step().Do(() => list.Node.Width = 700);
        AssertRestsOn(list, 2);
        Assert.Equal(700, list.Panels[2].Width);

        // Stepping without panels must do no harm, and new panels start at 0 rather than at the
        // earlier 2.
        content.DestroyChildren();
        list.GoToNextPanel();
        Assert.Empty(list.Panels);
        content.With(Many(5, _ => new Node()));
        AssertRestsOn(list, 0);
    }

    private SnapList Show(SnapList list, bool horizontal = true)
    {
        Host.Show(Box(400, 400).With(new ScrollView(content) { Horizontal = horizontal }, list).With(content));
        list.Stepped += forward => heard.Add(forward ? "forward" : "back");
        return list;
    }

    private void AssertRestsOn(SnapList list, int panel)
    {
        // Drawing first clears what is due, so a need after one more step would mean that
        // something still moves.
        Host.Run(2).Draw();
        Assert.Equal(panel, list.CenteredPanel);
        AssertNear(Middle, list.Panels[panel].ScreenRect.Center);
        Assert.False(Host.Step().Runtime.NeedsDraw);
    }

    private sealed class Fade : TransitionEffect
    {
        public override void OnTransition(Node panel, float value) => panel.Opacity = value;
    }
}
