using static ClassManager.KolbiChatAnimName;

namespace Kolbi.App;

// Each routine chooses the adult or the child form at its first step and stays with it.
public sealed partial class ApiManager
{
    public TrackEntry? AreaComAnim;
    public TrackEntry? AreaComAnimKid;

    /// <summary>She is thinking or answering; idling, sleeping and waking wait for that.</summary>
    public bool isDoAnim;
    public bool isDoAnimKid;
    public bool isDoThinkingDone;
    public bool isDoThinkingDoneKid;

    private RoutineHandle? idling;
    private RoutineHandle? fallingAsleep;

    public Routine SetAnimationIdle()
    {
        var kid = isKid;
        yield return Wait.While(() => IsBusy(kid) || (kid ? isSleepKid : isSleep));
        var roll = Random.NextSingle();
        var sulks = Hub.playerData.MadPoint > 0;
        yield return Play(kid, sulks ? FaceSulky : roll > 0.66f ? Idle1 : roll > 0.33f ? Idle2 : Idle3);
        StartIdle();
    }

    public Routine SetAnimationSleep()
    {
        var kid = isKid;
        yield return Wait.While(() => IsBusy(kid));
        yield return Play(kid, Sleep1);
        Play(kid, Sleep2, loop: true);
        yield return Wait.Frame;
    }

    public Routine SetAnimationAwake()
    {
        // Left running, these two would put her back to sleep or cut the waking short.
        fallingAsleep?.Stop();
        idling?.Stop();
        yield return Wait.For(PlayThenIdle(Wakeup1));
    }

    public Routine SetAnimationGreeting() => PlayThenIdle(Greeting);

    public Routine SetAnimationThinking()
    {
        var kid = isKid;
        IsBusy(kid) = true;
        Play(kid, Random.NextSingle() > 0.5f ? Thinking1 : Thinking2, loop: true);

        // The answer clears the flag in the frame in which the reply sets it, so the end of the answer ends this too.
        yield return Wait.Until(() => IsDoneThinking(kid) || !IsBusy(kid));
    }

    public Routine SetAnimationAns()
    {
        var kid = isKid;
        IsDoneThinking(kid) = false;
        yield return Play(kid, Answer1);
        IsBusy(kid) = false;
    }

    public Routine SetAnimationHappy()
    {
        var kid = isKid;
        IsBusy(kid) = false;
        yield return Play(kid, FaceHappy);
    }

    private Routine PlayThenIdle(KolbiChatAnimName animation)
    {
        var kid = isKid;
        yield return Wait.While(() => IsBusy(kid));
        yield return Play(kid, animation);
        StartIdle();
    }

    // One idle loop is enough: each greeting and waking would otherwise leave another behind.
    private void StartIdle()
    {
        idling?.Stop();
        idling = StartRoutine(SetAnimationIdle());
    }

    /// <summary>The wait follows whatever is played last, so it also ends when another routine's animation has.</summary>
    private Wait Play(bool kid, KolbiChatAnimName animation, bool loop = false)
    {
        Entry(kid) = (kid ? KolbiKid : Kolbi).Skeleton.Play(animation.ToString(), loop);
        return Wait.Until(() => Entry(kid)!.IsComplete);
    }

    private ref TrackEntry? Entry(bool kid) => ref kid ? ref AreaComAnimKid : ref AreaComAnim;

    private ref bool IsBusy(bool kid) => ref kid ? ref isDoAnimKid : ref isDoAnim;

    private ref bool IsDoneThinking(bool kid) => ref kid ? ref isDoThinkingDoneKid : ref isDoThinkingDone;
}
