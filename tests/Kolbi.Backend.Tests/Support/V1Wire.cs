using System.IO.Compression;
using System.Net;
using System.Text.Json;

namespace Kolbi.Backend.Tests.Support;

/// <summary>The client's side of "/v1/", written apart from the backend's so that the two check each other.</summary>
internal static class V1Wire
{
    public static async Task<string> SendV1Async(this HttpClient http, string name, object body) =>
        (await http.PutV1Async(name, Zip(JsonSerializer.SerializeToUtf8Bytes(body)))).Text;

    public static async Task<(HttpStatusCode Status, string Text)> PutV1Async(this HttpClient http, string name, byte[] bytes)
    {
        using var response = await http.PutAsync("/v1/" + name, new ByteArrayContent(bytes));
        Assert.True((int)response.StatusCode < 500, $"{name} answered {response.StatusCode}");
        var packed = await response.Content.ReadAsStreamAsync();
        using var reader = new StreamReader(new GZipStream(packed, CompressionMode.Decompress));
        return (response.StatusCode, await reader.ReadToEndAsync());
    }

    public static byte[] Zip(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(bytes);

        return packed.ToArray();
    }
}
