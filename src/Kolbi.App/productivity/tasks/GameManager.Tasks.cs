namespace Kolbi.App;

public sealed partial class GameManager
{
    public EditTask editTask = null!;
    public DeleteTaskItemManager deleteTaskItemManager = null!;
    public SetColorForTask setColorForTask = new();

    public ChangeDayInTaskMain DayList => editTask._addtask._taskDay;

    /// <summary>The day that the list shows and that its rows act on.</summary>
    public DateTime SelectedDay => ConvertToMainFormat(dateScrollControll.currentDay);

    /// <summary>Brings a stored task's reminders in line with it, redraws the task screen and saves.</summary>
    public void CommitTask(MainTask task)
    {
        StartRoutine(SentNotiTask(task));
        editTask.UpdateTaskItem();
        Save();
    }

    public void RemoveTask(MainTask task)
    {
        playerData.mainTasks.Remove(task);
        StartRoutine(ClearNoticTask(task));
        editTask.UpdateTaskItem();
        Save();
    }
}
