namespace Kolbi.App;

// Where the pages lie. Lengths are cut to whole units.
public abstract partial class PagedSnap
{
    /// <summary>How many pages fit in the view. Above 1, a wheel shows the neighbours of its current page.</summary>
    public float visiblePages = 1;

    private readonly List<Vector2> _pagePositions = [];
    private List<Node>? pages;
    private bool _horizontal;
    private int _fastSwipeThresholdMaxLimit;

    public int _pageCount => _pagePositions.Count;

    protected ScrollView _scrollRectComponent => field ??= Node.Require<ScrollView>();

    protected Node _container => _scrollRectComponent.Content;

    protected IReadOnlyList<Node> Pages => pages ?? [];

    /// <summary>The container's width, and each page's distance from its middle, for pages that lie side by side.</summary>
    protected virtual (float Width, float[] Places) LayOutRow(int count, int width) =>
        (count * width, [.. Enumerable.Range(0, count).Select(page => (float)(width / 2 - count * width / 2 + page * width))]);

    protected override void OnResize()
    {
        if (pages is null || pages.TrueForAll(page => page.Size == PageSize))
            return;

        SetPagePositions();
        SetPage(_currentPage);
    }

    // The size may have changed while nobody was told.
    protected override void OnShow() => OnResize();

    private Node _scrollRectRect => _scrollRectComponent.Node;

    private int PageLength => (int)((_horizontal ? _scrollRectRect.Width : _scrollRectRect.Height) / visiblePages);

    private Vector2 PageSize => _horizontal ? Node.Size with { X = PageLength } : Node.Size with { Y = PageLength };

    private void TakeScrollView()
    {
        var scroll = _scrollRectComponent;
        if (scroll.Horizontal == scroll.Vertical)
            Log.Warning("Confusing setting of horizontal/vertical direction. Default set to horizontal.");
        _horizontal = scroll.Horizontal || !scroll.Vertical;
        (scroll.Horizontal, scroll.Vertical) = (_horizontal, !_horizontal);
        scroll.Bounded = scroll.Inertia = scroll.UsesWheel = scroll.ShowsIndicator = false;
        Node.RebuildLayout();
        pages = [.. _container.Children];
    }

    private void SetPagePositions()
    {
        var (count, length) = (Pages.Count, PageLength);
        var (width, places) = _horizontal ? LayOutRow(count, length) : (0, []);
        _fastSwipeThresholdMaxLimit = length;
        _container.Pin(Anchor.Center, new Vector2(width, _horizontal ? 0 : count * length));
        _pagePositions.Clear();
        foreach (var (index, page) in Pages.Index())
        {
            page.Pin(Anchor.Center, PageSize);
            page.AnchoredPosition = _horizontal
                ? new Vector2(places[index], 0)
                : new Vector2(0, count * length / 2 - length / 2 - index * length);
            _pagePositions.Add(-page.AnchoredPosition);
        }
    }
}
