using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Animation;

/// <summary>
/// A host that ticks as <see cref="FramePace"/> says, with two figures of a rig that calls three of its animations idle:
/// one turning fast, one still until a test sways it slowly.
/// </summary>
public sealed class FramePaceTests : IDisposable
{
    private static readonly TimeSpan Second = TimeSpan.FromSeconds(1);

    private readonly TinyRig rig = new(""" "idle": ["Rest", "Turn", "Sway"], """);
    private readonly HeadlessHost host;
    private readonly SkeletonView view;
    private readonly SkeletonView slow;
    private readonly Node other = new Node("Other").Sized(40, 40);
    private readonly FramePace pace = new(TimeSpan.Zero);
    private TimeSpan now;

    public FramePaceTests()
    {
        host = new HeadlessHost(contentRoot: Path.GetDirectoryName(rig.Folder));
        rig.Write("animations/Sway.json", """
            { "duration": 60, "keys": [{ "at": 0 }, { "at": 60, "arm.x": 720, "ease": "linear" }] }
            """);
        view = new SkeletonView(Path.GetFileName(rig.Folder));
        slow = new SkeletonView(Path.GetFileName(rig.Folder));
        host.Show(new Node("Figure").With(view).Sized(100, 100), new Node("Slow").With(slow).Sized(100, 100), other);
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

        RunFor(2 * Second);
        var draws = host.Runtime.DrawCount;
        Assert.All(Enumerable.Range(0, 30), _ => Assert.Equal(FramePace.IdleFrame, Frame()));
        // The turn eases in and out, and is drawn less often where it goes slowly.
        Assert.InRange(host.Runtime.DrawCount - draws, 20, 30);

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
        Assert.InRange(host.Runtime.DrawCount - draws, 15, 20);

        Assert.Equal(FramePace.LivelyFrame, Frame(input: true));
        RunFor(FramePace.IdleAfter + Second);
        Assert.Equal(FramePace.IdleFrame, Frame());
    }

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

        Assert.InRange(StepsIn(room, 30), 14, 16);
        Assert.Equal(FramePace.IdleFrame, Frame());
        Frame(input: true);
        Assert.Equal(30, StepsIn(room, 30));
    }

    [Fact]
    public void WhileIdleAFigureDriftingSlowlyMovesOnOnceItWouldShow_BlinksOnTime_AndMovesInEveryFrameAgainOnInput()
    {
        // Twelve units a second on a screen of half a pixel a unit: half a pixel every three idle frames, a quarter every
        // two. The other figure stands still but for its blinks.
        slow.Play("Sway", loop: true);
        view.Play("Rest", loop: true);
        var closed = 0;
        for (var end = now + 2 * FramePace.IdleAfter + Second; now < end;)
        {
            Frame();
            Assert.Equal(view.Skeleton.Shown("eye"), slow.Skeleton.Shown("eye"));
            closed += slow.Skeleton.Shown("eye") == "closed" ? 1 : 0;
        }

        Assert.InRange(closed, 14, 16);

        List<float> steps = [];
        Assert.InRange(StepsIn(slow, 30, steps), 9, 11);
        Assert.All(steps, step => Assert.InRange(step / 2, 0.5f, 0.75f));

        // In frames that draw anyway, it goes along once it has moved a quarter pixel; the turn draws in most of them.
        view.Play("Turn", loop: true);
        steps.Clear();
        Assert.InRange(StepsIn(slow, 30, steps), 12, 16);
        Assert.All(steps, step => Assert.InRange(step / 2, 0.25f, 0.75f));

        Frame(input: true);
        Assert.Equal(30, StepsIn(slow, 30));
    }

    private int StepsIn(SkeletonView figure, int frames, List<float>? lengths = null)
    {
        var steps = 0;
        for (var (frame, at) = (0, figure.Skeleton.BonePosition("hand")); frame < frames; frame++)
        {
            Frame();
            if (figure.Skeleton.BonePosition("hand") is var now && now != at)
            {
                lengths?.Add((now - at).Length);
                (steps, at) = (steps + 1, now);
            }
        }

        return steps;
    }

    /// <summary>Ticks and draws one frame of the length that the last one chose, and returns the length of the next.</summary>
    private TimeSpan Frame(bool input = false)
    {
        var length = pace.FrameLength(host.Runtime);
        host.Step(1, length.TotalSeconds);
        now += length;
        pace.Note(host.Runtime, now, input);
        if (host.Runtime.NeedsDraw)
            host.Draw();
        return pace.FrameLength(host.Runtime);
    }

    private void RunFor(TimeSpan span)
    {
        for (var end = now + span; now < end;)
            Frame();
    }
}
