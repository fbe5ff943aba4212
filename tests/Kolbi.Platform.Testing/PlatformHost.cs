using Kolbi.Backend;
using Kolbi.Backend.Voice;
using Kolbi.Engine.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Kolbi.Platform.Testing;

/// <summary>A headless runtime with the real platform services and a real backend of its own, in a temporary folder.</summary>
public sealed class PlatformHost : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("kolbi-test-").FullName;
    private readonly Task<BackendHost> backend;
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
        backend = Task.Run(() => BackendHost.StartAsync(backendOptions?.Invoke(options) ?? options));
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
            Task.Run(async () => await (await backend).DisposeAsync()).GetAwaiter().GetResult();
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
            BackendSocket = async () => (await backend).SocketPath!,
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

    private void Stop()
    {
        using (folders)
        using (services)
            Engine.Dispose();
    }
}
