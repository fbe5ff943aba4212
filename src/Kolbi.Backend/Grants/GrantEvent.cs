namespace Kolbi.Backend.Grants;

/// <summary>An entry of "events.json": a reward that the app may ask for by name.</summary>
/// <param name="Milestone">One of the <see cref="Milestones"/>, which must have reached <paramref name="Goal"/>.</param>
/// <param name="Opens">The first day on which it is granted.</param>
/// <param name="Closes">The last day on which it is granted.</param>
internal sealed record GrantEvent(
    string Id,
    Reward Reward,
    GrantEvent.Frequency OncePer = GrantEvent.Frequency.Player,
    string? Milestone = null,
    int Goal = 1,
    DateOnly? Opens = null,
    DateOnly? Closes = null)
{
    public enum Frequency
    {
        Player,
        Day,

        /// <summary>Once for every time the milestone was counted.</summary>
        Milestone,
    }

    /// <summary>The app appends a date to the names of repeating events. It is ignored: our clock and counts decide.</summary>
    public bool IsNamed(string name) => OncePer == Frequency.Player ? name == Id : name.StartsWith(Id, StringComparison.Ordinal);

    public bool TryTake(Player player)
    {
        var reached = Milestone is null ? Goal : player.Lifetime.Count(Milestone);
        if (reached < Goal || player.Db.Today < Opens || player.Db.Today > Closes)
            return false;

        var counters = OncePer == Frequency.Day ? player.Today : player.Lifetime;
        return counters.TryTake($"event.{Id}", limit: OncePer == Frequency.Milestone ? reached : 1);
    }
}
