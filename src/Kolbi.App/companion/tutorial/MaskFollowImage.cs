namespace Kolbi.App;

/// <summary>The first-run tour from the home screen to a first chat message: its start, its spotlights and its end.</summary>
public sealed partial class MaskFollowImage : Component
{
    /// <summary>The spotlight over the home screen.</summary>
    public Node MaskTransformMain = null!;

    /// <summary>The overlay that holds that spotlight.</summary>
    public Node MaskedTransformMain = null!;
    public Node MaskTransformChat = null!;
    public Node MaskedTransformChat = null!;

    /// <summary>What the first spotlight shows.</summary>
    public Node transformref = null!;
    public Node TutorialForMainmenu = null!;
    public Node TutorialForChatMain = null!;
    public Label KolbiTalkMainMenuText = null!;
    public Node skipButton = null!;

    private (Node Light, Node Target)? spotlight;

    public bool IsRunning { get; private set; }

    public void StartTutorial()
    {
        IsRunning = true;
        TutorialForMainmenu.Show();
        TutorialForChatMain.Show();
        skipButton.Show();
    }

    public void MaskToTargetMain(Node target) => spotlight = (MaskTransformMain, target);

    public void MaskToTargetChat(Node target)
    {
        MaskTransformChat.Show();
        spotlight = (MaskTransformChat, target);
    }

    /// <summary>Also the way to skip the tour, at any step.</summary>
    public void FinishTutorial()
    {
        (IsRunning, spotlight) = (false, null);
        StopAllRoutines();
        foreach (var button in DisableBeforeTuto)
            button.Interactable = true;

        Node[] layers =
        [
            TutorialForMainmenu, TutorialForChatMain, MaskTransformMain, MaskedTransformMain, MaskTransformChat,
            MaskedTransformChat, SentForChat.Node, skipButton, Hub.globalUiConroller.MoodBgObj,
        ];
        foreach (var layer in layers)
            layer.Hide();

        Hub.trackingEventManager.EndTutorials();
        Hub.apiManager.CompleteTutorial();
        Service<SettingsStore>().SetInt(SettingKeys.Tutorial, 1);
        Hub.Pomotion.Show();
    }

    protected override void OnStart()
    {
        if (Service<SettingsStore>().GetInt(SettingKeys.Tutorial) == 0)
            StartRoutine(StartWhenLoaded());
        ShowFirstTexts();
    }

    // Every frame, because a target moves when the input bar opens or the window changes size.
    protected override void OnLateUpdate()
    {
        if (spotlight is not var (light, target))
            return;

        light.SizeDelta = target.Size;
        light.WorldPosition = target.ScreenRect.Center;
    }

    private Routine StartWhenLoaded()
    {
        yield return Wait.Until(() => Hub.Loaded);
        ShowFirstTexts();
        StartTutorial();
        Hub.trackingEventManager.StartTutorials();
        MaskToTargetMain(transformref);
    }

    private void ShowFirstTexts()
    {
        KolbiTalkText.Text = Texts.Get("Tutorial_Step2");
        KolbiTalkMainMenuText.Text = Texts.Get("Tutorial_Step1");
    }
}
