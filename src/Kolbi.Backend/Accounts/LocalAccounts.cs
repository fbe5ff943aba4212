/*
 * Checks names and passwords of local accounts and issues tokens that Verify later turns back into
 * an account's id. IssueTokenAsync does its slow password hashing between two transactions, so
 * what the first one found may have changed by the second. Only a token's hash is stored; the
 * token itself exists just in the return value.
 */
namespace Kolbi.Backend.Accounts;

/// <summary>The providers' side of a sign-in: a name and password go in, a short-lived token comes out.</summary>
internal sealed class LocalAccounts(Database database)
{
    private const int MinPasswordLength = 8;
    private static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(1);

    /// <returns>The local account that a provider's token was issued to.</returns>
    public static string Verify(Transaction db, string provider, string token) => db.Scalar<string>(
        """
        SELECT account.id FROM provider_tokens JOIN local_accounts account ON account.id = local_id
        WHERE hash = @hash AND provider = @provider AND expires_at > @now
        """,
        new { hash = Secrets.HashToken(token), provider, now = db.Now.ToUnixTimeSeconds() })
        ?? throw AccountRefusals.BadProviderToken();

    /// <summary>
    /// An existing name with createIfMissing set is an ordinary sign-in and needs the right
    /// password. The method calls itself at most once, since the second call passes false.
    /// </summary>
    public async Task<string> IssueTokenAsync(string provider, string name, string password, bool createIfMissing)
    {
        var (id, stored) = await database.TransactAsync(db => Find(db, provider, name));
        if (id is null)
        {
            if (!createIfMissing)
                throw AccountRefusals.UnknownName();
            if (password.Length < MinPasswordLength)
                throw AccountRefusals.WeakPassword();

            var hash = Secrets.HashPassword(password);
            if (await database.TransactAsync(db => TryCreate(db, provider, name, hash)) is { } token)
                return token;

            // Another request took the name meanwhile, so this one has become a sign-in.
            return await IssueTokenAsync(provider, name, password, createIfMissing: false);
        }

        if (!Secrets.PasswordMatches(password, stored))
            throw AccountRefusals.WrongPassword();

        // The account may have been deleted, and its name taken again, while the password was
        // being checked. Comparing ids keeps a password that matched the old row from yielding a
        // token for the new one.
        return await database.TransactAsync(db =>
            Find(db, provider, name).Id == id ? Issue(db, id) : throw AccountRefusals.UnknownName());
    }

    private static (string? Id, byte[] Password) Find(Transaction db, string provider, string name) => db.Row<(string?, byte[])>(
        "SELECT id, password FROM local_accounts WHERE provider = @provider AND name = @name", new { provider, name });

    private static string? TryCreate(Transaction db, string provider, string name, byte[] password)
    {
        var id = Secrets.NewId();
        // A name that is already taken makes this insert nothing and return 0 instead of failing;
        // the null result then tells the caller to sign in.
        var created = db.Execute(
            "INSERT OR IGNORE INTO local_accounts (id, provider, name, password) VALUES (@id, @provider, @name, @password)",
            new { id, provider, name, password });
        return created == 1 ? Issue(db, id) : null;
    }

    private static string Issue(Transaction db, string id)
    {
        var token = Secrets.NewToken();
        // Expired rows are cleared whenever a token is issued. The bound matches Verify's: a token
        // issued at second 1000 expires at 4600, works at 4599 and is refused at 4600.
        db.Execute("DELETE FROM provider_tokens WHERE expires_at <= @now", new { now = db.Now.ToUnixTimeSeconds() });
        db.Execute(
            "INSERT INTO provider_tokens VALUES (@hash, @id, @expiry)",
            new { hash = Secrets.HashToken(token), id, expiry = (db.Now + TokenLifetime).ToUnixTimeSeconds() });
        return token;
    }
}
