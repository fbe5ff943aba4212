/*
 * Builds two popups that edit the same timer. Add gives its sliders to PomoSetting, which copies
 * values from and to the timer, while ExactTimes gives its labels and rounds field to
 * TimePomodoro, where FillInputs writes them and setTime reads them back.
 */
namespace Kolbi.App;

/// <summary>Two ways to set a session up: sliders, and behind them wheels for times to the second.</summary>
public static class FocusSettingsSheets
{
    /// <summary>
    /// The order matters: setTime and FillInputs address the labels by index, with 0 for work, 1
    /// for the short break and 2 for the long break.
    /// </summary>
    private static readonly string[] PhaseKeys = ["Focus_Work", "Focusmode_Shortbreak", "Focusmode_Longbreak"];

    /// <returns>The sheet with the sliders.</returns>
    public static Node Add(MainShell shell, TimePomodoro timer, PomoSetting sliders)
    {
        // Built first, because a button on the slider sheet has to show it.
        var exact = shell.AddPopup(ExactTimes(timer));
        return shell.AddPopup(Ui.Sheet(
                "FocusSettings",
                Ui.Header("Focus_Settings", onClose: () => sliders.Node.Hide()),
                Ui.Caption("Focus_CycleHint"),
                Ui.Card(
                    Setting("Work", sliders, 90, out sliders.TFocstime, out sliders.Focstime),
                    Setting("ShortBreak", sliders, 30, out sliders.TShottime, out sliders.Shottime),
                    Setting("LongBreak", sliders, 60, out sliders.TLongTime, out sliders.LongTime),
                    Setting("Rounds", sliders, 8, out sliders.TRound, out sliders.Round)),
                Ui.PrimaryButton("Focus_Start", sliders.StartFromSetting, "media-play"),
                Ui.QuietButton("Focus_ExactTimes", () =>
                {
                    sliders.Node.Hide();
                    // Runs before the sheet shows, so that it opens with the timer's present
                    // settings and not with earlier input.
                    timer.FillInputs();
                    exact.Show();
                }))
            .With(sliders));
    }

    /// <summary>
    /// The label needs rich text for the colour tag that PomoSetting.Describe writes. Moving one
    /// slider rewrites all four texts.
    /// </summary>
    private static Node Setting(string name, PomoSetting sliders, int max, out Label label, out Slider slider) => Ui.Column(
        Space.None,
        Ui.Body().Bold().Set<Label>(text => text.RichText = true).Assign(out label),
        Ui.Slider(_ => sliders.UpdateText()).Set<Slider>(range => (range.Max, range.Min, range.WholeNumbers) = (max, 1, true))
            .Named(name).Assign(out slider));

    private static Node ExactTimes(TimePomodoro timer)
    {
        Node sheet = null!;
        // The timer and the wheels share this array. Its labels come into being only when ToList
        // below runs the Phase calls.
        var durations = timer._setTimefocusMode = new Label[PhaseKeys.Length];
        var wheels = Wheels.Duration(durations, out var minutes);
        var group = new ToggleGroup();
        var choices = PhaseKeys.Select((key, phase) => Phase(key, group, () => minutes.goToinDex(phase), out durations[phase]))
            .ToList();
        choices[0].Require<Toggle>().SetWithoutNotify(true);

        return sheet = Ui.Sheet(
            "ExactTimes",
            Ui.Header("Focus_ExactTimes", onClose: () => sheet.Hide()),
            Ui.Row(Space.S, choices),
            wheels,
            Ui.Row(
                Space.M,
                Ui.Body("Focus_Rounds").Bold().Grow(),
                Ui.Field(null, Apply, maxLength: 2).Wide(200).Named("Rounds").Assign(out timer.RoundInout)),
            Ui.PrimaryButton("Common_Save", Apply));

        // Stores the input first, then resets, which stops the timer and enters the work phase
        // with the new length.
        void Apply()
        {
            timer.setTime();
            timer.ResetTimer();
            sheet.Hide();
        }
    }

    private static Node Phase(string key, ToggleGroup group, Action onChosen, out Label duration)
    {
        var tile = Ui.Column(
                Space.None,
                Ui.Small(key).Bold().Centered().OneLine().Assign(out Label name),
                Ui.Heading().Centered().Assign(out duration))
            .Pad(Space.S, Space.M).Raised(Metrics.Corner).Grow().Named(key).Assign(out Image face);
        // Only the tile that turns on calls onChosen; the one that turns off just changes its
        // colour.
        tile.AsToggle(on => face.Color = on ? Palette.CalmText : Palette.Card, on => (on ? onChosen : null)?.Invoke(), group);
        var toggle = tile.Require<Toggle>();
        return tile.With(new PassedTextColor(name, toggle), new PassedTextColor(duration, toggle));
    }
}
