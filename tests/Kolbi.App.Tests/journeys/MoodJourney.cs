/*
 * Checks when the companion asks for the player's mood and how the answers are stored, in a test
 * app that each test gets afresh from the fixture. Answers are summed by day in MoodTrack, which
 * must survive a restart.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public sealed class MoodJourney : IDisposable
{
    private readonly TestApp app = TestApp.AtHome();

    public void Dispose() => app.Dispose();

    [Fact]
    public void SheAsksAtMostEveryFourHours()
    {
        // Closing the card stores no mood but still starts the wait: 3 hours later it stays away,
        // and one more hour brings it back.
        app.Tap("Nav/Chat").UntilShown("MoodCard").Back().UntilGone("MoodCheckIn").Back();
        Assert.Empty(app.Record.MoodTrack.storedMoods);

        app.Skip(TimeSpan.FromHours(3)).Tap("Nav/Chat").Run(0.5);
        Assert.False(app.Has("MoodCard"));

        app.Back().Skip(TimeSpan.FromHours(1)).Tap("Nav/Chat").UntilShown("MoodCard");
    }

    [Fact]
    public void CheckInsAddUpByDayAndAreAnswered()
    {
        app.Tap("Nav/Chat").Tap("Mood_Good").UntilGone("MoodCheckIn");
        Assert.Contains(app.Hub.moodReply.Good, key => app.Shows(app.Text(key)));
        CheckIn("Mood_Bad");
        using (app.Network.Reply("saveStatistic", "fail"))
            CheckIn("Mood_Neutral");

        var face = new Image();
        app.Hub.statisticManagerUI.TodayJournal = face;
        app.Do(() => new Node().With(face)).Do(app.Hub.statisticManagerUI.MoodCheck);
        app.Do(() => Assert.Same(MoodLook.Faces[Moods.Neutral], face.Sprite));

        app.Skip(TimeSpan.FromDays(1));
        CheckIn("Mood_Good");
        var days = app.Restart().UntilHome().Record.MoodTrack.storedMoods;
        // The first day holds three answers worth 150 together, including the one whose statistic
        // the server refused. Good alone is worth 100, so Bad and Neutral add 50.
        Assert.Equal([(150f, 3), (100f, 1)], days.Select(day => (day.MoodValue, day.TimeCount)));
    }

    private void CheckIn(string choice) => app.Tap("More").Tap("Menu/Mood").Tap(choice).UntilGone("MoodCheckIn");
}
