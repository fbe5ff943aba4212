/*
 * Runs a routine as a stack of enumerators, the innermost nested routine on top, from one wait to
 * the next. The scheduler calls Resume, which checks whether the current wait is due and then
 * steps until a wait has to be waited out. Ending, failing and being stopped all finish in Stop,
 * which disposes what is left on the stack, innermost first, and raises Ended.
 */
namespace Kolbi.Engine.Routines;

/// <summary>A routine that has been started.</summary>
public sealed class RoutineHandle
{
    // Frame times are sums of fractions: sixty frames of 1/60 s must count as a whole second.
    private const double Tolerance = 1e-7;

    private readonly Stack<IEnumerator<Wait>> steps = new();
    private Wait? waiting;
    private double due;
    private long waitingSince;
    private bool stepping;

    internal RoutineHandle(Routine routine) => steps.Push(routine.GetEnumerator());

    /// <summary>Raised once, when the routine ends, fails or is stopped.</summary>
    public event Action? Ended;

    public bool IsRunning { get; private set; } = true;

    internal bool WaitsForEndOfFrame => IsRunning && waiting is Wait.ForEndOfFrame;

    /// <summary>The routine's <c>finally</c> blocks run, so it can take down what it put up.</summary>
    public void Stop()
    {
        IsRunning = false;
        // A routine that stops itself is still inside MoveNext, too early to dispose its
        // enumerator; Resume calls Stop again once the step has returned.
        if (stepping)
            return;

        while (steps.TryPop(out var step))
            Guard.Run(step, static open => open.Dispose());
        var ended = Ended;
        // Cleared before raising, so a further Stop raises nothing.
        Ended = null;
        ended.Raise();
    }

    internal void Resume(bool onlyIfDue)
    {
        if (!IsRunning)
            return;

        stepping = true;
        try
        {
            if (!onlyIfDue || IsDue(Runtime.Current.Time))
                RunToNextWait(Runtime.Current.Time);
        }
        catch (Exception error)
        {
            Log.Error(error);
            IsRunning = false;
        }

        stepping = false;
        if (!IsRunning)
            Stop();
    }

    /// <summary>
    /// The frame check makes Wait.Frame, a wait of zero seconds, last until the next frame. An
    /// end-of-frame wait is never due here.
    /// </summary>
    private bool IsDue(FrameClock time) => time.Frame > waitingSince && waiting switch
    {
        Wait.ForTime wait => (wait.Real ? time.RealNow : time.Now) >= due - Tolerance,
        Wait.ForCondition wait => wait.Holds(),
        _ => false,
    };

    private void RunToNextWait(FrameClock time)
    {
        while (IsRunning)
        {
            if (!steps.Peek().MoveNext())
            {
                steps.Pop().Dispose();
                // An outer routine goes on within the same frame; the &= keeps a Stop made during
                // the step in force.
                IsRunning &= steps.Count > 0;
                continue;
            }

            waiting = steps.Peek().Current;
            waitingSince = time.Frame;
            switch (waiting)
            {
                case Wait.ForRoutine nested:
                    steps.Push(nested.Inner.GetEnumerator());
                    continue;
                case Wait.ForCondition condition when condition.Holds():
                    continue;
                case Wait.ForTime wait:
                    due = (wait.Real ? time.RealNow : time.Now) + wait.Duration;
                    break;
            }

            return;
        }
    }
}
