/*
 * Photographs the story from the opening to the last side chapter. Opening plays a new player's
 * start in an app of its own; Run then goes through the events and the chapters in a second app.
 * There the local function Read opens a chapter and takes the pictures listed in Scenes, stopping
 * at the last of them so that the caller can finish the chapter or leave it.
 */
namespace Kolbi.Screenshots.Tours;

internal sealed class StoryTour : ITour
{
    // The lines of each chapter whose pictures are worth a look; a chapter that is not named here shows its first line.
    private static readonly Dictionary<string, int[]> Scenes = new()
    {
        ["Main1"] = [3, 12, 15, 24],
        ["Main2"] = [11, 15, 17, 24],
        ["Main3"] = [8, 11],
        ["Main4"] = [6, 14, 15],
        ["Main5"] = [24, 31],
        ["Side1"] = [2, 8],
    };

    public void Run(Camera camera)
    {
        Opening(camera);

        using var app = camera.AtHome();
        camera.Shoot(app.Tap("Events"), "events");
        camera.Shoot(app.Tap("DailyToken/Gifts_Claim").UntilShown("RewardPopup"), "reward");
        camera.Shoot(app.Back(), "events-claimed");
        camera.Shoot(app.Back().Tap("Story"), "story-menu");
        camera.Shoot(app.Tap("Story_Side"), "story-menu-side");

        // The first side chapter is left half-read, for the history and the question before leaving.
        Read(Chapters.Side[0]);
        camera.Shoot(app.Tap("History"), "story-history");
        camera.Shoot(app.Back().Back(), "story-leave").Tap("LeaveStory/Confirm").Tap("Story_Main");

        // A chapter is read to its end and its result closed before the next one is tapped,
        // because the tap needs the chapter list on screen.
        foreach (var chapter in Chapters.Main)
        {
            Read(chapter).ReadToEnd();
            if (chapter == Chapters.Main[0])
                camera.Shoot(app, "story-reward", after: 1.5);
            app.Tap("Result/Close");
        }

        // Sets the level to StoryManager.UnlockLevel before the story is opened again, for the
        // side chapters below.
        app.Back().Do(() => app.Record.personalData.PlayerLevel = StoryManager.UnlockLevel).Tap("Story").Tap("Story_Side");
        // The first side chapter has had its pictures taken above.
        foreach (var chapter in Chapters.Side.Skip(1))
            Read(chapter).ReadToEnd().Tap("Result/Close");

        TestApp Read(ChapterListing chapter)
        {
            app.Tap(chapter.Name);
            foreach (var line in Scenes.GetValueOrDefault(chapter.Id, [1]))
                camera.Shoot(app.ReadTo(chapter.Key($"{line:00}")), $"story-{chapter.Id.ToLowerInvariant()}-{line:00}");
            return app;
        }
    }

    private static void Opening(Camera camera)
    {
        using var app = camera.Fresh().Tap("Boot_Download").Tap("Login_Guest");
        camera.Shoot(app.UntilShown("TitleCard"), "opening-title");
        camera.Shoot(app.ReadTo("Story_Opening_01"), "opening-narration");
        camera.Shoot(app.ReadTo("Story_Opening_02"), "opening-page");
        camera.Shoot(app.ReadTo("Story_Opening_03"), "opening-stranger");
        camera.Shoot(app.ReadTo("Story_Opening_12").Tap("Stage"), "opening-choice");
        // The name with the exclamation mark is there to be refused; the one typed next has none.
        camera.Shoot(app.ReadUntil(() => app.Has("NamePanel")).Type("Mali!").Press(Key.Enter), "opening-name-refused");
        camera.Shoot(app.Type(camera.Pick("Mali", "มะลิ", "まり")), "opening-name");
    }
}
