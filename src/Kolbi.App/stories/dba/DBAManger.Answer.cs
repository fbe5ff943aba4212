/*
 * Sends the player's plan for judgement and presents the verdict. sentAns shows the loading
 * screen, waits for the reply through CheckPreDialy, then either shows the failure panel or starts
 * GenarateTextAnswer. That routine swaps the answer box for the verdict, types the account letter
 * by letter, and only after the last letter shows the picture and the win state.
 */
using System.Globalization;

namespace Kolbi.App;

// The player's plan and the verdict on it.
public sealed partial class DBAManger
{
    /// <summary>As many lines as <see cref="contentAnswer"/> shows without scrolling.</summary>
    public const int AnswerLinesInView = 12;

    public Node AnswerBox = null!;
    public Label AnwerSum = null!;
    public TextField ATmp = null!;
    public Node LoadingScreen = null!;
    public Node AnsweFail = null!;
    public Node ShowAnswer = null!;
    public Label AnwerSum_m = null!;
    public Label ShowAnswerText = null!;
    public ScrollView contentAnswer = null!;

    /// <summary>The verdict's controls, which a shared picture leaves out.</summary>
    public Node AnswerSubGroup = null!;
    public Node AnsweGroup = null!;
    public Label ResultText = null!;
    public Image AnswerIm = null!;
    public WinStateController winState = null!;

    // The verdict's picture and the colour of its text: survived, then not.
    public Sprite[] DbaImage = [];
    public Color[] fmat = [];

    public async Task sentAns(string answer)
    {
        // The loading screen also serves as the busy flag: while it is active a request is under
        // way, so a second tap sends nothing.
        if (string.IsNullOrWhiteSpace(answer) || LoadingScreen.Active)
            return;

        MainBack.Hide();
        LoadingScreen.Show();
        var reply = await CheckPreDialy(answer);
        LoadingScreen.Hide();

        // The server's "ERROR" and a failed transfer are no verdict either.
        if (RecordJson.Read<DBAReturn>(reply) is not { Ans.Length: > 0 } verdict)
        {
            // The player is put back where they were. The plan stays in ATmp, which is cleared
            // only after a verdict, so it can be sent again without retyping.
            MainBack.Show();
            AnsweFail.Show();
            return;
        }
        ATmp.Text = "";
        StartRoutine(GenarateTextAnswer(verdict.Ans, verdict.IsGood));
    }

    public void OpenReport()
    {
        Hub.redLineSwitchMinigame.Content = ResultText;
        Hub.redLineSwitchMinigameObj.Show();
    }

    private static Task<string> CheckPreDialy(string answer)
    {
        // Turns the callback into a task that can be awaited. The callback has to come exactly
        // once: the wait ends only with it, and a second SetResult would throw.
        var reply = new TaskCompletionSource<string>();
        Hub.apiManager.DBASentAnswe(answer, reply.SetResult);
        return reply.Task;
    }

    private void OpenAnswer()
    {
        // These flags undo what NextFn set when it opened the answer box, and the nodes are
        // switched along with them.
        OpeningControll.SetBool("AnswerBox", false);
        OpeningControll.SetBool("AnswerBoxShow", true);
        AnswerBox.Hide();
        ShowAnswer.Show();
    }

    private Routine GenarateTextAnswer(string account, bool survived)
    {
        OpenAnswer();
        AnwerSum_m.Text = Texts.Get(Scenario.Opening_m);
        ResultText.Text = Texts.Get(survived ? "Loading_Text4" : "Loading_Text5");

        // Counts text elements, not chars, so an emoji or a letter with a combining accent appears
        // whole and is never cut in half.
        var characters = new StringInfo(account);
        var lines = AnswerLinesInView;
        for (var (elapsed, shown) = (0.0, 0); shown < characters.LengthInTextElements; elapsed += Time.Delta)
        {
            // Progress follows the time passed, not the number of frames, so a slow frame adds
            // several letters. If LetterSeconds were 0.05, an elapsed 0.12 would give 2 + 1 = 3
            // letters. The 1 shows a letter at once, and Min stops at the end of the text.
            shown = Math.Min((int)(elapsed / Typing.LetterSeconds) + 1, characters.LengthInTextElements);
            ShowAnswerText.Text = characters.SubstringByTextElements(0, shown);
            yield return Wait.Frame;

            if (ShowAnswerText.LineCount <= lines)
                continue;
            // Remembers the greatest line count so far, so the view is pushed once for each new
            // line: the 13th gives the first push, and nothing more happens until the 14th.
            lines = ShowAnswerText.LineCount;
            contentAnswer.Velocity = new Vector2(0, 500);
        }

        AnsweGroup.Show();
        (ResultText.Color, AnswerIm.Sprite) = survived ? (fmat[0], DbaImage[0]) : (fmat[1], DbaImage[1]);
        winState.Node.Show();
        winState.SetWinState(
            Texts.Get(survived ? "Rps_Win_Message" : "Rps_Lose_Message"), Texts.Get("Rps_Win_Received"),
            survived ? 50 : 25, survived, ShareType.RPS, 0);
        Hub.Save();
    }
}
