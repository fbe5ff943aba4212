namespace Kolbi.App;

/// <summary>The input bar and the header of the chat screen. A second one runs the task wizard.</summary>
public sealed partial class ChatBoxController : Component
{
    public const float CompactBarHeight = 153;
    public const float OpenBarHeight = 557.9568f;
    public const float CompactListBottom = 153.6832f;
    private const float OpenListBottom = 564.821f;

    public TextField inputField = null!;
    public Button okButton = null!;
    public Node InputTextBarMiniBarMenu = null!;
    public Node ScrollViewChat = null!;

    /// <summary>Pressed whenever the bar becomes compact.</summary>
    public Button? BackBarButton;

    /// <summary>True while the bar is compact.</summary>
    public bool isOpenMiniBarMenu = true;

    /// <summary>The extra buttons of the open bar.</summary>
    public Node? minibarObj;
    public Image FillExp = null!;
    public Label ReleText = null!;
    public Label LVtext = null!;
    public Label Token = null!;

    public bool isOpenMini = true;

    /// <summary>The small panel's icon while it is closed, then while it is open.</summary>
    public Sprite[] onoff = [];
    public Image OnoffIm = null!;
    public Node mini = null!;

    public void SentChatForOther()
    {
        Hub.apiManager.SendQuestion(inputField.Text);
        ClearField();
        OpenMiniBar(forceClose: true);
    }

    public void OpenMiniBar(bool forceClose)
    {
        var compact = isOpenMiniBarMenu = forceClose || !isOpenMiniBarMenu;
        ScrollViewChat.OffsetMin = ScrollViewChat.OffsetMin with { Y = compact ? CompactListBottom : OpenListBottom };
        InputTextBarMiniBarMenu.Height = compact ? CompactBarHeight : OpenBarHeight;
        if (compact)
            BackBarButton?.Invoke();
        else
            inputField.Blur();
        minibarObj?.Active = !compact;
    }

    public void OpenMiniFn()
    {
        mini.Active = isOpenMini = !isOpenMini;
        OnoffIm.Sprite = onoff[isOpenMini ? 1 : 0];
    }

    public float convertSecToMin(float seconds) => seconds / 60;

    /// <param name="level">Without it, the record's.</param>
    public void ShowRelationship(string rankKey, float progress, int? level = null)
    {
        LVtext.Text = "Lv" + (level ?? Hub.playerData.personalData.PlayerLevel);
        ReleText.Text = Texts.Get(rankKey);
        FillExp.FillAmount = progress;
    }

    protected override void OnStart()
    {
        inputField.Text = "";
        okButton.Clicked += isTask ? SendTaskName : SentChatForOther;
    }

    protected override void OnShow()
    {
        if (isTask)
        {
            CopyHeader(Hub.openAIController);
            addTaskOrder(orderTask);
            return;
        }

        ShowRelationship(Hub.GetPlayerRankText(), Hub.GetPlayerCurrentLevelExpForFillamount());
        Token.Text = Hub.mainMenuControll.TokenText.Text;
    }

    // After a chat reply the chat's own labels are newer than the record.
    private void CopyHeader(ChatBoxController chat)
    {
        (LVtext.Text, ReleText.Text, Token.Text) = (chat.LVtext.Text, chat.ReleText.Text, chat.Token.Text);
        FillExp.FillAmount = chat.FillExp.FillAmount;
    }

    private void SendTaskName()
    {
        SentForTask();
        ClearField();
    }

    private void ClearField()
    {
        inputField.Text = "";
        inputField.Blur();
    }
}
