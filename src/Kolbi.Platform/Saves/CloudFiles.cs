namespace Kolbi.Platform;

/// <summary>The signed-in player's files, by key. Both tasks fail with a <see cref="ServiceException"/>.</summary>
public sealed class CloudFiles(Authentication authentication)
{
    public async Task SaveAsync(string key, Stream content)
    {
        var bytes = new MemoryStream();
        content.CopyTo(bytes);
        var body = bytes.GetBuffer().AsMemory(0, (int)bytes.Length);
        var reply = await authentication.SendAsPlayerAsync(
            WebService.Files, HttpMethod.Put, PathOf(key), call => call.Body = body);
        reply.ReadConfirmation();
    }

    /// <summary>Fails with <see cref="ServiceError.NoSuchFile"/> when the player has no file under the key.</summary>
    public async Task<Stream> LoadAsync(string key)
    {
        var reply = await authentication.SendAsPlayerAsync(WebService.Files, HttpMethod.Get, PathOf(key));
        return new MemoryStream(reply.OrThrow().Body, writable: false);
    }

    private static string PathOf(string key) => "/files/" + Uri.EscapeDataString(key);
}
