namespace Kolbi.Backend.Statistics;

/// <summary>A player's reported moods, from 0 (bad) to 100 (good).</summary>
internal readonly struct MoodLog(Player player)
{
    public const int Best = 100;
    private const double Neutral = 50;

    public void Add(int value) => player.Db.Execute(
        "INSERT INTO moods (player_id, day, value) VALUES (@Id, @Day, @value)", new { player.Id, player.Db.Day, value });

    /// <summary>The app names the old value and not the entry, so the latest entry with that value is the one changed.</summary>
    public bool TryEdit(int from, int to) => player.Db.Execute(
        "UPDATE moods SET value = @to WHERE id = (SELECT max(id) FROM moods WHERE player_id = @Id AND value = @from)",
        new { player.Id, from, to }) == 1;

    /// <summary>The mean of the latest day that has an entry.</summary>
    public double Current() => player.Db.Scalar<double?>(
        "SELECT avg(value) FROM moods WHERE player_id = @Id AND day = (SELECT max(day) FROM moods WHERE player_id = @Id)",
        new { player.Id }) ?? Neutral;

    /// <summary>Percentages of all entries, by the thirds of the scale.</summary>
    public (double Good, double Middling, double Bad) Shares()
    {
        var (all, good, bad) = player.Db.Row<(int, int, int)>(
            """
            SELECT count(*), count(*) FILTER (WHERE value > 66), count(*) FILTER (WHERE value < 34)
            FROM moods WHERE player_id = @Id
            """,
            new { player.Id });
        return all == 0 ? (0, 0, 0) : (100.0 * good / all, 100.0 * (all - good - bad) / all, 100.0 * bad / all);
    }
}
