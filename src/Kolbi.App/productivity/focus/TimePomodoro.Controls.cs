namespace Kolbi.App;

// The buttons that the cycle and the stop-watch share.
public sealed partial class TimePomodoro
{
    public void StartOrStop()
    {
        if (TimerMode)
            StartTimerTimer();
        else
            StartTimer();
    }

    public void Reset()
    {
        if (TimerMode)
            ResetTimerTimer();
        else
            ResetTimer();
        PlayModeDiable(true);
    }

    /// <summary>Both modes share <see cref="pause"/>, so the one that is left stops first.</summary>
    public void ChooseMode(bool isTimer)
    {
        if (isTimer == TimerMode)
            return;

        if (pause)
            StartOrStop();
        SwitchTimerMode(isTimer);
    }
}
