/*
 * Checks the figures that getStatistic computes from single saveStatistic reports, and the
 * relation points those reports earn. Reports are sent for Mali through ReportAsync, and NextDay
 * separates daily figures from totals. The order of reports, day change and mood edit matters,
 * because the expected figures depend on which day a report belongs to.
 */
namespace Kolbi.Backend.Tests.Statistics;

public class StatisticTests : BackendTest
{
    [Fact]
    public async Task TheFiguresAreComputedFromTheReports()
    {
        await ReportAsync(("Mood", "0"), ("TotalTask", "1"), ("CompleteTask", "1"));
        await ReportAsync(("ChatPerDay", "1"), ("JournalingPerDay", "1"));
        NextDay();
        await ReportAsync(("Mood", "100"), ("Mood", "0"), ("TotalTask", "1"), ("CompleteTask", "7"), ("JournalingPerDay", "1"));
        await ReportAsync(("TotalCompleteFocus", "1"), ("TotalTimeOnFocus", "1500"), ("TotalTimeOnFocus", "59.98"));
        await Mali.SendAsync("deductToken", new { tokenToDeduct = "40" });
        // Two moods of 0 exist, one from each day. Today's must be the one changed: today then
        // holds 100 and 50, which gives a MoodNow of 75, and the moods 0, 50 and 100 fall one into
        // each third.
        Assert.Equal("pass", await Mali.SendAsync("editMood", new { oldMood = "0", newMood = "50" }));

        // CompleteTask sums the values to 1 + 7 = 8 while the daily figure is today's 7, and the
        // focus time 1500 + 59.98 is rounded to 1560.
        Assert.Equal(
            """
            {"GoodMood":"33.33","MidMood":"33.33","BadMood":"33.33","MoodNow":"75","TotalTask":"2","CompleteTask":"8",
            "TotalCompleteFocus":"1","TotalTimeOnFocus":"1560","UsageToken":"40","ChatPerDay":"0","JournalingPerDay":"1",
            "DailyStatistic":{"TaskProcessPerDay":"7","JournalingPerDay":"1"}}
            """.ReplaceLineEndings(""),
            await Mali.SendAsync("getStatistic"));
        // Three paying reports at 5 points each: two CompleteTask and one TotalCompleteFocus. The
        // value 7 earns no more than the value 1.
        Assert.Equal("15", await Mali.SendAsync("getRelationPoint"));
    }

    [Fact]
    public async Task APlayerWithoutReportsIsNeutralAndCannotEditAnothersMood()
    {
        await ReportAsync(("Mood", "0"));
        var niran = await Backend.NewPlayerAsync();

        // Only Mali has reported a mood of 0, so there is nothing of niran's to edit.
        Assert.Equal("fail", await niran.SendAsync("editMood", new { oldMood = "0", newMood = "100" }));
        Assert.StartsWith(
            """{"GoodMood":"0","MidMood":"0","BadMood":"0","MoodNow":"50",""", await niran.SendAsync("getStatistic"));
    }

    [Fact]
    public async Task ReportsEarnPointsOnlyUpToTheDailyNumberButAreAllCounted()
    {
        var reports = Enumerable.Repeat(("CompleteTask", "1"), 25).Concat(Enumerable.Repeat(("TotalCompleteFocus", "1"), 25));
        await ReportAsync([.. reports]);
        // Of the 50 reports only 40 earn their 5 points, yet the statistic still counts all 25
        // tasks.
        Assert.Equal("200", await Mali.SendAsync("getRelationPoint"));
        Assert.Contains("\"CompleteTask\":\"25\"", await Mali.SendAsync("getStatistic"));

        NextDay();
        await ReportAsync(("CompleteTask", "1"));
        // The daily number starts afresh, so one report adds 5 again.
        Assert.Equal("205", await Mali.SendAsync("getRelationPoint"));
    }

    /// <summary>
    /// Sends the reports one after another, so their order is the order of the arguments, and stops
    /// at the first that is not accepted.
    /// </summary>
    private async Task ReportAsync(params (string Type, string Value)[] reports)
    {
        foreach (var (type, value) in reports)
            Assert.Equal("pass", await Mali.SendAsync("saveStatistic", new { type, value }));
    }
}
