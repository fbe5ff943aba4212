namespace Kolbi.App;

/// <summary>Reports a chat line or a game result. It keeps its reason between openings and stays open after sending.</summary>
public sealed class RedLineSwitch : Component
{
    public const int Reasons = 5;

    // Each reason's highlight, check mark and toggle.
    public Node[] Redline = new Node[Reasons];
    public Node[] RedlineMark = new Node[Reasons];
    public Toggle[] RedlineToggle = new Toggle[Reasons];

    public TextField Discrip = null!;
    public int CurrentType;

    /// <summary>The reported text, set by whoever opens the dialog and read when it is sent.</summary>
    public Label Content = null!;
    public Label Quote = null!;

    /// <summary>The confirmation.</summary>
    public Template CopyTextItem = null!;
    public Node _ContentForSA = null!;

    public void ClickOn(int int_)
    {
        CurrentType = int_;
        for (var reason = 0; reason < Reasons; reason++)
        {
            Redline[reason].Active = RedlineMark[reason].Active = reason == int_;
            RedlineToggle[reason].SetWithoutNotify(reason == int_);
        }
    }

    public void sentReportChat() => Send("Chat = ", Texts.Get(SwitchText(CurrentType)));

    public void sentReportMini()
    {
        Log.Info("SwitchText" + SwitchText(CurrentType));
        Send("Minigame = ", SwitchText(CurrentType));
    }

    public string SwitchText(int reason) => "Report_" + (reason is >= 0 and < Reasons ? reason + 3 : 7);

    protected override void OnShow()
    {
        ClickOn(CurrentType);
        Quote.Text = Content.PlainText;
        _ContentForSA.DestroyChildren();
    }

    private void Send(string source, string reason)
    {
        var hub = GameManager.instance;
        var overlay = hub.ShowBusy();
        _ContentForSA.DestroyChildren();
        hub.apiManager.SetReport(source + Content.Text, reason, Discrip.Text, DeviceNow, gotThrough =>
        {
            overlay.Destroy();
            if (gotThrough)
                CopyTextItem.Spawn(_ContentForSA);
            else
                WarningBoxes.ShowRequestFailed();
        });
    }
}
