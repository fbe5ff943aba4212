/*
 * Plays the two daily games, rock paper scissors through the API and Death by AI through
 * DeathByAiDay, and checks how often a day allows each and what they pay. Races send the same
 * request many times at once, so a limit that is checked but not held would show up as extra
 * passes or points.
 */
using Kolbi.Backend.Games;

namespace Kolbi.Backend.Tests.Games;

public class MiniGameTests : BackendTest
{
    [Fact]
    public async Task RockPaperScissorsIsPlayedOnceADayAndOnceMoreForAShare()
    {
        Assert.Single(await Mali.RaceAsync("yingchub", new { result = "0" }), "pass");
        Assert.Equal("""{"RPS":"15:00","dBACheck":{"CanPlay":2,"GameId":3}}""", await Mali.SendAsync("checkYingchub"));
        Assert.Equal("true", await Mali.SendAsync("checkShare"));

        Assert.Single(await Mali.RaceAsync("shareYingchub"), "pass");
        Assert.Equal("true", await GameStateAsync());
        Assert.Single(await Mali.RaceAsync("yingchub", new { result = "1" }), "pass");
        Assert.Equal("false", await Mali.SendAsync("checkShare"));
        Assert.Equal(Balances.New with { Tokens = 50_100, Points = 35 }, await Mali.BalancesAsync());

        // The 15 hours left until the next day are used up but for one second. The countdown shows
        // hours and minutes rounded up, so that second still reads 00:01.
        Backend.Clock.Advance(TimeSpan.FromHours(15) - TimeSpan.FromSeconds(1));
        Assert.Equal("00:01", await GameStateAsync());
        Backend.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("""{"RPS":"true","dBACheck":{"CanPlay":2,"GameId":4}}""", await Mali.SendAsync("checkYingchub"));
    }

    [Fact]
    public async Task TicketsCostAHeartOutlastTheDayAndAreUsedAfterTheFreeRounds()
    {
        // Ten hearts buy ten tickets and the other requests are refused. Three rounds use the 2
        // free ones and 1 ticket; the next day offers 2 + 9 = 11. All 14 rounds pay 50 points
        // each.
        Assert.Equal(10, (await Mali.RaceAsync("addDBaRound")).Count(reply => reply == "true"));
        Assert.Equal(3, await PlayRoundsAsync(3));

        NextDay();
        Assert.Equal(11, (int)(await Mali.JsonAsync("checkYingchub"))["dBACheck"]!["CanPlay"]!);
        Assert.Equal(11, await PlayRoundsAsync(20));
        Assert.Equal(Balances.New with { Hearts = 0, Points = 14 * 50 }, await Mali.BalancesAsync());
    }

    private async Task<string?> GameStateAsync() => (string?)(await Mali.JsonAsync("checkYingchub"))["RPS"];

    /// <summary>
    /// A new DeathByAiDay is made for every attempt, so the count of rounds has to live in the
    /// player and not in that object.
    /// </summary>
    private Task<int> PlayRoundsAsync(int attempts) => Backend.WithPlayerAsync(
        Mali.Id, player => Enumerable.Range(0, attempts).Count(_ => new DeathByAiDay(player).TryFinishRound(survived: true)));
}
