namespace Kolbi.Platform;

// The signed-in player's account: its links to providers, and its end.
public sealed partial class Authentication
{
    /// <summary>The linked account's id at that provider, as of the last reply; null when there is no link.</summary>
    public string? LinkedId(Provider provider) => identities.GetValueOrDefault(provider.WireName());

    /// <summary>Brings <see cref="LinkedId"/> up to date.</summary>
    public Task GetPlayerInfoAsync() => UpdateLinksAsync(HttpMethod.Get, "/auth/session");

    /// <summary>Fails with <see cref="ServiceError.AlreadyLinked"/> when that account belongs to another player.</summary>
    public Task LinkAsync(Provider provider, string token) =>
        UpdateLinksAsync(HttpMethod.Post, $"/auth/links/{provider.WireName()}", call => call.WithJson(new { token }));

    public Task UnlinkAsync(Provider provider) => UpdateLinksAsync(HttpMethod.Delete, $"/auth/links/{provider.WireName()}");

    /// <summary>On success the player is signed out and nothing is kept.</summary>
    public async Task DeleteAccountAsync()
    {
        (await SendAsPlayerAsync(WebService.Auth, HttpMethod.Delete, "/auth/account")).ReadConfirmation();
        kept.Clear();
        SignOut();
    }

    private async Task UpdateLinksAsync(HttpMethod method, string path, Action<WebCall>? fill = null)
    {
        var session = SessionReply.Of(await SendAsPlayerAsync(WebService.Auth, method, path, fill));
        if (IsSignedIn && session.PlayerId == PlayerId)
            identities = session.Identities;
    }
}
