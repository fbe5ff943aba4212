/*
 * Derives the menu's locks and red dots from the player's record. setStoryUI runs whenever the
 * menu is shown: it sets the locks, then the summary dots, then brings the two saved lists in line
 * with the chapters, and last sets each card's dot. Saved entries, chapters and nodes are matched
 * by position.
 */
namespace Kolbi.App;

// The locks and the dots of unread chapters.
public sealed partial class StoryManager
{
    public const int UnlockLevel = 6;

    public Node[] storyChaptersRedObj = [];
    public Node[] storyChaptersRedSideObj = [];
    public Node RedMain = null!;
    public Node RedSide = null!;
    public Node RedHome = null!;
    public Node[] LockChapter = [];

    /// <summary>Shown below <see cref="UnlockLevel"/>.</summary>
    public Node[] LockChapter2 = [];

    /// <summary>The summary dots read the lists before they are rebuilt, so a new player's home screen has none.</summary>
    public void setStoryUI()
    {
        // CurrentChapter is the number of main chapters finished in order, so the next one is open
        // too. At 0 only the first is open, and at 2 positions 0 to 2 are open while 3 and 4 stay
        // locked.
        for (var i = 0; i < LockChapter.Length; i++)
            LockChapter[i].Active = i > Record.CurrentChapter;
        foreach (var levelLock in LockChapter2)
            levelLock.Active = Record.personalData.PlayerLevel < UnlockLevel;

        RedMain.Active = RedCheckMain();
        RedSide.Active = RedCheckSide();
        RedCheckAll();
        ReboolMain();
        ReboolSide();
        EnableRedMain();
        EnableRedSide();
    }

    public bool RedCheckMain() => Logged(nameof(RedCheckMain), HasUnread(Record.playMainStories));

    public bool RedCheckSide() => Logged(nameof(RedCheckSide), HasUnread(Record.playSideStories));

    public void RedCheckAll() => RedHome.Active = HasUnread(Record.playMainStories) || HasUnread(Record.playSideStories);

    public void ReboolMain()
    {
        // A list of the wrong length is rebuilt whole, since CurrentChapter is enough to restore
        // it: at 2, entries 0 and 1 are played.
        if (Record.playMainStories.Count != storyChapters.Count)
            Record.playMainStories =
                [.. storyChapters.Select((_, i) => new PlayStory { _id = i, Played = i < Record.CurrentChapter })];
        Hub.Save();
    }

    public void ReboolSide()
    {
        // Side chapters have no counter to restore them from, so entries are only added and the
        // old ones keep their Played. With one entry saved and two chapters, just id 1 is added.
        for (var i = Record.playSideStories.Count; i < storyChaptersSide.Count; i++)
            Record.playSideStories.Add(new PlayStory { _id = i });
        Hub.Save();
    }

    public void EnableRedMain() => ShowDots(Record.playMainStories, storyChaptersRedObj);

    public void EnableRedSide() => ShowDots(Record.playSideStories, storyChaptersRedSideObj);

    private static bool HasUnread(List<PlayStory> chapters) => chapters.Exists(entry => !entry.Played);

    private static bool Logged(string check, bool result)
    {
        Log.Info($"{check} = {result}");
        return result;
    }

    private static void ShowDots(List<PlayStory> chapters, Node[] dots)
    {
        // Zip stops at the shorter side, so a dot without an entry keeps its state. The lists are
        // therefore filled before this runs.
        foreach (var (entry, dot) in chapters.Zip(dots))
            dot.Active = !entry.Played;
    }
}
