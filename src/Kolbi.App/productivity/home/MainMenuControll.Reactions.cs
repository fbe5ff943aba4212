namespace Kolbi.App;

public sealed partial class MainMenuControll
{
    private const int FramesToFinishPat = 100;

    public TrackEntry? AreaComAnim;

    /// <summary>A touch, a pat or the pat's finish is playing.</summary>
    public bool isOnOtherAnim;

    /// <summary>A touch reaction is playing.</summary>
    public bool isHolding;

    /// <summary>A finger moved in this frame.</summary>
    public bool isPet;

    /// <summary>The pat's finish is playing.</summary>
    public bool isDoCompelete;

    /// <summary>Frames of movement in a row.</summary>
    public int CountPet;

    private RoutineHandle? idleCycle;

    // The reactions clear their flags in a finally block, or leaving the screen half-way would leave her deaf to touches.
    public Routine TouchReaction()
    {
        try
        {
            isOnOtherAnim = isHolding = true;
            Hub.trackingEventManager.ClickKolbiButtonEvent();
            yield return PlayOnce(Random.NextSingle() > 0.66f ? "TouchLeft" : "TouchRight");
        }
        finally
        {
            isOnOtherAnim = isHolding = false;
        }
    }

    protected override void OnUpdate()
    {
        if (!isPet || isDoCompelete)
        {
            CountPet = 0;
            isOnOtherAnim = false;
            return;
        }

        isOnOtherAnim = true;
        AreaComAnim = KeepLooping(KolbiMain, "PatHead");
        if (CountPet < FramesToFinishPat)
            return;

        CountPet = 0;
        isDoCompelete = true;
        StartRoutine(FinishPat());
    }

    private Routine FinishPat()
    {
        try
        {
            Hub.trackingEventManager.PatKolbisHeadEvent();
            isOnOtherAnim = true;
            yield return PlayOnce("PatEnd");
            StartIdleCycle();
        }
        finally
        {
            isOnOtherAnim = isDoCompelete = false;
        }
    }

    private void StartIdleCycle()
    {
        idleCycle?.Stop();
        idleCycle = StartRoutine(IdleCycle());
    }

    private Routine IdleCycle()
    {
        while (true)
        {
            yield return Wait.While(() => isHolding || isOnOtherAnim || isDoCompelete);
            yield return PlayOnce(Hub.playerData.MadPoint > 0 ? "FaceSulky" : Random.NextSingle() > 0.66f ? "Idle1" : "Idle2");
        }
    }

    private Wait PlayOnce(string animation)
    {
        AreaComAnim = KolbiMain.Skeleton.Play(animation);
        return Wait.Until(() => AreaComAnim.IsComplete);
    }
}
