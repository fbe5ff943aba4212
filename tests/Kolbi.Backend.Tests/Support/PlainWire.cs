using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kolbi.Backend.Tests.Support;

/// <summary>The routes outside "/v1/", as a client sees them.</summary>
internal static class PlainWire
{
    /// <param name="route">A method and a path, such as "GET /auth/session".</param>
    /// <param name="body">Bytes go as they are, anything else as JSON.</param>
    public static async Task<Answer> CallAsync(this HttpClient http, string route, object? body = null, string? session = null)
    {
        var parts = route.Split(' ');
        using var request = new HttpRequestMessage(new HttpMethod(parts[0]), parts[1]);
        if (body is not null)
            request.Content = new ByteArrayContent(body as byte[] ?? JsonSerializer.SerializeToUtf8Bytes(body));
        if (session is not null)
            request.Headers.Authorization = new("Bearer", session);

        using var response = await http.SendAsync(request);
        Assert.True((int)response.StatusCode < 500, $"{route} answered {response.StatusCode}");
        return new Answer(response.StatusCode, await response.Content.ReadAsByteArrayAsync());
    }

    public static async Task<(string PlayerId, string Session)> GuestAsync(this HttpClient http)
    {
        var guest = await http.CallAsync("POST /auth/guest");
        return (guest["playerId"], guest["sessionToken"]);
    }

    public static async Task<string> ProviderTokenAsync(this HttpClient http, string provider, string name, string password) =>
        (await http.CallAsync($"POST /providers/{provider}/token", new { name, password, create = true }))["token"];

    /// <summary>Buys in the sandbox store and digs the token out of the receipt.</summary>
    public static async Task<string> PurchaseTokenAsync(this HttpClient http, string productId)
    {
        var receipt = JsonNode.Parse((await http.CallAsync("POST /store/purchases", new { productId }))["receipt"])!;
        var payload = JsonNode.Parse((string)receipt["Payload"]!)!;
        var purchase = JsonNode.Parse((string)payload["json"]!)!;
        Assert.Equal(productId, (string?)purchase["productId"]);
        return (string)purchase["purchaseToken"]!;
    }

    public sealed record Answer(HttpStatusCode Status, byte[] Bytes)
    {
        public string Text => Encoding.UTF8.GetString(Bytes);

        public JsonNode Json => JsonNode.Parse(Bytes)!;

        public int Code => (int)Json["code"]!;

        public string this[string member] => (string)Json[member]!;
    }
}
