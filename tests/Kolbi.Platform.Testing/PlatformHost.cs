using Kolbi.Backend;
using Kolbi.Backend.Voice;
using Kolbi.Engine.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Kolbi.Platform.Testing;

/// <summary>A headless runtime with the real platform services and a real backend of its own, in a temporary folder.</summary>
public sealed class PlatformHost : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("kolbi-test-").FullName;
    private readonly Lock starting = new();
    private BackendOptions backendOptions;
    private Task<BackendHost> backend;
    private readonly string? contentRoot;
    private AppFolders folders = null!;
    private PlatformServices services = null!;

    /// <param name="backendOptions">Changes the backend's options, such as the folder that it delivers.</param>
    /// <param name="contentRoot">The app's own content, where a test wants other than the shipped one.</param>
    public PlatformHost(Func<BackendOptions, BackendOptions>? backendOptions = null, string? contentRoot = null)
    {
        this.contentRoot = contentRoot;
        Options = new PlatformOptions { DataDir = Path.Combine(root, "app") };
        var options = new BackendOptions { DataDir = Path.Combine(root, "backend"), Time = Clock };
        this.backendOptions = backendOptions?.Invoke(options) ?? options;
        backend = Task.Run(() => BackendHost.StartAsync(this.backendOptions));
        Start();
    }

    /// <summary>Shared by the app and the backend.</summary>
    public FakeTimeProvider Clock { get; } = new(HeadlessHost.DefaultStart);

    /// <summary>A new one after each restart.</summary>
    public HeadlessHost Engine { get; private set; } = null!;

    public PlatformOptions Options { get; }

    public FakeDevice Device { get; } = new();

    public TestNetwork Network { get; } = new();

    public T Get<T>() where T : class => Engine.Runtime.Services.Get<T>();

    /// <summary>The backend's own folder, which holds its database and the copies of it.</summary>
    public string BackendDataDir => backendOptions.DataDir;

    /// <summary>Stops the backend in order, does what is asked meanwhile, such as damaging its files, and starts it anew.</summary>
    public void RestartBackend(Action? meanwhile = null)
    {
        StopBackend();
        meanwhile?.Invoke();
        lock (starting)
            backend = Task.Run(() => BackendHost.StartAsync(backendOptions));
    }

    /// <summary>Ends the app and starts it again on the same folders and backend.</summary>
    public void Restart(Action? meanwhile = null)
    {
        var earlier = Engine.Log;
        Stop();
        meanwhile?.Invoke();
        Start();
        Engine.Log.ExpectAs(earlier);
    }

    public void Dispose()
    {
        try
        {
            Stop();
        }
        finally
        {
            StopBackend();
            Directory.Delete(root, recursive: true);
        }
    }

    private void Start()
    {
        folders = AppFolders.Open(Options.DataDir);
        Engine = new HeadlessHost(Clock, contentRoot) { StalledWork = () => Network.Stalled };
        services = PlatformServices.Install(Engine.Runtime, new PlatformSetup
        {
            Options = Options,
            Folders = folders,
            Device = Device,
            BackendSocket = SocketAsync,
            BuiltInData = new BuiltInData(
                () => backend.IsCompletedSuccessfully ? backend.GetAwaiter().GetResult().RestoredFrom : null,
                () => backendOptions = backendOptions with { StartFresh = true }),
            BuiltInVoice = async () => new VoiceOptions
            {
                ApiKey = VoiceAccess.Of(await backend).ApiKey,
                EnglishAgentId = VoiceAccess.EnglishAgentId,
                JapaneseAgentId = VoiceAccess.JapaneseAgentId,
                VoiceId = VoiceAccess.VoiceId,
            },
            Interceptor = Network.CreateHandler,
        });
    }

    /// <summary>As the program does: a backend that could not start is started again by the next request.</summary>
    private async Task<string> SocketAsync()
    {
        Task<BackendHost> current;
        lock (starting)
            current = backend = backend.IsFaulted ? Task.Run(() => BackendHost.StartAsync(backendOptions)) : backend;

        try
        {
            return (await current).SocketPath!;
        }
        catch (BackendStartException error)
        {
            throw new LocalDataException(Enum.Parse<LocalDataTrouble>(error.Trouble.ToString()), error.Path, error);
        }
    }

    private void StopBackend() => Task.Run(async () =>
    {
        await ((Task)backend).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        if (backend.IsCompletedSuccessfully)
            await (await backend).DisposeAsync();
    }).GetAwaiter().GetResult();

    private void Stop()
    {
        using (folders)
        using (services)
            Engine.Dispose();
    }
}
