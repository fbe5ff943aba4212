/*
 * Plays story chapters through the app's own menus and checks what a reading leaves behind: hearts
 * paid, chapters opened, events logged and progress saved. Each test starts its own app with
 * TestApp.AtHome, drives it by chained taps, and then compares app.Record, the log or the screen
 * with the Chapters lists. ReadToEnd finishes a chapter, ReadTo stops inside one, and a network
 * cut around the plusTokenHeartAcc request separates having read a chapter from having been paid
 * for it.
 */
using Kolbi.App.Testing;

namespace Kolbi.App.Tests.Journeys;

public class StoryJourney
{
    [Fact]
    public void EveryChapterPlaysToItsEndOpensTheNextAndPaysOneHeartOnce()
    {
        using var app = TestApp.AtHome();
        var hearts = app.Record.personalData.Heart;
        // Both queries are lazy and are run again at each use below, which works because
        // NeedsLevel does not change during the test.
        var (open, forLevel) = (Chapters.Side.Where(side => !side.NeedsLevel), Chapters.Side.Where(side => side.NeedsLevel));
        app.Tap("Story");
        // Only the first main chapter is open at the start; each later one opens when the one
        // before it has been read.
        Assert.Equal(Chapters.Main.Count - 1, app.FindAll("StoryMenu/Lock").Count);

        foreach (var chapter in Chapters.Main)
            app.Tap(chapter.Name).ReadToEnd().Tap("Result/Close");
        app.Tap("Story_Side");
        foreach (var chapter in open)
            app.Tap(chapter.Name).ReadToEnd().Tap("Result/Close");
        Assert.Equal(forLevel.Count(), app.FindAll("StoryMenu/Lock").Count);

        // The level is raised between leaving the menu and opening it again, and the side chapters
        // that were locked can then be tapped.
        app.Back().Do(() => app.Record.personalData.PlayerLevel = StoryManager.UnlockLevel).Tap("Story");
        foreach (var chapter in forLevel)
            app.Tap(chapter.Name).ReadToEnd().Tap("Result/Close");
        // A replay of a paid chapter must bring neither a result nor a heart. Run(2) leaves time
        // for a wrong one to show up.
        app.Tap("Story_Main").Tap("MainChapter1").ReadToEnd().Run(2);

        Assert.False(app.Has("Result"));
        Assert.Equal(hearts + Chapters.Main.Count + Chapters.Side.Count, app.Record.personalData.Heart);
        Assert.True(app.Hub.soundManager.BGMsource.IsPlaying);
        // The replay still logs its start and end, so MainChapter1 stands at both ends of the
        // expected list.
        string[] played = [.. Chapters.Main.Concat(open).Concat(forLevel).Select(chapter => chapter.Name), "MainChapter1"];
        Assert.Equal(
            played.SelectMany(name => new[] { "event fire = PlayStoryStart" + name, "event fire = PlayStoryEnd" + name }),
            app.Log.Lines.Where(line => line.StartsWith("event fire = PlayStory", StringComparison.Ordinal)));
        app.Restart().UntilHome().Tap("Story");
        Assert.Equal(Chapters.Main.Count, app.Record.CurrentChapter);
        Assert.False(app.Has("StoryMenu/RedDot") || app.Has("Story/RedDot"));
    }

    [Fact]
    public void AChapterLeftInTheMiddleOfATransitionStartsAfreshAndEndsOnlyItself()
    {
        using var app = TestApp.AtHome();
        app.Tap("Story").Tap("Story_Side").Tap("SideChapter1").ReadTo("Story_Side1_08").Back().Tap("LeaveStory/Confirm");
        app.Tap("Story_Main").Tap("MainChapter1").ReadTo("Story_Main1_11");
        var story = app.Story;

        // Leaves at the moment NextTextCheck is set, so the step to the next text is still under
        // way when the story closes.
        app.Press(Key.Space).Until(() => story.NextTextCheck).Do(story.Leave);
        Assert.True(app.Hub.soundManager.BGMsource.IsPlaying);
        app.Tap("MainChapter1").ReadTo("Story_Main1_01").Tap("History");

        // One line of history shows that nothing from the two abandoned readings was carried over.
        Assert.Equal(["Kolbi", "And that's the last tick of the day. Well done, Mali!"], app.ShownTexts("StoryHistory/Line"));
        using (app.Network.Disconnect("plusTokenHeartAcc"))
            app.Back().ReadToEnd().UntilText(app.Text("Common_RequestFailed")).UntilGone("Busy");
        Assert.False(app.Has("Result"));
        // The finished main chapter counts although its heart request failed, while the side
        // chapter left halfway stays unplayed.
        Assert.Equal((1, false), (app.Record.CurrentChapter, app.Record.playSideStories[0].Played));
    }

    [Fact]
    public void AHeartThatDidNotGetThroughIsAskedForAgainAndOnlyAPaidOneIsShown()
    {
        using var app = TestApp.AtHome();
        var hearts = app.Record.personalData.Heart;
        app.Tap("Story");
        using (app.Network.Disconnect("plusTokenHeartAcc"))
            app.Tap("MainChapter1").ReadToEnd().UntilText(app.Text("Common_RequestFailed")).UntilGone("Busy");

        app.Tap("MainChapter1").ReadToEnd().UntilShown("Result").Tap("Result/Close");
        Assert.Equal(hearts + 1, app.Record.personalData.Heart);

        // A device that has forgotten the chapter, as after a logout, asks again; the server has paid it and says no.
        app.Do(() => app.Platform.Get<SettingsStore>().DeleteKey("MainChapter1"));
        // Run(1) lets the request begin; without it, UntilGone could pass before Busy had
        // appeared.
        app.Tap("MainChapter1").ReadToEnd().Run(1).UntilGone("Busy");
        Assert.False(app.Has("Result"));
        Assert.Equal(hearts + 1, app.Record.personalData.Heart);
    }

    [Fact]
    public void SavedProgressIsFittedToTheChaptersThatExistNow()
    {
        using var app = TestApp.AtHome();
        // The saved data disagrees with itself: the counter says two chapters were played, but the
        // list has a single unplayed entry. The counter wins, so the first two entries come out as
        // played.
        app.Record.CurrentChapter = 2;
        app.Record.playMainStories = [new PlayStory()];
        app.Record.playSideStories = [new PlayStory { Played = true }];

        app.Tap("Story");

        // The chapter after the two that were played is open; the rest are locked.
        Assert.Equal(
            Chapters.Main.Select((_, index) => index < 2),
            app.Record.playMainStories.Select(entry => entry.Played));
        // The side list has no counter; its one saved entry is kept, and the missing ones are
        // added unplayed with their index as _id.
        Assert.Equal(
            Chapters.Side.Select((_, index) => (index, index == 0)),
            app.Record.playSideStories.Select(entry => (entry._id, entry.Played)));
        Assert.Equal(Chapters.Main.Count - 3, app.FindAll("StoryMenu/Lock").Count);
    }
}
