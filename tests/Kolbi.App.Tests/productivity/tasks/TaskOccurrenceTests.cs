/*
 * Checks on which days TaskOccurrence.On puts a task, and whether it is open or completed there,
 * against a fixed Today instead of the app's clock. The first test covers the repeat rules, the
 * second how completing, hiding and stopping change single days.
 */
namespace Kolbi.App.Tests;

public sealed class TaskOccurrenceTests
{
    // A Wednesday.
    private static readonly DateTime Today = new(2027, 3, 17, 9, 30, 0);

    /// <summary>
    /// Dates a month or year lacks are skipped, not moved: no 28 February for the 31st. Weekly and
    /// WorkDay drop past repeats, here 10 and 16 March, but keep a past start, even on Saturday the
    /// 13th.
    /// </summary>
    [Theory]
    [InlineData(TaskRedo.None, "2027-03-01", "2027-03-01", "2027-03-02 2027-04-01")]
    [InlineData(TaskRedo.AllWeek, "2027-03-14", "2027-03-14 2027-03-15 2029-01-01", "2027-03-13")]
    [InlineData(TaskRedo.Weekly, "2027-03-03", "2027-03-03 2027-03-17 2027-03-24", "2027-03-10 2027-03-18")]
    [InlineData(TaskRedo.Weekly, "2027-03-31", "2027-03-31 2027-04-07", "2027-03-24")]
    [InlineData(TaskRedo.Monthly, "2027-01-31", "2027-03-31 2027-05-31", "2027-02-28 2027-04-30 2027-05-01")]
    [InlineData(TaskRedo.Yearly, "2024-02-29", "2028-02-29", "2027-03-29 2029-02-28 2029-03-01")]
    [InlineData(TaskRedo.WorkDay, "2027-03-13", "2027-03-13 2027-03-17 2027-03-22", "2027-03-16 2027-03-20 2027-03-21")]
    public void A_rule_puts_a_task_on_its_days_only(TaskRedo rule, string start, string on, string notOn)
    {
        // The added 14:30 shows that only the date of TaskDate counts.
        var task = new MainTask { TypeRedo = rule, TaskDate = DateTime.Parse(start).AddHours(14.5) };

        Assert.All(on.Split(), day => Assert.Equal(Occurrence.Open, TaskOccurrence.On(task, DateTime.Parse(day), Today)));
        Assert.All(notOn.Split(), day => Assert.Equal(Occurrence.None, TaskOccurrence.On(task, DateTime.Parse(day), Today)));
    }

    [Fact]
    public void Completing_hiding_and_stopping_act_on_single_days()
    {
        // Days draws five days from Today, indexing "-ox" by the enum's value: none, open,
        // completed.
        var task = new MainTask { TypeRedo = TaskRedo.AllWeek, TaskDate = Today, Compeleted = [Today, Today.AddDays(4)] };
        string Days() =>
            string.Concat(Enumerable.Range(0, 5).Select(i => "-ox"[(int)TaskOccurrence.On(task, Today.Date.AddDays(i), Today)]));
        Assert.Equal("xooox", Days());

        task.HideTask.Add(Today.AddDays(1));
        Assert.Equal("x-oox", Days());
        (task.isDateStopShowFuture, task.DateStopShowFuture) = (true, Today.AddDays(2));
        // The stop date itself stays; later days go, even the completed fifth.
        Assert.Equal("x-o--", Days());
        task.isDateStopShowCom = true;
        Assert.Equal("x----", Days());
    }
}
