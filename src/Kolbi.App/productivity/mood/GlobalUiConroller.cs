namespace Kolbi.App;

/// <summary>Opens the mood check-in, and jumps between screens that do not know each other.</summary>
public sealed class GlobalUiConroller : Component
{
    private const int HoursBetweenCheckIns = 4;

    public Template MoodTrackingPrefab = null!;
    public Node MoodBgObj = null!;
    public TabBar Navigation = null!;

    private Node Maintask => Navigation.ScreenOf(MainTab.Tasks);

    private Node Pomodoro => Navigation.ScreenOf(MainTab.Focus);

    private Node chatMain => Navigation.ScreenOf(MainTab.Chat);

    private Node MainMenu => Navigation.ScreenOf(MainTab.Home);

    private static ShopManager Shop => Hub.shopManager;

    /// <summary>Asks how the user feels, unless that was done in the last four hours or the tutorial is about to.</summary>
    public void MoodCheck(Node? _content = null)
    {
        if (WorldTimeAPI.Instance.DifferenceTimeInHour(HoursBetweenCheckIns) && !Hub.tutorial.IsRunning)
            ForceMoodCheck();
    }

    /// <summary>Asks now. A parent given for the card must lie in front of the backdrop; it is hidden with the card.</summary>
    public void ForceMoodCheck(Node? _content = null)
    {
        MoodBgObj.Show();
        _content?.Show();
        MoodTrackingPrefab.Spawn(_content ?? MoodBgObj);
    }

    public void JumptoPomo() => (Maintask.Active, Pomodoro.Active) = (false, true);

    public void JumptoShopItem()
    {
        (chatMain.Active, MainMenu.Active) = (false, true);
        Shop.OpenGifts();
    }
}
