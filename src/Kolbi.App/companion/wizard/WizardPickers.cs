/*
 * Builds the controls for the wizard's questions that come after the name. Their buttons call the
 * answer methods of the given ChatBoxController; the day, time and focus controls first leave
 * their values in labels, which those methods read. Building also assigns the labels to the
 * controller's fields, so a control must be built before its answer method can run.
 */
namespace Kolbi.App;

/// <summary>The controls with which the wizard's questions are answered.</summary>
public static class WizardPickers
{
    private const string DefaultRounds = "4";

    /// <summary>
    /// The label is hidden and only carries the text: confirming writes the day into it, and
    /// selectTimeDate reads it back.
    /// </summary>
    public static Node Day(ChatBoxController wizard)
    {
        var form = new SelectTime();
        return Confirmed(
            () =>
            {
                wizard.timeDate.Text = TimeLabels.Day(form.SelectDateReturn());
                wizard.selectTimeDate();
            },
            Wheels.Date(form),
            Ui.Body().Hidden().Assign(out wizard.timeDate)).With(form);
    }

    public static Node TimeOfDay(ChatBoxController wizard)
    {
        // The label is made first because the form is given it, to be filled by SelectedTime when
        // the player confirms.
        var text = Ui.Body().Hidden().Assign(out wizard.timeDateDate);
        var form = new SelectTime { _selectTime = [wizard.timeDateDate] };
        return Confirmed(
            () =>
            {
                form.SelectedTime();
                wizard.selectTimeDateDate();
            },
            Wheels.TimeOfDay(form),
            text).With(form);
    }

    public static Node FocusOrNot(ChatBoxController wizard) => Ui.Row(
        Space.S,
        Ui.SecondaryButton("Button_Dontwant", wizard.NoNeed).Grow(),
        Ui.PrimaryButton("Button_Want", wizard.Need).Grow());

    public static Node Focus(ChatBoxController wizard)
    {
        // The array is passed before Duration fills its slots below, so its labels are still null
        // here.
        var wheels = Wheels.Duration(wizard.pomodoroSetTime, out var minutes);
        var group = new ToggleGroup();
        string[] keys = ["Task_Focus", "Task_ShortBreak", "Task_LongBreak"];
        var durations = Ui.Row(Space.S, keys.Select((key, slot) =>
            Duration(key, out wizard.pomodoroSetTime[slot], () => minutes.goToinDex(slot), group)));
        // Runs after the row is built, since Duration creates the labels that take these texts.
        foreach (var (label, text) in wizard.pomodoroSetTime.Zip(TimeLabels.DefaultDurations))
            label.Text = text;
        durations.Require<Toggle>().SetWithoutNotify(true);

        var rounds = Ui.Field(null, wizard.selectTimePomodoro, maxLength: 2).Wide(160).Assign(out wizard.pomodoroSetTimeRound)
            .Named("Rounds");
        (wizard.pomodoroSetTimeRound.DigitsOnly, wizard.pomodoroSetTimeRound.Text) = (true, DefaultRounds);
        return Confirmed(wizard.selectTimePomodoro, durations, wheels, Ui.ListRow("refresh", "Task_Rounds", rounds));
    }

    /// <summary>
    /// The numbers must agree with PriorityCheck, which turns them into both text and enum value: 2
    /// urgent, 1 moderate, 0 not urgent.
    /// </summary>
    public static Node Priority(ChatBoxController wizard) => Ui.Column(
        Space.S,
        Ui.TextButton("Button_Urgent", () => wizard.PriorityCheck(2), "flag", Palette.Danger, Palette.Card),
        Ui.TextButton("Button_Moderate", () => wizard.PriorityCheck(1), "flag", Palette.TokenText, Palette.Card),
        Ui.TextButton("Button_Noturgent", () => wizard.PriorityCheck(0), "flag", Palette.CalmText, Palette.Card));

    private static Node Confirmed(Action confirm, params IEnumerable<Node> controls) =>
        Ui.Column(Space.M, [.. controls, Ui.PrimaryButton("Common_Confirm", confirm)]).With(Entrance.Slide(Space.XL));

    /// <summary>
    /// onChosen runs only when the toggle goes on, so the one being left doesn't move the wheels
    /// back to its slot.
    /// </summary>
    private static Node Duration(string key, out Label value, Action onChosen, ToggleGroup group) =>
        Ui.Column(Space.None, Ui.Small(key).Centered().OneLine(), Ui.Body().Bold().Centered().Assign(out value))
            .Pad(Space.S).Background(Palette.Card, Metrics.Corner).Grow().Assign(out Image face).Named(key)
            .AsToggle(
                on => (face.BorderColor, face.BorderWidth) = (Palette.Accent, on ? 6 : 0),
                on => (on ? onChosen : null)?.Invoke(),
                group);
}
