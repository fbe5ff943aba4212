/*
 * Checks how the character on the home screen reacts to touch and to absence. One test taps and
 * pats her and follows the name of the current animation until she idles again. The other moves
 * the clock while the app is down and compares the points, the animation and the voice line after
 * the restart.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class HomeJourney
{
    [Fact]
    public void KolbiAnswersATapAndALongPatAndThenIdlesAgain()
    {
        using var app = TestApp.AtHome();
        // Read anew at each call, because the animation changes while the test waits.
        string Playing() => app.Hub.mainMenuControll.KolbiMain.Skeleton.Current()!.AnimationName;

        app.Tap("Kolbi");
        Assert.StartsWith("Touch", Playing());
        Assert.True(app.Hub.soundManager.VoiceEffect.IsPlaying);
        app.Until(() => Playing().StartsWith("Idle"));

        app.Drag("Kolbi", 0, 400, seconds: 1.9);
        Assert.Equal("PatEnd", Playing());
        app.Until(() => Playing().StartsWith("Idle"));
        Assert.Equal(
            ["event fire = ClickKolbi", "event fire = PatKolbihead"],
            app.Log.Lines.Where(line => line.StartsWith("event fire = ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// One day away is forgiven and two cost 50 points. Nine days give 100, so the points do not go
    /// on growing by 50 a day.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Idle")]
    [InlineData(2, 50, "FaceSulky")]
    [InlineData(9, 100, "FaceSulky")]
    public void SheSulksAfterDaysAway(int days, int sulkPoints, string animation)
    {
        using var app = TestApp.AtHome();

        app.Restart(() => app.Platform.Clock.Advance(TimeSpan.FromDays(days))).UntilHome().Run(0.1);

        Assert.Equal(sulkPoints, app.Record.MadPoint);
        Assert.StartsWith(animation, app.Hub.mainMenuControll.KolbiMain.Skeleton.Current()!.AnimationName);
        // Without a clip the text is empty, which counts as no sulky line.
        var line = app.Hub.soundManager.VoiceEffect.Clip?.ToString() ?? "";
        Assert.Equal(sulkPoints > 0, line.Contains("/Sulky"));
    }
}
