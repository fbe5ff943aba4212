/*
 * Draws one page at a time by clearing the content node and spawning a label or a picture for each
 * item. Opening the popup and both buttons go through TurnTo, which sets CurrentPage before
 * StartTutorial reads it. PageDrawn comes last, so its listeners find the new page and its buttons
 * in place.
 */
namespace Kolbi.App;

/// <summary>A popup that pages through pictures and texts.</summary>
public sealed class TutorialNewManager : Component
{
    public TTTutorial[] TutorailItem = [];
    public int CurrentPage;
    public Node _Content = null!;
    public Template<Image> _ImageTemp = null!;
    public Template<Label> _TextTemp = null!;
    public Node _Next = null!;
    public Node _Prev = null!;

    public event Action? PageDrawn;

    /// <summary>
    /// With four pages this holds for pages 0 to 2 and fails for 3.
    /// </summary>
    private bool HasNextPage => CurrentPage + 1 < TutorailItem.Length;

    public void StartTutorial()
    {
        _Content.DestroyChildren();
        foreach (var item in TutorailItem[CurrentPage].Type)
        {
            if (item.Type == TTType.Text)
            {
                var label = _TextTemp.Spawn(_Content);
                (label.Text, label.FontSize, label.Bold) = (Texts.Get(item.ItemId), item.Size, item.Size >= TextSize.Heading);
            }
            else
            {
                var picture = _ImageTemp.Spawn(_Content);
                picture.Sprite = item.ItemIm;
                // The native size is that of the sprite, so the sprite has to be set first.
                picture.SetNativeSize();
            }
        }

        EnableButton();
        PageDrawn?.Invoke();
    }

    public void EnableButton()
    {
        // The last page has no next button, except when it is also the first, where pressing it
        // does nothing.
        _Next.Active = CurrentPage == 0 || HasNextPage;
        _Prev.Active = CurrentPage > 0;
    }

    public void NextButton()
    {
        if (HasNextPage)
            TurnTo(CurrentPage + 1);
    }

    public void PrevButton()
    {
        if (CurrentPage > 0)
            TurnTo(CurrentPage - 1);
    }

    protected override void OnShow() => TurnTo(0);

    private void TurnTo(int page)
    {
        CurrentPage = page;
        StartTutorial();
    }
}
