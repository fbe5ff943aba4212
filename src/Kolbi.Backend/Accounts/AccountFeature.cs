/*
 * Declares the tables behind sign-in and binds the account routes to their handlers.
 */
namespace Kolbi.Backend.Accounts;

internal sealed class AccountFeature : IFeature
{
    /// <summary>
    /// Names compare without regard to ASCII case, so "Anna" and "anna" collide within one
    /// provider. SQLite treats nulls as distinct, so UNIQUE (account_id, provider) limits an
    /// account to one local account per provider yet allows many unlinked ones. Some inserts name
    /// no columns and depend on the column order here.
    /// </summary>
    public Schema Schema => new("accounts", """
        CREATE TABLE accounts (id TEXT PRIMARY KEY) STRICT;
        CREATE TABLE sessions (
            hash       BLOB PRIMARY KEY,
            account_id TEXT NOT NULL REFERENCES accounts(id) ON DELETE CASCADE
        ) STRICT;
        CREATE TABLE local_accounts (
            id         TEXT PRIMARY KEY,
            provider   TEXT NOT NULL,
            name       TEXT NOT NULL COLLATE NOCASE,
            password   BLOB NOT NULL,
            account_id TEXT REFERENCES accounts(id) ON DELETE CASCADE,
            UNIQUE (provider, name),
            UNIQUE (account_id, provider)
        ) STRICT;
        CREATE TABLE provider_tokens (
            hash       BLOB PRIMARY KEY,
            local_id   TEXT NOT NULL REFERENCES local_accounts(id) ON DELETE CASCADE,
            expires_at INTEGER NOT NULL
        ) STRICT;
        """);

    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        // One instance serves all requests, so it must not hold anything that belongs to a single
        // request.
        var accounts = new AccountRoutes(routes.ServiceProvider.GetRequiredService<Database>());
        routes.MapPost("/providers/{provider}/token", accounts.IssueProviderTokenAsync);
        routes.MapPost("/auth/guest", accounts.SignInAsGuestAsync);
        routes.MapPost("/auth/sign-in/{provider}", accounts.SignInWithProviderAsync);
        routes.MapGet("/auth/session", accounts.ResumeAsync);
        routes.MapDelete("/auth/session", accounts.SignOutAsync);
        routes.MapPost("/auth/links/{provider}", accounts.LinkAsync);
        routes.MapDelete("/auth/links/{provider}", accounts.UnlinkAsync);
        routes.MapDelete("/auth/account", accounts.DeleteAsync);
    }
}
