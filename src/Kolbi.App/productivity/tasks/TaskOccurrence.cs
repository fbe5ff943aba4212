namespace Kolbi.App;

public enum Occurrence
{
    None,
    Open,
    Completed,
}

/// <summary>On which days a task shows, and how.</summary>
public static class TaskOccurrence
{
    public static Occurrence On(MainTask task, DateTime day, DateTime today)
    {
        if (!FallsOn(task, day, today) || IsHidden(task, day.Date))
            return Occurrence.None;
        if (task.Compeleted.Exists(done => done.Date == day.Date))
            return Occurrence.Completed;
        return task.isDateStopShowCom ? Occurrence.None : Occurrence.Open;
    }

    /// <summary>By the start day and the repeat rule alone. Of the rules, only "every day" reaches into the past.</summary>
    public static bool FallsOn(MainTask task, DateTime day, DateTime today) =>
        task.TaskDate.Date == day.Date || Repeats(task.TypeRedo, task.TaskDate, day, today);

    /// <summary>A month without the start's day number is skipped; the day does not move to its end.</summary>
    public static bool Repeats(TaskRedo rule, DateTime start, DateTime day, DateTime today)
    {
        if (day.Date < start.Date || (rule != TaskRedo.AllWeek && day.Date < today.Date))
            return false;
        return rule switch
        {
            TaskRedo.AllWeek => true,
            TaskRedo.Weekly => day.DayOfWeek == start.DayOfWeek,
            TaskRedo.Monthly => day.Day == start.Day,
            TaskRedo.Yearly => day.Day == start.Day && day.Month == start.Month,
            TaskRedo.WorkDay => day.DayOfWeek is not (DayOfWeek.Saturday or DayOfWeek.Sunday),
            _ => false,
        };
    }

    private static bool IsHidden(MainTask task, DateTime date) =>
        task.HideTask.Exists(hidden => hidden.Date == date) || (task.isDateStopShowFuture && date > task.DateStopShowFuture.Date);
}
