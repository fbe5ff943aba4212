using static ClassManager._NameSound;

namespace Kolbi.App;

/// <summary>The chat screen: what happens when it opens, and its two layouts.</summary>
public sealed partial class ChatManager : Component
{
    /// <summary>With the companion on screen the messages keep to this share of the room between header and input bar.</summary>
    private const float ShareBelowCompanion = 0.55f;

    /// <summary>Without her the messages reach the header, so they keep to the left of the side panel.</summary>
    private const float SidePanelClearance = Metrics.Target + Space.XS;

    /// <summary>The message list, whose top edge the layouts move.</summary>
    public Node chatR = null!;
    public Node figureAi = null!;

    /// <summary>Where a forced mood check-in is placed: over the whole screen.</summary>
    public Node PopUpTranfrom = null!;

    /// <summary>The switch's icon in text mode, then in character mode.</summary>
    public Sprite[] SwithIcon = [];
    public Button SwithChatButton = null!;
    public Node TokenNotEnoughPanel = null!;
    public SoftMask softMask = null!;

    /// <summary>Fades the companion out behind the messages.</summary>
    public Image MaskImage = null!;

    /// <summary>Calms the room down in text mode.</summary>
    public Node TextModeVeil = null!;
    public Node ChatContent = null!;
    public Image BGchat = null!;

    /// <summary>The row at the top, to which the call adds its button.</summary>
    public Node Header = null!;
    public ChatMenu Menu = null!;
    public bool isLive2d = true;

    public void SwitchModeChat() => ShowLayout(withCompanion: !isLive2d);

    public void forceMoodCheck() => Hub.globalUiConroller.ForceMoodCheck(PopUpTranfrom);

    public void TokenNotEnoughAlert() => TokenNotEnoughPanel.Show();

    public void PlaySoundChat() => Hub.soundManager.PlaySound(GetRandomChatState());

    /// <summary>Around noon she may ask about lunch, and late at night about sleep.</summary>
    public _NameSound GetRandomChatState()
    {
        _NameSound[] pool = [Chat1, Chat2, Chat3, Chat6];
        return Hub.GetRandomTalkState(DeviceNow.Hour switch
        {
            11 or 12 => AddToPool(pool, Chat4),
            >= 22 or <= 3 => AddToPool(pool, Chat5),
            _ => pool,
        });
    }

    public _NameSound[] AddToPool(_NameSound[] pool, _NameSound line) => [.. pool, line];

    protected override void OnShow()
    {
        var api = Hub.apiManager;
        ShowWornBackground();
        ShowLayout(withCompanion: true);
        StartRoutine(api.SetAnimationGreeting());
        api.SentStatictc(StatisticType.ChatPerDay, "1");
        Hub.globalUiConroller.MoodCheck(PopUpTranfrom);
        if (!api.isKid)
            api.Dress(api.Kolbi);
        PlaySoundChat();
    }

    private void ShowLayout(bool withCompanion)
    {
        isLive2d = withCompanion;
        SwithChatButton.Node.IconImage().Sprite = SwithIcon[withCompanion ? 1 : 0];
        figureAi.Active = withCompanion && !Hub.apiManager.isKid;
        softMask.Enabled = MaskImage.Node.Active = withCompanion;
        TextModeVeil.Active = !withCompanion;
        chatR.AnchorMax = new Vector2(1, withCompanion ? ShareBelowCompanion : 1);
        chatR.OffsetMax = new Vector2(withCompanion ? 0 : -SidePanelClearance, chatR.OffsetMax.Y);
    }
}
