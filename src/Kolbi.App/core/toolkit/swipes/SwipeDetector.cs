namespace Kolbi.App;

/// <summary>Opens a side menu on a swipe to the left inside its area and closes it on one to the right.</summary>
public sealed class SwipeDetector : Component, IHoverHandler
{
    public Animator _animator = null!;

    /// <summary>Screen pixels.</summary>
    public float swipeThreshold = 50;

    private Vector2 startTouchPosition;
    private Vector2 endTouchPosition;
    private bool pointerInside;

    public bool isTouchingInArea { get; private set; }

    public void OpenMenu() => _animator.SetBool("isSwipe", true);

    public void DetectSwipe()
    {
        var travel = endTouchPosition - startTouchPosition;
        if (Math.Abs(travel.X) <= Math.Abs(travel.Y) || Math.Abs(travel.X) <= swipeThreshold)
            return;

        var right = travel.X > 0;
        if (right)
            _animator.SetTrigger("isSwipeBack");
        _animator.SetBool("isSwipe", !right);
        Log.Info(right ? "Swipe Right" : "Swipe Left");
    }

    public void OnPointerEnter() => isTouchingInArea = pointerInside = true;

    public void OnPointerExit() => isTouchingInArea = pointerInside = false;

    protected override void OnHide() => OnPointerExit();

    protected override void OnUpdate()
    {
        if (Input.Touches is not [var touch, ..])
        {
            isTouchingInArea = false;
            return;
        }

        // A mouse enters the area long before it is pressed, so the press has to arm the detector again.
        if (touch.Phase == TouchPhase.Began)
        {
            isTouchingInArea = pointerInside;
            startTouchPosition = touch.Position;
        }

        if (!isTouchingInArea)
            return;

        Log.Info($"touch + {touch.Phase}");
        endTouchPosition = touch.Position;
        DetectSwipe();
        isTouchingInArea = !touch.IsOver;
    }
}
