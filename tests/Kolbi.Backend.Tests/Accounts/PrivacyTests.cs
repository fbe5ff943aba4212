/*
 * Searches the backend's log and stored files for things that must not be there. LiveALittleAsync
 * first gives a player a full history: sign-in, saved file, chat, report, item and purchase. One
 * test then provokes errors with secrets in them and reads the log; the other deletes the account
 * and looks for leftovers. The planted texts start with "secret-", so that one search finds any of
 * them.
 */
using System.Net;
using System.Text;

namespace Kolbi.Backend.Tests.Accounts;

public class PrivacyTests : BackendTest
{
    private const string Password = "secret-password";
    private const string Record = "secret-journal-entry";
    private const string Report = "secret-report";
    private const string Name = "secret-name";
    private const string Chat = "secret-chat-line";
    private const string Pack = "com.zqv.kolbi.heart5";

    private HttpClient Http => Backend.Http;

    [Fact]
    public async Task NoSecretIsLoggedAndNoCredentialIsStoredInTheClear()
    {
        var (player, session, providerToken, purchaseToken) = await LiveALittleAsync();
        // The four calls that follow are meant to fail, each with a secret in another place:
        // beside a product id of the wrong type, as the action's name, in broken JSON, and in the
        // query of an unknown route.
        await player.SendAsync("addCurrency", new { productId = 5, purchaseToken });
        await player.SendAsync(Record);
        await Http.PutV1Async("editName", V1Wire.Zip(Encoding.UTF8.GetBytes($"{{\"name\": {Name}")));
        await Http.CallAsync($"GET /nowhere?token={session}");

        string[] credentials = [Password, session, providerToken, purchaseToken];
        // Proves that refusals do reach the log; an empty log would pass the next check without
        // testing anything.
        Assert.Contains("Refused addCurrency", Backend.Log.Text);
        Assert.All([.. credentials, player.Id, "secret-"], secret => Assert.DoesNotContain(secret, Backend.Log.Text));
        // Only credentials are looked for in the files, since the journal entry itself is stored
        // readably.
        Assert.All(credentials, secret => Assert.DoesNotContain(secret, Backend.RawFiles()));
    }

    /// <summary>
    /// The account can be deleted directly or after deleteUser, and both ways must end with the
    /// same clean disk.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task DeletionLeavesNoTraceOnTheDiskAndSparesOtherPlayers(bool deleteUserFirst)
    {
        var (player, session, _, purchaseToken) = await LiveALittleAsync();
        // Shows that the search finds the entry before deletion, so its absence later means
        // something.
        Assert.Contains(Record, Backend.RawFiles());

        if (deleteUserFirst)
        {
            Assert.Equal("pass", await player.SendAsync("deleteUser"));
            // The saved file is already gone, but the session still works, as the account's
            // deletion below needs it.
            Assert.Equal(7007, (await Http.CallAsync("GET /files/SaveData", session: session)).Code);
        }

        Assert.Equal(HttpStatusCode.NoContent, (await Http.CallAsync("DELETE /auth/account", session: session)).Status);

        Assert.All([player.Id, "secret-"], trace => Assert.DoesNotContain(trace, Backend.RawFiles()));
        Assert.Equal(1001, (await Http.CallAsync("GET /auth/session", session: session)).Code);
        // The purchase stays spent after its buyer is deleted: another player who sends the same
        // token gets nothing.
        Assert.Equal("fail", await Mali.SendAsync("addCurrency", new { productId = Pack, purchaseToken }));
        Assert.Equal(Balances.New, await Mali.BalancesAsync());
    }

    private async Task<(TestPlayer Player, string Session, string ProviderToken, string PurchaseToken)> LiveALittleAsync()
    {
        var token = await Http.ProviderTokenAsync("google", Name, Password);
        var signedIn = await Http.CallAsync("POST /auth/sign-in/google", new { token });
        var player = await Backend.NewPlayerAsync(signedIn["playerId"]);
        var purchaseToken = await Http.PurchaseTokenAsync(Pack);

        await Http.CallAsync("PUT /files/SaveData", Encoding.UTF8.GetBytes(Record), signedIn["sessionToken"]);
        await player.SendAsync("editName", new { name = Name });
        await player.SendAsync("chatOpt", new { text = Chat, language = "English" });
        await player.SendAsync("reportAPI", new { contentType = "Chat", reportType = "1", description = Report, timestamp = "" });
        await player.SendAsync("saveStatistic", new { type = "Mood", value = "50" });
        await player.SendAsync("addItem", new { ItemID = "0", amount = "1" });
        await player.SendAsync("addCurrency", new { productId = Pack, purchaseToken });
        await player.SendAsync("checkInvite");
        // The report must have been stored, or its absence after deletion would prove nothing.
        Assert.Contains(Report, Backend.Rows());
        return (player, signedIn["sessionToken"], token, purchaseToken);
    }
}
