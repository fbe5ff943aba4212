using Kolbi.Backend.Clock;
using Kolbi.Backend.Players;
using Microsoft.Data.Sqlite;

namespace Kolbi.Backend;

/// <summary>A running backend. Disposing it finishes the requests under way and closes the database.</summary>
public sealed class BackendHost : IAsyncDisposable
{
    /// <summary>How often a running backend looks whether its newest copy is a day old.</summary>
    private static readonly TimeSpan CopyCheckEvery = TimeSpan.FromHours(1);
    private static readonly TimeSpan FirstCopyCheck = TimeSpan.FromMinutes(1);
    private static readonly TimeSpan CopyEvery = TimeSpan.FromDays(1);

    private readonly WebApplication app;
    private readonly PrivateSocket? socket;
    private readonly Database database;
    private readonly DatabaseFile file;
    private readonly Lock copying = new();
    private ITimer? dailyCopy;
    private bool closed;
    private int disposed;

    private BackendHost(WebApplication app, PrivateSocket? socket, Database database, DatabaseFile file)
    {
        this.app = app;
        this.socket = socket;
        this.database = database;
        this.file = file;
    }

    /// <summary>When the database was found damaged at this start: the local time of the copy that took its place.</summary>
    public DateTimeOffset? RestoredFrom { get; private init; }

    /// <summary>Null when the backend listens on <see cref="BackendOptions.Urls"/>.</summary>
    public string? SocketPath => socket?.Path;

    /// <summary>Over the socket the host name is a formality: any name arrives at the same place.</summary>
    public Uri BaseAddress => new(socket is null ? app.Urls.First() : "http://localhost");

    public IServiceProvider Services => app.Services;

    /// <exception cref="BackendStartException">The data could not be opened; it says why and where.</exception>
    /// <exception cref="IOException">The disk is full, among others.</exception>
    public static async Task<BackendHost> StartAsync(BackendOptions options, CancellationToken cancellation = default)
    {
        var time = new ForwardClock(options.Time);
        var log = options.Loggers.CreateLogger("Kolbi.Backend.Storage");

        // The web stack is built while another thread checks and opens the database. The socket is made, and the server
        // started, only once the database is open, so that what is wrong with the data is said first, as before.
        var opening = Task.Run(() => OpenDatabase(options, time, log));
        var socket = options.Urls is null ? new PrivateSocket(options.DataDir) : null;
        WebApplication app;
        try
        {
            app = WebApp.Build(options, socket, time, () => opening.GetAwaiter().GetResult().Database);
        }
        catch
        {
            socket?.Dispose();
            (await opening.ConfigureAwait(false)).Database.Dispose();
            throw;
        }

        BackendHost host;
        try
        {
            var (file, database, restoredFrom) = await opening.ConfigureAwait(false);
            try
            {
                socket?.Prepare();
            }
            catch
            {
                database.Dispose();
                throw;
            }

            host = new BackendHost(app, socket, database, file)
            {
                RestoredFrom = restoredFrom?.ToOffset(time.LocalTimeZone.GetUtcOffset(restoredFrom.Value)),
            };
        }
        catch
        {
            socket?.Dispose();
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }

        try
        {
            // The socket is made inside a folder that only the user can enter, and with no permission for others.
            await PrivateFolder.WithPrivateMaskAsync(() => host.app.StartAsync(cancellation)).ConfigureAwait(false);
            host.socket?.RestrictToOwner();
            host.dailyCopy = time.CreateTimer(_ => host.KeepDailyCopy(time), null, FirstCopyCheck, CopyCheckEvery);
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

    /// <summary>
    /// Serves itself, once, what an app's start asks for first: the newest version and each label's list of bundles. The
    /// first request that a process serves pays some 100 ms for loading and compiling what carries it, on both sides of the
    /// socket, and the first list as much again; begun as soon as the backend listens, that is paid while the app is still
    /// building its first screen. What it answers is thrown away. It then looks up a player, as the login does next.
    /// </summary>
    public async Task WarmAsync()
    {
        using var client = CreateClient();
        using var body = new ByteArrayContent(RequestEndpoint.Zip("{}"));
        (await client.PutAsync("/v1/getAppVersion", body).ConfigureAwait(false)).Dispose();
        foreach (var label in Services.GetRequiredService<Catalogue>().Read<Dictionary<string, Content.Label>>("labels").Keys)
            (await client.GetAsync($"/content/{Uri.EscapeDataString(label)}").ConfigureAwait(false)).Dispose();

        // A returning user's login then looks the player up, whose first time cost some 30 ms of its wait. No player has
        // an empty id, so this finds nobody and changes nothing.
        await Services.GetRequiredService<PlayerStore>().WithAsync("", _ => 0).ContinueWith(
            _ => { }, CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default).ConfigureAwait(false);
    }

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;

        dailyCopy?.Dispose();
        await app.StopAsync().ConfigureAwait(false);

        // A clean stop is the moment when a copy holds everything that was answered. A daily copy that is due at this
        // moment waits for it, and then finds the database closed.
        lock (copying)
        {
            if (!database.IsDamaged)
                file.KeepCopy(database);
            closed = true;
        }

        await app.DisposeAsync().ConfigureAwait(false);
        database.Dispose();
        socket?.Dispose();
    }

    private static (DatabaseFile File, Database Database, DateTimeOffset? RestoredFrom) OpenDatabase(
        BackendOptions options, ForwardClock time, ILogger log)
    {
        try
        {
            PrivateFolder.Create(options.DataDir);
            var file = new DatabaseFile(options.DataDir, time, log);
            var restoredFrom = file.Prepare(options.StartFresh);
            var schemas = Features.All().Select(feature => feature.Schema).OfType<Schema>().Prepend(ForwardClock.Schema);
            var database = new Database(file.Path, time, schemas, () =>
            {
                log.LogError("The database is damaged; it will be mended at the next start.");
                file.MarkSuspect();
            });
            return (file, database, restoredFrom);
        }
        catch (Exception error) when (IsFolderUnusable(error))
        {
            throw new BackendStartException(
                BackendTrouble.FolderUnusable,
                options.DataDir,
                $"Kolbi cannot write in {options.DataDir}: {error.Message}",
                error);
        }
        catch (SqliteException error) when (DatabaseFile.IsDamage(error))
        {
            // Damage that the check at start did not see; the next start checks every page.
            log.LogError("The database is damaged: {Reason}", error.Message);
            new DatabaseFile(options.DataDir, time, log).MarkSuspect();
            var path = Path.Combine(options.DataDir, DatabaseFile.FileName);
            throw new BackendStartException(BackendTrouble.Damaged, path, error.Message, error);
        }
    }

    /// <summary>Read-only, missing and forbidden folders, and a file in a folder's place; not a full disk.</summary>
    private static bool IsFolderUnusable(Exception error) => error switch
    {
        UnauthorizedAccessException or DirectoryNotFoundException => true,
        SqliteException sqlite => sqlite.SqliteErrorCode is ReadOnly or CannotOpen or NoPermission,
        IOException io => !StorageFailure.IsDiskFull(io),
        _ => false,
    };

    private const int NoPermission = 3;
    private const int ReadOnly = 8;
    private const int CannotOpen = 14;

    private void KeepDailyCopy(TimeProvider time)
    {
        lock (copying)
        {
            if (!closed && !database.IsDamaged && !(file.NewestCopy is { } newest && time.GetUtcNow() - newest < CopyEvery))
                file.KeepCopy(database);
        }
    }
}
