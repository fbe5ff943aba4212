/*
 * Turns one pointer's positions into calls on node handlers. For each contact, Press records the
 * touched and pressed nodes, Drag picks a dragged node once the pointer has travelled far enough,
 * and Release clears all three. Hover keeps the chain of nodes under the pointer, which Press then
 * searches, while Wheel uses no stored state. Handlers are called through Tell, which runs each
 * inside Guard.Run.
 */
namespace Kolbi.Engine.Input;

/// <summary>Turns the first finger's way into hovers, presses, clicks and drags.</summary>
internal sealed class PointerRouter(InputSystem input)
{
    private const float DragThresholdPixels = 8;

    private List<Node> hovered = [];
    private Vector2 pressPosition;
    private Node? touched;
    private Node? pressed;
    private Node? dragged;

    public void Hover(Vector2? position)
    {
        // The old chain is kept so that only nodes that left or joined it are told; a null
        // position empties the chain and so exits every node in it.
        var before = hovered;
        hovered = position is { } point ? [.. HitTest.Top(point)?.SelfAndAncestors() ?? []] : [];
        foreach (var node in before.Except(hovered))
            Tell<IHoverHandler>(node, handler => handler.OnPointerExit());
        foreach (var node in hovered.Except(before))
            Tell<IHoverHandler>(node, handler => handler.OnPointerEnter());
    }

    public void Press(Vector2 position)
    {
        Hover(position);
        pressPosition = position;
        touched = hovered.FirstOrDefault();
        pressed = hovered.Find(
            node => node.GetEnabled<IPressHandler>() is not null || node.GetEnabled<IClickHandler>() is not null);
        // Focus is dropped before OnPointerDown, so a handler that takes focus there keeps it.
        if (input.Focused is { } focused && !hovered.Contains(focused.Node))
            input.Focus(null);
        Tell<IPressHandler>(pressed, handler => handler.OnPointerDown(At(position)));
    }

    public void Drag(Vector2 position)
    {
        var pointer = At(position);
        // A travel of (5, 6) is about 7.8 pixels and starts nothing; (6, 6) is about 8.5 and does.
        // While no node wants the drag, each further call asks again.
        if (dragged is null && pointer.Travel.Length() >= DragThresholdPixels)
            BeginDrag(pointer);
        Tell<IDragHandler>(dragged, handler => handler.OnDrag(pointer));
    }

    public void Release(Vector2 position, bool canceled)
    {
        // The fields are cleared before any handler runs, so handlers find the router already
        // idle.
        var (wasPressed, wasDragged) = (pressed, dragged);
        touched = pressed = dragged = null;
        // Decided before OnPointerUp, which might change what lies under the pointer. Two null
        // targets also match, but Tell then does nothing.
        var clicked = !canceled && wasDragged is null && ClickTarget(HitTest.Top(position)) == ClickTarget(wasPressed);
        Tell<IPressHandler>(wasPressed, handler => handler.OnPointerUp(At(position)));
        Tell<IDragHandler>(wasDragged, handler => handler.OnEndDrag(At(position)));
        if (clicked)
            Tell<IClickHandler>(ClickTarget(wasPressed), handler => handler.OnClick(At(position)));
    }

    public static void Wheel(WheelTurned wheel)
    {
        var used = false;
        // Once a handler returns true, the short circuit keeps the rest from being asked.
        foreach (var node in HitTest.Top(wheel.Position)?.SelfAndAncestors() ?? [])
            Tell<IWheelHandler>(node, handler => used = used || handler.OnWheel(wheel.Notches));
    }

    private void BeginDrag(PointerEvent pointer)
    {
        // The search starts at the touched node, not the pressed one, so a drag handler nearer to
        // the pointer than the pressed node is found too.
        dragged = touched?.SelfAndAncestors().FirstOrDefault(node => node.GetEnabled<IDragHandler>()?.WantsDrag(pointer) == true);
        if (dragged is not null && dragged != pressed)
        {
            Tell<IPressHandler>(pressed, handler => handler.OnPointerUp(pointer));
            pressed = null;
        }

        Tell<IDragHandler>(dragged, handler => handler.OnBeginDrag(pointer));
    }

    private PointerEvent At(Vector2 position) => new(position, pressPosition);

    private static Node? ClickTarget(Node? node) =>
        node?.SelfAndAncestors().FirstOrDefault(candidate => candidate.GetEnabled<IClickHandler>() is not null);

    private static void Tell<T>(Node? node, Action<T> call) where T : class
    {
        // A null node makes the comparison false, so callers need not check.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is { IsShown: true } and T handler)
                Guard.Run(handler, call);
        }
    }
}
