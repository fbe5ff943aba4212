/*
 * Holds the schema of the player tables and opens transactions on a player's behalf. WithAsync
 * finds the player and runs the given work in one transaction, while RegisterAsync inserts the row
 * and loads it through the same Find to grant the starting reward.
 */
namespace Kolbi.Backend.Players;

internal sealed class PlayerStore(Database database, Catalogue catalogue)
{
    public const int MaxIdLength = 128;

    /// <summary>
    /// Counters and belongings cascade from the player's row, so a new table with player data needs
    /// the same reference or its own delete.
    /// </summary>
    public static readonly Schema Schema = new("players", """
        CREATE TABLE players (
            id           TEXT PRIMARY KEY,
            name         TEXT NOT NULL DEFAULT '',
            tokens       INTEGER NOT NULL DEFAULT 0 CHECK (tokens >= 0),
            hearts       INTEGER NOT NULL DEFAULT 0 CHECK (hearts >= 0),
            call_seconds INTEGER NOT NULL DEFAULT 0 CHECK (call_seconds >= 0),
            points       INTEGER NOT NULL DEFAULT 0 CHECK (points >= 0),
            topped_up_on TEXT NOT NULL
        ) STRICT;
        CREATE TABLE counters (
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            name      TEXT NOT NULL,
            day       TEXT NOT NULL,
            count     INTEGER NOT NULL,
            PRIMARY KEY (player_id, name, day)
        ) STRICT, WITHOUT ROWID;
        CREATE TABLE belongings (
            player_id TEXT NOT NULL REFERENCES players(id) ON DELETE CASCADE,
            kind      TEXT NOT NULL,
            item_id   INTEGER NOT NULL,
            PRIMARY KEY (player_id, kind, item_id)
        ) STRICT, WITHOUT ROWID;
        """);

    /// <summary>One transaction as a player; an unknown id is refused.</summary>
    public Task<T> WithAsync<T>(string id, Func<Player, T> work) => database.TransactAsync(db =>
        work(Find(db, id) ?? throw new Refusal("No player has this id.", StatusCodes.Status404NotFound)));

    public Player? Find(Transaction db, string id) => Player.Load(db, catalogue.Rules, id);

    /// <returns>False when the id is taken.</returns>
    public Task<bool> RegisterAsync(string id) => database.TransactAsync(db =>
    {
        // A taken id inserts no row, so registering twice does not grant the starting reward
        // twice. Setting topped_up_on to today keeps the load below from topping up as well.
        if (db.Execute("INSERT OR IGNORE INTO players (id, topped_up_on) VALUES (@id, @Day)", new { id, db.Day }) == 0)
            return false;

        Find(db, id)!.Grant(catalogue.Rules.NewPlayer);
        return true;
    });
}
