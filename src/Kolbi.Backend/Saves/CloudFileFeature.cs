/*
 * Loads and saves files over HTTP, one per account and key. Both routes take the session token and
 * the key from the request, then resolve the session to an account inside the transaction that
 * touches the table. DeleteAll serves the deletion of a player and runs in its caller's
 * transaction.
 */
using Kolbi.Backend.Accounts;

namespace Kolbi.Backend.Saves;

/// <summary>Each account's files by key. The session decides whose they are, so another player's cannot even be named.</summary>
internal sealed class CloudFileFeature : IFeature
{
    private const int NoSuchFile = 7007;
    private const int InvalidKey = 7002;
    private const int MaxKeyLength = 64;
    /// <summary>The app packs its record, but a plain one of 50,000 tasks still fits, within the limit of a request.</summary>
    internal const int MaxFileBytes = 30 * 1024 * 1024;

    /// <summary>
    /// The primary key over account and key is what lets the INSERT OR REPLACE in SaveAsync
    /// overwrite an earlier file.
    /// </summary>
    public Schema Schema => new("cloud files", """
        CREATE TABLE cloud_files (
            account_id TEXT NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            key        TEXT NOT NULL,
            content    BLOB NOT NULL,
            PRIMARY KEY (account_id, key)
        ) STRICT;
        """);

    /// <summary>
    /// The player's id is compared with account_id, so this relies on a player and the account
    /// having the same id.
    /// </summary>
    public static void DeleteAll(Transaction db, string playerId) =>
        db.Execute("DELETE FROM cloud_files WHERE account_id = @playerId", new { playerId });

    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        var database = routes.ServiceProvider.GetRequiredService<Database>();
        routes.MapGet("/files/{key}", http => LoadAsync(http, database));
        routes.MapPut("/files/{key}", http => SaveAsync(http, database));
    }

    private static async Task LoadAsync(HttpContext http, Database database)
    {
        var (session, key) = (Account.SessionTokenOf(http), KeyOf(http));
        // The content column is NOT NULL, so a null result is taken to mean that there is no such
        // file.
        var content = await database.TransactAsync(db => db.Scalar<byte[]>(
            "SELECT content FROM cloud_files WHERE account_id = @Id AND key = @key",
            new { Account.OfSession(db, session).Id, key }));
        await http.ReplyAsync(
            content ?? throw new Refusal("The player has no file under this key.", StatusCodes.Status404NotFound, NoSuchFile),
            "application/octet-stream");
    }

    private static async Task SaveAsync(HttpContext http, Database database)
    {
        var (session, key) = (Account.SessionTokenOf(http), KeyOf(http));
        // The upload is read before the transaction opens, so a slow client does not hold one
        // open.
        var content = await http.Request.Body.ReadAllAsync(MaxFileBytes, http.RequestAborted);
        await database.TransactAsync(db => db.Execute(
            "INSERT OR REPLACE INTO cloud_files VALUES (@Id, @key, @content)",
            new { Account.OfSession(db, session).Id, key, content }));
        http.Response.StatusCode = StatusCodes.Status204NoContent;
    }

    private static string KeyOf(HttpContext http)
    {
        var key = http.RouteValue("key");
        // "save_1.dat" passes; a key with a space, a slash or an accented letter is refused, as is
        // one of 65 characters.
        return key.Length <= MaxKeyLength && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.')
            ? key
            : throw new Refusal("The key is not valid.", code: InvalidKey);
    }
}
