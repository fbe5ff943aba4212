/*
 * Handles the account requests by reading the route, header or body and doing the database work in
 * transactions. The sign-in handlers go through OpenSessionAsync, which finds or creates an
 * account and opens a new session. Resuming, linking and unlinking go through InSessionAsync,
 * which needs an existing session and returns the same token. Both reply with Describe's result,
 * while sign-out and deletion reply with status 204.
 */
namespace Kolbi.Backend.Accounts;

internal sealed class AccountRoutes(Database database)
{
    private const int MaxNameLength = 64;

    private readonly LocalAccounts localAccounts = new(database);

    public async Task IssueProviderTokenAsync(HttpContext http)
    {
        var provider = Provider.Of(http);
        var body = await http.ReadJsonAsync();
        // Trimming comes before the empty check, so "   " is refused and " Anna " is stored and
        // sent back as "Anna".
        var name = body.Text("name", MaxNameLength).Trim();
        if (name.Length == 0)
            throw new Refusal("The name is empty.");

        var token = await localAccounts.IssueTokenAsync(provider, name, body.Text("password"), body.Flag("create"));
        await http.ReplyAsync(new { token, name });
    }

    public Task SignInAsGuestAsync(HttpContext http) => OpenSessionAsync(http, Account.Create);

    public async Task SignInWithProviderAsync(HttpContext http)
    {
        var (provider, token) = await ReadProviderTokenAsync(http);
        await OpenSessionAsync(http, db => Account.OfLocalAccount(db, provider, LocalAccounts.Verify(db, provider, token)));
    }

    /// <summary>
    /// The empty change leaves only the session check and the description of the account.
    /// </summary>
    public Task ResumeAsync(HttpContext http) => InSessionAsync(http, (_, _) => { });

    public async Task LinkAsync(HttpContext http)
    {
        // The body is read before the transaction starts, because the work inside it is
        // synchronous.
        var (provider, token) = await ReadProviderTokenAsync(http);
        await InSessionAsync(http, (db, account) => account.Link(provider, LocalAccounts.Verify(db, provider, token)));
    }

    public Task UnlinkAsync(HttpContext http) => InSessionAsync(http, (_, account) => account.Unlink(Provider.Of(http)));

    public async Task SignOutAsync(HttpContext http)
    {
        var session = Account.SessionTokenOf(http);
        // OfSession refuses an unknown token, so signing out twice with one token gives 1001 the
        // second time. The account's other sessions stay open.
        await database.TransactAsync(db => Account.OfSession(db, session).CloseSession(session));
        http.Response.StatusCode = StatusCodes.Status204NoContent;
    }

    public async Task DeleteAsync(HttpContext http)
    {
        await database.TransactAsync(db => Account.OfSession(db, Account.SessionTokenOf(http)).Delete());
        await database.ForgetDeletedAsync();
        http.Response.StatusCode = StatusCodes.Status204NoContent;
    }

    private static async Task<(string Provider, string Token)> ReadProviderTokenAsync(HttpContext http) =>
        (Provider.Of(http), (await http.ReadJsonAsync()).Text("token"));

    private static object Describe(Account account, string sessionToken) =>
        new { playerId = account.Id, sessionToken, identities = account.Identities() };

    private async Task OpenSessionAsync(HttpContext http, Func<Transaction, Account> find) =>
        await http.ReplyAsync(await database.TransactAsync(db =>
        {
            var account = find(db);
            return Describe(account, account.OpenSession());
        }));

    private async Task InSessionAsync(HttpContext http, Action<Transaction, Account> change) =>
        await http.ReplyAsync(await database.TransactAsync(db =>
        {
            var session = Account.SessionTokenOf(http);
            var account = Account.OfSession(db, session);
            // The session has been checked by now, so a bad session is reported ahead of anything
            // the change refuses. Describe runs afterwards and therefore lists a link just made or
            // leaves out one just removed.
            change(db, account);
            return Describe(account, session);
        }));
}
