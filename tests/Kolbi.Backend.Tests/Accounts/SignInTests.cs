/*
 * Checks over HTTP how guests, linked providers and local provider accounts lead to a player.
 * Signing in with a provider takes two steps: name and password are exchanged for a provider
 * token, and that token then opens or links a player and yields a session token. The tests compare
 * player ids to see whether the same player came back, and error codes to see which rule refused a
 * call.
 */
using System.Net;

namespace Kolbi.Backend.Tests.Accounts;

public class SignInTests : BackendTest
{
    private const string Password = "correct horse";

    private HttpClient Http => Backend.Http;

    [Fact]
    public async Task AGuestResumesAfterARestartUntilSignedOut()
    {
        var (id, session) = await Http.GuestAsync();
        // The session must survive this, so it cannot live in the server's memory alone.
        await Backend.RestartAsync();

        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, (await Http.CallAsync("GET /auth/session", session: session))["playerId"]);
        // The player's id is no session token and opens nothing.
        Assert.Equal(1001, (await Http.CallAsync("GET /auth/session", session: id)).Code);

        await Http.CallAsync("DELETE /auth/session", session: session);
        Assert.Equal(1001, (await Http.CallAsync("GET /auth/session", session: session)).Code);
    }

    [Fact]
    public async Task ALinkedProviderLeadsBackToTheGuestUntilItIsUnlinked()
    {
        var (id, session) = await Http.GuestAsync();
        var token = await Http.ProviderTokenAsync("google", "Mali", Password);

        var linked = await Http.CallAsync("POST /auth/links/google", new { token }, session);
        Assert.Equal(["google"], linked.Json["identities"]!.AsObject().Select(identity => identity.Key));

        // Spaces around the name and its capitals do not count, so this is the account linked
        // above.
        token = await Http.ProviderTokenAsync("google", " mali ", Password);
        Assert.Equal(id, (await Http.CallAsync("POST /auth/sign-in/google", new { token }))["playerId"]);

        Assert.Empty((await Http.CallAsync("DELETE /auth/links/google", session: session)).Json["identities"]!.AsObject());
        // A second unlinking finds nothing to remove and is an error, not a silent success.
        Assert.Equal(1005, (await Http.CallAsync("DELETE /auth/links/google", session: session)).Code);
        // The same token still signs in, but with the link gone it leads to a different player.
        Assert.NotEqual(id, (await Http.CallAsync("POST /auth/sign-in/google", new { token }))["playerId"]);
    }

    [Fact]
    public async Task LinkingRefusesAnotherPlayersAccountAndASecondOneOfAProvider()
    {
        var token = await Http.ProviderTokenAsync("apple", "mali", Password);
        var owner = (await Http.CallAsync("POST /auth/sign-in/apple", new { token }))["sessionToken"];
        var second = await Http.ProviderTokenAsync("apple", "niran", Password);
        var (_, guest) = await Http.GuestAsync();

        // The account already belongs to the owner, so a guest cannot take it over.
        Assert.Equal(1003, (await Http.CallAsync("POST /auth/links/apple", new { token }, guest)).Code);
        Assert.Equal(1004, (await Http.CallAsync("POST /auth/links/apple", new { token = second }, owner)).Code);
        // Linking the account that the owner already has is accepted, so the call can be repeated.
        Assert.Equal(HttpStatusCode.OK, (await Http.CallAsync("POST /auth/links/apple", new { token }, owner)).Status);
    }

    [Fact]
    public async Task ALocalAccountOpensOnlyToItsPassword()
    {
        await Http.ProviderTokenAsync("google", "mali", Password);

        async Task<int> Refused(string provider, string name, string password, bool create) =>
            (await Http.CallAsync($"POST /providers/{provider}/token", new { name, password, create })).Code;

        // The create flag does not get past an existing account: the name is taken, so the
        // password must match.
        Assert.Equal(1007, await Refused("google", "mali", "another password", create: true));
        // Accounts belong to one provider. "mali" exists for google only, and without create an
        // unknown name is refused.
        Assert.Equal(1006, await Refused("facebook", "mali", Password, create: false));
        Assert.Equal(1008, await Refused("google", "niran", "short", create: true));
        Assert.Equal(404, await Refused("nobody", "mali", Password, create: true));
    }

    [Fact]
    public async Task AProviderTokenIsGoodForItsProviderAndForAnHour()
    {
        var token = await Http.ProviderTokenAsync("facebook", "mali", Password);
        // A fresh token is refused at once by a provider other than its own.
        Assert.Equal(1002, (await Http.CallAsync("POST /auth/sign-in/google", new { token })).Code);

        // Exactly one hour is already too late, so the limit itself is outside the token's life.
        Backend.Clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(1002, (await Http.CallAsync("POST /auth/sign-in/facebook", new { token })).Code);
    }
}
