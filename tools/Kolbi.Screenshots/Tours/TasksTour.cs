/*
 * Photographs the task page: first empty, then its editor, then a sample week that is viewed,
 * edited, filtered, completed and deleted from. ShootEditor leaves the editor without saving, so
 * the list holds only Week's tasks once they are added to the record. From there on a shot depends
 * on the day, view and filter that the taps before it left behind.
 */
using ClassManager;

namespace Kolbi.Screenshots.Tours;

internal sealed class TasksTour : ITour
{
    public void Run(Camera camera)
    {
        using var app = camera.AtHome();
        camera.Shoot(app.Tap("Nav/Tasks"), "tasks-empty");
        ShootEditor(camera, app);

        app.Do(() => app.Record.mainTasks.AddRange(Week(camera, app.Hub.SelectedDay)));
        // The tasks went into the record directly, so the page is left and opened again to show
        // them.
        camera.Shoot(app.Tap("Nav/Home").Tap("Nav/Tasks").Run(0.5), "tasks");
        camera.Shoot(app.Tap("View").Run(0.5), "tasks-month");
        camera.Shoot(app.Tap("NextMonth").Run(0.5), "tasks-month-next");
        // The task is looked up by its title, which differs with the camera's language.
        camera.Shoot(app.Tap("View").Run(0.5).Tap($"Task/'{Report(camera)}'"), "tasks-details");
        camera.Shoot(app.Tap("TaskDetails/Edit"), "task-edit");
        camera.Shoot(app.Back().Tap($"Task/'{Report(camera)}'").Tap("TaskDetails/Delete"), "tasks-delete-whole");
        camera.Shoot(app.Back().Back().Tap("Open/Delete"), "tasks-delete-slide");
        camera.Shoot(app.Tap("ConfirmDelete"), "tasks-delete-repeating");
        camera.Shoot(app.Back().Tap("Filter/Button_Urgent").Run(0.5).Tap("Open/Complete"), "tasks-complete-slide");
        camera.Shoot(app.Tap("ConfirmDone"), "tasks-completed");
        camera.Shoot(app.Back(), "tasks-all-done");
        camera.Shoot(app.Tap("NextWeek"), "tasks-no-match");
        // The shots before this one left a filter set and moved on a week, so both are put back
        // before the next filter is chosen.
        camera.Shoot(app.Tap("Filter/Task_All").Tap("Today").Run(0.5).Tap("Filter/Button_Moderate").Run(0.5)
            .Tap("Open/Delete").Tap("ConfirmDelete"), "tasks-delete-once");
        camera.Shoot(app.Back().Tap("Filter/Task_All").Tap("NextDay").Run(0.5), "tasks-next-day");
        camera.Shoot(app.Tap("QuickAdd").Run(0.5), "tasks-quick-add");
    }

    private static void ShootEditor(Camera camera, TestApp app)
    {
        camera.Shoot(app.Tap("Add"), "task-editor");
        camera.Shoot(app.Fill("Name", Report(camera)).Tap("Task_Date"), "task-date");
        // Two taps reach January only from March, so the picture depends on the month in which the
        // app's clock starts.
        camera.Shoot(app.Tap("PreviousMonth").Tap("PreviousMonth"), "task-date-january");
        camera.Shoot(app.Back().Tap("Task_Time"), "task-time");
        camera.Shoot(app.Back().Tap("Task_Repeat/Switch").Tap("Weekly"), "task-repeat");
        camera.Shoot(app.Back().Tap("Colour2").Tap("Task_FocusTimer/Switch"), "task-editor-focus");
        camera.Shoot(app.Tap("Task_ShortBreak"), "task-duration");
        app.Back().Back();
    }

    /// <summary>
    /// One source for the title, because the editor, the sample task and the look-ups on the page
    /// must agree on it.
    /// </summary>
    private static string Report(Camera camera) => camera.Pick("Finish the report", "เขียนรายงานให้เสร็จ", "レポートを仕上げる");

    /// <summary>
    /// Builds four tasks that start today and differ in priority, colour and repetition. They are
    /// not in order of time: 9:30, 21:00, 18:00 and 7:00.
    /// </summary>
    private static IEnumerable<MainTask> Week(Camera camera, DateTime today)
    {
        var report = Task(Report(camera), 9.5, Enum_Priority.High, 0);
        (report.isPomodoro, report.FocusedTime, report.ShotTime, report.LongTime, report.PomoRound) = (true, 1500, 300, 900, 4);
        var plants = Task(camera.Pick("Water the plants", "รดน้ำต้นไม้", "植物に水をあげる"), 7, Enum_Priority.Low, 6, TaskRedo.Weekly);
        // Today's date in this list marks the weekly task as done for today.
        plants.Compeleted.Add(today);
        var longTitle = camera.Pick("Read a chapter before going to bed", "อ่านหนังสือหนึ่งบทก่อนเข้านอนคืนนี้", "寝る前に本を一章読む");
        return
        [
            report,
            Task(longTitle, 21, Enum_Priority.Medium, 1),
            Task(camera.Pick("Practise Japanese", "ฝึกภาษาญี่ปุ่น", "英語の勉強をする"), 18, Enum_Priority.Low, 2, TaskRedo.AllWeek),
            plants,
        ];

        // The hour is added to today, so 9.5 becomes 9:30 as long as today is a midnight. A task
        // does not repeat unless a rule is given.
        MainTask Task(string title, double hour, Enum_Priority priority, int colour, TaskRedo rule = TaskRedo.None) => new()
        {
            Title = title,
            TaskDate = today,
            TaskTime = today.AddHours(hour),
            priority = priority,
            Color30 = colour,
            TypeRedo = rule,
        };
    }
}
