/*
 * Counts time upwards in place of the cycle: StartTimerTimer flips the run flag, and OnUpdate
 * calls RunStopWatch in each frame while TimerMode is set.
 */
namespace Kolbi.App;

public sealed partial class TimePomodoro
{
    /// <summary>The stop-watch takes the place of the cycle.</summary>
    public bool TimerMode;

    public bool StartTimerCheck;

    /// <summary>Seconds.</summary>
    public double TimerCount;

    public void StartTimerTimer()
    {
        StartTimerCheck = !StartTimerCheck;
        SetRunning(StartTimerCheck);
    }

    public void ResetTimerTimer()
    {
        PauseTimer();
        TimerCount = 0;
        Hub.soundManager.PausePomodoro();
        RunAnimeTion(SetAnimationStartIdle(isIdel: true));
    }

    /// <summary>
    /// Clears the shared flag too, or OnUpdate would go on advancing the music.
    /// </summary>
    public void PauseTimer() => StartTimerCheck = pause = false;

    public void SwitchTimerMode(bool isTimer) => TimerMode = isTimer;

    private void RunStopWatch()
    {
        if (StartTimerCheck)
            TimerCount += Time.RealDelta;
    }
}
