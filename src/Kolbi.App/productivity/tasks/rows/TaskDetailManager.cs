using System.Globalization;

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
    public Node FocusDetails = null!;
    public MainTask _curentMainTask = new();

    /// <summary>The chosen language's way of writing, with the years that the calendars show.</summary>
    private static CultureInfo Culture =>
        new(Texts.Language switch { Languages.Thai => "th-TH", Languages.Japanese => "ja-JP", _ => "en-US" })
        {
            DateTimeFormat = { Calendar = new GregorianCalendar() },
        };

    public void SetDetail(MainTask task)
    {
        var culture = Culture;
        var reminder = task.CustomTime != default ? task.CustomTime : task.DateTimeForNotic;
        _curentMainTask = task;
        taskName.Text = task.Title ?? "";
        taskDetail.Text = task.Note ?? "";
        taskDetail.Node.Active = taskDetail.Text != "";
        taskDate.Text = task.TaskDate.ToString("dd MMM yyyy", culture);
        taskTime.Text = task.TaskTime.ToString("t", culture);
        taskNotic.Text = task.isAlert ? reminder.ToString("t", culture) : Texts.Get("Task_Off");
        taskPriority.Text = Texts.Get($"Task_Priority{task.priority}");
        FocusDetails.Active = task.isPomodoro;
        taskWorkTime.Text = $"{(int)task.FocusedTime}";
        taskShotBreak.Text = $"{(int)task.ShotTime}";
        taskLongBreak.Text = $"{(int)task.LongTime}";
        taskRoundCount.Text = $"{task.PomoRound}";
    }

    public void DeleteDetailTask()
    {
        Node.Hide();
        GameManager.instance.RemoveTask(_curentMainTask);
    }

    public void OpenEdit()
    {
        Node.Hide();
        editTask.Edit(_curentMainTask);
    }
}
