/*
 * Checks which frame length FramePace chooses as input, animations and other changes come or stay
 * away. The tests run on simulated time: Frame asks the pace for a length, steps the host by it,
 * reports the result back to the pace and draws if needed, and RunFor repeats that over a span.
 * The looping figure supplies idle motion throughout, so a test sees the rate drop by waiting and
 * rise by causing one change.
 */
using Kolbi.Engine.Testing;
using Kolbi.Engine.Text;

namespace Kolbi.Engine.Tests.Animation;

/// <summary>A host that ticks as <see cref="FramePace"/> says, with a figure whose rig calls two of its animations idle.</summary>
public sealed class FramePaceTests : IDisposable
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    private readonly TinyRig rig = new(""" "idle": ["Rest", "Turn"], """);
    private readonly HeadlessHost host;
    private readonly SkeletonView view;
    /// <summary>
    /// Has no animation of its own, so moving or hiding it is a change that doesn't come from the
    /// figure.
    /// </summary>
    private readonly Node other = new Node("Other").Sized(40, 40);
    private readonly FramePace pace = new(TimeSpan.Zero);
    /// <summary>
    /// The simulated clock, which starts at zero as the pace does and grows only by the frame
    /// lengths chosen in Frame; a minute of idling therefore needs no real minute.
    /// </summary>
    private TimeSpan now;

    public FramePaceTests()
    {
        // The content root is the rig folder's parent, which lets the view name the rig by its
        // folder name alone.
        host = new HeadlessHost(contentRoot: Path.GetDirectoryName(rig.Folder));
        view = new SkeletonView(Path.GetFileName(rig.Folder));
        host.Show(new Node("Figure").With(view).Sized(100, 100), other);
        view.Play("Turn", loop: true);
    }

    public void Dispose()
    {
        rig.Dispose();
        host.Dispose();
    }

    [Fact]
    public void AFigureAtEaseIsDrawnAtHalfTheRateOnceNothingLivelyHappenedForAWhile_AndAtTheFullRateAtOnceOnInput()
    {
        RunFor(FramePace.IdleAfter - Second);
        Assert.Equal(FramePace.LivelyFrame, Frame());

        // One second short of the limit plus two more ends one second past it.
        RunFor(2 * Second);
        var draws = host.Runtime.DrawCount;
        Assert.All(Enumerable.Range(0, 30), _ => Assert.Equal(FramePace.IdleFrame, Frame()));
        // Thirty draws in thirty frames show that the slower rate comes from longer frames, not
        // from skipped draws.
        Assert.Equal(30, host.Runtime.DrawCount - draws);

        Assert.Equal(FramePace.LivelyFrame, Frame(input: true));
        RunFor(FramePace.IdleAfter - Second);
        Assert.Equal(FramePace.LivelyFrame, Frame());
    }

    [Fact]
    public void AfterAMinuteOfIdleMotionAloneTheRateDropsTo20_AndInputBringsBack60AtOnce()
    {
        RunFor(FramePace.RestAfter - Second);
        Assert.Equal(FramePace.IdleFrame, Frame());

        RunFor(2 * Second);
        var draws = host.Runtime.DrawCount;
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal(FramePace.RestingFrame, Frame()));
        Assert.Equal(20, host.Runtime.DrawCount - draws);

        Assert.Equal(FramePace.LivelyFrame, Frame(input: true));
        // Getting the idle length here, not the resting one, shows that input restarted the longer
        // wait as well.
        RunFor(FramePace.IdleAfter + Second);
        Assert.Equal(FramePace.IdleFrame, Frame());
    }

    /// <summary>
    /// Pairs a change with whether the full rate must follow it. Each name needs its case in the
    /// test's switch: one without a case would change nothing and pass as idle motion.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "tween", true },
        { "shown", true },
        { "lively animation", true },
        { "idle animation", false },
        { "end of a lively animation", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void ALivelyChangeBringsBackTheFullRateAtOnce_WhileIdleMotionDoesNot(string change, bool lively)
    {
        RunFor(FramePace.IdleAfter + Second);
        Assert.Equal(FramePace.IdleFrame, Frame());

        host.Do(() =>
        {
            switch (change)
            {
                case "tween": other.MoveTo(new Vector2(200, 200), 1); break;
                case "shown": other.Hide(); break;
                case "lively animation": view.Play("Slide"); break;
                case "idle animation": view.Play("Rest"); break;
                case "end of a lively animation":
                    view.Play("Slide");
                    view.Skeleton.Queue("Turn", loop: true);
                    break;
            }
        });
        if (change == "end of a lively animation")
        {
            // Slide itself is lively, so the full rate has to show first; the wait then covers its
            // one second, the idle limit and a second to spare, with only the queued Turn still
            // moving.
            Assert.Equal(FramePace.LivelyFrame, Frame());
            RunFor(FramePace.IdleAfter + 2 * Second);
        }

        Assert.Equal(lively ? FramePace.LivelyFrame : FramePace.IdleFrame, Frame());
    }

    [Fact]
    public void WhileIdleARoomMovesFifteenTimesASecond_AndInEveryFrameAgainOnceSomethingLivelyHappens()
    {
        using var roomRig = new TinyRig(""" "scenery": true, """);
        var room = new SkeletonView(Path.GetFileName(roomRig.Folder));
        host.Show(new Node("Room").With(room).Sized(100, 100));
        room.Play("Turn", loop: true);
        RunFor(FramePace.IdleAfter + Second);

        // Thirty idle frames last about a second, so fifteen moves a second give 15 steps, one
        // more or less depending on where the count begins.
        Assert.InRange(StepsIn(room, 30), 14, 16);
        Assert.Equal(FramePace.IdleFrame, Frame());
        Frame(input: true);
        Assert.Equal(30, StepsIn(room, 30));
    }

    [Fact]
    public void AFocusedFieldsBlinkingCaretIsNoSignOfLife_AndStillBlinksOnTimeWhereNothingElseMoves()
    {
        var field = new TextField();
        host.Show(new Node("Field").With(field).Sized(300, 80));
        host.Do(field.Focus);
        RunFor(FramePace.IdleAfter + Second);
        Assert.Equal(FramePace.IdleFrame, Frame());

        // Without her, only the caret changes: the window is still, and each blink is drawn in a frame of its own.
        view.Node.Hide();
        RunFor(FramePace.StillAfter + Second);
        Assert.True(pace.IsStill);
        var draws = host.Runtime.DrawCount;
        RunFor(4 * Second);
        // Seven or eight draws in four seconds is about one for each half second, the caret's
        // changes alone.
        Assert.InRange(host.Runtime.DrawCount - draws, 7, 8);
    }

    /// <summary>
    /// Counts the frames that moved the hand from where it was last seen, starting from its place
    /// before the first frame. The local now is a position and hides the clock field of that name,
    /// which Frame still advances.
    /// </summary>
    private int StepsIn(SkeletonView room, int frames)
    {
        var steps = 0;
        for (var (frame, at) = (0, room.Skeleton.BonePosition("hand")); frame < frames; frame++)
        {
            Frame();
            if (room.Skeleton.BonePosition("hand") is var now && now != at)
                (steps, at) = (steps + 1, now);
        }

        return steps;
    }

    /// <summary>Ticks and draws one frame of the length that the last one chose, and returns the length of the next.</summary>
    private TimeSpan Frame(bool input = false)
    {
        var length = pace.FrameLength(host.Runtime);
        host.Step(1, length.TotalSeconds);
        now += length;
        // Noted once the clock has moved on but before the draw, so that the pace sees the runtime
        // as the step left it.
        pace.Note(host.Runtime, now, input);
        if (host.Runtime.NeedsDraw)
            host.Draw();
        return pace.FrameLength(host.Runtime);
    }

    /// <summary>
    /// Runs whole frames, so it may pass the end by part of a frame; the tests keep a second away
    /// from each limit for that reason.
    /// </summary>
    private void RunFor(TimeSpan span)
    {
        for (var end = now + span; now < end;)
            Frame();
    }
}
