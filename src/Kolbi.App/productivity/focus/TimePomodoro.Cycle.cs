using System.Globalization;

namespace Kolbi.App;

// A cycle has nine steps: four work sessions, each followed by a short break, and then the long break.
public sealed partial class TimePomodoro
{
    private const int LastStep = 9;
    private const int SessionPoints = 5;
    private const int SulkRelief = 50;

    /// <summary>The step of the cycle, from 1.</summary>
    public int TotalCheck = 1;

    /// <summary>The number of the work session within the cycle.</summary>
    public int TotalRound = 1;

    /// <summary>The number of the cycle within the session.</summary>
    public int totalRoundFull = 1;

    /// <summary>Seconds of the phases since the last session ended.</summary>
    public float totalTime;

    public WinStateController win = null!;

    // The phase that the user starts by hand counts when it is over, so starting and resetting adds nothing.
    private bool isPhaseCounted;

    private float Duration => current_Pomodoro switch
    {
        Enum_Pomodoro.ShotBreak => ShortBreakCountdownTime,
        Enum_Pomodoro.LongBreak => LongBreakCountdownTime,
        _ => countdownTime,
    };

    public void StartNextRound()
    {
        TotalCheck++;
        if (TotalCheck == LastStep)
            StartLongBreak();
        else if (TotalCheck == LastStep - 1)
            StartBeforeShortBreak();
        else if (TotalCheck % 2 == 0)
            StartShortBreak();
        else
            StartWorkSession();
    }

    public void StartWorkSession()
    {
        TotalRound++;
        Begin(Enum_Pomodoro.FocusTime);
    }

    public void StartShortBreak() => Begin(Enum_Pomodoro.ShotBreak);

    /// <summary>The short break that leads into the long one.</summary>
    public void StartBeforeShortBreak() => StartShortBreak();

    public void StartLongBreak() => Begin(Enum_Pomodoro.LongBreak);

    private void RunCycle()
    {
        currentTime -= Time.RealDelta;
        if (currentTime > 0)
            return;

        var overshoot = -currentTime;
        if (!isPhaseCounted)
            totalTime += Duration;
        if (TotalCheck == LastStep)
        {
            RecordCycle();
            if (totalRoundFull > MaxRound)
            {
                EndSession();
                return;
            }
        }

        // What the last frame took beyond the phase's end belongs to the next, or slow frames would stretch the session.
        StartNextRound();
        currentTime -= overshoot;
    }

    private void RecordCycle()
    {
        TotalCheck = TotalRound = 0;
        Hub.playerData.statistic.Add(new Statistic { dateS = WorldTimeAPI.Instance.GetCurrentDateTime(), Count = 1 });
        Hub.Save();
        totalRoundFull++;
    }

    private void EndSession()
    {
        win.Node.Show();
        win.SetWinState(
            Texts.Get("Winstate_Focus_Message1"), Texts.Get("Rps_Win_Received"), SessionPoints, true, ShareType.Focus, 0);
        resumeb.Invoke();
        Rewind();
        if (!Screen.IsShown)
            ResumeMainMusic();

        Hub.apiManager.SentStatictc(StatisticType.TotalCompleteFocus, "1");
        Hub.apiManager.SentStatictc(StatisticType.TotalTimeOnFocus, totalTime.ToString(CultureInfo.InvariantCulture));
        totalTime = 0;
        Hub.apiManager.ReduceMadPoint(SulkRelief);
        Hub.trackingEventManager.WinStateWhenFocusModeIsCompletedEvent();
    }

    private void Rewind()
    {
        TotalCheck = TotalRound = totalRoundFull = 1;
        isPhaseCounted = false;
        Enter(Enum_Pomodoro.FocusTime);
    }

    private void Begin(Enum_Pomodoro phase)
    {
        Enter(phase);
        Announce();
        totalTime += Duration;
        isPhaseCounted = true;
    }

    private void Enter(Enum_Pomodoro phase)
    {
        current_Pomodoro = phase;
        onBreak = phase != Enum_Pomodoro.FocusTime;
        stat = phase switch
        {
            Enum_Pomodoro.ShotBreak => Short,
            Enum_Pomodoro.LongBreak => Long,
            _ => Work,
        };
        currentTime = Duration;
    }
}
