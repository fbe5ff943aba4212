/*
 * Checks the main menu: season countdown, room animations, wallet, player name, taps on the
 * character and the pulsing background. Tests that depend on the hour create their app through
 * StartedAt. Wallet tests put a prepared reply in place of getCurrencyOtp and hold it until the
 * app has run long enough to take it in. Each test disposes of its own app or host.
 */
using System.Globalization;
using Kolbi.App.Testing;

namespace Kolbi.App.Tests;

public class HomeTests
{
    /// <summary>
    /// The countdown runs to midnight at the start of the 15th. On 8 April seven days are left, but
    /// a moment has passed by the time the text is read, so it is cut to 6 days 23 hours. At 21:30
    /// two and a half hours remain, cut to "0 2".
    /// </summary>
    [Theory]
    [InlineData("2027-04-07 23:59", null)]
    [InlineData("2027-04-08 00:00", "6 23")]
    [InlineData("2027-12-14 21:30", "0 2")]
    [InlineData("2027-12-15 00:00", null)]
    public void TheSeasonCountsDownInItsLastSevenDays(string startedAt, string? daysAndHours)
    {
        using var app = StartedAt(startedAt);

        // Only words with digits are compared, so the wording around the numbers may change.
        var numbers = app.Hub.mainMenuControll.cdObjSeasonText.Text.Split(' ').Where(word => word.Any(char.IsDigit));

        Assert.Equal(daysAndHours, app.Has("Season") ? string.Join(' ', numbers) : null);
    }

    [Fact]
    public void TheRoomFollowsTheHourAndTheOutfitEachTimeItIsShown()
    {
        using var app = StartedAt("2027-03-18 05:59");
        var home = app.Hub.mainMenuControll;
        static string? Playing(SkeletonView view) => view.IsShown ? view.Skeleton.Current()?.AnimationName : null;
        (string?, string?) Room() => (Playing(home.BGRoom), Playing(home.LightRoom));
        void ComeBack(double hours, string outfit)
        {
            app.Record.skinManager.Outfits = outfit;
            // Time passes while home is hidden, because it is showing it again that makes the room
            // follow the hour and the outfit.
            app.Do(home.Node.Hide).Skip(TimeSpan.FromHours(hours)).Do(home.Node.Show).Run(0.1);
        }

        // The clock passes 06:00 with home on screen, and the night animation must stay until home
        // is next shown.
        app.Run(0.1).Skip(TimeSpan.FromMinutes(1));
        Assert.Equal(("Night2", null), Room());
        ComeBack(0, "");
        Assert.Equal(("Morning2", "MorningLight"), Room());
        // 11.9 hours after 06:00 is 17:54, still morning. The next 0.1 hours reach 18:00, when
        // evening starts and the light goes out.
        ComeBack(11.9, "Summer_Outfits");
        Assert.Equal(("Summer_Morning", "MorningLight"), Room());
        ComeBack(0.1, "Summer_Outfits");
        Assert.Equal(("Summer_Evening", null), Room());
        ComeBack(0, "Chirstmas_Outfits");
        Assert.Equal(("NightChristmas", "ChrismasLight"), Room());
    }

    [Fact]
    public void TheWalletShowsNoDebtAndSurvivesAFailedRead()
    {
        using var app = TestApp.AtHome();
        var home = app.Hub.mainMenuControll;
        void Read(string reply)
        {
            using (app.Network.Reply("getCurrencyOtp", reply))
                app.Do(home.UpdateUIForHeartAndToken).Run(0.1);
        }

        // A balance of -5 is shown and stored as 0. The reply "fail" holds no balance and must
        // leave the first one standing.
        Read("""{"token":-5,"heart":234,"reTokenIn":172799}""");
        Read("fail");

        Assert.Equal(("0", "234"), (home.TokenText.Text, home.HeartText.Text));
        Assert.Equal((0, 234), (app.Record.personalData.Token, app.Record.personalData.Heart));
        // 172799 seconds is one second short of two days, so the whole days left are 1.
        app.Do(home.OnoffRemaining).UntilText(app.Text("ResetIn").Replace("_value", "1"));
        app.Until(() => !home.remainingObj.IsShown, seconds: 10);
    }

    [Fact]
    public void ANameOfTwelveLettersFitsBesideLargeBalances()
    {
        using var app = TestApp.AtHome();
        var home = app.Hub.mainMenuControll;
        app.Record.personalData.PlayerName = "Chanthawongs";

        // The wait is inside the using so that the reply still applies when the request is made.
        // The heart text reads "10" until then.
        using (app.Network.Reply("getCurrencyOtp", """{"token":123456,"heart":1234,"reTokenIn":0}"""))
            app.Do(home.ResetPlayerDataMainmenu).Do(home.UpdateUIForHeartAndToken).Until(() => home.HeartText.Text != "10");

        Assert.False(home.PlayerName.IsTruncated);
    }

    [Fact]
    public void LeavingInTheMiddleOfAReactionDoesNotLeaveHerDeaf()
    {
        using var app = TestApp.AtHome();
        var home = app.Hub.mainMenuControll;

        // The second tap lands during the reaction to the first and is not logged. Hiding home
        // must end that state, so three taps give two lines.
        app.Tap("Kolbi").Tap("Kolbi").Do(home.Node.Hide).Run(0.1).Do(home.Node.Show).Tap("Kolbi");

        Assert.Equal(2, app.Log.Lines.Count(line => line == "Character Touched"));
    }

    [Fact]
    public void APulsingBackgroundFadesOutAndInForGood()
    {
        using var host = new Engine.Testing.HeadlessHost();
        var background = new Image();
        host.Show(new Node().With(background, new HomeDayNight { _bg = background, speed = 1 }));

        // At speed 1 a fade lasts one second. The third pass proves that the pulse goes on after
        // one full round.
        foreach (var alpha in new[] { 0, 1, 0 })
        {
            host.Run(1);
            Assert.Equal(alpha, background.Color.A, 0.05);
        }
    }

    private static TestApp StartedAt(string time) => TestApp.AtHome(prepare: app =>
        app.Platform.Clock.SetUtcNow(DateTimeOffset.Parse(time + "Z", CultureInfo.InvariantCulture)));
}
