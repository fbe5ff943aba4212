namespace Kolbi.App;

/// <summary>
/// Pages through the children of its node's <see cref="ScrollView"/>, by drag, wheel or button, and stops at both ends.
/// The pages are those that are there when it is created.
/// </summary>
public abstract partial class PagedSnap : Component, IDragHandler, IWheelHandler
{
    public int startingPage;

    /// <summary>Seconds; a longer drag is no fast swipe.</summary>
    public float fastSwipeThresholdTime = 0.3f;

    /// <summary>Units; a fast swipe is longer than this and shorter than a page.</summary>
    public int fastSwipeThresholdDistance = 100;

    public float decelerationRate = 10;
    public Node? prevButton;
    public Node? nextButton;

    private readonly WheelSteps wheel = new();
    private Vector2 _lerpTo;
    private bool _dragging;
    private double _timeStamp;
    private Vector2 _startPosition;

    /// <summary>The page that is shown, or being approached.</summary>
    public int _currentPage { get; private set; }

    /// <summary>A snapping motion is under way.</summary>
    public bool _lerp { get; set; }

    public virtual void NextScreen() => LerpToPage(_currentPage + 1);

    public virtual void PreviousScreen() => LerpToPage(_currentPage - 1);

    public virtual void LerpToPage(int page)
    {
        if (_pageCount == 0)
            return;

        _currentPage = Math.Clamp(page, 0, _pageCount - 1);
        _lerpTo = _pagePositions[_currentPage];
        _lerp = true;
    }

    public void SetPage(int page)
    {
        if (_pageCount == 0)
            return;

        _currentPage = Math.Clamp(page, 0, _pageCount - 1);
        _container.AnchoredPosition = _lerpTo = _pagePositions[_currentPage];
    }

    public int GetNearestPage() => _pageCount == 0
        ? _currentPage
        : _pagePositions.Index().MinBy(page => Vector2.DistanceSquared(page.Item, _container.AnchoredPosition)).Index;

    public bool WantsDrag(PointerEvent pointer) => _scrollRectComponent.WantsDrag(pointer);

    // The scroll view moves the content only after every handler has heard of the drag's beginning.
    public void OnBeginDrag(PointerEvent pointer)
    {
        (_lerp, _dragging) = (false, true);
        _timeStamp = Time.RealNow;
        _startPosition = _container.AnchoredPosition;
    }

    public void OnDrag(PointerEvent pointer) => MarkNearestPage();

    public void OnEndDrag(PointerEvent pointer)
    {
        _dragging = false;
        var moved = _container.AnchoredPosition - _startPosition;
        var forward = _horizontal ? -moved.X : moved.Y;
        var fast = (float)(Time.RealNow - _timeStamp) < fastSwipeThresholdTime
            && Math.Abs(forward) > fastSwipeThresholdDistance
            && Math.Abs(forward) < _fastSwipeThresholdMaxLimit;
        if (fast)
            Step(forward > 0);
        else
            LerpToPage(GetNearestPage());
    }

    public bool OnWheel(Vector2 notches)
    {
        var steps = _dragging ? 0 : wheel.Take(notches);
        for (var i = 0; i < Math.Abs(steps); i++)
            Step(steps > 0);
        return true;
    }

    /// <summary>A subclass that makes its own pages does so before it calls this.</summary>
    protected override void OnCreate()
    {
        TakeScrollView();
        SetPagePositions();
        SetPage(startingPage);
        SetUpIcons();
        MarkPage(_currentPage);
        nextButton?.Require<Button>().Clicked += NextScreen;
        prevButton?.Require<Button>().Clicked += PreviousScreen;
    }

    protected override void OnUpdate()
    {
        if (!_lerp)
            return;

        var share = Math.Clamp(decelerationRate * Time.Delta, 0, 1);
        _container.AnchoredPosition = Vector2.Lerp(_container.AnchoredPosition, _lerpTo, share);
        if (Vector2.DistanceSquared(_container.AnchoredPosition, _lerpTo) < 0.25f)
        {
            _container.AnchoredPosition = _lerpTo;
            _lerp = false;
            _scrollRectComponent.StopMovement();
        }

        MarkNearestPage();
    }

    // A drag that is cut short would leave the content between two pages.
    protected override void OnHide()
    {
        if (_dragging)
            SetPage(_currentPage);
        _dragging = false;
    }

    private void Step(bool forward)
    {
        if (forward)
            NextScreen();
        else
            PreviousScreen();
    }
}
