using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Kolbi.App;

namespace ClassManager;

/// <summary>
/// The transport to the server: a gzipped JSON body by PUT, a gzipped word or record back. It keeps nothing but how the
/// latest request ended, so scenes without a hub can use it; a request lives as long as the component that runs its routine.
/// </summary>
public static class ApiSent
{
    /// <summary>What a callback gets after a failed transfer. The server's own refusals use the same word.</summary>
    public const string Fail = "fail";

    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(60);

    /// <summary>
    /// The latest request to end got no reply at all. A handler that reports a failure reads it before anything else can
    /// end, so what it says blames the connection only when the connection is to blame.
    /// </summary>
    public static bool LastWasLost => Runtime.Current.Services.Find<LatestOutcome>() is { Lost: true };

    public static Routine sendApi(string path, string body, Action<string>? returnFromServer = null) =>
        sendApi(path, body, (reply, _) => returnFromServer?.Invoke(reply));

    /// <param name="returnFromServer">
    /// Also gets whether the server was reached: false only when no reply came, so that a lost connection can be told
    /// from a refusal or a reply that cannot be read, which a better connection would not mend.
    /// </param>
    public static Routine sendApi(string path, string body, Action<string, bool> returnFromServer) =>
        Read(path, Send(path, body), returnFromServer);

    /// <summary>Sends at once; nothing is read, logged or remembered of the reply until <see cref="Read"/> takes it.</summary>
    public static Task<WebReply> Send(string path, string body)
    {
        var web = Runtime.Current.Services.Get<WebRequests>();
        var call = web.To(WebService.Api, HttpMethod.Put, "/v1/" + path).WithBody(Zip(body));
        call.Timeout = TimeLimit;
        return web.SendAsync(call);
    }

    /// <summary>Hands a request sent by <see cref="Send"/> to its callback, as <see cref="sendApi(string, string, Action{string, bool})"/> does.</summary>
    public static Routine Read(string path, Task<WebReply> transfer, Action<string, bool> returnFromServer)
    {
        yield return Wait.For(transfer);

        var reply = transfer.GetAwaiter().GetResult();
        Runtime.Current.Services.GetOrAdd(() => new LatestOutcome()).Lost = reply.IsLost;
        returnFromServer(TextOf(path, reply), !reply.IsLost);
    }

    /// <summary>Ends after a reply and after a failed transfer alike.</summary>
    public static Task SentApiWaitingEdition(Component component, string path, string body)
    {
        var done = new TaskCompletionSource();
        component.StartRoutine(sendApi(path, body, _ => done.SetResult()));
        return done.Task;
    }

    /// <param name="pairs">Names and values in turn.</param>
    public static string ConvertJsonForApi(params ReadOnlySpan<string?> pairs) => new RequestBody().Texts(pairs).ToString();

    public static byte[] Zip(string json)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionMode.Compress))
            gzip.Write(Encoding.UTF8.GetBytes(json));
        return packed.ToArray();
    }

    /// <exception cref="InvalidDataException">The bytes are not one whole gzip stream.</exception>
    public static string Unzip(byte[] buffer)
    {
        using var gzip = new GZipStream(new MemoryStream(buffer), CompressionMode.Decompress);
        using var text = new MemoryStream();
        gzip.CopyTo(text);

        // GZipStream takes a stream that was cut short for a shorter text. A whole one ends with the text's length.
        if (buffer.Length < sizeof(uint) || BinaryPrimitives.ReadUInt32LittleEndian(buffer.AsSpan(^sizeof(uint))) != text.Length)
            throw new InvalidDataException("The gzip stream is incomplete.");
        return Encoding.UTF8.GetString(text.GetBuffer(), 0, (int)text.Length);
    }

    private static string TextOf(string path, WebReply reply)
    {
        try
        {
            if (reply.Succeeded)
                return Unzip(reply.Body);
            Log.Warning($"The request {path} failed: {reply.Error}");
        }
        catch (InvalidDataException)
        {
            Log.Warning($"The reply to {path} is not gzip.");
        }

        return Fail;
    }

    private sealed class LatestOutcome
    {
        public bool Lost;
    }
}
