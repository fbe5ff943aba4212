using Kolbi.Backend;
using Kolbi.Platform;
using Microsoft.Extensions.Logging;

namespace Kolbi.Desktop;

/// <summary>
/// The backend in this process. One that could not start, as on a full disk, is started anew by the next request, so that
/// the app's "try again" works once the cause is gone.
/// </summary>
internal sealed class BuiltInBackend : IDisposable
{
    private BackendOptions options;
    private readonly ILogger logger;
    private readonly Lock starting = new();
    private Task<BackendHost> host;

    public BuiltInBackend(BackendOptions options, ILogger logger)
    {
        this.options = options;
        this.logger = logger;
        host = Task.Run(StartAsync);
    }

    /// <summary>Safe from any thread.</summary>
    public Task<BackendHost> GetAsync()
    {
        lock (starting)
            return host = host.IsFaulted ? Task.Run(StartAsync) : host;
    }

    /// <summary>For the platform, which knows nothing of the backend's own types.</summary>
    public BuiltInData Data => new(
        () => host.IsCompletedSuccessfully ? host.GetAwaiter().GetResult().RestoredFrom : null,
        () =>
        {
            lock (starting)
                options = options with { StartFresh = true };
        });

    /// <summary>Safe from any thread; its failures say what the user has to see to.</summary>
    public async Task<string> SocketAsync()
    {
        try
        {
            return (await GetAsync()).SocketPath!;
        }
        catch (BackendStartException error)
        {
            // The two enumerations have the same names.
            throw new LocalDataException(Enum.Parse<LocalDataTrouble>(error.Trouble.ToString()), error.Path, error);
        }
    }

    public void Dispose() => StopAsync().GetAwaiter().GetResult();

    private async Task<BackendHost> StartAsync()
    {
        try
        {
            var started = await BackendHost.StartAsync(options);
            _ = WarmAsync(started);
            return started;
        }
        catch (Exception error)
        {
            logger.LogError(error, "The built-in backend could not start.");
            throw;
        }
    }

    private async Task WarmAsync(BackendHost started)
    {
        try
        {
            await started.WarmAsync();
        }
        catch (Exception error)
        {
            // The app's own requests meet whatever went wrong, and say so.
            logger.LogDebug("The backend's first requests failed: {Reason}", error.Message);
        }
    }

    private async Task StopAsync()
    {
        await ((Task)host).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (host.IsCompletedSuccessfully)
            await (await host).DisposeAsync();
    }
}
