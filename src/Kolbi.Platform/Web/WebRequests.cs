namespace Kolbi.Platform;

/// <summary>Every HTTP request of the app. Called on the main thread, and answered there in a later frame.</summary>
public sealed class WebRequests : IDisposable
{
    private const int MaxReplyBytes = 64 * 1024 * 1024;

    private readonly ServiceHosts hosts;
    private readonly HttpClient client;

    internal WebRequests(ServiceHosts hosts, Func<Task<string>> backendSocket, DelegatingHandler? interceptor)
    {
        this.hosts = hosts;
        var router = new BackendRouter(backendSocket);
        interceptor?.InnerHandler = router;
        client = new HttpClient(interceptor ?? (HttpMessageHandler)router)
        {
            // Each call brings its own limit, which runs on the app's clock.
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxReplyBytes,
        };
    }

    /// <param name="path">Begins with a slash.</param>
    public WebCall To(WebService service, HttpMethod method, string path) => new(method, hosts.OriginOf(service) + path);

    /// <param name="address">A whole address. Anything but HTTPS fails.</param>
    public Task<WebReply> GetAsync(string address) => SendAsync(new WebCall(HttpMethod.Get, address));

    /// <summary>A failed or cancelled transfer is a reply that says so, never an exception.</summary>
    public async Task<WebReply> SendAsync(WebCall call, CancellationToken cancellation = default)
    {
        using var timeout = new CancellationTokenSource(call.Timeout, Runtime.Current.Clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, cancellation);
        return await Runtime.Current.MainThread.Offload(() => TransferAsync(call, either.Token));
    }

    /// <summary>Not yet connected. Like any request it must be encrypted, or the built-in backend's.</summary>
    public WebSocketConnection CreateSocket(Uri address) => new(address, client);

    public void Dispose() => client.Dispose();

    /// <summary>For work that is already off the main thread and reads the body as it arrives. It has no time limit.</summary>
    internal async Task<HttpResponseMessage> OpenAsync(WebCall call, CancellationToken cancellation)
    {
        using var request = call.ToMessage();
        return await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation);
    }

    private async Task<WebReply> TransferAsync(WebCall call, CancellationToken cancellation)
    {
        try
        {
            using var request = call.ToMessage();
            using var response = await client.SendAsync(request, cancellation);
            return WebReply.Arrived((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync(cancellation));
        }
        catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException)
        {
            return WebReply.Lost("No reply came in time.");
        }
        catch (FormatException)
        {
            return WebReply.Lost("The address or a header is not valid.");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or NotSupportedException)
        {
            return WebReply.Lost(error.GetBaseException().Message);
        }
    }
}
