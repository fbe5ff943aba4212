/*
 * Answers the requests of the two daily mini-games. The limits and rewards live in
 * RockPaperScissorsDay and DeathByAiDay, which are made anew around the player for each request
 * and keep their state in that player's counters.
 */
using System.Globalization;

namespace Kolbi.Backend.Games;

internal sealed class MiniGameFeature : IFeature
{
    private const int Won = 0;
    private const int Lost = 1;

    public void MapRequests(RequestTable requests, IServiceProvider services)
    {
        requests.Map("checkYingchub", CheckDay);
        // Number caps the result at Lost, and TryFinishGame still refuses once the day's games are
        // used up.
        requests.Map("yingchub", (player, body) =>
            Reply.PassIf(new RockPaperScissorsDay(player).TryFinishGame(body.Number("result", max: Lost) == Won)));
        requests.Map("addDBaRound", player => Reply.TrueIf(new DeathByAiDay(player).TryBuyTicket()));
    }

    private static Reply CheckDay(Player player)
    {
        // The check also writes: GiveTodaysScenario records the scenario as the player's last
        // given one.
        var deathByAi = new DeathByAiDay(player);
        return Reply.Json(new
        {
            RPS = new RockPaperScissorsDay(player).IsOpen ? "true" : TimeUntilTomorrow(player.Db),
            dBACheck = new { CanPlay = deathByAi.RoundsLeft, GameId = deathByAi.GiveTodaysScenario() },
        });
    }

    // Hours and minutes, rounded up so that a closed game never reads "00:00".
    private static string TimeUntilTomorrow(Transaction db)
    {
        // With 20 seconds left this gives 1 and "00:01"; with 124.5 minutes left it gives 125 and
        // "02:05".
        var minutes = (int)Math.Ceiling(db.TimeUntil(db.Today.AddDays(1)).TotalMinutes);
        return string.Create(CultureInfo.InvariantCulture, $"{minutes / 60:00}:{minutes % 60:00}");
    }
}
