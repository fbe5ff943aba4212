namespace Kolbi.App;

public static class WebLoader
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(15);

    /// <summary>"json", "xml", or empty for any other ending.</summary>
    public static string GetExtensionFromUrl(string url) =>
        url[(url.LastIndexOf('.') + 1)..].ToLowerInvariant() is ("json" or "xml") and var extension ? extension : "";

    /// <summary>Blocks, because a scene cannot show anything without its texts. Empty when the download fails.</summary>
    public static string LoadStringFileFromWeb(string url)
    {
        try
        {
            using var client = new HttpClient { Timeout = Timeout };
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            using var response = client.Send(request).EnsureSuccessStatusCode();
            using var reader = new StreamReader(response.Content.ReadAsStream());
            return reader.ReadToEnd().Trim();
        }
        catch (Exception error)
        {
            Log.Error("Cannot load file from web: " + error.Message);
            return "";
        }
    }
}
