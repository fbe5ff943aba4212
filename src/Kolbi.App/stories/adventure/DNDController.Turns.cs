using System.Globalization;

namespace Kolbi.App;

// A turn, from the player's line to the last letter of its reply.
public sealed partial class DNDController
{
    private const int SpeakTrack = 2;
    private const int EndingHearts = 5;
    private const int EndingTokens = 10000;

    /// <summary>By chapter number.</summary>
    public promptFront[] DNDPromptFront = [];

    /// <summary>For sending, then for a reply.</summary>
    public AudioClip[] BGMEffect = [];
    public TextField InputText = null!;
    public Button sentButton = null!;
    public SkeletonView kolbiChat = null!;

    /// <summary>Shows while a reply is awaited.</summary>
    public Node startObj = null!;
    public Node TokenNotEnough = null!;
    public Template<WinStateController> win = ResultPopup.Template;

    private Label? newestReply;
    private bool wasRewardedBefore;

    private bool IsAwaitingReply => startObj.Active;

    public void sentMessage()
    {
        var line = InputText.Text;
        playEffect(0);
        midObj.Spawn(coreMessageT);
        ReturnTextPrefabUser.Spawn(coreMessageT).Text = line;
        InputText.Text = "";
        PlayTurn(line, giveBack: line);
    }

    public void sentMessage(bool isStart) => PlayTurn(Replies.StoryStart, giveBack: "");

    public void playEffect(int i) => Hub.soundManager.PlaySFX(BGMEffect[i]);

    /// <summary>Goes on while the screen is hidden. A reset, which takes the row away, ends it.</summary>
    public async Task GenerateTextAsync(string text, Label row, string[] choices)
    {
        newestReply = row;
        kolbiChat.Skeleton.Queue("Speak", loop: true, SpeakTrack);
        await WhileKept(row, Typing.Type(text, soFar => row.Text = soFar, () => speed / 1000.0));
        if (!row.IsDestroyed && Save.proguess != End)
            ReturnTextPrefabMid.Spawn(coreMessageT);
        foreach (var answer in choices.TakeWhile(_ => !row.IsDestroyed))
            await WhileKept(row, choice.Spawn(coreMessageT).setChoiceSelectx(answer));
        if (newestReply != row)
            return;

        kolbiChat.Skeleton.ClearTrack(SpeakTrack);
        CheckReset();
        LockInput(false);
        if (Save.proguess == End)
        {
            WinStateDnd(0, EndingTokens);
            Hub.trackingEventManager.DNDEND();
            ReadBalances();
        }
    }

    /// <summary>Only shows the rewards: the server has granted them with the last turn, once for each chapter.</summary>
    public void WinStateDnd(int token, int rp)
    {
        if (ChapterNumbered(CurrentSelectChapter) is not { } chapter)
            return;

        var (subTopic, hearts, tokens) = wasRewardedBefore
            ? ("Dnd_RewardedBefore", 0, 0)
            : ("Rps_Win_Received", EndingHearts, rp);
        win.Spawn(Node).SetWinStatex(
            Texts.Get("Rps_Win_Message"), Texts.Get(subTopic), token, true, ShareType.Dnd, hearts, tokens, chapter);
    }

    private static Task<bool> WhileKept(Label row, Routine typing) => typing.TakeWhile(_ => !row.IsDestroyed).AsTask(Hub);

    /// <param name="giveBack">Returns to the field when the turn was not played.</param>
    private void PlayTurn(string line, string giveBack)
    {
        newestReply = null;
        LockInput(true);
        Hub.apiManager.TestDNdOBT(line, CurrentSelectChapter.ToString(CultureInfo.InvariantCulture), (row, turn) =>
        {
            if (turn.token is null || turn.msg is Replies.TokenNotEnough or ApiSent.Fail)
                InputText.Text = giveBack;
            wasRewardedBefore = turn.msg == Replies.RewardedBefore;
            playEffect(1);
            GenerateTextAsync(turn.des ?? "", row, turn.choice).Forget();
            sliderProgess.Value = Save.proguess;
        });
    }

    private void LockInput(bool isLocked)
    {
        (InputText.ReadOnly, sentButton.Interactable) = (isLocked, !isLocked);
        if (!isLocked && InputText.IsShown && !TokenNotEnough.Active)
            InputText.Focus();
    }
}
