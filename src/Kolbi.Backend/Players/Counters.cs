namespace Kolbi.Backend.Players;

/// <summary>A player's named counts for one day or for good: what was done, how often, and what was already claimed.</summary>
internal readonly struct Counters(Transaction db, string playerId, string day)
{
    private const string Row = "player_id = @playerId AND name = @name AND day = @day";

    public int Count(string name) => db.Scalar<int>($"SELECT count FROM counters WHERE {Row}", new { playerId, name, day });

    public bool Has(string name) => Count(name) > 0;

    public void Add(string name, int amount = 1) => db.Execute(
        """
        INSERT INTO counters VALUES (@playerId, @name, @day, @amount)
        ON CONFLICT DO UPDATE SET count = min(count + @amount, 2000000000)
        """,
        new { playerId, name, day, amount });

    /// <summary>Counts one more unless the limit is reached: the test behind every "only once".</summary>
    public bool TryTake(string name, int limit = 1)
    {
        if (Count(name) >= limit)
            return false;

        Add(name);
        return true;
    }

    public void Clear(string name) => db.Execute($"DELETE FROM counters WHERE {Row}", new { playerId, name, day });
}
