namespace Kolbi.Backend.Accounts;

/// <summary>A sign-in account inside one transaction. Its id is the player id of the "/v1/" requests.</summary>
internal sealed class Account(Transaction db, string id)
{
    private const string Bearer = "Bearer ";

    public string Id => id;

    public static Account Create(Transaction db)
    {
        var id = Secrets.NewId();
        db.Execute("INSERT INTO accounts VALUES (@id)", new { id });
        return new Account(db, id);
    }

    public static string SessionTokenOf(HttpContext http) =>
        http.Request.Headers.Authorization.ToString() is var header && header.StartsWith(Bearer, StringComparison.Ordinal)
            ? header[Bearer.Length..]
            : throw AccountRefusals.BadSession();

    /// <summary>The only way to an existing account: no route takes an account's id from the client.</summary>
    public static Account OfSession(Transaction db, string token)
    {
        var id = db.Scalar<string>("SELECT account_id FROM sessions WHERE hash = @hash", new { hash = Secrets.HashToken(token) });
        return new Account(db, id ?? throw AccountRefusals.BadSession());
    }

    /// <summary>The account that a local account is linked to, or a new one on its first sign-in.</summary>
    public static Account OfLocalAccount(Transaction db, string provider, string localId)
    {
        if (OwnerOf(db, localId) is { } owner)
            return new Account(db, owner);

        var account = Create(db);
        account.Link(provider, localId);
        return account;
    }

    public string OpenSession()
    {
        var token = Secrets.NewToken();
        db.Execute("INSERT INTO sessions VALUES (@hash, @id)", new { hash = Secrets.HashToken(token), id });
        return token;
    }

    public void CloseSession(string token) =>
        db.Execute("DELETE FROM sessions WHERE hash = @hash", new { hash = Secrets.HashToken(token) });

    /// <summary>The id of the linked local account, by provider.</summary>
    public Dictionary<string, string> Identities() =>
        db.Rows<(string Provider, string Id)>("SELECT provider, id FROM local_accounts WHERE account_id = @id", new { id })
            .ToDictionary(row => row.Provider, row => row.Id);

    public void Link(string provider, string localId)
    {
        var owner = OwnerOf(db, localId);
        if (owner == id)
            return;
        if (owner is not null)
            throw AccountRefusals.AlreadyLinked();
        if (Identities().ContainsKey(provider))
            throw AccountRefusals.ProviderInUse();

        db.Execute("UPDATE local_accounts SET account_id = @id WHERE id = @localId", new { id, localId });
    }

    public void Unlink(string provider)
    {
        const string Sql = "UPDATE local_accounts SET account_id = NULL WHERE account_id = @id AND provider = @provider";
        if (db.Execute(Sql, new { id, provider }) == 0)
            throw AccountRefusals.NotLinked();
    }

    /// <summary>Sessions, linked local accounts, cloud files and all that hangs on the player follow by cascade.</summary>
    public void Delete() => db.Execute("DELETE FROM players WHERE id = @id; DELETE FROM accounts WHERE id = @id", new { id });

    private static string? OwnerOf(Transaction db, string localId) =>
        db.Scalar<string>("SELECT account_id FROM local_accounts WHERE id = @localId", new { localId });
}
