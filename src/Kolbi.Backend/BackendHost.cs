namespace Kolbi.Backend;

/// <summary>A running backend. Disposing it finishes the requests under way and closes the database.</summary>
public sealed class BackendHost : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly PrivateSocket? socket;
    private int disposed;

    private BackendHost(WebApplication app, PrivateSocket? socket)
    {
        this.app = app;
        this.socket = socket;
    }

    /// <summary>Null when the backend listens on <see cref="BackendOptions.Urls"/>.</summary>
    public string? SocketPath => socket?.Path;

    /// <summary>Over the socket the host name is a formality: any name arrives at the same place.</summary>
    public Uri BaseAddress => new(socket is null ? app.Urls.First() : "http://localhost");

    public IServiceProvider Services => app.Services;

    public static async Task<BackendHost> StartAsync(BackendOptions options, CancellationToken cancellation = default)
    {
        PrivateFolder.Create(options.DataDir);
        var socket = options.Urls is null ? new PrivateSocket(options.DataDir) : null;
        var host = new BackendHost(WebApp.Build(options, socket), socket);
        try
        {
            await host.app.StartAsync(cancellation).ConfigureAwait(false);
            socket?.RestrictToOwner();
            return host;
        }
        catch
        {
            await host.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    /// <summary>A handler that reaches this backend, for an <see cref="HttpClient"/> or a web socket.</summary>
    public SocketsHttpHandler CreateHandler() => new()
    {
        UseProxy = false,
        ConnectCallback = socket is null ? null : (_, cancellation) => socket.ConnectAsync(cancellation),
    };

    public HttpClient CreateClient() => new(CreateHandler()) { BaseAddress = BaseAddress };

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;

        await app.StopAsync().ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        socket?.Dispose();
    }
}
