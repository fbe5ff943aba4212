/*
 * Builds four popup sheets for one editor and opens three of them on request; the repeat sheet is
 * handed to the editor as RedoObj. The constructor only keeps the editor, so AddTo must run before
 * a Pick method, as the sheets and wheels are null until then.
 */
namespace Kolbi.App;

/// <summary>The sheets in which an editor's date, time, repeat rule and durations are picked.</summary>
public sealed class TaskPickers(EditTask editor)
{
    /// <summary>
    /// The index is also the wheel's mode: 0 is focus, 1 the short break and 2 the long one.
    /// </summary>
    private static readonly string[] DurationKeys = ["Task_Focus", "Task_ShortBreak", "Task_LongBreak"];

    private Node dateSheet = null!;
    private Node timeSheet = null!;
    private Node durationSheet = null!;
    private LocalizedText durationTitle = null!;
    private ScrollSnapDateTime hours = null!;
    private ScrollSnapDateTime minutes = null!;
    private ScrollSnapDateTime duration = null!;

    /// <summary>The editor's own labels must exist by now.</summary>
    public void AddTo(MainShell shell)
    {
        // The sheets' closing lambdas read these fields at the tap, so it does no harm that a
        // field is set only after its sheet is built.
        dateSheet = shell.AddPopup(DateSheet());
        timeSheet = shell.AddPopup(TimeSheet());
        durationSheet = shell.AddPopup(DurationSheet());
        editor.RedoObj = shell.AddPopup(RepeatSheet());
    }

    public void PickDate() => dateSheet.Show();

    public void PickTime()
    {
        // The label's text is the source of the time, so the wheels open on what the form shows.
        // Two digits are used for the wheel entries: 9 becomes "09".
        var (hour, minute) = TimeLabels.Split(editor.taskTime.Text);
        timeSheet.Show();
        hours.OpenOn($"{hour:00}");
        minutes.OpenOn($"{minute:00}");
    }

    /// <summary>
    /// Mode and title are set before the sheet is shown. PickDuration(1) gives mode 1 and the title
    /// "Task_ShortBreak"; an index outside 0 to 2 throws.
    /// </summary>
    public void PickDuration(int index)
    {
        (duration.mode, durationTitle.key) = (index, DurationKeys[index]);
        durationSheet.Show();
    }

    private Node DateSheet()
    {
        // Ties the grid to this editor. The grid also gets the sheet as its Panel and the label
        // that shows the picked day.
        var grid = new CalendarManager { isEditSA = true, EditSa = editor };
        var today = Ui.QuietButton("Common_Today", grid.OnClick_Today).Named("Today");
        return grid.Panel = Ui.Sheet(
            "DatePicker",
            Ui.Header("Task_Date", null, () => dateSheet.Hide(), today),
            MonthGrid.Build(grid),
            Ui.Heading().Centered().Tinted(Palette.AccentText).Set<Label>(label => grid.PickedText = label),
            Ui.PrimaryButton("Common_Confirm", grid.SelectThisDate).Named("Confirm"));
    }

    private Node TimeSheet()
    {
        var form = new SelectTime { _selectTime = [editor.taskTime] };
        return Ui.Sheet(
                "TimePicker",
                Ui.Header("Task_Time", onClose: () => timeSheet.Hide()),
                Wheels.TimeOfDay(form, out hours, out minutes),
                Ui.PrimaryButton("Common_Confirm", () =>
                {
                    form.SelectedTime();
                    timeSheet.Hide();
                }).Named("Confirm"))
            .With(form);
    }

    /// <summary>
    /// One wheel serves all three durations, with the labels in the order of DurationKeys. The
    /// button only hides the sheet, and the first title is replaced by PickDuration.
    /// </summary>
    private Node DurationSheet() => Ui.Sheet(
        "DurationPicker",
        Ui.Header(DurationKeys[0], onClose: () => durationSheet.Hide()).Assign(out durationTitle),
        Wheels.Duration([editor.FocusedText, editor.ShotBreakText, editor.LongBreakText], out duration),
        Ui.PrimaryButton("Common_Done", () => durationSheet.Hide()).Named("Confirm"));

    private Node RepeatSheet()
    {
        var group = new ToggleGroup();
        TaskRedo[] rules =
            [TaskRedo.None, TaskRedo.AllWeek, TaskRedo.WorkDay, TaskRedo.Weekly, TaskRedo.Monthly, TaskRedo.Yearly];
        return Ui.Sheet(
            "RepeatPicker",
            Ui.Header("Task_Repeat", onClose: () => editor.RedoObj.Hide()),
            Ui.Column(Space.S, rules.Select(rule =>
            {
                var option = new RedoToggleControll { isUseForTask = true, CurrentRedo = rule, editForSA = editor };
                // Read once, while the sheet is built, so isUseForChat must be set on the editor
                // before AddTo. A later change would leave the options serving the old choice.
                option.isStandanlone = editor.isUseForChat;
                // No key is given, because the option writes its own label whenever it is shown.
                return option.Build(null, group).Named(rule.ToString());
            })),
            Ui.PrimaryButton("Common_Done", () => editor.RedoObj.Hide()).Named("Confirm"));
    }
}
