/*
 * Turns presses, drags and the wheel into caret moves, selections and scrolling. A press places
 * the caret, or picks a word or the whole text, and then takes focus. A drag only records where
 * the pointer is; OnUpdate extends the selection towards that point. Screen positions pass through
 * Node.ToDrawing and IndexAt to become text indexes.
 */
using SkiaSharp;

namespace Kolbi.Engine.Text;

public sealed partial class TextField : IPressHandler, IDragHandler, IWheelHandler
{
    private const double MultiClickSeconds = 0.4;
    private const float MultiClickPixels = 6;
    private const float LinesPerNotch = 2;

    private (double Time, Vector2 Position, int Count) lastPress = (double.NegativeInfinity, default, 0);
    private bool wasFocusedBeforePress;
    private Vector2? dragPosition;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (!CanEdit)
            return;

        var continues = Time.RealNow - lastPress.Time <= MultiClickSeconds
            && Vector2.Distance(pointer.Position, lastPress.Position) <= MultiClickPixels;
        // The count runs on past three, so a fourth quick press still selects everything. A press
        // on an unfocused field starts again at 1.
        lastPress = (Time.RealNow, pointer.Position, continues && IsFocused ? lastPress.Count + 1 : 1);
        wasFocusedBeforePress = IsFocused;
        if (editor.IsComposing)
            RestartInputMethod();
        // Must come before IndexAt, since ToText maps back correctly only while nothing is being
        // composed.
        KeepComposition();

        var index = IndexAt(Node.ToDrawing(pointer.Position));
        if (lastPress.Count == 1)
            Edit(() => editor.MoveTo(index, extend: IsFocused && Input.Modifiers.HasFlag(KeyModifiers.Shift)));
        else if (lastPress.Count == 2 && !Password)
            Edit(() => editor.SelectWordAt(index));
        else
            SelectAll();
        // Last, because the Shift test above must see whether the field had focus before this
        // press.
        Focus();
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => dragPosition = null;

    // An upward drag that merely starts on a field is meant for the page that the field is on.
    bool IDragHandler.WantsDrag(PointerEvent pointer) =>
        IsFocused && (pointer.IsHorizontal || (wasFocusedBeforePress && CurrentLayout.LineCount > 1));

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => dragPosition = pointer.Position;

    void IDragHandler.OnDrag(PointerEvent pointer) => dragPosition = pointer.Position;

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        // The pointer may have moved since the last OnUpdate, so the final position is applied
        // here.
        SelectTowards(pointer.Position);
        dragPosition = null;
    }

    bool IWheelHandler.OnWheel(Vector2 notches)
    {
        var before = scroll;
        ScrollTo(scroll with { Y = scroll.Y - (notches.Y * LinesPerNotch * LineHeight) });
        // False once the text can scroll no further that way.
        return scroll != before;
    }

    // Each frame and not each move, so that the text keeps scrolling under a pointer that rests beyond the edge.
    protected override void OnUpdate()
    {
        if (dragPosition is { } position)
            SelectTowards(position);
    }

    private void SelectTowards(Vector2 screen)
    {
        if (!IsFocused || editor.IsComposing)
            return;
        var index = IndexAt(Node.ToDrawing(screen));
        if (index != editor.Caret)
            Edit(() => editor.MoveTo(index, extend: true));
    }

    private int IndexAt(SKPoint point) => Display.ToText(CurrentLayout.IndexAt(point, TextBox, Align));
}
