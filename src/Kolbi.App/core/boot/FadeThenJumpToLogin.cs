using System.Globalization;

namespace Kolbi.App;

/// <summary>
/// In the boot scene: checks the app's version, fetches the remote content and enters the login scene. In the login
/// scene: opens the language pick or the sign-in.
/// </summary>
public sealed partial class FadeThenJumpToLogin : Component
{
    private const string PackageId = "com.zqv.kolbi";

    public LoginManager loginManager = null!;
    public LagSelectLogin lagSelectLogin = null!;
    public Node UpdateNow = null!;

    /// <summary>Says that a request got no reply, and offers to try again.</summary>
    public Node Unreachable = null!;

    /// <summary>Says that a request failed otherwise, refused or with a reply that cannot be used, and offers to try again.</summary>
    public Node Failed = null!;
    public bool isLoadingScene;
    public Image LoadScreenImage = null!;

    /// <summary>Compares dot-separated integers; a missing part counts as 0.</summary>
    public static int CompareVersions(string version1, string version2)
    {
        var (first, second) = (version1.Split('.'), version2.Split('.'));
        return Enumerable.Range(0, Math.Max(first.Length, second.Length))
            .Select(i => Math.Sign(Part(first, i).CompareTo(Part(second, i))))
            .FirstOrDefault(order => order != 0);

        static int Part(string[] parts, int index) =>
            index < parts.Length ? int.Parse(parts[index], CultureInfo.InvariantCulture) : 0;
    }

    public string ConvertJsonForApi(string _VariableOne, string _ValueOne)
    {
        var body = ApiSent.ConvertJsonForApi(_VariableOne, _ValueOne);
        Log.Info("_VariableOne = " + body);
        return body;
    }

    /// <summary>The start of the whole check, and what "try again" does.</summary>
    public void CheckDownloadSize()
    {
        foreach (var notice in new[] { Unreachable, Failed, Error, Restored, Damaged, FolderUnusable, FolderNotPrivate })
            notice.Hide();
        Delivery.CheckAhead(preloadLabel);

        // The built-in backend's data comes first: what it found there is the user's to know before anything else. The
        // version is asked for meanwhile, as a request waits for the backend by itself, but its answer is read only after.
        var online = Service<OnlineServices>();
        var starting = online.InitializeAsync();
        var askedEarly = AskVersion();
        this.After(Wait.For(starting), () =>
        {
            if (TellOfLocalData(online))
                return;

            // One that has already ended without a reply may have been refused by a backend that did not start, and only
            // a new request starts it again.
            CheckVersion(askedEarly.IsCompleted && askedEarly.GetAwaiter().GetResult().IsLost ? AskVersion() : askedEarly);
        });
    }

    private void CheckVersion() => CheckVersion(AskVersion());

    private Task<WebReply> AskVersion() =>
        ApiSent.Send("getAppVersion", ConvertJsonForApi("version", Service<IDevice>().AppVersion));

    private void CheckVersion(Task<WebReply> asked)
    {
        var version = Service<IDevice>().AppVersion;
        StartRoutine(ApiSent.Read("getAppVersion", asked, (newest, reached) =>
        {
            if (!newest.Split('.').All(part => int.TryParse(part, CultureInfo.InvariantCulture, out _)))
            {
                ShowFailure(unreachable: !reached);
                return;
            }

            if (CompareVersions(version, newest) < 0)
                UpdateNow.Show();
            else
                StartRoutine(Measure());
            Log.Info("returnfromserver" + newest);
        }));
    }

    public void CancleQuit() => Service<IDevice>().Quit();

    public void RestartAndroid() => Service<IDevice>().Restart();

    public void LinktoStore()
    {
        if (Uri.TryCreate(Service<PlatformOptions>().StoreAddress, UriKind.Absolute, out var store))
            Service<IDevice>().OpenUrl(new Uri(store, $"/store/apps/details?id={PackageId}"));
        else
            WarningBoxes.Show("Boot_NoStore");
    }

    public void CheckVerstion()
    {
        if (!isLoadingScene)
            LoginAfterFade();
    }

    public void LoginAfterFade()
    {
        if (Service<SettingsStore>().HasKey(Languages.SettingKey))
            loginManager.CheckStartLoginPanel();
        else
            lagSelectLogin.Node.Show();
        Node.Hide();
    }

    public void LoginAfterLAg() => loginManager.CheckStartLoginPanel();

    public async Task LoadSpriteFromRemoteContent(string key)
    {
        if (await TryShowPicture(key) is { } error)
            Log.Error($"Failed to load sprite: {error.Message}");
    }

    protected override void OnCreate() => StartOnlineServices().Forget();

    protected override async void OnStart()
    {
        if (!isLoadingScene)
            LoginAfterFade();
        else if (await TryShowPicture("BG_AfterStart") is not null)
            Log.Error("Failed to load asset!");
    }

    private async Task<ContentException?> TryShowPicture(string key)
    {
        var picture = Sprite.Load($"art/common/{key}.svg");
        try
        {
            await Runtime.Current.MainThread.Offload(() => Task.Run(picture.Preload));
            LoadScreenImage.Sprite = picture;
            return null;
        }
        catch (ContentException error)
        {
            return error;
        }
    }

    private static async Task StartOnlineServices()
    {
        await Service<OnlineServices>().InitializeAsync();
        Runtime.Current.Services.GetOrAdd(() => new AuthenticationLog(Service<Authentication>()));
    }

    /// <summary>Made once, however often the scenes are passed through, so that no event is logged twice.</summary>
    private sealed class AuthenticationLog
    {
        public AuthenticationLog(Authentication authentication)
        {
            authentication.SignedIn += () => Log.Info("PlayerID: " + authentication.PlayerId);
            authentication.SignInFailed += error => Log.Warning(error.Message);
            authentication.SignedOut += () => Log.Info("Player signed out.");
            authentication.Expired += () => Log.Info("Player session could not be refreshed and expired.");
        }
    }
}
