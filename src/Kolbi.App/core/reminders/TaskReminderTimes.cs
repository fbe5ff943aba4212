namespace Kolbi.App;

public static class TaskReminderTimes
{
    /// <summary>Far enough to find two leap days.</summary>
    private const int YearsAhead = 12;

    /// <summary>The task's next open occurrences: a week's worth of a daily task, two of any other series.</summary>
    public static IEnumerable<DateTime> After(DateTime now, MainTask task) => CandidateDays(task, now.Date)
        .Where(day => TaskOccurrence.On(task, day, now) == Occurrence.Open)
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
}
