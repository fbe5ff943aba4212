namespace Kolbi.Backend.Tests.Support;

/// <summary>Gives each test a fresh backend with one newly registered player.</summary>
public abstract class BackendTest : IAsyncLifetime
{
    internal TestBackend Backend { get; private set; } = null!;

    internal TestPlayer Mali { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        Backend = await TestBackend.StartAsync();
        Mali = await Backend.NewPlayerAsync();
    }

    public async Task DisposeAsync() => await Backend.DisposeAsync();

    protected void NextDay() => Backend.Clock.Advance(TimeSpan.FromDays(1));
}
