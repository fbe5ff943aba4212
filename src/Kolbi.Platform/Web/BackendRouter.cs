using System.Net.Sockets;

namespace Kolbi.Platform;

/// <summary>Sends the built-in backend's requests over its socket, and all others by validated HTTPS.</summary>
internal sealed class BackendRouter(Func<Task<string>> socketPath) : HttpMessageHandler
{
    // No real host can have a name under ".invalid".
    public const string BuiltInOrigin = "http://" + BuiltInHost;
    private const string BuiltInHost = "backend.invalid";

    // An idle connection to the built-in backend costs nothing, but closing one costs both ends a few milliseconds, which
    // would come a minute after each busy moment, minimised or not. So the pool keeps those that it made, as many as were
    // once used at the same time, and the backend keeps them open too.
    private readonly HttpMessageInvoker builtIn = new(new SocketsHttpHandler
    {
        PooledConnectionIdleTimeout = Timeout.InfiniteTimeSpan,
        PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
        UseProxy = false,
        UseCookies = false,
        AllowAutoRedirect = false,
        ConnectCallback = (_, cancellation) => ConnectAsync(socketPath, cancellation),
    });

    private readonly HttpMessageInvoker internet = new(new SocketsHttpHandler
    {
        UseCookies = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(10),
    });

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        if (request.RequestUri!.Scheme is "https" or "wss")
            return internet.SendAsync(request, cancellation);
        if (request.RequestUri is { Scheme: "http" or "ws", Authority: BuiltInHost })
            return builtIn.SendAsync(request, cancellation);
        throw new HttpRequestException("Only HTTPS addresses are allowed.");
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            builtIn.Dispose();
            internet.Dispose();
        }

        base.Dispose(disposing);
    }

    private static async ValueTask<Stream> ConnectAsync(Func<Task<string>> socketPath, CancellationToken cancellation)
    {
        var endPoint = new UnixDomainSocketEndPoint(await socketPath().WaitAsync(cancellation));
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            await socket.ConnectAsync(endPoint, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
