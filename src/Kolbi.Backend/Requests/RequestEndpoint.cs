/*
 * Carries a request from packed body to packed reply: HandleAsync finds the handler by name,
 * unpacks and parses the body, runs the handler and packs its text. Refusals and storage failures
 * are turned into the word "fail" under a status of their own, packed like other replies. Other
 * exceptions are not caught here.
 */
using System.IO.Compression;
using System.Text;

namespace Kolbi.Backend.Requests;

/// <summary>PUT "/v1/&lt;name&gt;": gzip in, gzip out, whatever the headers say.</summary>
internal sealed class RequestEndpoint(RequestTable requests, PlayerStore players, ILogger<RequestEndpoint> log)
{
    private const int MaxBodyBytes = 256 * 1024;

    public async Task HandleAsync(HttpContext http)
    {
        var name = http.RouteValue("name");
        var handler = requests.Find(name);
        Reply reply;
        try
        {
            // Thrown inside the try, so an unknown name is answered like other refusals, and
            // before the body is read.
            if (handler is null)
                throw new Refusal("No request has this name.", StatusCodes.Status404NotFound);

            reply = await handler(new Request(Body.Parse(await UnzipAsync(http)), players, http.RequestAborted));
        }
        catch (Refusal refusal)
        {
            // A name without a handler is whatever the client sent, so the log says "a request" in
            // its place.
            log.LogInformation("Refused {Request}: {Reason}", handler is null ? "a request" : name, refusal.Message);
            http.Response.StatusCode = refusal.Status;
            reply = Reply.Fail;
        }
        catch (Exception error) when (StorageFailure.Is(error, http))
        {
            StorageFailure.Log(log, error, handler is null ? "A request" : name);
            http.Response.StatusCode = StorageFailure.StatusOf(error);
            reply = Reply.Fail;
        }

        // Not a Content-Encoding: clients unpack the reply themselves, and nothing on the way may do it for them.
        await http.ReplyAsync(Zip(reply.Text), "application/gzip");
    }

    private static async Task<byte[]> UnzipAsync(HttpContext http)
    {
        var packed = await http.Request.Body.ReadAllAsync(MaxBodyBytes, http.RequestAborted);
        try
        {
            await using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
            // The limit is applied again to the unpacked bytes, since a small gzip body can expand
            // to many times its size.
            return await gzip.ReadAllAsync(MaxBodyBytes, http.RequestAborted);
        }
        catch (InvalidDataException)
        {
            throw new Refusal("The body is not gzip.");
        }
    }

    public static byte[] Zip(string text)
    {
        // GZipStream writes nothing at all for no input, which is not a gzip stream.
        if (text.Length == 0)
            return [0x1f, 0x8b, 8, 0, 0, 0, 0, 0, 0, 3, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0];

        using var packed = new MemoryStream();
        // The inner using has to end before ToArray: GZipStream writes its last block and trailer
        // when disposed, and the array would otherwise be cut short.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(text));

        return packed.ToArray();
    }
}
