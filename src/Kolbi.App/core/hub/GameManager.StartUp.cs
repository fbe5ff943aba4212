namespace Kolbi.App;

// Two flows run side by side: one loads the record and fills the screens, the other lifts the overlay once the server
// client knows the player. After each wait the hub may be gone, for the user can be sent back to the boot scene.
public sealed partial class GameManager
{
    private const int PollMilliseconds = 500;
    private const float PhoneAspect = 0.5625f;

    /// <summary>The record is loaded, the server client knows the player, and the overlay is gone.</summary>
    public bool Loaded;
    public bool IsPhone;
    public bool IsIpad;
    public Node StartUpTrouble = null!;

    /// <summary>Says on <see cref="StartUpTrouble"/> why: the connection, or anything else.</summary>
    public LocalizedText StartUpTroubleReason = null!;
    public Node UnreadableRecord = null!;
    public Label KeptAsideLabel = null!;

    public static async Task WaitUntilStringIsNotNull(Func<string?> getString, int delayMilliseconds)
    {
        Log.Info("Waiting for: " + getString());
        while (string.IsNullOrEmpty(getString()))
        {
            Log.Info("String is still null");
            var roundEnds = Time.RealNow + delayMilliseconds / 1000.0;
            await Wait.Until(() => Time.RealNow >= roundEnds || HasText(getString));
        }

        Log.Info("String is no longer null!");
    }

    // Looked at every frame, so that what waits goes on in the frame in which the text comes; the log hears of it once a
    // round. A text that cannot be read any more ends the round, and the next look raises why.
    private static bool HasText(Func<string?> getString)
    {
        try
        {
            return !string.IsNullOrEmpty(getString());
        }
        catch (OperationCanceledException)
        {
            return true;
        }
    }

    /// <summary>She sulks after two days without a visit, and more after three.</summary>
    public void CheckMad()
    {
        var now = WorldTimeAPI.Instance.GetCurrentDateTime();
        var last = playerData.LastLogIn;
        if (last != DateTime.MinValue)
        {
            Log.Info($"Last start {last:yyyy-MM-dd}, today {now:yyyy-MM-dd}");
            playerData.MadPoint = (now.Date - last.Date).Days switch
            {
                2 => 50,
                >= 3 => 100,
                _ => playerData.MadPoint,
            };
        }

        if (last.Date <= now.Date)
            playerData.LastLogIn = now;
        Save();
    }

    /// <summary>Starts over from the boot scene. The sign-in and the settings stay.</summary>
    public void ReturnToBoot()
    {
        Node.SurvivesSceneLoads = false;
        Runtime.Current.Scenes.Load(SceneNames.BootIndex);
    }

    /// <summary>Ends when everything that must outlive this run has gone out.</summary>
    public Task PrepareToQuitAsync() => Task.WhenAll(voiceCall.SafeShutdown(), FlushSaveAsync());

    protected override void OnCreate()
    {
        if (Exists)
        {
            Enabled = false;
            Node.Destroy();
            return;
        }

        Runtime.Current.Services.Set(this);
        Node.SurvivesSceneLoads = true;
        LoadScreenObj = ShowBusy();
        OrTrouble(LoadAndRefresh()).Forget();
    }

    protected override void OnStart() => OrTrouble(Open()).Forget();

    private async Task LoadAndRefresh()
    {
        var authentication = Service<Authentication>();
        var signInLost = !authentication.IsSignedIn && await TrySignIn(authentication);

        var screen = Runtime.Current.ScreenSize;
        IsPhone = screen.X / screen.Y <= PhoneAspect;
        IsIpad = !IsPhone;

        if (!authentication.IsSignedIn || !await sm.TryloadPlayerdata())
        {
            ShowTrouble(lost: authentication.IsSignedIn ? sm.LoadWasLost : signInLost);
            return;
        }

        if (playerData.DoNotNotic is not { Length: 6 })
            playerData.DoNotNotic = new bool[6];
        gameNotificationsManager.StartRoutine(gameNotificationsManager.Initialize());
        apiManager.playerid = authentication.PlayerId!;
        ReadAccount().Forget();
        await WaitFor(() => playerData.personalData.PlayerId);

        CheckMad();
        RefreshScreens();
        ChooseLanguage();
        ReShotNotic();
        if (Service<SettingsStore>().GetInt(SettingKeys.Tutorial) != 0)
            PomotionCheck();
    }

    private async Task Open()
    {
        await DailyMark();
        if (playerData.MadPoint > 0)
            soundManager.PlaySound(GetRandomTalkState([_NameSound.Sulky1, _NameSound.Sulky2]));
        storyManager.setStoryUI();
    }

    private async Task DailyMark()
    {
        var overlay = LoadScreenObj;
        await WaitFor(() => apiManager.playerid);
        overlay?.Destroy();
        eventGiveRewardControll.EventTrigerCheck();
        Loaded = true;
    }

    /// <returns>Whether it failed for want of a connection.</returns>
    private static async Task<bool> TrySignIn(Authentication authentication)
    {
        try
        {
            await Service<OnlineServices>().InitializeAsync();
            await authentication.SignInAnonymouslyAsync();
            return false;
        }
        catch (Exception error)
        {
            Log.Error(error);
            return ServiceException.IsConnectionFailure(error);
        }
    }

    // A returning user's record holds the id already and start-up does not wait, so the header is drawn again afterwards.
    private async Task ReadAccount()
    {
        var lost = false;
        await Wait.For(apiManager.getUserInfo(_ => lost = ApiSent.LastWasLost));
        if (string.IsNullOrEmpty(playerData.personalData.PlayerId))
            ShowTrouble(lost);
        else
            mainMenuControll.ResetPlayerDataMainmenu();
    }

    private void RefreshScreens()
    {
        profileController.resetProfilePlayer();
        mainMenuControll.ResetPlayerDataMainmenu();
        mainMenuControll.UpdateUIForHeartAndToken();
        mainMenuControll.UpdateSkin();
        mainMenuControll.dailyQuest.CheckDailyOtp();
        StartRoutine(mainMenuControll.SetAnimationRoom(mainMenuControll.isDay()));
    }

    private void ChooseLanguage()
    {
        if (string.IsNullOrEmpty(playerData.LocalText))
        {
            playerData.LocalText = Service<SettingsStore>().GetString(Languages.SettingKey, GetDeviceLanguage() switch
            {
                "th" => Languages.Thai,
                "ja" => Languages.Japanese,
                _ => Languages.English,
            });
        }

        LocalizationManager.instance.LoadLanguage(playerData.LocalText);
    }

    private Task WaitFor(Func<string?> text) =>
        WaitUntilStringIsNotNull(() => IsDestroyed ? throw new OperationCanceledException() : text(), PollMilliseconds);

    private async Task OrTrouble(Task startUp)
    {
        try
        {
            await startUp;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log.Error(error);
            ShowTrouble(ServiceException.IsConnectionFailure(error));
        }
    }

    /// <param name="lost">No reply came: only then is the connection to blame.</param>
    private void ShowTrouble(bool lost)
    {
        PopLoadScreen.DestroyChildren();
        if (sm.FoundUnreadable)
        {
            KeptAsideLabel.Text = sm.KeptAside is { } copy ? Texts.Get("StartUp_UnreadableCopy", copy) : "";
            UnreadableRecord.Show();
        }
        else
        {
            StartUpTroubleReason.key = lost ? "StartUp_FailedBody" : "StartUp_ErrorBody";
            StartUpTrouble.Show();
        }
    }
}
