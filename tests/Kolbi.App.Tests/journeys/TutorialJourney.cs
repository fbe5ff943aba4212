/*
 * Walks a new player through the guided tour to the first chat message, or leaves it by skipping
 * at different points. AfterTaps replays the first steps of Taps to reach a given stage, and
 * AssertFinished checks the common end: nothing of the tour in the way, the promotion shown, and
 * the end logged, stored and reported once. The last test follows the promotion from an ordinary
 * start to the gifts.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class TutorialJourney
{
    /// <summary>
    /// The order is that of the tour, so the first n entries lead to its nth stage. AfterTaps puts
    /// "Tutorial/" before each name.
    /// </summary>
    private static readonly string[] Taps =
    [
        "Spotlight", "Common_Next", "MoodCard/Mood_Good", "OpenMenu",
        "Common_Next", "Spotlight", "Common_Next", "Common_Next", "Spotlight",
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTourLeadsToAFirstMessageAndIsNotShownAgain(bool byEnter)
    {
        using var app = AfterTaps(Taps.Length);
        var send = app.Hub.tutorial.SentForChat;
        // Enter on an empty field must send nothing, and the way back stays locked until a message
        // is sent.
        app.Press(Key.Enter).Run(0.1);
        Assert.False(send.Interactable);
        Assert.False(app.Find("Chat/Back").Require<Button>().Interactable);

        app.Type("Hello");
        (byEnter ? app.Press(Key.Enter) : app.Tap("FirstMessage")).UntilText("Mali: Hello");

        AssertFinished(app);
        Assert.Single(app.Network.Requests("chatOpt"));
        Assert.Equal(1, Assert.Single(app.Record.MoodTrack.storedMoods).TimeCount);
        Assert.False(app.Restart().UntilHome().Run(0.1).Has("Spotlight"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)] // the mood card is up
    [InlineData(3)] // the pause after it
    [InlineData(5)] // the input bar is open
    [InlineData(9)] // the chat's buttons are locked
    public void SkippingLeavesNothingInTheWay(int taps)
    {
        using var app = AfterTaps(taps);

        // The wait gives a step that was already due when the tour was skipped the chance to
        // appear wrongly.
        app.Tap("Tutorial/Common_Skip").Run(1.5);

        AssertFinished(app);
    }

    [Fact]
    public void ClosingTheMoodCardGoesOnWithTheTour()
    {
        using var app = AfterTaps(2);

        // Closing the card without choosing a mood takes the place of the third tap, and the tour
        // goes on from there.
        app.Tap("MoodCard/Close").Tap("OpenMenu").UntilText(app.Text("Tutorial_Step3"));
    }

    [Fact]
    public void ThePromotionComesWithAStartAndLeadsToTheGifts()
    {
        using var app = TestApp.AtHome();

        app.Restart().UntilShown("Promotion").Tap("Nav/Tasks").UntilGone("Promotion").Tap("Nav/Home");
        app.Tap("Promotion_Open").UntilText("Welcome gift");

        Assert.False(app.Has("Promotion"));
    }

    /// <summary>
    /// Aggregate passes the app from tap to tap; with a count of 0 it comes back untouched at the
    /// start of the tour.
    /// </summary>
    private static TestApp AfterTaps(int count) =>
        Taps.Take(count).Aggregate(TestApp.AtHome().BeforeTutorial(), (app, control) => app.Tap("Tutorial/" + control));

    private static void AssertFinished(TestApp app)
    {
        Assert.False(app.Has("Spotlight") || app.Has("MoodCard") || app.Has("FirstMessage"));
        Assert.Equal(1, app.Hub.openAIController.ScrollViewChat.Opacity);
        // A finished tour ends in the chat and a skipped one may not; the chat has to be left
        // before the promotion can be awaited.
        if (app.Hub.chatManager.IsShown)
            app.Tap("Chat/Back");
        app.UntilShown("Promotion").Back().UntilGone("Promotion");

        // One report is from making the account.
        app.Until(() => app.Network.Requests("completeTutorial").Count == 2);
        Assert.Equal(1, app.Platform.Get<SettingsStore>().GetInt(SettingKeys.Tutorial));
        // Comparing the whole list proves that each event was logged once and in this order, also
        // after a skip.
        Assert.Equal(
            ["event fire = StartTutorials", "event fire = EndTutorials"],
            app.Log.Lines.Where(line => line.StartsWith("event fire = ", StringComparison.Ordinal) && line.EndsWith("Tutorials")));
    }
}
