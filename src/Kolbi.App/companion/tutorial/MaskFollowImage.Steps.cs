namespace Kolbi.App;

public sealed partial class MaskFollowImage
{
    /// <summary>How far the talk box's tail is from its picture.</summary>
    public const float TailOffset = 149;

    private const int SendStep = 10;

    /// <summary>Pressed before every step.</summary>
    public Button refButton = null!;

    /// <summary>The next step to run.</summary>
    public int TutorialStep;
    public Node moodTrackStepPivot = null!;
    public Node MoodTrackForClose = null!;

    /// <summary>The chat controls that are shown in turn.</summary>
    public Node[] InsideChatTutorial = [];
    public ChatBoxController chatBoxController = null!;

    /// <summary>The talk box. Its first child is its picture, and that one's first child its tail.</summary>
    public Node KolbiTalk = null!;
    public Label KolbiTalkText = null!;
    public Node KolbiTalkFooter = null!;
    public Button SentForChat = null!;
    public TextField InputChat = null!;
    public Button[] DisableBeforeTuto = [];
    public Button MiniBarButton = null!;
    public Image FlameBase = null!;
    public Sprite[] ImageForChat = [];

    /// <summary>What each chat step shows besides the talk box.</summary>
    public Node[] FlameChat = [];

    private bool AwaitsMessage => IsRunning && TutorialStep == SendStep;

    public void pressRefButton()
    {
        refButton.Invoke();
        switch (TutorialStep++)
        {
            case 1:
                AskMood();
                break;
            case 2:
                MoodTrackForClose.Hide();
                MaskedTransformChat.Hide();
                this.After(Wait.RealSeconds(1), pressRefButton);
                break;
            case 3:
                PointAtMiniBar();
                break;
            case 4:
                MiniBarButton.Node.Hide();
                chatBoxController.OpenMiniBar(forceClose: false);
                Explain("Tutorial_Step3", frame: 0, picture: 1);
                break;
            case 5:
                Explain("Tutorial_Step4", frame: 1, picture: 2);
                break;
            case 6:
                MirrorTalkBox();
                Explain("Tutorial_Step5", frame: 2, picture: 3);
                break;
            case 7:
                Explain("Tutorial_Step6", frame: 3, picture: 4);
                break;
            case 8:
                Explain("Tutorial_Step6", frame: 4, picture: 4);
                KolbiTalk.Hide();
                chatBoxController.OpenMiniBar(forceClose: true);
                break;
            case 9:
                AwaitMessage();
                break;
            case SendStep:
                Hub.openAIController.SentChatForOther();
                SentForChat.Node.Require<Animator>().SetBool("IsRun", false);
                FinishTutorial();
                break;
        }
    }

    /// <summary>On Enter the chat sends the line by itself, which leaves only the tour to end.</summary>
    public void OnLineSubmitted(string line)
    {
        if (AwaitsMessage && line != "")
            FinishTutorial();
    }

    protected override void OnUpdate()
    {
        if (!AwaitsMessage)
            return;

        SentForChat.Interactable = InputChat.Text != "";
        SentForChat.Node.Require<Animator>().SetBool("IsRun", SentForChat.Interactable);
    }

    // The card's close button counts as an answer too, or the tour would have no way on.
    private void AskMood()
    {
        KolbiTalk.Hide();
        Hub.globalUiConroller.ForceMoodCheck(moodTrackStepPivot);
        foreach (var answer in moodTrackStepPivot.FindAll<Button>())
            answer.Clicked += pressRefButton;
    }

    private void PointAtMiniBar()
    {
        (FlameBase.Sprite, FlameBase.Color) = (ImageForChat[0], FlameBase.Color.WithAlpha(1));
        FlameChat[0].Show();
        MaskedTransformChat.Show();
        MiniBarButton.Node.Show();
        MiniBarButton.Clicked += pressRefButton;
        MaskToTargetChat(MiniBarButton.Node);
    }

    private void Explain(string key, int frame, int picture)
    {
        KolbiTalk.Show();
        MaskedTransformChat.Show();
        KolbiTalkText.Text = Texts.Get(key);
        FlameBase.Color = FlameBase.Color.WithAlpha(0);
        FlameChat[frame].Hide();
        FlameChat[frame + 1].Show();
        KolbiTalk.Children[0].Require<Image>().Sprite = ImageForChat[picture];
        MaskToTargetChat(InsideChatTutorial[frame]);
    }

    // The box changes sides; what must stay readable is mirrored back.
    private void MirrorTalkBox()
    {
        var picture = KolbiTalk.Children[0];
        var tail = picture.Children[0];
        foreach (var part in new[] { KolbiTalk, picture, tail, KolbiTalkText.Node, KolbiTalkFooter })
            part.Scale = new Vector2(-1, 1);
        tail.AnchoredPosition = tail.AnchoredPosition with { X = -TailOffset };
    }

    private void AwaitMessage()
    {
        foreach (var button in DisableBeforeTuto)
            button.Interactable = false;
        FlameChat[4].Hide();
        FlameChat[5].Hide();
        InputChat.Focus();
        SentForChat.Node.Show();
        SentForChat.Interactable = false;
        TutorialForChatMain.Hide();
    }
}
