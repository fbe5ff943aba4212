using Kolbi.Backend.Players;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Time.Testing;

namespace Kolbi.Backend.Tests.Support;

/// <summary>A real backend on its own socket and database, with a clock that moves only when the test moves it.</summary>
internal sealed class TestBackend : IAsyncDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kolbi-test-");
    private BackendOptions options;

    private TestBackend(Dictionary<string, string?>? settings, string? contentDir)
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("UTC+7", TimeSpan.FromHours(7), null, null));
        options = new BackendOptions
        {
            DataDir = folder.FullName,
            ContentDir = contentDir ?? BackendOptions.ShippedContentDir,
            Time = Clock,
            Loggers = Log,
            Configuration = new ConfigurationBuilder().AddInMemoryCollection(settings).Build(),
        };
    }

    /// <summary>Starts on 10 March 2027 at 09:00 local time, seven hours ahead of UTC.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2027, 3, 10, 2, 0, 0, TimeSpan.Zero));

    public RecordedLog Log { get; } = new();

    public string DataDir => folder.FullName;

    public BackendHost Host { get; private set; } = null!;

    public HttpClient Http { get; private set; } = null!;

    public static async Task<TestBackend> StartAsync(Dictionary<string, string?>? settings = null, string? contentDir = null)
    {
        var backend = new TestBackend(settings, contentDir);
        await backend.OpenAsync();
        return backend;
    }

    public async Task<TestPlayer> NewPlayerAsync(string? id = null)
    {
        var player = new TestPlayer(this, id ?? Guid.NewGuid().ToString("N"));
        Assert.Equal("pass", await player.SendAsync("registerNewVer"));
        return player;
    }

    /// <summary>Reads or arranges a player's state directly, past the requests.</summary>
    public Task<T> WithPlayerAsync<T>(string id, Func<Player, T> work) =>
        Host.Services.GetRequiredService<PlayerStore>().WithAsync(id, work);

    /// <param name="meanwhile">Done while the backend is stopped, such as damaging its files.</param>
    public async Task RestartAsync(Action? meanwhile = null, bool startFresh = false)
    {
        await CloseAsync();
        meanwhile?.Invoke();
        options = options with { StartFresh = startFresh };
        await OpenAsync();
    }

    public async ValueTask DisposeAsync()
    {
        await CloseAsync();
        folder.Delete(recursive: true);
    }

    private async Task OpenAsync()
    {
        Host = await BackendHost.StartAsync(options);
        Http = Host.CreateClient();
    }

    private async Task CloseAsync()
    {
        Http.Dispose();
        await Host.DisposeAsync();
    }
}
