/*
 * Plays the small rig's animations on a Skeleton without host or renderer, and reads the outcome
 * from bone positions, shown parts and track entries. Time passes only through Advance, so each
 * expected value follows from the seconds a test hands in. Tests that need other files or settings
 * write them first and then make a skeleton of their own, while the rest share the one built in
 * the constructor.
 */
namespace Kolbi.Engine.Tests.Animation;

public sealed class SkeletonTests : IDisposable
{
    private readonly TinyRig rig = new();
    private readonly Skeleton skeleton;

    public SkeletonTests() => skeleton = rig.NewSkeleton();

    /// <summary>
    /// The arm stands at 10 in the setup pose and at 50 in Glad, and Slide takes it from 10 to 50
    /// in one second; the expected numbers below rest on these.
    /// </summary>
    private float ArmX => skeleton.BonePosition("arm").X;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false, 50, 1)]
    [InlineData(true, 20, 2)]
    public void AnEntryCompletesOncePlayedThrough_ThenHoldsOrLoops(bool loop, float finalX, int completions)
    {
        var entry = skeleton.Play("Slide", loop);
        var raised = 0;
        entry.Completed += _ => raised++;

        skeleton.Advance(0.75f);
        Assert.False(entry.IsComplete);
        skeleton.Advance(0.25f);
        Assert.True(entry.IsComplete);
        // The time is now 2.25 seconds. Held, the arm stays at 50 after one completion; looped, it
        // has completed twice and is a quarter into the third pass, at 10 + 0.25 * 40 = 20.
        skeleton.Advance(1.25f);

        Assert.Equal(finalX, ArmX, 0.01f);
        Assert.Equal(completions, raised);
        // Advance tells whether there is still motion: false for the held entry, true for the
        // loop.
        Assert.Equal(loop, skeleton.Advance(0.1f));
    }

    [Fact]
    public void AQueueWaitsItsTurn_AndPlayDropsIt()
    {
        // With nothing playing, the first queued entry becomes current at once, before any time
        // passes.
        skeleton.Queue("Rest", loop: true);
        var second = skeleton.Queue("Slide");
        var third = skeleton.Queue("Turn");
        Assert.Equal("Rest", skeleton.Current()!.AnimationName);
        skeleton.Advance(1);
        // Even a looping entry gives way to the one queued behind it.
        Assert.Same(second, skeleton.Current());

        // The handler calls Play from within Advance, so this also covers changing the track while
        // it is being advanced.
        skeleton.Completed += _ => skeleton.Play("Rest");
        skeleton.Play("Glad");
        skeleton.Advance(1);

        Assert.Equal("Rest", skeleton.Current()!.AnimationName);
        // Glad's Play dropped Turn before it had its turn, so it is removed without having
        // completed.
        Assert.True(third is { IsRemoved: true, IsComplete: false });
    }

    [Fact]
    public void AHigherTrackSetsOnlyWhatItKeys_UntilCleared()
    {
        rig.Write("animations/Wink.json", """{ "duration": 1, "always": { "eye": "closed" } }""");
        var figure = rig.NewSkeleton();
        // Wink is queued before Glad is played, so it is the higher track that wins the eye, not
        // the later call. Glad still sets the arm, which Wink doesn't key.
        figure.Queue("Wink", loop: true, track: 2);
        figure.Play("Glad");
        Assert.Equal(("closed", 50), (figure.Shown("eye"), figure.BonePosition("arm").X));

        figure.ClearTrack(2);
        Assert.Equal("smiling", figure.Shown("eye"));
    }

    [Fact]
    public void AChangeOfAnimationBlends_EvenInTheMiddleOfABlend_ButAResetCuts()
    {
        skeleton.BlendSeconds = 0.5f;
        skeleton.Play("Glad");
        skeleton.Advance(0.125f);
        // The first animation has nothing to blend from, so the arm is at 50 well before the half
        // second is over.
        Assert.Equal(50, ArmX);

        skeleton.Play("Rest");
        skeleton.Advance(0.25f);
        // Half of the blend from 50 to 10 gives 30. The next Play must start from that mixed pose,
        // not from Rest's 10, or the figure would jump.
        Assert.Equal(30, ArmX, 0.01f);
        skeleton.Play("Glad");
        Assert.Equal(30, ArmX, 0.01f);
        skeleton.Advance(0.5f);
        Assert.Equal(50, ArmX);

        skeleton.ResetToSetupPose();
        Assert.Equal(10, ArmX);
        Assert.Null(skeleton.Current());
    }

    [Theory]
    [InlineData("Rest", "closed", "open")]
    [InlineData("Glad", "smiling", "smiling")]
    public void OnlyOpenEyesBlink(string animation, string during, string after)
    {
        skeleton.Play(animation);
        skeleton.Advance(0);
        // A blink is under way at 20.25 seconds and over half a second later; Glad's smiling eye
        // goes through the same time unchanged.
        skeleton.Advance(20.25f);
        Assert.Equal(during, skeleton.Shown("eye"));
        skeleton.Advance(0.5f);
        Assert.Equal(after, skeleton.Shown("eye"));
    }

    [Fact]
    public void AFollowingBoneTrails_ThenComesToRest_EvenAfterALongFrame()
    {
        // With no blend the arm's target jumps to Glad's pose at once, so the hand's lag after
        // 0.02 seconds comes from the follow alone.
        using var hanging = new TinyRig(""" "blend": 0, "follow": { "arm.rotate": { "length": 100 } }, """);
        var figure = hanging.NewSkeleton();
        figure.Advance(0);
        figure.Play("Glad");
        figure.Advance(0.02f);
        Assert.True(figure.BonePosition("hand").Y > 55);

        for (var frame = 0; frame < 12; frame++)
            figure.Advance(1);
        Assert.Equal(50, figure.BonePosition("hand").Y, 0.01f);
        // Coming to rest must also end the motion that Advance reports, not just bring the hand to
        // 50.
        Assert.False(figure.Advance(0.02f));
    }

    /// <summary>
    /// Each case adds or replaces one file in a rig that is otherwise whole, so the name in the
    /// message must be that file's. Load and Verify run in the same lambda, and the error may come
    /// from either.
    /// </summary>
    [Theory]
    [InlineData("rig.json", """{ "frames": """)]
    [InlineData("rig.json", """{ "frames": { "all": [0, 0, 1] } }""")]
    [InlineData("parts/more.svg", """<svg><g id="leg"/></svg>""")]
    [InlineData("skins/Hat.svg", """<svg><g id="arm"><text>Hi</text></g></svg>""")]
    [InlineData("skins/Hat.svg", """<svg><g id="arm"><use href="#arm"/></g></svg>""")]
    [InlineData("poses/more.json", """{ "kick": { "leg.x": 1 } }""")]
    [InlineData("animations/Bad.json", """{ "duration": 0 }""")]
    [InlineData("animations/Bad.json", """{ "duration": 1, "keys": [{ "at": 1 }, { "at": 0 }] }""")]
    [InlineData("animations/Bad.json", """{ "duration": 1, "always": { "eye": "squint" } }""")]
    public void ABrokenFileIsNamed(string file, string text)
    {
        rig.Write(file, text);
        var error = Assert.Throws<ContentException>(() => Rig.Load(rig.Folder).Verify());
        Assert.Contains(Path.GetFileName(file), error.Message);
    }

    [Fact]
    public void AMissingAnimationIsNamed_AndLeavesTheTrackPlaying()
    {
        var entry = skeleton.Play("Rest");
        Assert.Contains("Dance.json", Assert.Throws<ContentException>(() => skeleton.Play("Dance")).Message);
        // The failed Play must throw before it touches the track, or Rest would no longer be
        // current.
        Assert.Same(entry, skeleton.Current());
    }
}
