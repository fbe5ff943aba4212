namespace Kolbi.App;

// The row of dots that can go with the pages.
public abstract partial class PagedSnap
{
    public Sprite? unselectedPage;
    public Sprite? selectedPage;

    /// <summary>Holds one icon per page, in page order.</summary>
    public Node? pageSelectionIcons;

    private List<Image?> _pageSelectionImages = [];
    private bool _showPageSelection;
    private int _previousPageSelectionIndex = -1;

    /// <summary>Called for the icon that loses the mark and for the one that gets it; null where a child has no image.</summary>
    protected virtual void ShowIcon(Image? icon, Sprite picture) { }

    private void SetUpIcons()
    {
        if (unselectedPage is null || selectedPage is null)
            return;

        if (pageSelectionIcons?.Children.Count != _pageCount)
        {
            Log.Warning("Different count of pages and selection icons - will not show page selection");
            return;
        }

        _showPageSelection = _pageCount > 0;
        _pageSelectionImages = [.. pageSelectionIcons.Children.Select(icon => icon.Get<Image>())];
        foreach (var (position, _) in _pageSelectionImages.Index().Where(icon => icon.Item is null))
            Log.Warning($"Page selection icon at position {position} is missing Image component");
    }

    private void MarkNearestPage()
    {
        if (_showPageSelection)
            MarkPage(GetNearestPage());
    }

    private void MarkPage(int page)
    {
        if (!_showPageSelection || page == _previousPageSelectionIndex)
            return;

        if (_previousPageSelectionIndex >= 0)
            ShowIcon(_pageSelectionImages[_previousPageSelectionIndex], unselectedPage!);
        ShowIcon(_pageSelectionImages[page], selectedPage!);
        _previousPageSelectionIndex = page;
    }
}
