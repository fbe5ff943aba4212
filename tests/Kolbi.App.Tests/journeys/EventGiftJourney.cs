/*
 * Plays the gift claims of the event list and the popup that shows invite rewards, against a test
 * backend. Each test starts its own app at home and reads results from the screen and from the
 * record. Daily claims depend on the device clock and on what the backend remembers, so restarts
 * and clock changes separate the steps. The popup test bypasses the list and calls the popup
 * directly.
 */
using Kolbi.App.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Kolbi.App.Tests.Journeys;

public class EventGiftJourney
{
    [Fact]
    public void GiftsAreShownOnlyWhenGrantedAndTheDailyOnesComeAgainTheNextDay()
    {
        using var app = TestApp.AtHome();
        var (tokens, hearts) = (app.Record.personalData.Token, app.Record.personalData.Heart);
        app.Tap("Events");
        Assert.False(app.Has("EventValentine"));

        // Only this claim is cut off. It must leave the gift unclaimed and the busy sign gone,
        // since the next tap claims the same gift.
        using (app.Network.Disconnect("plusTokenHeartAcc"))
            app.Tap("WelcomeGift/Gifts_Claim").UntilText(app.Text("Common_RequestFailed")).UntilGone("Busy");
        Assert.False(app.Has("WelcomeGift/Claimed"));
        app.Tap("WelcomeGift/Gifts_Claim").UntilText("x2000").Tap("RewardPopup/Common_Ok").UntilText("x3").Back();
        app.Tap("DailyHeart/Gifts_Claim").UntilText("x1").Back().Run(5);
        // The hearts add up from two gifts, x3 from the welcome gift and x1 from the daily one;
        // the tokens come from the welcome gift alone.
        Assert.Equal((tokens + 2000, hearts + 4), (app.Record.personalData.Token, app.Record.personalData.Heart));
        AssertClaimed(app, "WelcomeGift", "DailyHeart");
        app.Back().Tap("Events");
        AssertClaimed(app, "WelcomeGift", "DailyHeart");

        // A new start knows nothing of earlier claims until the server refuses one.
        app.Restart().UntilHome().Tap("Events").Tap("DailyHeart/Gifts_Claim").UntilText(app.Text("Gifts_NotGranted"));
        Assert.False(app.Has("RewardPopup"));
        AssertClaimed(app, "DailyHeart");

        // The clock moves while the app is down, so the new day is there when it starts.
        app.Restart(() => app.Platform.Clock.Advance(TimeSpan.FromDays(1))).UntilHome();
        app.Tap("Events").Tap("DailyHeart/Gifts_Claim").UntilText("x1");
    }

    /// <summary>
    /// Needs the event list open and the daily tokens still unclaimed: the last check shows that a
    /// claim marks its own gift and not its neighbour.
    /// </summary>
    private static void AssertClaimed(TestApp app, params string[] gifts)
    {
        foreach (var gift in gifts)
            Assert.Equal((true, false), (app.Has($"{gift}/Claimed"), app.Has($"{gift}/Gifts_Claim")));
        Assert.True(app.Has("DailyToken/Gifts_Claim"));
    }

    [Fact]
    public void TheValentineGiftIsOfferedOnItsDayUntilItIsClaimed()
    {
        // The backend's day never goes back, so the whole visit takes place on that day.
        using var app = TestApp.AtHome(backend: options =>
        {
            ((FakeTimeProvider)options.Time).AdjustTime(new DateTimeOffset(2025, 2, 14, 12, 0, 0, TimeSpan.Zero));
            return options;
        });

        app.Tap("Events").Tap("EventValentine/Gifts_Claim").UntilText("x14");

        // A claimed Valentine gift is missing after a restart, whereas a claimed daily gift is
        // offered again until the server refuses it.
        Assert.False(app.Restart().UntilHome().Tap("Events").Has("EventValentine"));
    }

    [Fact]
    public void TheInviteTiersShowTokensHeartsOrTheCostume()
    {
        using var app = TestApp.AtHome();
        // Opens the popup for a tier with the amount 7 and joins its texts, so each check below
        // can look for "x7" beside the right currency, or for its absence.
        string Shown(int tier) =>
            string.Join(' ', app.Do(() => app.Hub.giftItemSetPopUp.SetItemPop(tier, 7)).ShownTexts("RewardPopup"));

        Assert.Contains("x7 " + app.Text("Header_Heart"), Shown(8));
        Assert.DoesNotContain("x7", Shown(9));
        Assert.Contains(app.Text("Item_CyanBlue_Outfits"), Shown(10));
        Assert.Contains("x7 " + app.Text("Header_Token"), Shown(5));
    }
}
