/*
 * Runs the scenario's dialogue. NextFn moves to the next line and starts SetText, which loads it,
 * sets the speaker and background, starts GenarateText to type it and adds it to the history; in
 * auto mode GenarateText then calls NextFn again. isDoneText is true from the start of SetText to
 * the end of typing and blocks NextFn meanwhile. After the last line NextFn opens the answer box
 * instead.
 */
namespace Kolbi.App;

// The scenario's lines, one by one.
public sealed partial class DBAManger
{
    private const double AutoPauseSeconds = 3;

    public NarrativeDBA TestDBA = new();
    public int currentIndex;
    public Label dbaName = null!;
    public Label dbaText = null!;
    public Image NameBox = null!;

    /// <summary>The plate's colours for Kolbi, the player and the AI.</summary>
    public Color[] NameBoxIm = [];

    public SkeletonView Kolbi = null!;
    public Node KolbiObj = null!;
    public Node ChatBox = null!;
    public Button BoxButton = null!;

    /// <summary>A line is being typed.</summary>
    public bool isDoneText;

    public RoutineHandle? GenTextRuning;

    /// <summary>The first line waits two seconds.</summary>
    public bool isChangeNameEvent;

    public Image dbaBG = null!;
    public Queue<int> ChageBGQueue = [];
    public int CurrentNextBG;
    public int CurrentDisplayBG;
    public Template<BubbleChatBox> kolbiBox = null!;
    public Template<BubbleChatBox> otherBox = null!;
    public Template<BubbleChatBox> yourBox = null!;
    public Node historyBox = null!;

    public void NextFn()
    {
        if (isDoneText)
            return;

        // A tap during the automatic pause must cancel it, or the waiting routine would advance a
        // second time.
        GenTextRuning?.Stop();
        // Max is the last index, not a count: with Max 4 the lines are 0 to 4, and the next call
        // opens the answer box.
        if (currentIndex < TestDBA.Max)
        {
            currentIndex++;
            StartRoutine(SetText());
            return;
        }
        Kolbi.Node.Hide();
        AnwerSum.Text = Texts.Get(Scenario.Opening);
        OpeningControll.SetBool("AnswerBox", true);
        ChatBox.Hide();
        AnswerBox.Show();
    }

    private void HistoryClear() => historyBox.DestroyChildren();

    private void IntroMiniGame()
    {
        CurrentDisplayBG = 0;
        dbaBG.Sprite = Scenario.dbaBG[0];
        ChageBGQueue = new Queue<int>(Scenario.isChangeBG ? Scenario.chagebgAfter : []);
        TakeNextChange();
    }

    /// <summary>
    /// Line indices start at 0, so -1 matches none and means that no change is left.
    /// </summary>
    private void TakeNextChange() => CurrentNextBG = ChageBGQueue.TryDequeue(out var line) ? line : -1;

    private NarrativeDBA GetDBA() => NarrativeDBA.GetFromJson(Texts.ForPlayer($"DBA_{ScenarioNumber}_{currentIndex}"));

    private Routine SetText()
    {
        // Set before the opening wait, so NextFn is already blocked during those two seconds.
        isDoneText = true;
        TestDBA = GetDBA();
        KolbiObj.Active = !TestDBA.IsOffStage;
        if (currentIndex == CurrentNextBG)
        {
            dbaBG.Sprite = Scenario.dbaBG[++CurrentDisplayBG];
            TakeNextChange();
        }
        if (isChangeNameEvent && currentIndex == 0)
            yield return Wait.Seconds(2);

        var template = getCharactor((int)TestDBA.dbaCharacter);
        // A value outside the enum leaves the current animation playing.
        if (Enum.IsDefined(TestDBA.dbaAnim))
            Kolbi.Play(TestDBA.dbaAnim.ToString(), loop: true);
        GenTextRuning = StartRoutine(GenarateText(TestDBA.dbaText));

        // The history gets the full line while the box is still typing it. Its name is read from
        // dbaName, so getCharactor has to run first.
        var bubble = template.Spawn(historyBox);
        bubble.SetBubbleText(TestDBA.dbaText);
        bubble.subText.Text = dbaName.Text;
    }

    /// <summary>Draws the speaker's plate, and returns their kind of history bubble.</summary>
    private Template<BubbleChatBox> getCharactor(int code)
    {
        (dbaName.Text, NameBox.Color, var bubble) = code switch
        {
            0 => ("Kolbi", NameBoxIm[0], kolbiBox),
            1 => (Hub.playerData.personalData.PlayerName ?? "", NameBoxIm[1], yourBox),
            _ => (Texts.Get("DBA_Charactor_1"), NameBoxIm[2], otherBox),
        };
        dbaName.Color = code == 0 ? Color.White : Palette.Ink;
        Kolbi.Node.Active = code == 0;
        return bubble;
    }

    private Routine GenarateText(string line)
    {
        BoxButton.Interactable = false;
        yield return Wait.For(Typing.Reveal(dbaText, line));
        (BoxButton.Interactable, isDoneText) = (true, false);
        // The last line does not advance by itself, so the answer box waits for the player.
        if (!isAutoText || currentIndex >= TestDBA.Max)
            yield break;

        yield return Wait.Seconds(AutoPauseSeconds);
        // Checked again because the switch may have been turned off during the pause.
        if (isAutoText)
            NextFn();
    }
}
