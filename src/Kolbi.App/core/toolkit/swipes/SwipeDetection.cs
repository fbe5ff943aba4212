/*
 * Follows the first touch on the screen: its beginning stores a position and a time, its end
 * stores the second position. If the touch went far enough and was quick enough,
 * DetectSwipeDirection logs the direction of its longer axis.
 */
namespace Kolbi.App;

/// <summary>Logs the direction of each quick swipe, wherever on the screen it is made.</summary>
public sealed class SwipeDetection : Component
{
    /// <summary>The row that is being swiped.</summary>
    public Node? ThisGame;

    /// <summary>Screen pixels.</summary>
    public float swipeThreshold = 50;

    public float maxSwipeTime = 0.5f;

    private Vector2 startTouchPosition;
    private Vector2 endTouchPosition;
    private double startTime;

    public void DetectSwipeDirection()
    {
        var travel = endTouchPosition - startTouchPosition;
        // Travel of (80, -30) logs Swipe Right. A tie counts as vertical, so (60, 60) logs Swipe
        // Up.
        if (Math.Abs(travel.X) > Math.Abs(travel.Y))
            Log.Info(travel.X > 0 ? "Swipe Right" : "Swipe Left");
        else
            Log.Info(travel.Y > 0 ? "Swipe Up" : "Swipe Down");
    }

    protected override void OnUpdate()
    {
        if (Input.Touches is not [var touch, ..])
            return;

        if (touch.Phase == TouchPhase.Began)
        {
            startTouchPosition = touch.Position;
            startTime = Time.Now;
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            endTouchPosition = touch.Position;
            // Both limits are inclusive and the distance is a straight line: (30, 40) measures
            // exactly 50 and passes the default threshold.
            if (Vector2.Distance(startTouchPosition, endTouchPosition) >= swipeThreshold && Time.Now - startTime <= maxSwipeTime)
                DetectSwipeDirection();
        }
    }
}
