using Kolbi.Engine.Testing;
using Kolbi.Platform.Testing;

namespace Kolbi.App.Tests;

public abstract class HubTest : IDisposable
{
    private readonly PlatformHost host = new();

    protected HubTest()
    {
        Engine.Await(host.Get<Authentication>().SignInAnonymouslyAsync);
        Engine.Do(() => {
        var hub = new GameManager { sm = new(), apiManager = new(), trackingEventManager = new() };
        Engine.Runtime.Services.Set(hub);
        hub.apiManager.playerid = host.Get<Authentication>().PlayerId!;
        Engine.Runtime.Scenes.Add(new Node("Hub").With(hub, hub.sm, hub.apiManager, hub.trackingEventManager, new LocalizationManager()));
        hub.trackingEventManager.StartCollectData();
        Engine.Runtime.Scenes.Add(new Node("Clock").With(new WorldTimeAPI()));
        });
        Assert.True(Engine.Await(Hub.sm.TryloadPlayerdata));
        Assert.True(Ask<bool>(done => Api.getUserInfo(done)));
        Record.LocalText = "English";
        Engine.Until(() => !Hub.HasPendingSave && !Hub.isSaving);
    }

    protected HeadlessHost Engine => host.Engine;

    protected TestNetwork Network => host.Network;

    protected PlatformOptions Options => host.Options;

    protected static GameManager Hub => GameManager.instance;

    protected static ApiManager Api => Hub.apiManager;

    protected static PlayerData Record => Hub.playerData;

    public void Dispose() => host.Dispose();

    /// <summary>Starts a request and runs frames until its callback has been called.</summary>
    protected T Ask<T>(Action<Action<T>> request) => Engine.Await(() =>
    {
        var reply = new TaskCompletionSource<T>();
        request(reply.SetResult);
        return reply.Task;
    });
}
