namespace Kolbi.App;

// Kolbi and her study, resting or at work.
public sealed partial class TimePomodoro
{
    /// <summary>The loops are slow and stay on screen for hours, so they are drawn sparingly.</summary>
    private const int LoopFramesPerSecond = 15;

    public SkeletonView bgFocusSeke = null!;
    public SkeletonView kolbiFocusSeke = null!;
    public TrackEntry? bgFocus;
    public TrackEntry? kolbiFocus;
    public RoutineHandle? TrackAnime;

    public void RunAnimeTion(Routine routine)
    {
        TrackAnime?.Stop();
        TrackAnime = StartRoutine(routine);
    }

    public Routine SetAnimationStartIdle(bool isIdel)
    {
        // The change starts from the other look, so it is played only when that is what is shown.
        var (change, loop) = isIdel ? ("Out", "Select") : ("In", "Idle");
        if (kolbiFocus?.AnimationName is { } playing && playing != loop)
        {
            if (playing != change)
                Play(change, loop: false);
            yield return Wait.Until(() => bgFocus!.IsComplete && kolbiFocus.IsComplete);
        }

        if (kolbiFocus?.AnimationName != loop)
            Play(loop, loop: true);
    }

    private void Play(string animation, bool loop)
    {
        bgFocus = bgFocusSeke.Play("Bg" + animation, loop);
        kolbiFocus = kolbiFocusSeke.Play(animation, loop);
        bgFocusSeke.FramesPerSecond = kolbiFocusSeke.FramesPerSecond = loop ? LoopFramesPerSecond : null;
    }
}
