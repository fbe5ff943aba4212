namespace Kolbi.App;

/// <summary>Claims sideways drags over its node, so a list around it stays still, and judges each when it ends.</summary>
public abstract class SidewaysSwipe : Component, IDragHandler
{
    /// <summary>Screen pixels.</summary>
    public float swipeThreshold = 50;

    public bool WantsDrag(PointerEvent pointer) => pointer.IsHorizontal;

    public void OnBeginDrag(PointerEvent pointer) { }

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (Math.Abs(pointer.Travel.X) >= swipeThreshold)
            OnSwiped(toTheRight: pointer.Travel.X > 0);
    }

    protected abstract void OnSwiped(bool toTheRight);
}
