/*
 * Adds a task with a ready-made title to the selected day without opening the form. It stores the
 * record, spawns one row for it, then updates the sections and calendar marks before saving.
 */
namespace Kolbi.App;

/// <summary>The quick add, and the editor's link to the day list.</summary>
public sealed class AddTask(ChangeDayInTaskMain taskDay) : Component
{
    public readonly ChangeDayInTaskMain _taskDay = taskDay;

    private CalenderMode ModeSelect => _taskDay.calenderMode;

    public void addTask()
    {
        var hub = GameManager.instance;
        var tasks = hub.playerData.mainTasks;
        // Count is read before the Add, so the ID equals the index the task is about to take.
        var task = new MainTask
        {
            TaskDate = _taskDay._currentDay,
            TaskID = tasks.Count,
            Title = Texts.Get("Task_QuickTitle"),
            Note = "",
        };
        tasks.Add(task);
        _taskDay._itemsTemplate.Spawn(_taskDay._scrollContent).SetItem(task, ModeSelect, isCom: false);
        _taskDay.ShowSections();
        ModeSelect.RefreshMarks();
        hub.Save();
    }
}
