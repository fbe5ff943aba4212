namespace Kolbi.App;

public sealed partial class TimePomodoro
{
    /// <summary>The ring moves in steps of about a pixel, so that it does not ask for a redraw in every frame.</summary>
    private const float RingSteps = 720;

    // Past the moment of a change, so that rounding does not wake the window a hair before it.
    private const double LookMargin = 1e-4;

    // A second or a step of the ring shown up to one step of the desk late is not seen to be: it waits for the desk's step.
    private const double LookMayWait = 1.0 / LoopFramesPerSecond + 1e-3;

    public Node Screen = null!;
    public Node RingPomo = null!;
    public Label times = null!;
    public Label RoundText = null!;
    public Image _bar = null!;
    public Node _button = null!;
    public Node RingTimer = null!;
    public Label TimerTimer = null!;
    public Label FullscreenTimer = null!;

    public Node[] CycleOnly = [];
    public Node[] StopWatchOnly = [];
    public Image[] StartIcons = [];

    private (double Left, double Counted, string Phase, int Round, string Language) shownTexts;

    // What the screen showed when last drawn: a frame in which none of it changed, most of the desk's, sets nothing.
    private (double Left, double Counted, string Phase, int Round, string Language, float Fill, bool Break, bool Running,
        bool StopWatch, bool FullScreen)? shownLook;

    public static string FormatTime(double t) => t < 0 ? "00:00" : $"{Math.Floor(t / 60):00}:{Math.Floor(t % 60):00}";

    public void DisplayTime(double t) => TimerTimer.Text = $"{Math.Floor(t / 3600):00}:{FormatTime(t % 3600)}";

    /// <summary>A phase of no length is over as soon as it begins, so its ring is full.</summary>
    public void UpdateRingImage(double t)
    {
        _bar.FillAmount = RingFill(t);
        HealthChange(_bar.FillAmount);
    }

    private float RingFill(double t)
    {
        var fill = Duration > 0 ? Math.Clamp(1 - t / Duration, 0, 1) : 1;
        return MathF.Round((float)fill * RingSteps) / RingSteps;
    }

    public void HealthChange(float fill) => _button.Rotation = fill * -360;

    private void Draw()
    {
        // The texts change once a second at most, the ring once in some seconds, and the screen stays for hours, ticking
        // with the desk's steps: what it shows is written only when it changes.
        var texts = (Math.Floor(currentTime), Math.Floor(TimerCount), stat, TotalRound, Texts.Language);
        var look = (texts.Item1, texts.Item2, stat, TotalRound, texts.Language, RingFill(currentTime), onBreak, pause,
            TimerMode, FullScreen);
        if (look == shownLook)
            return;
        shownLook = look;

        if (texts != shownTexts)
        {
            shownTexts = texts;
            times.Text = FormatTime(currentTime);
            DisplayTime(TimerCount);
            RoundText.Text = stat switch
            {
                Short => Texts.Get("Focusmode_Shortbreak"),
                Long => Texts.Get("Focusmode_Longbreak"),
                _ => Texts.Get("Focusmode_Activitytime", TotalRound),
            };
        }

        FullscreenTimer.Text = TimerMode ? TimerTimer.Text : times.Text;
        UpdateRingImage(currentTime);
        _bar.Color = onBreak ? Palette.Calm : Palette.Accent;

        if (!FullScreen)
            BackFullScrren();
        SetActive(CycleOnly, !TimerMode);
        SetActive(StopWatchOnly, TimerMode);
        foreach (var icon in StartIcons)
            icon.Sprite = Ui.IconSprite(pause ? "media-pause" : "media-play");
    }

    /// <summary>
    /// A window that has calmed down ticks only when a frame asks: so the clock asks for its next second, and the ring for
    /// its next step, which are no sign of life. They show with the desk's next step, which comes fifteen times a second,
    /// and in a frame of their own only when the desk is still.
    /// </summary>
    private void AskForNextLook()
    {
        double wait;
        if (TimerMode)
        {
            if (!StartTimerCheck)
                return;
            wait = Math.Floor(TimerCount) + 1 - TimerCount;
        }
        else
        {
            if (!pause)
                return;
            wait = currentTime - Math.Floor(currentTime);
            if (Duration > 0)
            {
                var nextStep = Math.Floor((1 - currentTime / Duration) * RingSteps + 0.5) + 0.5;
                wait = Math.Min(wait, currentTime - Duration * (1 - nextStep / RingSteps));
            }
        }

        Runtime.Current.RedrawBy(Time.RealNow + Math.Max(wait, 0) + LookMargin, LookMayWait);
    }

    private static void SetActive(Node[] nodes, bool active)
    {
        foreach (var node in nodes)
            node.Active = active;
    }
}
