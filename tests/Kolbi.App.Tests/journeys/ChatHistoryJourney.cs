/*
 * Writes chat lines on one or two days of the test clock, then opens the history as a calendar of
 * marked days, as a list and as a single day. The clock starts on 17 March 2027, which is why the
 * tests tap '17'. Each test makes and disposes its own app.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class ChatHistoryJourney
{
    [Fact]
    public void EarlierDaysAreMarkedListedAndRead()
    {
        using var app = TestApp.AtHome().OpenChat().Say("First day");
        app.Restart(() => app.Platform.Clock.Advance(TimeSpan.FromDays(1))).UntilHome().OpenChat().Say("Second day");

        app.Tap("More").Tap("History").Until(() => app.FindAll("HistoryMark").Count == 2).Tap("MonthGrid/'17'")
            .UntilShown("HistoryDay/Bubble");
        Assert.Collection(
            app.ShownTexts("HistoryDay/Bubble"),
            line => Assert.Equal("Mali: First day", line),
            line => Assert.StartsWith("Kolbi: ", line));

        // Each day reads as a day, with how it began.
        app.Back().Tap("History_List").Until(() => app.FindAll("Day/Opening").Count == 2);
        // Newest day first, each with its date, its distance from the clock's present day and its
        // first line.
        Assert.Equal(
            ["18 March 2027", "Today", "Mali: Second day", "17 March 2027", "Yesterday", "Mali: First day"],
            app.ShownTexts("Day"));
        app.Tap("Day/'18 March 2027'").UntilShown("HistoryDay/'Mali: Second day'");
        Assert.Equal(2, app.FindAll("HistoryDay/Bubble").Count);

        app.Back().Tap("MonthGrid/'16'").UntilShown("HistoryDay/Empty").Back().Back().Say("Back again");
    }

    [Fact]
    public void EachLineShowsWhoSaidItTheSameWayLiveAndInTheHistory()
    {
        using var app = TestApp.AtHome();
        app.Tap("Nav/Chat").Tap("Mood_Good").UntilGone("MoodCheckIn").Say("Hello there");
        var live = app.ShownTexts("Bubble").ToList();

        // Her greeting, her question, her answer to the mood and her reply each begin with her name.
        Assert.Equal(["Mali: Hello there"], live[^2..^1]);
        // live[^2] is the user's own line, so the other four of the five must be hers.
        Assert.All(live.Where(line => line != live[^2]), line => Assert.StartsWith("Kolbi: ", line));
        Assert.Equal(5, live.Count);

        app.Tap("More").Tap("History").Tap("MonthGrid/'17'").UntilShown("HistoryDay/Bubble");
        // Only the exchange is in the history; the greeting, the question and the answer to the
        // mood are not.
        Assert.Equal(live[^2..], app.ShownTexts("HistoryDay/Bubble"));
    }

    [Fact]
    public void GoingToTheShopFromAPastDayLeavesTheHistoryBehind()
    {
        using var app = TestApp.AtHome().OpenChat().Say("Hello");
        app.Tap("More").Tap("History").Tap("MonthGrid/'17'").UntilShown("HistoryDay/'17 March 2027'");
        // Empties the wallet in the app's own record, so that reading aloud is refused and offers
        // the way to the shop.
        app.Record.personalData.Token = 0;

        app.Tap("HistoryDay/Listen").Tap("ReadAloud_Play").Tap("TokenNotEnough/'Get tokens'").Run(1);

        Assert.False(app.Hub.historyPanelControll.chatHistory.Active);
    }

    [Fact]
    public void FailedRequestsSaySoAndClaimNoEmptyHistory()
    {
        using var app = TestApp.AtHome().OpenChat().Say("Hello");
        app.Log.Expect("Chat");

        using var offline = app.Network.Disconnect("Chat");
        // Waits for the first warning to go, or the wait after the next tap could be met by the
        // old one.
        app.Tap("More").Tap("History").UntilShown("Warning").UntilGone("Warning");
        app.Tap("MonthGrid/'17'").UntilShown("Warning");

        Assert.False(
            app.Has("HistoryDay/Empty") || app.Has("HistoryDay/Bubble") || app.Hub.historyPanelControll.DayLoading.IsShown);
    }
}
