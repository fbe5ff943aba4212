using Kolbi.App.Testing;
using Kolbi.Engine.Testing;
using Kolbi.Platform.Testing;

namespace Kolbi.App.Tests;

/// <summary>A player on the home screen, with the start-up's own saves over.</summary>
public abstract class HubTest : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();

    protected HubTest() => Engine.Until(() => !Hub.HasPendingSave && !Hub.isSaving);

    protected HeadlessHost Engine => app.Engine;

    protected TestNetwork Network => app.Network;

    protected PlatformOptions Options => app.Platform.Options;

    protected FakeDevice Device => app.Platform.Device;

    protected GameManager Hub => app.Hub;

    protected ApiManager Api => Hub.apiManager;

    protected PlayerData Record => Hub.playerData;

    public void Dispose() => app.Dispose();

    /// <summary>Starts a request and runs frames until its callback has been called.</summary>
    protected T Ask<T>(Action<Action<T>> request) => Engine.Await(() =>
    {
        var reply = new TaskCompletionSource<T>();
        request(reply.SetResult);
        return reply.Task;
    });
}
