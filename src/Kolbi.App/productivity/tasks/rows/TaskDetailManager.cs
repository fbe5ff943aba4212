/*
 * Fills the details sheet from one task and carries out the delete, edit and timer actions started
 * from it. TaskDialogs assigns the labels while it builds the sheet, so SetDetail can only run
 * after that. SetDetail also stores the task that the actions use later, which is why
 * TaskItemManeger.OpenDetail calls it before showing the sheet.
 */
namespace Kolbi.App;

public sealed class TaskDetailManager(EditTask editTask) : Component
{
    public Label taskName = null!;
    public Label taskDetail = null!;
    public Label taskDate = null!;
    public Label taskTime = null!;
    public Label taskWorkTime = null!;
    public Label taskShotBreak = null!;
    public Label taskLongBreak = null!;
    public Label taskRoundCount = null!;
    public Label taskNotic = null!;
    public Label taskPriority = null!;

    /// <summary>Focus, short break and long break as minutes and seconds.</summary>
    public Label[] Durations = new Label[3];

    public Node FocusDetails = null!;
    public MainTask _curentMainTask = new();

    public void SetDetail(MainTask task)
    {
        // A CustomTime left at its default counts as not set, and DateTimeForNotic is then shown
        // instead.
        var reminder = task.CustomTime != default ? task.CustomTime : task.DateTimeForNotic;
        _curentMainTask = task;
        taskName.Text = task.Title ?? "";
        taskDetail.Text = task.Note ?? "";
        taskDetail.Node.Active = taskDetail.Text != "";
        taskDate.Text = TimeLabels.ShortDay(task.TaskDate);
        taskTime.Text = TimeLabels.TimeOfDay(task.TaskTime);
        taskNotic.Text = task.isAlert ? TimeLabels.TimeOfDay(reminder) : Texts.Get("Task_Off");
        taskPriority.Text = Texts.Get($"Task_Priority{task.priority}");
        FocusDetails.Active = task.isPomodoro;
        // The casts cut off fractions, so 1500.9 would show as 1500.
        taskWorkTime.Text = $"{(int)task.FocusedTime}";
        taskShotBreak.Text = $"{(int)task.ShotTime}";
        taskLongBreak.Text = $"{(int)task.LongTime}";
        taskRoundCount.Text = $"{task.PomoRound}";
        foreach (var (label, seconds) in Durations.Zip([task.FocusedTime, task.ShotTime, task.LongTime]))
            label.Text = EditTask.ConvertSecondsToTime(seconds);
    }

    /// <summary>
    /// Runs from the confirmation popup and hands over the task itself, not one day of it.
    /// </summary>
    public void DeleteDetailTask()
    {
        Node.Hide();
        Hub.RemoveTask(_curentMainTask);
    }

    /// <summary>A timer that is running keeps its own task.</summary>
    public void OpenFocusTimer()
    {
        var hub = GameManager.instance;
        Node.Hide();
        hub.globalUiConroller.JumptoPomo();
        // The target is a position in the saved list, looked up at the tap; IndexOf gives -1 if
        // the task is no longer there.
        hub.PomodoroControll.TargetID = hub.playerData.mainTasks.IndexOf(_curentMainTask);
        if (!hub.PomodoroControll.pause)
            hub.PomodoroControll.JumptoTask();
    }

    public void OpenEdit()
    {
        Node.Hide();
        editTask.Edit(_curentMainTask);
    }
}
