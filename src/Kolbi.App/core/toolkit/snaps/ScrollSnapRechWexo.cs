/*
 * Adds wrap-around and icon drawing to the paging of PagedSnap. The wrapping sits in NextScreen
 * and PreviousScreen, which the buttons, the wheel and fast swipes go through, while LerpToPage
 * still clamps to the existing pages.
 */
namespace Kolbi.App;

/// <summary>A carousel that wraps around at both ends and marks its page with icons.</summary>
public sealed class ScrollSnapRechWexo : PagedSnap
{
    public override void NextScreen()
    {
        var next = _currentPage + 1;
        Log.Info($"_currentPage = {next}_container = {_container.Children.Count}");
        // With 3 pages, page 2 gives next = 3, which wraps to 0.
        LerpToPage(next >= _pageCount ? 0 : next);
    }

    /// <summary>
    /// Without pages this passes -1, which the base method ignores.
    /// </summary>
    public override void PreviousScreen() => LerpToPage(_currentPage > 0 ? _currentPage - 1 : _pageCount - 1);

    public override void LerpToPage(int page)
    {
        var previous = _currentPage;
        base.LerpToPage(page);
        Log.Info($"aPageIndex = {_currentPage}_currentPage ={previous}");
    }

    public void LerpToPageNon(int page)
    {
        Log.Info($"setMovetimer = {page}");
        base.LerpToPage(page);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Log.Info($"{_pageCount}");
    }

    protected override void ShowIcon(Image? icon, Sprite picture)
    {
        if (icon is null)
        {
            Log.Warning("Exception = the page selection icon has no image");
            return;
        }

        // The sprite goes first, because the native size is taken from it.
        icon.Sprite = picture;
        icon.SetNativeSize();
    }
}
