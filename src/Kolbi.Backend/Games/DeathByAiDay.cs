namespace Kolbi.Backend.Games;

/// <summary>The rounds and the scenario of a player's day in the death-by-AI game.</summary>
internal readonly struct DeathByAiDay(Player player)
{
    private const string Played = "deathByAi.played";
    private const string Tickets = "deathByAi.tickets";
    private const string TicketsUsed = "deathByAi.ticketsUsed";
    private const string Given = "deathByAi.scenario";

    /// <summary>The one the player was last given, and so has read, even if midnight has passed since.</summary>
    public int Scenario => player.Lifetime.Count(Given) is > 0 and var given && given <= Rule.Scenarios ? given : TodaysScenario;

    /// <summary>Today's free rounds plus the tickets in hand, which were paid for and so outlast the day.</summary>
    public int RoundsLeft =>
        Math.Max(0, Rule.RoundsPerDay - player.Today.Count(Played))
        + player.Lifetime.Count(Tickets) - player.Lifetime.Count(TicketsUsed);

    private Rules.DeathByAiRule Rule => player.Rules.DeathByAi;

    /// <summary>Counted from 1; the same for every player.</summary>
    private int TodaysScenario => player.Db.Today.DayNumber % Rule.Scenarios + 1;

    public int GiveTodaysScenario()
    {
        if (player.Lifetime.Count(Given) != TodaysScenario)
        {
            player.Lifetime.Clear(Given);
            player.Lifetime.Add(Given, TodaysScenario);
        }

        return TodaysScenario;
    }

    public bool TryBuyTicket()
    {
        if (!player.TrySpend(hearts: Rule.TicketHeartPrice))
            return false;

        player.Lifetime.Add(Tickets);
        return true;
    }

    /// <summary>Uses up a round and grants its points; false when none was left.</summary>
    public bool TryFinishRound(bool survived)
    {
        var wasFree = player.Today.TryTake(Played, Rule.RoundsPerDay);
        if (!wasFree && !player.Lifetime.TryTake(TicketsUsed, limit: player.Lifetime.Count(Tickets)))
            return false;

        player.Grant(survived ? Rule.Survived : Rule.Died);
        return true;
    }
}
