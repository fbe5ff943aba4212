/*
 * Plays a chosen chapter through the StorySystem and records its end. PlayThisChapter and its side
 * twin note the position, and Play swaps the menu for the story and passes the method to run at
 * the ending. That method reports the end, marks the chapter as played and brings the menu back,
 * whose OnShow then redraws the locks and dots.
 */
namespace Kolbi.App;

/// <summary>The chapter menu. Main chapters open one after another; side chapters do not wait for them.</summary>
public sealed partial class StoryManager : Component
{
    public required StorySystem storySystem;
    public List<StoryChapterScripable> storyChapters = [];
    public List<StoryChapterScripable> storyChaptersSide = [];

    /// <summary>The position of the main chapter being played, plus 1.</summary>
    public int CurrentPlayChapter;
    public int CurrentPlayChapterSide;

    private static PlayerData Record => Hub.playerData;

    /// <summary>
    /// Reads the chapter last given to the player, so it is valid only after Play has set
    /// TempScripable. Hyphens are dropped, so "A-1" is reported as "A1".
    /// </summary>
    private string MainEventName => storySystem.TempScripable.Name.Replace("-", "");

    public void PlayThisChapter(int Chapter)
    {
        CurrentPlayChapter = Chapter + 1;
        Play(storyChapters[Chapter], EndStory);
        // The event comes after Play because its name is taken from the chapter that Play sets.
        Hub.trackingEventManager.PlayStoryStart(MainEventName);
    }

    public void PlayThisChapterSide(int Chapter)
    {
        CurrentPlayChapterSide = Chapter + 1;
        Play(storyChaptersSide[Chapter], EndStorySide);
        Hub.trackingEventManager.PlayStoryStart(storySystem.TempScripable.Name);
    }

    public void EndStory()
    {
        Hub.trackingEventManager.PlayStoryEnd(MainEventName);
        // Replaying an old chapter must not lock later ones: with 3 on record, finishing the first
        // again gives Max(3, 1) = 3, while finishing the fourth gives 4.
        Record.CurrentChapter = Math.Max(Record.CurrentChapter, CurrentPlayChapter);
        Finish(Record.playMainStories, CurrentPlayChapter - 1);
    }

    public void EndStorySide()
    {
        Hub.trackingEventManager.PlayStoryEnd(storySystem.TempScripable.Name);
        Finish(Record.playSideStories, CurrentPlayChapterSide - 1);
    }

    protected override void OnShow() => setStoryUI();

    /// <summary>
    /// The chapter and the handlers are set before StartStory, which takes no argument and works
    /// from what the player already holds.
    /// </summary>
    private void Play(StoryChapterScripable chapter, StorySystem.OnEnding ending)
    {
        Node.Hide();
        storySystem.Node.Show();
        storySystem.TempScripable = chapter;
        storySystem.Ending += ending;
        storySystem.Abandoned += Node.Show;
        storySystem.StartStory();
    }

    private void Finish(List<PlayStory> chapters, int id)
    {
        // The entry is marked before the menu is shown, so the dots drawn by OnShow already count
        // it. An id that is not in the list changes nothing.
        chapters.Find(entry => entry._id == id)?.Played = true;
        storySystem.Node.Hide();
        Node.Show();
        Hub.Save();
        Hub.soundManager.playBGM();
    }
}
