namespace Kolbi.App;

/// <summary>Resumes a kept sign-in or offers the ways to sign in, then lets the server say where the user goes.</summary>
public sealed partial class LoginManager : Component
{
    public Node mainCanvas = null!;
    public Template<WarningBoxController> warningBoxPrefab = WarningBoxes.Template;
    public Node LoginButtonPanel_Android = null!;
    public Node WaitingPanel = null!;
    public Node RetryPanel = null!;

    /// <summary>Says on <see cref="RetryPanel"/> why: the connection, or anything else.</summary>
    public LocalizedText RetryReason = null!;
    public TrackingEventManager tracking = null!;
    public JumpToScene jumpManager = null!;
    public SkeletonView Kolbi = null!;
    public TrackEntry? AreaComAnim;

    private WarningBoxController? temp;

    private static Authentication Auth => Service<Authentication>();

    /// <summary>Only a hint: the device may remember an earlier account's tutorial, and the server has the last word.</summary>
    private static bool KnowsFinishedTutorial => Service<SettingsStore>().GetInt(SettingKeys.Tutorial) != 0;

    public void CheckStartLoginPanel()
    {
        StartRoutine(StartIdleGreeting());
        TryAgain();
    }

    /// <summary>Goes on from whichever step failed.</summary>
    public void TryAgain()
    {
        if (string.IsNullOrEmpty(Auth.PlayerId))
            ShowOnly(LoginButtonPanel_Android);
        else
            Resume().Forget();
    }

    public Routine StartIdleGreeting()
    {
        AreaComAnim = Kolbi.Play(nameof(KolbiChatAnimName.Greeting));
        yield return Wait.Until(() => AreaComAnim.IsComplete);
        Kolbi.Play(nameof(KolbiChatAnimName.Idle1), loop: true);
    }

    /// <summary>A message that comes while a box is on screen is dropped.</summary>
    public void WarningBox(string warning, Template<WarningBoxController>? look = null)
    {
        if (temp is null or { IsDestroyed: true })
            temp = WarningBoxes.Put(look ?? warningBoxPrefab, mainCanvas, warning);
    }

    public void CopyErrorButton()
    {
        if (temp is { IsDestroyed: false })
            Input.Keyboard.Clipboard = temp.warningText.Text;
    }

    public Routine CheckNewUserThenJumpScene()
    {
        ShowOnly(WaitingPanel);

        // A device that remembers a finished tutorial most likely has a returning user, so the tutorial is asked about
        // beside the registration. The server takes one transaction at a time, and the registration changes nothing of a
        // player who exists, so the answer is the same in either order; for a new player it is not read at all.
        var tutorialAhead = KnowsFinishedTutorial ? Send("checkTutorial") : null;
        Ask("registerNewVer", registered =>
        {
            if (registered == "pass")
                StartFirstRun();
            else
                Ask("checkTutorial", RouteKnownAccount, tutorialAhead);
        });
        yield return Wait.EndOfFrame;
    }

    public string ConvertJsonForApi(string _VariableOne, string _ValueOne) => ApiSent.ConvertJsonForApi(_VariableOne, _ValueOne);

    public string ConvertJsonForApi(string _VariableOne, string _ValueOne, string _VariableTwo, string _ValueTwo) =>
        ApiSent.ConvertJsonForApi(_VariableOne, _ValueOne, _VariableTwo, _ValueTwo);

    public void NewPlayerJumpToNarrative() => StartRoutine(CheckNewUserThenJumpScene());

    public void GotoGamePlayScene() => jumpManager.JumptoSceneWithString(SceneNames.Main);

    public void GotoFacebookLoginScene() => jumpManager.JumptoSceneWithIndex(SceneNames.LoginIndex);

    public void setupUserGeneralData() => jumpManager.JumptoSceneWithIndex(SceneNames.MainIndex);

    private async Task Resume()
    {
        ShowOnly(WaitingPanel);
        try
        {
            // Resuming the kept session reads the same session, links and all, that the player's info would.
            var resumed = Auth.IsSignedIn ? Auth.GetPlayerInfoAsync() : Auth.SignInAnonymouslyAsync();

            // A device that remembers a finished tutorial most likely goes on to the main scene, which is built while the
            // reply is on its way. The screens' builders read nothing that the sign-in or the server's answers change.
            if (KnowsFinishedTutorial)
                Runtime.Current.Scenes.Prepare(SceneNames.Main);
            await resumed;
            NewPlayerJumpToNarrative();
        }
        catch (ServiceException error)
        {
            // Only a session that the service has refused is given up: it may be a guest's one key to the account.
            Log.Warning("Resuming the sign-in failed: " + error.Message);
            if (Auth.HasKeptSession)
            {
                ShowRetry(ServiceException.IsConnectionFailure(error));
            }
            else
            {
                ShowOnly(LoginButtonPanel_Android);
                WarningBox(Texts.Get("Login_SessionExpired"));
            }
        }
    }

    private void RouteKnownAccount(string reply)
    {
        if (!bool.TryParse(reply, out _))
        {
            ShowRetry(lost: false);
            return;
        }

        var finished = reply == "true";
        Service<SettingsStore>().SetInt(SettingKeys.Tutorial, finished ? 1 : 0);
        if (finished)
        {
            RecordFetch.Start();
            LoadingSingleton.Instance.StartLoading(SceneNames.Main);
        }
        else
            StartFirstRun();
    }

    // The device may still remember an earlier account's tutorial, and only finishing it ends the first run at the server.
    private static void StartFirstRun()
    {
        Service<SettingsStore>().SetInt(SettingKeys.Tutorial, 0);
        LoadingSingleton.Instance.StartLoading(SceneNames.Narrative);
    }

    // A failed transfer is no answer: read as one, it would send a returning user through the first run again.
    /// <param name="sent">The same request, if it was sent ahead.</param>
    private void Ask(string request, Action<string> answered, Task<WebReply>? sent = null) =>
        StartRoutine(ApiSent.Read(request, sent ?? Send(request), (reply, _) =>
        {
            Log.Info($"{request} answered {(reply.Length <= 16 ? reply : "at length")}");
            if (reply == "fail")
                ShowRetry(ApiSent.LastWasLost);
            else
                answered(reply);
        }));

    private Task<WebReply> Send(string request) => ApiSent.Send(request, ConvertJsonForApi("uid", Auth.PlayerId ?? ""));

    private void ShowRetry(bool lost)
    {
        RetryReason.key = WarningBoxes.RequestFailedKey(lost);
        ShowOnly(RetryPanel);
    }

    private void ShowOnly(Node panel)
    {
        foreach (var candidate in new[] { LoginButtonPanel_Android, WaitingPanel, RetryPanel })
            candidate.Active = candidate == panel;
    }
}
