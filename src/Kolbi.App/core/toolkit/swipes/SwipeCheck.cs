/*
 * Moves home items between slots and turns album pages, both by timed moves to world positions.
 * SwipeHome flips a flag and sends each item to the slot listed for the new state. Nextmode and
 * Backmode check the album's bounds and share TurnTo. OnUpdate only records where the first touch
 * began and ended; it starts no movement.
 */
namespace Kolbi.App;

/// <summary>Slides the items of a home menu in and out, and turns the pages of an album.</summary>
public sealed class SwipeCheck : Component
{
    // The slot of each of the four home items.
    private static readonly int[] SlotsWhenIn = [0, 0, 0, 2];
    /// <summary>
    /// The numbers index _homeHindPositions. Out, items 0 to 3 go to slots 1, 2, 3 and 0; in, the
    /// first three share slot 0 and the last takes slot 2.
    /// </summary>
    private static readonly int[] SlotsWhenOut = [1, 2, 3, 0];

    public List<Node> _album = [];
    public int _pageNumber;

    /// <summary>Screen positions where the last touch came down and lifted.</summary>
    public Vector2 _startTouch;

    public Vector2 _endTouch;

    /// <summary>Seconds that each movement takes.</summary>
    public float speed = 0.3f;

    public Label? _topic;
    public string forwardCaption = "2 / 2";
    public string backwardCaption = "1 / 2";
    public Node _selection = null!;
    public Node _backPosition = null!;
    public Node _nextPosition = null!;
    public List<Node> _homeItems = [];
    public List<Node> _homeHindPositions = [];
    public typePage _typePage;
    public bool _showHome;

    public enum typePage
    {
        _home,
        _shop,
        _task,
    }

    public void SwipeHome()
    {
        if (_typePage != typePage._home)
            return;

        _showHome = !_showHome;
        // Zip stops at the shorter side, so items beyond the fourth stay where they are.
        foreach (var (item, slot) in _homeItems.Zip(_showHome ? SlotsWhenOut : SlotsWhenIn))
            Move(item, _homeHindPositions[slot]);
    }

    public void Nextmode()
    {
        // With 2 pages, page 0 can advance (0 < 1) but page 1 cannot.
        if (_pageNumber < _album.Count - 1)
            TurnTo(_pageNumber + 1, _backPosition, forwardCaption);
    }

    public void Backmode()
    {
        if (_pageNumber >= 1)
            TurnTo(_pageNumber - 1, _nextPosition, backwardCaption);
    }

    public void changeScreen(int page)
    {
        // A page number outside the album deactivates all its pages.
        for (var i = 0; i < _album.Count; i++)
            _album[i].Active = i == page;
    }

    protected override void OnUpdate()
    {
        if (Input.Touches is not [var touch, ..])
            return;

        if (touch.Phase == TouchPhase.Began)
            _startTouch = touch.Position;
        else if (touch.Phase == TouchPhase.Ended)
            _endTouch = touch.Position;
    }

    private void TurnTo(int page, Node placeForOld, string caption)
    {
        // The old page is looked up through _pageNumber, so it has to be moved before that number
        // changes.
        Move(_album[_pageNumber], placeForOld);
        Move(_album[page], _selection);
        _pageNumber = page;
        changeScreen(page);
        _topic?.Text = caption;
    }

    private void Move(Node item, Node place) => item.MoveWorldTo(place.WorldPosition, speed);
}
