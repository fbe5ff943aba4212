/*
 * Fills a chapter's page and starts the chapter from it. SetChapterDetail stops the routines of
 * the chapter shown before, then types the description and changes the pictures side by side.
 * StartGame hands the chapter to the adventure's controller unless its character is locked.
 * StartGeneratingText is a second way to type into the same label, run as a task and ended through
 * a cancellation token.
 */
namespace Kolbi.App;

/// <summary>A chapter's page: its description is typed while its pictures take turns.</summary>
public sealed class DndDetailsChapter : Component
{
    private const double PictureSeconds = 3;

    public Image mainImage = null!;
    public Label header = null!;
    public Label nameChap = null!;
    public Label detailChap = null!;
    public DndChapterData _dndChapterData = null!;
    public int currentIndex;

    private CancellationTokenSource? cancellationTokenSource;

    public void SetChapterDetail(DndChapterData chapter)
    {
        // Without this the previous chapter's typing and pictures would go on writing to the same
        // label and image.
        StopAllRoutines();
        (_dndChapterData, currentIndex) = (chapter, 0);
        (header.Text, nameChap.Text) = (Texts.Get(chapter.ChpaterToppic), Texts.Get(chapter.ChpaterName));
        detailChap.Text = "";
        StartRoutine(Typing.Into(detailChap, Texts.Get(chapter.ChpaterDis)));
        StartRoutine(RotatePictures(chapter.ChpaterStart));
        mainImage.Sprite = chapter.ChpaterImageMain;
    }

    /// <summary>The server would refuse a locked character's turns, so her unlock is offered instead.</summary>
    public void StartGame()
    {
        var adventure = Hub.dNDController;
        if (adventure.IsLocked(_dndChapterData))
        {
            adventure.RiravubBuy.Show();
            return;
        }

        // Must precede the controller's StartGame, whose opening turn sends this number.
        adventure.CurrentSelectChapter = _dndChapterData.ChapterID;
        adventure.StartGame(_dndChapterData.ChapterID);
    }

    public Task StartGeneratingText(string text)
    {
        StopGeneratingText();
        // Each run keeps its own token, so replacing the field's source cannot revive an earlier
        // run.
        var cancellation = (cancellationTokenSource = new CancellationTokenSource()).Token;
        // The task is run on GameManager.instance, not on this component, so OnHide has to cancel
        // it.
        return Typing.Type(text, Show, () => Typing.LetterSeconds)
            .TakeWhile(_ => !cancellation.IsCancellationRequested).AsTask(GameManager.instance);

        void Show(string soFar)
        {
            // Checked here as well, since TakeWhile looks at the token only after a step has run.
            if (!cancellation.IsCancellationRequested)
                detailChap.Text = soFar;
        }
    }

    public void StopGeneratingText()
    {
        // Cancelling comes first, because disposing alone does not signal the token.
        cancellationTokenSource?.Cancel();
        cancellationTokenSource?.Dispose();
        cancellationTokenSource = null;
    }

    protected override void OnHide() => StopGeneratingText();

    private Routine RotatePictures(Sprite[] pictures)
    {
        // An empty array ends the routine at once; otherwise it runs until it is stopped.
        while (pictures.Length > 0)
        {
            yield return Wait.Seconds(PictureSeconds);
            // With three pictures the index goes 1, 2, 0. The main image stands for the first
            // three seconds.
            currentIndex = (currentIndex + 1) % pictures.Length;
            mainImage.Sprite = pictures[currentIndex];
        }
    }
}
