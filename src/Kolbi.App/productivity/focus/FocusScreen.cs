/*
 * Assembles the focus tab around one TimePomodoro, which receives the nodes it drives through
 * Assign and gets the taps back as callbacks. The screen carries two modes, the focus cycle and
 * the stopwatch, each with its own dial and controls, plus a full-screen view of the time. Build
 * runs in a fixed order: the timer, then the sheets and popups that need it, then the screen, and
 * last the lists that group the finished parts by when they apply.
 */
namespace Kolbi.App;

public static class FocusScreen
{
    private const float DialSize = 432;
    private const float RingWidth = 20;

    private static readonly Color Midnight = Color.Hex(0x1F2456).WithAlpha(0.7f);

    public static void Build(MainShell shell)
    {
        // Comes first because the settings, the popup and every part of the screen below take the
        // timer or write into its fields.
        var timer = shell.Hub.PomodoroControll = shell.AddService(new TimePomodoro
        {
            _navbar = [shell.Navigation.Node],
            _endPosition = [new Vector2(0, -Metrics.NavClearance)],
        });
        var music = shell.AddPopup(FocusMusicSheet.Build(shell.Hub));
        // The settings sheets receive this object before the buttons exist; its Reset and
        // StartPomo are filled in only while and after the screen is built.
        var sliders = new PomoSetting { _Controller = timer };
        var settings = FocusSettingsSheets.Add(shell, timer, sliders);
        shell.AddPopup(ResultPopup.Kept(out timer.win));

        // The Assign calls fill the locals that the lists below are made of, so those lists can
        // only follow. The stopwatch dial and its hint start hidden, which leaves the screen built
        // in cycle mode.
        timer.Screen = Ui.Screen(
            "FocusScreen",
            Study(timer),
            Ui.Row(
                    Space.S,
                    Song(timer).OnTap(music.Show).Grow(),
                    Modes(timer).Wide(456).Assign(out var modes),
                    Ui.IconButton("settings", settings.Show).Assign(out Button openSettings))
                .AtTop(Space.L, sides: Space.L).Assign(out var header),
            CycleDial(timer).Assign(out timer.RingPomo),
            StopWatchDial(timer).Hidden().Assign(out timer.RingTimer),
            Ui.Column(
                    Space.S,
                    Phases(timer).Assign(out var phases),
                    Ui.Row(
                        Space.S,
                        Ui.Dropdown("Focus_ChooseTask", _ => timer.OnDropdownValueChanged()).Grow().Assign(out timer.taskDrop),
                        Ui.Caption("Focus_StopWatchHint").Centered().Grow().Hidden().Assign(out var hint),
                        Ui.IconButton("expand", timer.StartFull),
                        Ui.IconButton("refresh", timer.Reset).Named("Reset").Assign(out sliders.Reset),
                        StartButton(timer, out var startIcon).Assign(out timer.resumeb)))
                .Pad(Space.M).Background(Palette.Page, Metrics.SheetCorner)
                .AtBottom(Metrics.NavClearance - Space.XS, sides: Space.L)
                .Assign(out var controls),
            FullScreenView(timer, out var fullScreenIcon).Hidden().Assign(out timer.FullScreenView));

        sliders.StartPomo = timer.resumeb;
        // The controls and the full-screen view each have a start button with the same action, so
        // both icons are kept to be changed together.
        timer.StartIcons = [startIcon, fullScreenIcon];
        // The task dropdown and the stopwatch hint share one slot in the row and both grow, so
        // showing one and hiding the other keeps the layout.
        timer.CycleOnly = [phases, timer.taskDrop.Node, openSettings.Node];
        timer.StopWatchOnly = [hint];
        timer._ItemsToHindOnPlay = [header, controls];
        // The mode segments are found as toggles inside the segmented control, so a segment added
        // in Modes joins this list by itself.
        timer.AllInteractive = [openSettings, .. modes.FindAll<Toggle>()];

        shell.AddTab(MainTab.Focus, timer.Screen.OnShown(timer.OnScreenShown).OnHidden(timer.OnScreenHidden));
        shell.Navigation.ButtonOf(MainTab.Focus).Tracked(events => events.EnterSeriousModeFromHomePageEvent());
    }

    private static Node Study(TimePomodoro timer) => Ui.Layer(Ui.Stage(
        Ui.Scenery("rigs/study").Assign(out timer.bgFocusSeke),
        Ui.Figure("rigs/kolbi-desk").Sized(1760, 1353).At(Anchor.Bottom).Assign(out timer.kolbiFocusSeke)));

    private static Node Song(TimePomodoro timer) =>
        Ui.Row(
                Space.S,
                Ui.Picture(fit: ImageFit.Cover, radius: Image.Round).Sized(80).Assign(out timer.MusicCover),
                Ui.Caption().Bold().Tinted(Palette.Ink).OneLine().Grow().Assign(out timer.MusicName))
            .Pad(new Insets(12, 0, Space.M, 0)).Tall(104).Raised().Named("Song").With(new LanguageListener(timer.NameSong));

    private static Node Modes(TimePomodoro timer) => Ui.Segmented(
        Ui.Segment("Focus_Cycle", () => timer.ChooseMode(isTimer: false)),
        Ui.Segment("Focus_StopWatch", () => timer.ChooseMode(isTimer: true)));

    /// <summary>
    /// The timer gets the layer that fills the dial, not the knob, so a turn of that layer carries
    /// the knob along the ring. The knob is 36 high and its centre lies 18 below the ring's outer
    /// edge, while the middle of the 20-wide stroke lies 10 below; raising it by (36 - 20) / 2 = 8
    /// lines them up.
    /// </summary>
    private static Node CycleDial(TimePomodoro timer) => Dial(
        Ring(Palette.Accent).Assign(out timer._bar),
        Ui.Layer(Ui.Layer().Raised().Outlined(Palette.Ink, 6).Sized(36).At(Anchor.Top, y: (36 - RingWidth) / 2))
            .Fill(Space.M).Assign(out timer._button),
        Readout(104, out timer.times, Ui.Caption().Assign(out timer.RoundText)));

    private static Node StopWatchDial(TimePomodoro timer) => Dial(Readout(72, out timer.TimerTimer, Ui.Caption("Focus_Elapsed")));

    /// <summary>
    /// Both dials get the same size and place, so only one should be visible at a time. The tinted
    /// ring comes first as the track under the parts.
    /// </summary>
    private static Node Dial(params IEnumerable<Node> parts) =>
        Ui.Layer([Ring(Palette.Tint), .. parts]).Background(Palette.Page, Image.Round).Sized(DialSize).At(Anchor.Top, y: -168);

    /// <summary>
    /// Serves as the track and as the cycle's progress bar; the shared inset and border width make
    /// the two coincide, and the radial fill lets the bar cover part of the circle.
    /// </summary>
    private static Node Ring(Color color) =>
        Ui.Layer().With(new Image { Color = color, FillMode = FillMode.Radial, BorderWidth = RingWidth }).Fill(Space.M);

    /// <summary>
    /// The time starts without text, as the timer writes it through the out label.
    /// </summary>
    private static Node Readout(float size, out Label time, Node caption) =>
        Ui.Column(
                Space.None,
                Ui.Text(null, size, Palette.Ink).Bold().Centered().OneLine().Assign(out time),
                caption.Bold().Centered().OneLine())
            .AtMiddle(sides: 52);

    private static Node Phases(TimePomodoro timer)
    {
        Node[] tabs =
        [
            Tab("Focus_Work", timer.ViewWorkSession),
            Tab("Focusmode_Shortbreak", timer.ViewShortBreak),
            Tab("Focusmode_Longbreak", timer.ViewLongBreak),
        ];
        // Both arrays keep the order of the tabs, which is also the order of Enum_Pomodoro; a new
        // or moved tab has to keep the three in step.
        var status = new StatusBreak(timer)
        {
            _statusPanel = [.. tabs.Select(tab => tab.Require<Image>())],
            _statusText = [.. tabs.Select(tab => tab.Require<Label>())],
        };
        return Ui.Row(Space.None, tabs).Pad(Space.XS).Background(status.SelectedColor, Image.Round).With(status);

        static Node Tab(string key, Action view) =>
            Ui.TextButton(key, view, null, Color.White, Color.Clear).Compact().Tall(80).Grow();
    }

    private static Node StartButton(TimePomodoro timer, out Image icon)
    {
        var button = Ui.AccentIconButton("media-play", timer.StartOrStop, 128).Named("Start");
        icon = button.IconImage();
        return button;
    }

    /// <summary>
    /// StartFull is also the action of the expand button, so the one method has to switch both
    /// ways. The timer is given the whole pill here, not just the label in it.
    /// </summary>
    private static Node FullScreenView(TimePomodoro timer, out Image startIcon) => Ui.Layer(
        Ui.Row(Space.None, Ui.Text(null, TextSize.Display, Color.White).Bold().Centered().Lines(1).Grow())
            .Assign(out timer.FullscreenTimer)
            .Sized(720, 224).Background(Midnight, Image.Round).At(Anchor.Top, y: -264),
        Ui.Row(Space.M, Ui.IconButton("collapse", timer.StartFull).AsBack(), StartButton(timer, out startIcon))
            .At(Anchor.BottomRight, -Space.Margin, Space.Margin));
}
