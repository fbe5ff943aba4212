/*
 * Sets up the mood check-in over the chat. Build registers the statistics and navigation services
 * on the hub and adds a hidden backdrop to the chat's node; GlobalUiConroller later shows it and
 * spawns a Card there. The hub's chatManager and openAIController must be set beforehand, because
 * Build reads both.
 */
namespace Kolbi.App;

public static class MoodScreen
{
    private const float RoomForGreeting = 160;

    public static void Build(MainShell shell)
    {
        shell.Hub.statisticManagerUI = shell.AddService(new StatisticManagerUI());
        var screens = shell.Hub.globalUiConroller = shell.AddService(new GlobalUiConroller
        {
            MoodTrackingPrefab = new Template(Card),
            Navigation = shell.Navigation,
        });

        // Dimmed only lightly: she asks from behind it.
        var scrim = Ui.Box(Palette.AccentText.WithAlpha(0.07f)).With(Entrance.Fade()).Named("Scrim")
            .OnTapQuietly(() => BackButton.Frontmost()?.Invoke());
        var chat = shell.Hub.chatManager;
        var checkIn = new MoodMenuController { ScrollViewBubble = chat.ChatContent.Parent! };
        var lines = shell.Hub.openAIController.ScrollViewChat;
        screens.MoodBgObj = chat.Node.Add(new Node("MoodCheckIn", scrim).Hidden().With(checkIn))
            .OnShown(() => lines.OffsetMax = new Vector2(0, RoomForGreeting)).OnHidden(() => lines.OffsetMax = Vector2.Zero);
        // Follows the adding of the backdrop, so that the chat's popups end up in front of it.
        chat.PopUpTranfrom.BringToFront();
    }

    private static Node Card()
    {
        // Created before the buttons that capture it. ValueOf turns emotions 0, 1 and 2 into the
        // 100, 50 and 0 that SetMood takes.
        var card = new MoodTrackPrefab();
        var choices = Moods.All.Select(emotion => MoodLook.Choice(emotion, () => card.SetMood(Moods.ValueOf(emotion))));
        return Ui.Middle(Ui.SheetPanel(Ui.Header("Mood_Question", onClose: card.Close), Ui.Grid(3, Space.M, choices)))
            .Named("MoodCard").With(card);
    }
}
