/*
 * Walks the app from a first visit through two restarts under a Thai and a German device culture.
 * The record is written, saved and read again on the way, so dates or numbers stored in the
 * device's own format would come back changed.
 */
using System.Globalization;
using Kolbi.App.Testing;
using Kolbi.Platform.Testing;

namespace Kolbi.App.Tests.Journeys;

public class DeviceCultureJourney
{
    [Theory]
    [InlineData("th-TH")]
    [InlineData("de-DE")]
    public void AFirstVisitAndTheNextStartGoTheSameWayUnderAnyDeviceCulture(string culture)
    {
        using var device = new DeviceCulture(culture);
        using var app = TestApp.Fresh(app => app.Platform.Device.Culture = CultureInfo.GetCultureInfo(culture));

        app.Tap("Boot_Download").Tap("Language/English").Tap("Common_Continue");
        app.Tap("Login_Guest").ReadOpening().Ask("completeTutorial");
        app.Restart().UntilHome().Tap("Nav/Tasks").Tap("Add").Type("Read").Press(Key.Enter);
        var stamp = app.Record.LastLogIn;
        // Thai years run 543 ahead of the Gregorian ones, so a stamp read through the wrong
        // calendar would miss this range by centuries.
        Assert.InRange((stamp - app.Platform.Clock.GetLocalNow().DateTime).Duration(), TimeSpan.Zero, TimeSpan.FromDays(1));

        app.Restart().UntilHome();

        Assert.Equal([50_000.ToString("#,#", CultureInfo.CurrentCulture)], app.ShownTexts("Tokens"));
        Assert.Equal("Read", Assert.Single(app.Record.mainTasks).Title);
        Assert.Equal(stamp.Date, app.Record.LastLogIn.Date);
        Assert.Equal(0, app.Record.MadPoint);
    }
}
