namespace Kolbi.App;

public static class TaskReminderTimes
{
    /// <summary>Far enough to find two leap days.</summary>
    private const int YearsAhead = 12;

    /// <summary>The task's next open occurrences: a week's worth of a daily task, two of any other series.</summary>
    public static IEnumerable<DateTime> After(DateTime now, MainTask task) => CandidateDays(task, now.Date)
        .Where(day => IsOpenOn(task, day))
        .Select(day => day + task.TaskTime.TimeOfDay)
        .Where(time => time > now)
        .Take(task.TypeRedo == TaskRedo.AllWeek ? 7 : 2);

    private static IEnumerable<DateTime> CandidateDays(MainTask task, DateTime today)
    {
        var start = task.TaskDate.Date;
        var day = start > today ? start : today;
        var last = task.TypeRedo == TaskRedo.None ? start : day.AddYears(YearsAhead);
        if (task.isDateStopShowFuture && task.DateStopShowFuture < last)
            last = task.DateStopShowFuture.Date;

        // What is left of a series that was deleted but for its completed days needs no reminder.
        while (day <= last && !task.isDateStopShowCom)
        {
            yield return day;
            day = task.TypeRedo == TaskRedo.WorkDay ? GameManager.AddBusinessDays(day, 1) : day.AddDays(1);
        }
    }

    private static bool IsOpenOn(MainTask task, DateTime day)
    {
        var start = task.TaskDate.Date;
        var occurs = day == start || task.TypeRedo switch
        {
            TaskRedo.AllWeek => true,
            TaskRedo.Weekly => day.DayOfWeek == start.DayOfWeek,
            TaskRedo.Monthly => day.Day == start.Day,
            TaskRedo.Yearly => day.Day == start.Day && day.Month == start.Month,
            TaskRedo.WorkDay => day.DayOfWeek is not (DayOfWeek.Saturday or DayOfWeek.Sunday),
            _ => false,
        };
        return occurs && !task.HideTask.Concat(task.Compeleted).Any(entry => entry.Date == day);
    }
}
