/*
 * Holds the shared steps for reading request bodies within a size limit and for writing replies of
 * known length. Objects are serialized with the Wire options and go out through the byte overload.
 * Incoming JSON passes through ReadAllAsync before Body parses it, so bodies that are too large or
 * broken off surface as a Refusal.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Kolbi.Backend.Hosting;

/// <summary>Reading and answering plain HTTP requests.</summary>
internal static class HttpExchange
{
    private const int MaxJsonBytes = 64 * 1024;

    /// <summary>Member names go out exactly as declared, and Thai and Japanese unescaped.</summary>
    public static readonly JsonSerializerOptions Wire = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static Task ReplyAsync(this HttpContext http, object record) =>
        http.ReplyAsync(JsonSerializer.SerializeToUtf8Bytes(record, Wire), "application/json; charset=utf-8");

    public static async Task ReplyAsync(this HttpContext http, byte[] bytes, string contentType)
    {
        http.Response.ContentType = contentType;
        // The headers leave with the first write, so type and length must be set before it.
        http.Response.ContentLength = bytes.Length;
        await http.Response.Body.WriteAsync(bytes);
    }

    /// <summary>
    /// A route without this value yields an empty string rather than null.
    /// </summary>
    public static string RouteValue(this HttpContext http, string name) => http.GetRouteValue(name) as string ?? "";

    public static async Task<Body> ReadJsonAsync(this HttpContext http) =>
        Body.Parse(await http.Request.Body.ReadAllAsync(MaxJsonBytes, http.RequestAborted));

    public static async Task<byte[]> ReadAllAsync(this Stream stream, int maxBytes, CancellationToken cancellation)
    {
        using var all = new MemoryStream();
        var chunk = new byte[4096];
        try
        {
            while (await stream.ReadAsync(chunk, cancellation) is > 0 and var count)
            {
                // Tested before the chunk is stored, so memory stays bounded whatever length was
                // declared. A body of exactly maxBytes passes; one more byte gives 413.
                if (all.Length + count > maxBytes)
                    throw new Refusal("The body is too large.", StatusCodes.Status413PayloadTooLarge);

                all.Write(chunk, 0, count);
            }
        }
        catch (BadHttpRequestException broken)
        {
            // The server's exception is an IOException, which RefusalMiddleware would otherwise
            // report as a storage failure. Converting it keeps the server's own status.
            throw new Refusal("The body could not be read.", broken.StatusCode);
        }

        return all.ToArray();
    }
}
