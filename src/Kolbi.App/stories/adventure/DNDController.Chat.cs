/*
 * Takes the player into the chat view and out again. StartGame and Resume both end in setChatUI,
 * which sends the chapter's opening line when nothing is saved yet, or draws the saved lines when
 * the transcript has no rows. What the player sees is decided by the saved progress and text, read
 * through Save, so a reset replaces that record before ShowChoice draws the screen again. The
 * speed and full-screen switches only change fields and nodes and save nothing.
 */
namespace Kolbi.App;

// Opening, resuming and resetting the chat view.
public sealed partial class DNDController
{
    private const int End = 100;
    private const int NormalSpeed = 40;
    private const int FastSpeed = 1;

    /// <summary>Milliseconds for each letter.</summary>
    public int speed = NormalSpeed;
    public bool isSpeed;
    public bool isFullScreen;
    /// <summary>
    /// The nomal pair is also read when AdventureChat builds the view, so it has to hold its values
    /// by then.
    /// </summary>
    public float nomalHight = 859.1418f;
    public float FullHigt = 1500;
    /// <summary>
    /// Both mask values are stored negative and negated on use: -514.1965 becomes an OffsetMax.Y of
    /// 514.1965.
    /// </summary>
    public float nomalHightMask = -514.1965f;
    public float FullHigtMask = -957.0015f;

    public Node chatObj = null!;
    public Image ChatBackground = null!;
    public Node[] CharactorChat = [];
    public Node PortraitStage = null!;
    public Node ChatView = null!;
    public Node MaskBlur = null!;
    public Node FullScreen = null!;
    public Image SpeedButton = null!;
    public Slider sliderProgess = null!;
    public Node InputObj = null!;
    public Node ResetChatObj = null!;

    public Node coreMessageT = null!;
    public Template midObj = TranscriptRows.Spacer;
    public Template<Label> ReturnTextPrefabUser = TranscriptRows.Player;
    public Template<Label> ReturnTextPrefab = TranscriptRows.Reply;
    public Template ReturnTextPrefabMid = TranscriptRows.EndOfReply;
    public Template<DndChoiceSelect> choice = TranscriptRows.Choice;

    /// <summary>
    /// CurrentSelectChapter must already be set, because the opening turn sends that field and not
    /// this argument. The saved chapter lets ShowChoice find the character while savedText is still
    /// empty.
    /// </summary>
    public void StartGame(int chapter)
    {
        Save.CurrentChapter = chapter;
        Hub.Save();
        chatObj.Show();
        Hub.trackingEventManager.DNDStart();
        setChatUI();
    }

    public void Resume()
    {
        Hub.trackingEventManager.DNDProgress(Save.proguess);
        ResumePlay.Hide();
        chatObj.Show();
        setChatUI();
    }

    public void setChatUI()
    {
        SelectUserObj.Hide();
        DisableSideChapter();
        SelectCharObj.Show();
        // Any other index leaves the portrait and backdrop as they were.
        if (CurrentSelectChar is >= 0 and <= 2)
        {
            ShowOnly(CharactorChat, CurrentSelectChar);
            ChatBackground.Sprite = BGSelectChar[CurrentSelectChar];
        }

        if (Save.savedText.Count == 0)
        {
            // An opening that failed has left its apology behind.
            coreMessageT.DestroyChildren();
            sentMessage(isStart: true);
        }
        else if (coreMessageT.Children.Count == 0)
        {
            // Rows stay in the transcript while the view is hidden, so the saved lines are drawn
            // only when there are none; otherwise they would appear twice.
            RebuildTranscript();
        }

        CheckReset();
    }

    public void CheckReset()
    {
        // At 99 the input row shows, at 100 the reset button takes its place. GenerateTextAsync
        // calls this again once a reply is fully typed.
        ResetChatObj.Active = Save.proguess >= End;
        InputObj.Active = !ResetChatObj.Active;
    }

    /// <summary>While a reply is awaited the whole screen closes, so that it cannot land in another chapter.</summary>
    public void LeaveChat()
    {
        if (IsAwaitingReply)
            Node.Hide();
        else
            ShowChoice();
    }

    public void ResetGame()
    {
        var overlay = PutUpOverlay();
        Hub.apiManager.ResetDnd(wasReset =>
        {
            overlay.Destroy();
            if (!wasReset)
            {
                WarningBoxes.Show("Dnd_ResetFailed");
                return;
            }

            Hub.trackingEventManager.DNDRestart();
            // Destroying the rows also ends a reply that is still being typed, since its typing
            // stops when its row is gone.
            coreMessageT.DestroyChildren();
            InputText.Text = "";
            // Has to come before ShowChoice, which would otherwise find the old lines and offer to
            // resume them.
            Hub.playerData.dndSave = new DndSave();
            sliderProgess.Value = 0;
            ShowChoice();
            Hub.Save();
        });
    }

    public void SpeedOnOff()
    {
        isSpeed = !isSpeed;
        // GenerateTextAsync passes the typing a function that reads this field, not a fixed value:
        // 40 gives 0.04 seconds a letter, 1 gives 0.001.
        speed = isSpeed ? FastSpeed : NormalSpeed;
        SpeedButton.Color = isSpeed ? Color.White : new Color(0.5f, 0.5f, 0.5f);
    }

    public void FullScreenOnOff()
    {
        isFullScreen = !isFullScreen;
        FullScreen.Scale = isFullScreen ? FullScreen.Scale with { Y = -FullScreen.Scale.Y } : Node.Scale;
        PortraitStage.Opacity = isFullScreen ? 0 : 1;
        ChatView.Height = isFullScreen ? FullHigt : nomalHight;
        MaskBlur.OffsetMax = MaskBlur.OffsetMax with { Y = -(isFullScreen ? FullHigtMask : nomalHightMask) };
    }

    private void RebuildTranscript()
    {
        // The opening line is sent in the player's name but never gets a row in play, so it is
        // left out here too.
        foreach (var line in Save.savedText.Where(line => line is not { character: Character.Me, text: Replies.StoryStart }))
        {
            (line.character == Character.Me ? ReturnTextPrefabUser : ReturnTextPrefab).Spawn(coreMessageT).Text = line.text ?? "";
            midObj.Spawn(coreMessageT);
            foreach (var answer in line.choice ?? [])
                choice.Spawn(coreMessageT).setChoiceSelect(answer);
        }
    }
}
