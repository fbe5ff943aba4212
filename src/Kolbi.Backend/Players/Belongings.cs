namespace Kolbi.Backend.Players;

/// <summary>The catalogue ids of one kind that a player owns.</summary>
internal readonly struct Belongings(Transaction db, string playerId, string kind)
{
    /// <summary>In ascending order.</summary>
    public List<int> Ids() => db.Rows<int>(
        "SELECT item_id FROM belongings WHERE player_id = @playerId AND kind = @kind ORDER BY item_id", new { playerId, kind });

    public void Add(IEnumerable<int> ids)
    {
        foreach (var id in ids)
            db.Execute("INSERT OR IGNORE INTO belongings VALUES (@playerId, @kind, @id)", new { playerId, kind, id });
    }
}
