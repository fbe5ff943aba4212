namespace Kolbi.App;

/// <summary>The menu of the two daily games. Each time it is shown it asks the server what today allows.</summary>
public sealed class MinigameController : Component
{
    public RPSManager rPS = null!;
    public Button RpsButton = null!;

    /// <summary>Opens death by AI, which decides for itself whether a ticket is needed.</summary>
    public Button dbaButton = null!;
    public Button ShareButton = null!;

    /// <summary>The time until rock-paper-scissors opens again, as the server wrote it.</summary>
    public string dateTimeString = "";

    public bool isShareAble;

    /// <summary>Lies over rock-paper-scissors while it is closed.</summary>
    public Node b1 = null!;

    public Node Loading = null!;
    public Image textRPS = null!;
    public Image textAr = null!;
    public Image textDba = null!;
    public Label dbaTotalPlay = null!;

    // Title pictures in the order of the three images above.
    public Sprite[] textMiniGameTH = [];
    public Sprite[] textMiniGameEN = [];
    public Sprite[] textMiniGameJP = [];

    public Label countdownText = null!;
    public Node Games = null!;

    /// <summary>Takes the place of <see cref="Games"/> while the day is unknown, so none starts from stale counters.</summary>
    public Node DayUnknown = null!;

    /// <summary>Says why: the connection, or anything else.</summary>
    public LocalizedText DayUnknownText = null!;

    public void CheckPlayble()
    {
        var playable = Hub.playerData.minigame.minigameRPS.playable;
        RpsButton.Interactable = playable;
        b1.Active = ShareButton.Node.Active = countdownText.Node.Active = !playable;
        if (!playable)
            countdownText.Text = Texts.Get("Minigame_NewInfo_Reset", TimeLeft(dateTimeString));
    }

    /// <summary>The server's "hh:mm" until the next game, as words; any other text as it came.</summary>
    public static string TimeLeft(string reset) =>
        reset.Split(':') is [var hours, var minutes] && int.TryParse(hours, out var h) && int.TryParse(minutes, out var m)
            ? Texts.HoursAndMinutes(h, m)
            : reset;

    public void shareToMakeRps() => Hub.shareManager.ShareButtonFromWinstateRPS(_ => rPS.ResetDay());

    protected override void OnShow()
    {
        rPS.ResetDay();
        var titles = Hub.playerData.LocalText switch
        {
            Languages.Thai => textMiniGameTH,
            Languages.Japanese => textMiniGameJP,
            _ => textMiniGameEN,
        };
        foreach (var (image, title) in new[] { textRPS, textAr, textDba }.Zip(titles))
        {
            image.Sprite = title;
            image.SetNativeSize();
        }
    }
}
