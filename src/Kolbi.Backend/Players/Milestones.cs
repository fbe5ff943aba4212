namespace Kolbi.Backend.Players;

/// <summary>
/// Names of the <see cref="Player.Lifetime"/> counters that "events.json" can make a reward depend on.
/// The stories count them; the named grants read them.
/// </summary>
internal static class Milestones
{
    /// <summary>Every paid turn. A reset does not clear it.</summary>
    public const string AdventureTurns = "adventure.turns";

    public const string AdventuresFinished = "adventure.finished";

    /// <summary>Each one entitles the player to one "DatingReward".</summary>
    public const string DatesFinished = "dating.finished";
}
