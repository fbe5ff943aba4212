/*
 * Lists the selected character's chapters, pages through a chapter's opening pictures and plays
 * the intro story. CurrentSelectChar picks the chapter array and CurrentSelectChapter the chapter
 * in it, by ID. StartStory must run before NextOrPre, because it resets ImageCurrent and sets the
 * MaxImage that paging is bounded by. PlayIntro hands over to the story system, and EndStory
 * brings this screen back.
 */
namespace Kolbi.App;

// The chapter list, the picture intro and the intro chapter.
public sealed partial class DNDController
{
    public DndChapterData[] kolbi = [];
    public DndChapterData[] duroz = [];
    public DndChapterData[] riravu = [];
    public Template<DndSideChapterPrefab> dndChapterPrefab = null!;
    public Node chapterSideT = null!;
    public Node ChapterSideObj = null!;
    public DndDetailsChapter dndDetailsChapter = null!;

    public Node PictureIntro = null!;
    public Image StoryMain = null!;
    public Label StoryCaption = null!;
    /// <summary>
    /// Gets the picture's index from 0, and must be set before the first picture is shown.
    /// </summary>
    public Action<int> ShowPictureDot = null!;
    public Node Next = null!;

    /// <summary>Goes back one picture.</summary>
    public Node Pass = null!;
    public Node EndStoryButton = null!;
    public int ImageCurrent;
    public int MaxImage;

    public StorySystem storySystem = null!;
    public StoryChapterScripable intro = null!;

    /// <summary>
    /// The array order gives the meaning of CurrentSelectChar: 0 is kolbi, 1 duroz, 2 riravu. Any
    /// other index gives an empty list instead of an exception.
    /// </summary>
    private DndChapterData[] CurrentChapters => new[] { kolbi, duroz, riravu }.ElementAtOrDefault(CurrentSelectChar) ?? [];

    /// <summary>
    /// Entries are added to those already under chapterSideT; DisableSideChapter is what clears
    /// them.
    /// </summary>
    public void CreateSideChapter()
    {
        Log.Info("CurrentSelectChar" + CurrentSelectChar);
        ChapterSideObj.Show();
        foreach (var chapter in CurrentChapters)
        {
            var entry = dndChapterPrefab.Spawn(chapterSideT);
            entry.setDndprefabChapter(chapter);
            if (!chapter.isComingSoon)
                entry.Node.OnTap(() => OpenDetails(chapter));
        }
    }

    public void DisableSideChapter()
    {
        PictureIntro.Hide();
        dndDetailsChapter.Node.Hide();
        ChapterSideObj.Hide();
        chapterSideT.DestroyChildren();
    }

    public void StartStory()
    {
        ImageCurrent = 0;
        Next.Show();
        EndStoryButton.Hide();
        Pass.Hide();
        if (ChapterNumbered(CurrentSelectChapter) is not { } chapter)
            return;

        MaxImage = chapter.ChpaterStart.Length;
        ShowPicture();
    }

    public void NextOrPre(bool isNext)
    {
        // With three pictures the index stays within 0 to 2. The inner Max keeps the upper bound
        // from falling below 0, which Math.Clamp would throw on.
        ImageCurrent = Math.Clamp(ImageCurrent + (isNext ? 1 : -1), 0, Math.Max(0, MaxImage - 1));
        Next.Active = ImageCurrent < MaxImage - 1;
        // Once the last picture has been reached the end button stays, even after going back,
        // until StartStory hides it.
        EndStoryButton.Active |= !Next.Active;
        Pass.Active = ImageCurrent != 0;
        ShowPicture();
    }

    public void PlayIntro()
    {
        storySystem.Node.Show();
        storySystem.TempScripable = intro;
        // Finishing and abandoning the story both lead back here, and both are hooked up before it
        // starts.
        storySystem.Ending += EndStory;
        storySystem.Abandoned += EndStory;
        storySystem.StartStory();
        Hub.trackingEventManager.PlayStoryStart("DND");
    }

    public void EndStory()
    {
        storySystem.Node.Hide();
        Node.Show();
    }

    /// <summary>
    /// Looks up by ID and not by position, since IDs run across characters: the chapter with ID 1
    /// can stand first in its array.
    /// </summary>
    private DndChapterData? ChapterNumbered(int id) => Array.Find(CurrentChapters, chapter => chapter.ChapterID == id);

    private void OpenDetails(DndChapterData chapter)
    {
        playBGM(CurrentSelectChar);
        dndDetailsChapter.Node.Show();
        dndDetailsChapter.SetChapterDetail(chapter);
    }

    private void ShowPicture()
    {
        if (ChapterNumbered(CurrentSelectChapter) is not { } chapter || ImageCurrent >= chapter.ChpaterStart.Length)
            return;

        StoryMain.Sprite = chapter.ChpaterStart[ImageCurrent];
        // The key counts pictures from 1: chapter 1 at ImageCurrent 0 gives
        // "Dnd_Chapter1_Picture1".
        StoryCaption.Text = Texts.Get(AdventureCast.CaptionKey(chapter, ImageCurrent));
        ShowPictureDot(ImageCurrent);
    }
}
