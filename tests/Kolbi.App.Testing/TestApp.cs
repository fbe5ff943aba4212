using System.Runtime.CompilerServices;
using Kolbi.Backend;
using Kolbi.Engine.Testing;
using Kolbi.Platform.Testing;

namespace Kolbi.App.Testing;

/// <summary>
/// The whole app against a real backend of its own, driven through real input. Disposing it fails the test on any error
/// logged that it did not expect, any missing text key and any character without a font.
/// </summary>
public sealed partial class TestApp : IDisposable
{
    public const string PlayerName = "Mali";

    private static readonly string SharedBundles = Path.Combine(AppContext.BaseDirectory, "bundles");

    private TestApp(Func<BackendOptions, BackendOptions>? backend) =>
        Platform = new PlatformHost(options => (backend?.Invoke(options) ?? options) with { BundleDir = SharedBundles });

    public PlatformHost Platform { get; }

    public HeadlessHost Engine => Platform.Engine;

    public TestNetwork Network => Platform.Network;

    public RecordingLog Log => Engine.Log;

    public AppOptions Options { get; } = new();

    public GameManager Hub => Platform.Get<GameManager>();

    public PlayerData Record => Hub.playerData;

    /// <summary>A first start on an empty data folder. <paramref name="prepare"/> runs before the first frame.</summary>
    public static TestApp Fresh(Action<TestApp>? prepare = null, Func<BackendOptions, BackendOptions>? backend = null)
    {
        var app = new TestApp(backend);
        prepare?.Invoke(app);
        return app.Launch();
    }

    /// <summary>A first start, taken as far as the choice of how to sign in.</summary>
    public static TestApp AtSignIn() => Fresh().Tap("Boot_Download").Tap("Common_Continue");

    /// <summary>A user called <see cref="PlayerName"/> who has been through the first run, on the home screen.</summary>
    public static TestApp AtHome(
        string language = Languages.English, Action<TestApp>? prepare = null,
        Func<BackendOptions, BackendOptions>? backend = null) =>
        Fresh(app =>
        {
            app.MakeAccount(language);
            prepare?.Invoke(app);
        }, backend).Tap("Boot_Download").UntilHome();

    /// <summary>Closes the app in order and starts it again on the same data.</summary>
    public TestApp Restart(Action? meanwhile = null)
    {
        Engine.Await(() => KolbiApp.PrepareToQuit(Engine.Runtime));
        CheckTexts();
        Platform.Restart(meanwhile);
        return Launch();
    }

    /// <summary>Opens the main scene anew, as on a device where the tutorial has not been finished.</summary>
    public TestApp BeforeTutorial()
    {
        var hub = Hub;
        return Do(() =>
        {
            Platform.Get<SettingsStore>().DeleteKey(SettingKeys.Tutorial);
            hub.Node.SurvivesSceneLoads = false;
            Engine.Runtime.Scenes.Load(SceneNames.Main);
        }).Until(() => hub.IsDestroyed).UntilHome().UntilShown("Tutorial/Spotlight");
    }

    /// <summary>Start-up is over, and its promotion card is put away.</summary>
    public TestApp UntilHome() =>
        Until(() => GameManager.Exists && Hub.Loaded && Hub.mainMenuControll.TokenText.Text != "").Do(Hub.Pomotion.Hide);

    public TestApp Until(
        Func<bool> condition, double seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        try
        {
            Engine.Until(condition, seconds, what);
        }
        catch (InvalidOperationException error)
        {
            throw new InvalidOperationException($"{error.Message}\nOn screen: {string.Join(" | ", ShownTexts())}");
        }

        return Drawn();
    }

    /// <summary>Lets time pass at sixty frames a second.</summary>
    public TestApp Run(double seconds) => Do(() => Engine.Run(seconds));

    /// <summary>Lets time pass in one long frame, as when the computer was busy or asleep.</summary>
    public TestApp Skip(TimeSpan time) => Do(() => Engine.Step(1, time.TotalSeconds).Step());

    /// <summary>Calls into the app directly: for setting a scene, not for what the user does.</summary>
    public TestApp Do(Action action)
    {
        Engine.Do(action);
        return this;
    }

    /// <summary>Sends a request in the player's name, behind the app's back. Members are name and value in turn.</summary>
    public string Ask(string request, params string[] members) =>
        AskAs(Platform.Get<Authentication>().PlayerId!, request, members);

    /// <summary>Sends a request in the name of any player of this backend.</summary>
    public string AskAs(string playerId, string request, params string[] members)
    {
        var body = members.Chunk(2).ToDictionary(member => member[0], member => member[1]);
        body["uid"] = playerId;
        string? reply = null;
        Engine.Await(async () =>
            await Wait.For(ApiSent.sendApi(request, System.Text.Json.JsonSerializer.Serialize(body), answer => reply = answer)));
        return reply!;
    }

    /// <summary>The text of a key in the current language.</summary>
    public string Text(string key)
    {
        Engine.Runtime.MakeCurrent();
        return Texts.Get(key);
    }

    public void Dispose()
    {
        using (Platform)
            CheckTexts();
    }

    private TestApp Launch()
    {
        KolbiApp.Start(Engine.Runtime, Options);
        return Run(HeadlessHost.FrameSeconds);
    }

    private void MakeAccount(string language)
    {
        Engine.Await(() => Platform.Get<Authentication>().SignInAnonymouslyAsync());
        Ask("registerNewVer");
        Ask("editName", "name", PlayerName);
        Ask("completeTutorial");
        Do(() => Platform.Get<SettingsStore>().SetString(Languages.SettingKey, language));
    }

    // Drawing reads the art and shapes the texts, so it is what finds a broken picture.
    private TestApp Drawn()
    {
        if (Engine.Runtime.NeedsDraw)
            Engine.Draw();
        return this;
    }

    private void CheckTexts()
    {
        var complaints = Log.Lines.Where(line => line.StartsWith("Cannot find key", StringComparison.Ordinal));
        if (complaints.Distinct().ToList() is [_, ..] missing)
            throw new InvalidOperationException(string.Join('\n', missing));
    }
}
