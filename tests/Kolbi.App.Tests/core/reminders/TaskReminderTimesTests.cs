/*
 * Checks on which days a task gets reminders, counted from a fixed moment. `Series` builds a task
 * whose date and time come from one value, and `Days` writes the resulting days as yyMMdd.
 */
using System.Globalization;

namespace Kolbi.App.Tests;

public sealed class TaskReminderTimesTests
{
    // A Wednesday.
    private static readonly DateTime Now = new(2027, 3, 17, 10, 30, 0);

    /// <summary>
    /// A time equal to now is too late, and at 08:00 today has passed. Months without a 31st and
    /// years without 29 February are skipped, not moved. A workday task starting on Saturday the
    /// 20th still gets that day, then Monday the 22nd.
    /// </summary>
    [Theory]
    [InlineData(TaskRedo.None, "2027-03-17 11:00", "270317")]
    [InlineData(TaskRedo.None, "2027-03-17 10:30", "")]
    [InlineData(TaskRedo.AllWeek, "2027-01-01 08:00", "270318 270319 270320 270321 270322 270323 270324")]
    [InlineData(TaskRedo.Weekly, "2027-02-03 11:00", "270317 270324")]
    [InlineData(TaskRedo.Monthly, "2027-01-31 08:00", "270331 270531")]
    [InlineData(TaskRedo.Yearly, "2024-02-29 08:00", "280229 320229")]
    [InlineData(TaskRedo.WorkDay, "2027-03-19 08:00", "270319 270322")]
    [InlineData(TaskRedo.WorkDay, "2027-03-20 08:00", "270320 270322")]
    [InlineData(TaskRedo.WorkDay, "2027-03-06 08:00", "270318 270319")]
    public void RemindersCountFromTheNextOccurrence(TaskRedo rule, string start, string days) =>
        Assert.Equal(days, Days(Series(rule, DateTime.Parse(start, CultureInfo.InvariantCulture))));

    [Fact]
    public void HiddenDoneAndStoppedDaysGetNone()
    {
        // Daily at 11:30: the 17th is done and the 19th hidden, while the stop date, the 20th,
        // still counts.
        var task = Series(TaskRedo.AllWeek, Now.AddHours(1));
        task.Compeleted.Add(Now);
        task.HideTask.Add(Now.AddDays(2));
        (task.isDateStopShowFuture, task.DateStopShowFuture) = (true, Now.Date.AddDays(3));
        Assert.Equal("270318 270320", Days(task));

        task.isDateStopShowCom = true;
        Assert.Equal("", Days(task));
    }

    private static MainTask Series(TaskRedo rule, DateTime start) =>
        new() { TypeRedo = rule, TaskDate = start, TaskTime = start };

    private static string Days(MainTask task) =>
        string.Join(' ', TaskReminderTimes.After(Now, task)
            .Select(time => time.ToString("yyMMdd", CultureInfo.InvariantCulture)));
}
