/*
 * Leads the player through one reply, with currentStep moved on by taps on the text box. Des types
 * the response, Message offers the answers, and Answer waits for the player's turn. A reply that
 * ends the date goes from Des to Win instead, where a tap asks for the hearts and, once isRewarded
 * is true, closes the stage and shows the win screen. TextRuning holds back taps while a line is
 * being typed.
 */
namespace Kolbi.App;

// Tapping through one reply, and the date's end.
public sealed partial class StoryAI_System
{
    private const int SpeakTrack = 2;
    private const int EndingHearts = 5;

    public DatingSimReturn? CurrentTextOPT;
    public StepDate currentStep;
    public bool TextRuning;

    public Label TextBox = null!;

    /// <summary>Says that the text box waits for a tap.</summary>
    public Node NextMark = null!;

    /// <summary>Kolbi's name plate.</summary>
    public Node HeaderOPT = null!;
    public Node AnswerOPT = null!;
    public Label QuesText = null!;
    public Node[] ChoiceOPT = [];
    public Node GameModeMain = null!;
    public WinStateController winStateController = null!;

    private RoutineHandle? typing;
    private bool isRewarded;

    /// <summary>
    /// Compares text, so only exactly "100" ends the date. Without a reply it is false.
    /// </summary>
    public bool IsEnding => CurrentTextOPT?.process == "100";

    public void NextTextOPT()
    {
        if (TextRuning)
        {
            Log.Info("TextRuning is true, skipping NextTextOPT");
            return;
        }

        // Answer has no case, so a tap does nothing there, nor in Des or Message without a reply.
        // Win does not need the reply.
        switch (currentStep, CurrentTextOPT)
        {
            case (StepDate.Des, { } turn):
                Kolbi.Play("Speak", loop: true, SpeakTrack);
                StartTyping(turn.response);
                HeaderOPT.Active = !IsEnding;
                currentStep = IsEnding ? StepDate.Win : StepDate.Message;
                break;
            case (StepDate.Message, { } turn) when !IsEnding:
                OfferAnswers(turn);
                currentStep = StepDate.Answer;
                break;
            // True before the first tap in Win if AskForReward has already succeeded, and then no
            // second request is made.
            case (StepDate.Win, _) when isRewarded:
                ShowEnd();
                break;
            case (StepDate.Win, _):
                AskForReward(then: EndOnceRewarded);
                break;
        }
    }

    public void StartTyping(string? text)
    {
        // Two typing routines at once would write over each other in the same box.
        typing?.Stop();
        typing = StartRoutine(GenarateText(text ?? ""));
    }

    public Routine GenarateText(string text)
    {
        TextRuning = true;
        Show("");
        yield return Wait.For(Typing.Type(text, Show, () => Typing.LetterSeconds));
        TextRuning = false;
        // Ends the looped Speak animation that NextTextOPT started on this track. The standing is
        // drawn here so that it follows the complete line.
        Kolbi.Skeleton.ClearTrack(SpeakTrack);
        DrawStanding(Save.progress, Save.hapiness);

        void Show(string soFar)
        {
            // Other box types leave the label untouched, but the typing still takes its time and
            // holds back taps.
            if (CurrentText.textBoxType == TextBoxType.NomalBox)
                TextBox.Text = soFar;
        }
    }

    /// <summary>
    /// The server grants it once for each finished date. So asking again is safe, and a refusal means that an earlier
    /// request arrived although its reply did not.
    /// </summary>
    public void AskForReward(Action? then = null)
    {
        isRewarded = false;
        Hub.eventGiveRewardControll.GiveRewardCustom(
            "DatingReward" + DeviceNow, EndingHearts, TypeReward.heart, Finish, onRefused: () => isRewarded = true);

        void Finish(bool wasGranted)
        {
            // With |=, a refusal that has set this to true is not undone when wasGranted is false.
            isRewarded |= wasGranted;
            then?.Invoke();
        }
    }

    private void OfferAnswers(DatingSimReturn turn)
    {
        AnswerOPT.Show();
        QuesText.Text = turn.question ?? "";
        foreach (var (i, button) in ChoiceOPT.Index())
        {
            // With four buttons and two choices, the last two buttons are hidden and emptied.
            // Choices beyond the number of buttons are not offered. The choice array must not be
            // null.
            button.Active = i < turn.choice.Length;
            button.Require<Label>().Text = turn.choice.ElementAtOrDefault(i) ?? "";
        }

        InputTextOPT.Focus();
    }

    // Her last line stays up until the hearts are in, so that another tap asks for them again.
    private void EndOnceRewarded()
    {
        if (isRewarded)
            ShowEnd();
        else
            WarningBoxes.ShowRequestFailed();
    }

    private void ShowEnd()
    {
        Hub.trackingEventManager.DatingEnd();
        CloseStage();
        ResumeUI.Hide();
        GameModeMain.Show();
        winStateController.Node.Show();
        // The cast drops the fraction, so a happiness of 87.9 is shown as 87. The picture is the
        // last background that a fade has put up.
        winStateController.SetWinStatex(
            Texts.Get("Date_EndTitle"), Texts.Get("Date_EndHappiness", (int)Save.hapiness), 0, true, ShareType.Dating,
            EndingHearts, 0, new DndChapterData { Winstate = currentSprite });
    }
}
