namespace Kolbi.Backend.Storage;

/// <summary>
/// A feature's tables, as the SQL steps that build them. A released step is never edited: a change is a new step at the end.
/// Rows of a player reference <c>players(id) ON DELETE CASCADE</c>, so that deleting the player leaves nothing behind.
/// </summary>
internal sealed class Schema(string feature, params string[] steps)
{
    public void Migrate(Transaction db)
    {
        db.Execute("CREATE TABLE IF NOT EXISTS schema_versions (feature TEXT PRIMARY KEY, version INTEGER NOT NULL) STRICT");
        var version = db.Scalar<int>("SELECT version FROM schema_versions WHERE feature = @feature", new { feature });
        if (version > steps.Length)
            throw new InvalidOperationException($"The tables of \"{feature}\" were written by a newer version of Kolbi.");
        if (version == steps.Length)
            return;

        foreach (var step in steps.Skip(version))
            db.Execute(step);

        db.Execute("INSERT OR REPLACE INTO schema_versions VALUES (@feature, @version)", new { feature, version = steps.Length });
    }
}
