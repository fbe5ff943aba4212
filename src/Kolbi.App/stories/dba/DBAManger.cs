namespace Kolbi.App;

/// <summary>
/// Death by AI: an intro, the lines of today's scenario, the player's plan and the server's verdict on it. The server
/// alone counts the rounds.
/// </summary>
public sealed partial class DBAManger : Component
{
    private const string HelpSeenKey = "FirstTimeDbaPopup";

    public DBAStoryStuck[] dbaData = [];

    /// <summary>Today's scenario, counted from 1.</summary>
    public int storyIndex;

    public Label IntroText = null!;
    public Animator OpeningControll = null!;
    public bool isIntroDone;
    public bool isSubIntroDone;
    public Node MinigameMenu = null!;
    public Node DBAObj = null!;
    public Node MainBack = null!;
    public Node BuyPopup = null!;
    public Node BuySuc = null!;
    public Node BuyFail = null!;
    public Node tutorial = null!;

    /// <summary>A server that knows more scenarios than the app still gets one of ours.</summary>
    private int ScenarioNumber => Math.Clamp(storyIndex, 1, dbaData.Length);

    private DBAStoryStuck Scenario => dbaData[ScenarioNumber - 1];

    public void PlayDBA()
    {
        if (Hub.minigameController.rPS.CurrentMinigameData.dBACheck.CanPlay <= 0)
        {
            BuyTicket();
            return;
        }
        DBAObj.Show();
        MinigameMenu.Hide();
    }

    public void ExitOnAns()
    {
        DBAObj.Hide();
        MinigameMenu.Show();
    }

    public void BuyTicket() => BuyPopup.Show();

    public void BuyTicketReal()
    {
        // The menu's own overlay lies behind the ticket popup, where it would not stop a second purchase.
        var menu = Hub.minigameController;
        var overlay = Hub.ShowBusy();
        Hub.apiManager.dbaBuyTicket(bought =>
        {
            overlay.Destroy();
            BuyPopup.Active = !bought;
            (bought ? BuySuc : BuyFail).Show();
            if (bought)
                Hub.mainMenuControll.UpdateUIForHeartAndToken();
            menu.rPS.ResetDay();
        });
    }

    public void IntroDone() => isIntroDone = true;

    public void SubIntroDone() => isSubIntroDone = true;

    protected override void OnShow() => StartRoutine(StartDBA());

    private Routine StartDBA()
    {
        ResetDBA();
        IntroMiniGame();
        IntroText.Text = Texts.Get(Scenario.Opening_m);
        OpeningControll.SetTrigger("Intro");
        yield return Wait.Until(() => isIntroDone);

        if (Scenario.isIntro)
        {
            OpeningControll.SetTrigger("SubIntro");
            yield return Wait.Until(() => isSubIntroDone);
        }

        CheckTutorial();
        ChatBox.Active = MainBack.Active = true;
        isIntroDone = isSubIntroDone = false;
        StartRoutine(SetText());
    }

    private void ResetDBA()
    {
        HistoryClear();
        OpeningControll.SetBool("AnswerBoxShow", false);
        currentIndex = 0;
        foreach (var part in new[] { AnsweGroup, Kolbi.Node, ChatBox, ShowAnswer, AnswerBox, MainBack, LoadingScreen })
            part.Hide();
        isIntroDone = isSubIntroDone = false;
        Hub.apiManager.Dress(Kolbi);
        DrawAuto();
    }

    private void CheckTutorial()
    {
        var settings = Service<SettingsStore>();
        if (settings.HasKey(HelpSeenKey))
            return;

        settings.SetString(HelpSeenKey, "1");
        tutorial.Show();
    }
}
