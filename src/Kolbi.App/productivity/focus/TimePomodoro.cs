namespace Kolbi.App;

/// <summary>The focus timer. It is a service of the hub, so it runs on whatever screen is shown.</summary>
public sealed partial class TimePomodoro : Component
{
    public const string Work = "work";
    public const string Short = "short";
    public const string Long = "long";

    // Seconds.
    public float countdownTime = 25 * 60;
    public float ShortBreakCountdownTime = 5 * 60;
    public float LongBreakCountdownTime = 15 * 60;

    /// <summary>Seconds left in the phase. A float would drift by whole seconds over the frames of one work session.</summary>
    public double currentTime;

    /// <summary>True while the timer <b>runs</b>.</summary>
    public bool pause;

    public bool onBreak;
    public string stat = Work;
    public Enum_Pomodoro current_Pomodoro;

    /// <summary>Cycles in a session.</summary>
    public int MaxRound = 1;

    /// <summary>The start and stop button of the cycle.</summary>
    public Button resumeb = null!;

    public Control[] AllInteractive = [];

    public static float MinutesToSeconds(float minutes) => minutes * 60;

    /// <summary>Starts the cycle, or stops it where it is.</summary>
    public void StartTimer()
    {
        if (!pause)
            Announce();
        SetRunning(!pause);
        PlayModeDiable(!pause);
    }

    public void ResetTimer()
    {
        pause = false;
        Rewind();
        Hub.soundManager.PausePomodoro();
        RunAnimeTion(SetAnimationStartIdle(isIdel: true));
    }

    public void ViewWorkSession() => Enter(Enum_Pomodoro.FocusTime);

    public void ViewShortBreak() => Enter(Enum_Pomodoro.ShotBreak);

    public void ViewLongBreak() => Enter(Enum_Pomodoro.LongBreak);

    public void PlayModeDiable(bool interactable)
    {
        foreach (var control in AllInteractive.Append(taskDrop))
            control.Interactable = interactable;
    }

    public void OnScreenShown()
    {
        if (!Hub.newMusicMainControll.is1st)
            Hub.newMusicMainControll.ReCreate();
        ListTasks();
        RunAnimeTion(SetAnimationStartIdle(isIdel: !pause));
        Hub.soundManager.stopBGM();
    }

    public void OnScreenHidden()
    {
        // The screen is also hidden when the whole scene goes.
        if (!IsShown)
            return;

        if (FullScreen)
            StartFull();
        ResumeMainMusic();
    }

    protected override void OnCreate() => currentTime = countdownTime;

    protected override void OnStart() => _startPosition = [.. _navbar.Select(node => node.Shift)];

    protected override void OnUpdate()
    {
        if (TimerMode)
            RunStopWatch();
        else if (pause)
            RunCycle();

        if (pause && !Hub.soundManager.music.IsPlaying)
            Hub.newMusicMainControll.Advance();
        if (pause)
            AskForDueFrames();
        if (!Screen.IsShown)
            return;

        AskForNextLook();
        using (Runtime.Current.Foreseen())
            Draw();
    }

    /// <summary>A minimised window sleeps between frames: it wakes when the phase ends, and when the song does.</summary>
    private void AskForDueFrames()
    {
        if (!TimerMode)
            Runtime.Current.WakeBy(Time.RealNow + currentTime);
        var music = Hub.soundManager.music;
        if (music is { IsPlaying: true, Loop: false, Clip: { } song })
            Runtime.Current.WakeBy(Time.RealNow + song.Length - music.Position);
    }

    private void SetRunning(bool running)
    {
        pause = running;
        RunAnimeTion(SetAnimationStartIdle(isIdel: !running));
        if (running)
        {
            PrepareSongs();
            Hub.soundManager.ReplayPomodoro();
            Hub.trackingEventManager.StartFocusModeEvent();
        }
        else
        {
            Hub.soundManager.PausePomodoro();
            Hub.trackingEventManager.StopFocusModeEvent();
        }
    }

    private void Announce() => Hub.soundManager.PlaySound(stat switch
    {
        Short => _NameSound.Pomo2,
        Long => _NameSound.Pomo3,
        _ => _NameSound.Pomo1,
    });
}
