namespace Kolbi.Engine.Input;

/// <summary>Screen pixels, y up.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition)
{
    public Vector2 Travel => Position - PressPosition;

    public bool IsHorizontal => Math.Abs(Travel.X) > Math.Abs(Travel.Y);
}

/// <summary>
/// A node with a pointer handler catches the pointer. Events go to the nearest node, upwards, that handles them.
/// </summary>
public interface IPointerHandler;

public interface IPressHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);

    /// <summary>Also when another node takes the press over as a drag.</summary>
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickHandler : IPointerHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Told for the node under the pointer and for each of its ancestors.</summary>
public interface IHoverHandler : IPointerHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}

public interface IDragHandler : IPointerHandler
{
    /// <summary>False passes the drag on upwards, as a sideways list does with an upward drag.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler : IPointerHandler
{
    /// <summary>False passes the turn on upwards.</summary>
    bool OnWheel(Vector2 notches);
}
