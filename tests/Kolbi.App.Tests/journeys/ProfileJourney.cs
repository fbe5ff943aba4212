/*
 * Opens the profile page and checks it against replies from the backend, either real ones or ones
 * put in place for a single request. It covers renaming, statistics, the latest mood and the
 * stories that open with the level.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class ProfileJourney
{
    [Fact]
    public void OnlyANameThatTheServerTookStaysInTheField()
    {
        using var app = TestApp.AtHome().Tap("Profile");
        var field = app.Hub.profileController.PlayerNameText;
        TestApp Rename(string name) => app.Tap("ProfilePage/Edit").Type(name).Press(Key.Enter);

        // A refused name and a lost connection give different messages, but both must put the old
        // name back.
        Rename("Who?").UntilText(app.Text("Profile_NameRefused"));
        Assert.Equal(TestApp.PlayerName, field.Text);

        using (app.Network.Disconnect("editName"))
            Rename("Lost").UntilText(app.Text("Common_RequestFailed"));
        Assert.Equal(TestApp.PlayerName, field.Text);

        Rename("น้ำฝน").Until(() => app.Hub.mainMenuControll.PlayerName.Text == "น้ำฝน");
        Assert.Equal(("น้ำฝน", true), (field.Text, field.ReadOnly));
    }

    [Fact]
    public void StatisticsComeFromTheServerAndAFailedReadCanBeRepeated()
    {
        using var app = TestApp.AtHome();
        app.Ask("saveStatistic", "type", "TotalTimeOnFocus", "value", "90");

        using (app.Network.Disconnect("getStatistic"))
            app.Tap("Profile").UntilText(app.Text("Profile_StatisticsFailed"));

        // The 90 stored above is a time in seconds, shown as 90 / 60 = 1.50 minutes.
        app.Tap("Common_Retry").UntilText("1.50 " + app.Text("Shortcut_Minute"));
    }

    [Fact]
    public void TheLatestMoodIsNamedByThirds()
    {
        using var app = TestApp.AtHome();
        var profile = app.Hub.profileController;

        // Each value is the lowest tested for its mood: 0 is bad, 33.33 already neutral and 66.66
        // already good.
        foreach (var (mood, key) in new[] { ("0", "Mood_Bad"), ("33.33", "Mood_Neutral"), ("66.66", "Mood_Good") })
        {
            using (app.Network.Reply("getStatistic", $$"""{"GoodMood":"57.9","MidMood":"","MoodNow":"{{mood}}"}"""))
                app.Tap("Profile").Until(() => profile.MoodString.Text == app.Text(key)).Back();
        }

        // Shares lose their decimals without rounding, so 57.9 shows as 57%, and an empty value
        // shows as 0%.
        Assert.Equal(("57%", "0%"), (profile.GoodMood.Text, profile.MidMood.Text));
    }

    [Fact]
    public void KolbisStoriesOpenWithTheLevel()
    {
        using var app = TestApp.AtHome();

        // The pairs sit at the edges: level 5 has one story and 6 has two, 15 has three and 16 all
        // four.
        foreach (var (level, stories) in new[] { (5, 1), (6, 2), (15, 3), (16, 4) })
        {
            using (app.Network.Reply("getRelationLv", $"{level}"))
                app.Tap("Profile").Until(() => app.Record.personalData.PlayerLevel == level);
            app.Tap("Profile_Kolbi").Tap("Profile_Kolbi");

            Assert.Equal(stories, Enumerable.Range(1, 4).Count(row => app.Shows(app.Text($"Header_Kolbi_Story{row}"))));
            // The first story has no unlock line, so the rows start at 2. At level 6, two stories
            // show and two lines say what is still locked.
            Assert.Equal(4 - stories, Enumerable.Range(2, 3).Count(row => app.Shows(app.Text($"Unlock_Relationship{row}"))));
            app.Back();
        }
    }
}
