/*
 * Checks which nodes a point on the screen hits, and when presses and releases add up to a click.
 * The hit tests ask HitTest directly; the click tests send events through the host, or push
 * several into the input before a step, and count what the buttons report. Points are in pixels
 * but boxes in units, two to a pixel, so Box(200, 200) reaches 50 pixels from Middle.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Input;

public sealed class PointerTests : HostTest
{
    private int clicks;

    [Fact]
    public void The_frontmost_catcher_wins_and_plain_pictures_let_the_pointer_through()
    {
        var (back, front) = (Box(400, 400).Blocking(), Box(200, 200).Blocking());
        Host.Show(back, front, new Node().With(new Image()));
        Assert.Equal([front, back], HitTest.All(Middle));

        var behind = Host.Runtime.Scenes.Add(new Node().With(new Canvas { Order = -1 }).Blocking());
        front.IgnoresPointer = true;
        Assert.Equal([back, behind], HitTest.All(Middle));

        // Scaled to nothing, the node has no area left to hit, and front already ignores the
        // pointer.
        back.Scale = Vector2.Zero;
        Assert.Equal([behind], HitTest.All(Middle));
    }

    [Fact]
    public void Hits_follow_rotation_and_end_at_a_mask()
    {
        var bar = Box(600, 40).Blocking().Set(node => node.Rotation = 45);
        var frame = Box(100, 100).With(bar);
        Host.Show(frame);
        // This is 113 pixels out along the bar, which reaches 150, but beyond the frame, which
        // ends at 25. The mirrored point is 113 pixels off the bar's axis, where the bar reaches
        // just 10.
        var along = Middle + new Vector2(80, 80);
        Assert.Equal(bar, HitTest.Top(along));
        Assert.Null(HitTest.Top(Middle + new Vector2(80, -80)));

        foreach (var mask in new Component[] { new Mask(), new SoftMask(10) })
        {
            frame.Add(mask);
            Assert.Null(HitTest.Top(along));
            // Turned off so that the next mask is tested alone.
            mask.Enabled = false;
        }
    }

    [Fact]
    public void A_click_needs_both_press_and_release_on_an_enabled_button()
    {
        var button = new Button(() => clicks++);
        var root = Host.Show(Box(200, 200).With(button).With(Box(50, 50).Blocking()));

        // The press lands on the blocking child and still counts for the button around it. The
        // drag ends 30 pixels out, within the button's 50, and makes the second click.
        Host.Click(Middle).Drag(Middle, new Vector2(30, 0));
        Assert.Equal(2, clicks);

        Host.Drag(Middle, new Vector2(200, 0)).Drag(Middle + new Vector2(200, 0), new Vector2(-200, 0));
        Host.Send(new PointerPressed(Middle)).Send(new PointerReleased(Middle, Canceled: true));
        Host.Do(() => button.Interactable = false).Click(Middle).Do(() => button.Interactable = true);
        Host.Do(() => root.Interactable = false).Click(Middle);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Clicks_that_arrive_within_one_frame_all_count_whatever_a_listener_throws()
    {
        Host.Log.Expect("broken");
        var button = new Button(() => throw new InvalidOperationException("broken"));
        // Added after the listener that throws, so the count shows that later listeners still run.
        button.Clicked += () => clicks++;
        Host.Show(new Node().With(button));

        for (var i = 0; i < 2; i++)
        {
            Host.Runtime.Input.Push(new PointerPressed(Middle));
            Host.Runtime.Input.Push(new PointerReleased(Middle));
        }

        Host.Step(4);
        Assert.Equal(2, clicks);
    }

    /// <param name="echoAfter">Milliseconds from the first release to the second press, as the system timed them.</param>
    [Theory]
    [InlineData(5, 0, null)]
    [InlineData(0, 0, 0.3)]
    [InlineData(0, 0, 17.0)]
    public void A_tap_reported_twice_closes_a_sheet_and_leaves_what_it_covered_alone(long first, long second, double? echoAfter)
    {
        var covered = 0;
        var sheet = Box(200, 200);
        sheet.Add(new Button(() =>
        {
            clicks++;
            sheet.Hide();
        }));
        Host.Show(Box(400, 400).With(new Button(() => covered++)), sheet);

        var lifted = TimeSpan.FromSeconds(3);
        // With 17, the first release is at 3000 ms, the second press at 3017 and its release at
        // 3018. With null, Push leaves the events' times as they are.
        var echo = lifted + TimeSpan.FromMilliseconds(echoAfter ?? 0);
        Push(new PointerPressed(Middle, first), lifted - TimeSpan.FromMilliseconds(40));
        Push(new PointerReleased(Middle + Vector2.One, first), lifted);
        Push(new PointerPressed(Middle, second), echo);
        Push(new PointerReleased(Middle + Vector2.One, second), echo + TimeSpan.FromMilliseconds(1));

        Host.Step(6);
        // The first tap hides the sheet, so a second one taken as real would land on the button
        // beneath and make covered 1.
        Assert.Equal((1, 0), (clicks, covered));
        Assert.Empty(Host.Runtime.Input.Touches);

        Host.Click(Middle);
        Assert.Equal(1, covered);

        void Push(InputEvent input, TimeSpan time) => Host.Runtime.Input.Push(echoAfter is null ? input : input with { Time = time });
    }

    [Fact]
    public void The_mouse_pressed_again_at_a_fingers_pace_clicks_again()
    {
        Host.Show(Box(200, 200).With(new Button(() => clicks++)));
        foreach (var down in new[] { 1000, 1080 })
        {
            // Releases come at 1040 and 1120, so 40 ms pass between the first release and the
            // second press, against 17 at most in the double reports above.
            Host.Runtime.Input.Push(new PointerPressed(Middle) { Time = TimeSpan.FromMilliseconds(down) });
            Host.Runtime.Input.Push(new PointerReleased(Middle) { Time = TimeSpan.FromMilliseconds(down + 40) });
        }

        Host.Step(4);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_second_finger_presses_nothing()
    {
        Host.Show(Box(200, 200).With(new Button(() => clicks++)));
        // The first finger rests in the screen's corner, off the button, and still keeps the
        // second from pressing it.
        Host.Send(new PointerPressed(Vector2.One, Finger: 1)).Send(new PointerPressed(Middle, Finger: 2));
        Assert.Equal(2, Host.Runtime.Input.Touches.Count);

        Host.Send(new PointerReleased(Middle, Finger: 2)).Send(new PointerReleased(Vector2.One, Finger: 1));
        Assert.Equal(0, clicks);
        Host.Click(Middle);
        Assert.Equal(1, clicks);
    }
}
