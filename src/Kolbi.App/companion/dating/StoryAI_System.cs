using System.Globalization;

namespace Kolbi.App;

/// <summary>The date with Kolbi. The server keeps the story; this sends the turns and shows where it stands.</summary>
public sealed partial class StoryAI_System : Component
{
    private const string OnlyCharacter = "0";

    /// <summary>The first is sent with every turn.</summary>
    public promptDatingSim[] PromptDatSim = [];
    public int selectedIndex = -1;

    public Node SelectCharacterDate = null!;
    public Node ResumeUI = null!;
    public Node DateS = null!;
    public Node MainUI = null!;
    public Node LoadingScreen = null!;
    public Node TokenNotEnough = null!;
    public TextField InputTextOPT = null!;
    public Slider ProgressSlider = null!;
    public Label ProgressText = null!;
    public Label HappinessText = null!;
    public Image HeartFill = null!;
    public Label Token = null!;

    private string lineUnderWay = "";
    private int drawnTokens;

    private static PersonalData Personal => Hub.playerData.personalData;

    private static StoryAISave Save => Hub.playerData.storyAISave;

    public void CheckProg() =>
        Hub.apiManager.CheckDating(canResume => ResumeUI.Active = canResume, WarningBoxes.ShowRequestFailed);

    public void SelectCharacter(int index)
    {
        selectedIndex = index;
        Log.Info("Selected character: " + index);
    }

    public void UpdateTokenUI()
    {
        DrawStanding(Save.progress, Save.hapiness);
        Token.Text = Texts.Amount(drawnTokens = Personal.Token);
    }

    /// <summary>Opens the date, or resumes the one that the server holds.</summary>
    public void sentMessage()
    {
        lineUnderWay = "";
        if (TakeToken())
            Hub.apiManager.KolbiDatingSim(Replies.StoryStart, OnlyCharacter);
    }

    public void sentMessage(TextField field)
    {
        if (LoadingScreen.Active || !TakeToken())
            return;

        Hub.trackingEventManager.DatingCount();
        Hub.apiManager.KolbiDatingSim(lineUnderWay = field.Text, OnlyCharacter);
        field.Text = "";
    }

    /// <summary>After a turn that failed, the token and the typed line come back.</summary>
    public void TakeBackTurn()
    {
        Personal.Token++;
        UpdateTokenUI();
        InputTextOPT.Text = lineUnderWay;
        WarningBoxes.ShowRequestFailed();
    }

    /// <summary>The server found too few tokens. The line waits in the field until there are more.</summary>
    public void RefuseTurn()
    {
        InputTextOPT.Text = lineUnderWay;
        TokenNotEnough.Show();
    }

    public void SelectChoiceOPT(Label label)
    {
        InputTextOPT.Text = label.Text;
        InputTextOPT.Focus();
    }

    public void ResetProg()
    {
        LoadingScreen.Show();
        Hub.apiManager.ResetDating(wasReset =>
        {
            LoadingScreen.Hide();
            if (!wasReset)
            {
                WarningBoxes.Show("Dnd_ResetFailed");
                return;
            }

            TextBox.Text = "";
            CheckProg();
            DrawStanding(0, 0);
        });
    }

    /// <summary>From the date to its first page, and from there out.</summary>
    public void GoBack()
    {
        if (!DateS.Active)
        {
            Node.Hide();
            return;
        }

        CloseStage();
        CheckProg();
    }

    public string GetPlayerName() => GameManager.Exists ? Personal.PlayerName ?? "" : "Player";

    protected override void OnCreate() => TextBox.Node.FindAbove<Button>()?.Clicked += NextTextOPT;

    protected override void OnShow()
    {
        CloseStage();
        CheckProg();
        SelectCharacter(0);
        UpdateTokenUI();
        Hub.mainMenuControll.UpdateUIForHeartAndToken();
        Hub.apiManager.Dress(Kolbi);
        if (objectBGMMappings.Find(rule => rule is { targetObject.IsShown: true, bgmClip: not null }) is { } music)
            PlayBGMWithFade(music.bgmClip, 1, 1);
    }

    protected override void OnUpdate()
    {
        ApplyMusicRules();
        NextMark.Active = !TextRuning && currentStep != StepDate.Answer;

        // The shop can be opened over this screen.
        if (drawnTokens != Personal.Token)
            Token.Text = Texts.Amount(drawnTokens = Personal.Token);
    }

    protected override void OnHide()
    {
        TextRuning = false;
        GameManager.instance?.soundManager.playBGM();
    }

    // The server takes the real price. Its balance replaces the mirror with the reply.
    private bool TakeToken()
    {
        if (Personal.Token <= 0)
        {
            TokenNotEnough.Show();
            Log.Warning("Not enough token");
            return false;
        }

        Personal.Token--;
        UpdateTokenUI();
        LoadingScreen.Show();
        return true;
    }

    private void DrawStanding(float progress, float happiness)
    {
        (ProgressSlider.Value, HeartFill.FillAmount) = (progress / 100, happiness / 100);
        ProgressText.Text = progress.ToString(CultureInfo.InvariantCulture) + "%";
        HappinessText.Text = happiness.ToString(CultureInfo.InvariantCulture) + "%";
    }
}
