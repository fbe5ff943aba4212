/*
 * Moves the app's clock past midnights and a missed day, and checks the streak count and due date
 * in the saved record. A second test puts unusable dates into that record. xUnit makes a new
 * instance for each case, so no case sees another's streak.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Economy;

public sealed class LoginStreakTests : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();

    private DateTime Due => DateTime.Parse(app.Record.timeChecker!).Date;

    public void Dispose() => app.Dispose();

    [Fact]
    public void EachNextDayCountsOnceAndAMissedDayEndsTheStreak()
    {
        var streak = app.Hub.Node.Find<DailyLoginManager>()!;
        // The test supplies the four labels that the manager writes to, under one name so that
        // they can be read together.
        app.Do(() => app.Hub.PopLoadScreen.Add(Ui.Column(
            Space.S,
            Ui.Body().Assign<Label>(out streak.Text01),
            Ui.Body().Assign<Label>(out streak.Text02),
            Ui.Body().Assign<Label>(out streak.Text03),
            Ui.Body().Assign<Label>(out streak.Text04)).Named("ReadOuts")));

        app.Skip(TimeSpan.FromHours(14));
        Assert.Equal((0, new DateTime(2027, 3, 18)), (app.Record.dayStreak, Due));

        // The hour reaches 18 March and counts one; the day after it reaches 19 March and counts
        // two.
        app.Skip(TimeSpan.FromHours(1)).Skip(TimeSpan.FromDays(1)).Run(0.1);
        Assert.Equal(
            ["Today" + new DateTime(2027, 3, 19), "Next Claim" + new DateTime(2027, 3, 20), "RewardClaim2", "Day streak = 2"],
            app.ShownTexts("ReadOuts"));
        app.Restart().UntilHome().Tap("Quests").UntilText("2-day streak");

        // From 19 March this lands on the 21st, past the due 20th, so the count drops to 0 and the
        // 22nd is due.
        app.Skip(TimeSpan.FromDays(2));
        Assert.Equal((0, new DateTime(2027, 3, 22)), (app.Record.dayStreak, Due));
    }

    [Theory]
    [InlineData("no date")]
    [InlineData("3/3/2570 9:00:00")]
    public void AnUnusableDateArmsTheStreakAnewAndKeepsItsCount(string text)
    {
        (app.Record.timeChecker, app.Record.dayStreak) = (text, 7);

        app.Run(0.1);

        // The second text is a well-formed date but lies centuries ahead, and it is replaced just
        // like the one that cannot be parsed.
        Assert.Equal((7, new DateTime(2027, 3, 18)), (app.Record.dayStreak, Due));
    }
}
