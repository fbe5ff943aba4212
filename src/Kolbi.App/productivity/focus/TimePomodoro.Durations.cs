/*
 * Fills the timer's three lengths and its number of rounds from one of two sources. For typed
 * input, FillInputs writes the present settings out and setTime reads them back. For tasks,
 * ListTasks fills the dropdown, and a choice goes through OnDropdownValueChanged to setTimeTask,
 * which copies the task's settings and resets the timer.
 */
namespace Kolbi.App;

// Durations come from the screen's own inputs or from a task.
public sealed partial class TimePomodoro
{
    /// <summary>Work, short break and long break, as "mm : ss".</summary>
    public Label[] _setTimefocusMode = [];

    public TextField RoundInout = null!;
    public Dropdown taskDrop = null!;
    public List<DropdownItem> dropdownItems = [];
    public int currentID = DropdownItem.NoTask;
    public int TargetID;

    // Positions shift when a task is deleted, so the choice is found again by the task itself.
    private MainTask? chosenTask;
    /// <summary>
    /// What was last copied from the task. ListTasks compares against this and not the present
    /// lengths, so lengths changed by hand since then do not count as an edited task.
    /// </summary>
    private (float, float, float, int) takenSettings;

    public void setTime()
    {
        // Stops at the first label that is too short, leaving the rounds and currentTime as they
        // were.
        if (!TryTake(0, ref countdownTime) || !TryTake(1, ref ShortBreakCountdownTime) || !TryTake(2, ref LongBreakCountdownTime))
            return;

        if (int.TryParse(RoundInout.Text, out var rounds))
            MaxRound = rounds;
        currentTime = countdownTime;
    }

    /// <summary>Puts the present settings into the inputs that <see cref="setTime"/> reads.</summary>
    public void FillInputs()
    {
        // 59:59, or 3599 seconds. The 90 minutes that the work slider allows are therefore put in
        // as 59:59.
        const int longest = 59 * 60 + 59;
        float[] durations = [countdownTime, ShortBreakCountdownTime, LongBreakCountdownTime];
        foreach (var (label, seconds) in _setTimefocusMode.Zip(durations))
            label.Text = TimeLabels.Duration(Math.Min((int)seconds, longest));
        RoundInout.Text = MaxRound.ToString();
    }

    public void AddDropdownItem(string text, int id)
    {
        // Both lists grow together, because the dropdown's value is used as an index into
        // dropdownItems.
        dropdownItems.Add(new DropdownItem(text, id));
        taskDrop.Options = [.. taskDrop.Options, text];
    }

    public void OnDropdownValueChanged()
    {
        currentID = dropdownItems[taskDrop.Value].id;
        Log.Info("Selected Item ID: " + currentID);
        setTimeTask();
    }

    public void setTimeTask()
    {
        chosenTask = Hub.playerData.mainTasks.ElementAtOrDefault(currentID);
        if (chosenTask is not { } task)
            return;

        (countdownTime, ShortBreakCountdownTime, LongBreakCountdownTime, MaxRound) = takenSettings = SettingsOf(task);
        ResetTimer();
    }

    public void JumptoTask()
    {
        if (dropdownItems.FindLastIndex(item => item.id == TargetID) is >= 0 and var entry)
            taskDrop.Value = entry;
    }

    private void ListTasks()
    {
        var tasks = Hub.playerData.mainTasks;
        dropdownItems.Clear();
        taskDrop.Options = [];
        AddDropdownItem(Texts.Get("Focus_NoTask"), DropdownItem.NoTask);
        // An id is the position in the full task list, not in the filtered one: if only tasks 0
        // and 2 qualify, their ids are 0 and 2.
        foreach (var (position, task) in tasks.Index().Where(entry => entry.Item.isPomodoro && !IsDeleted(entry.Item)))
            AddDropdownItem(task.Title ?? "", position);

        var chosen = tasks.FindIndex(task => task == chosenTask);
        // Set silently, since the change handler would reset the timer each time the screen is
        // shown.
        taskDrop.SetWithoutNotify(dropdownItems.FindIndex(item => item.id == chosen));
        currentID = dropdownItems[taskDrop.Value].id;
        chosenTask = tasks.ElementAtOrDefault(currentID);
        // A running timer keeps its lengths; otherwise a task edited since it was taken is taken
        // again.
        if (!pause && chosenTask is not null && SettingsOf(chosenTask) != takenSettings)
            setTimeTask();
    }

    private static (float, float, float, int) SettingsOf(MainTask task) =>
        (task.FocusedTime, task.ShotTime, task.LongTime, task.PomoRound);

    private static bool IsDeleted(MainTask task) =>
        task.isDateStopShowCom
        || (task.isDateStopShowFuture && DeviceNow.Date > task.DateStopShowFuture.Date)
        || (task.TypeRedo == TaskRedo.None && task.HideTask.Exists(day => day.Date == task.TaskDate.Date));

    private bool TryTake(int input, ref float duration)
    {
        var text = _setTimefocusMode[input].Text;
        if (text.Length < "mm : ss".Length)
            return false;

        // Reads fixed positions: "25 : 30" has minutes at 0 and seconds at 5, giving 25 * 60 + 30
        // = 1530. A part that is no number counts as 0.
        duration = MinutesToSeconds(TwoDigits(0)) + TwoDigits(5);
        return true;

        int TwoDigits(int start) => int.TryParse(text.AsSpan(start, 2), out var number) ? number : 0;
    }
}
