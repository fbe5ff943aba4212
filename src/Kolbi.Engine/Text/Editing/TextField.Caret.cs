namespace Kolbi.Engine.Text;

// Keeps the caret in sight and blinking, and the input method's window beside it.
public sealed partial class TextField
{
    private const double BlinkSeconds = 0.53;

    private Vector2 scroll;
    private bool caretMoved;
    private bool caretLit;
    private double blinkStart;
    private Rect? reportedCaret;

    // Here, because only now has the field grown to the size that its new text asks for.
    protected override void OnLateUpdate()
    {
        if (caretMoved)
        {
            (caretMoved, blinkStart) = (false, Time.RealNow);
            Reveal();
        }

        SetLook(ref caretLit, IsFocused && !editor.HasSelection && (Time.RealNow - blinkStart) / BlinkSeconds % 2 < 1);
        ReportCaret();
    }

    protected override void OnResize() => caretMoved = true;

    private void ShowCaret()
    {
        (caretMoved, homeColumn) = (true, null);
        Invalidate();
    }

    private void Reveal()
    {
        if (!IsFocused)
        {
            // At rest a line shows its beginning, and a page stays where it was left.
            ScrollTo(scroll with { X = 0 });
            return;
        }

        var (caret, view) = (CaretRect, Viewport);
        ScrollTo(scroll + new Vector2(
            Math.Min(0, caret.Left - view.Left) + Math.Max(0, caret.Right - view.Right),
            Math.Min(0, caret.Top - view.Top) + Math.Max(0, caret.Bottom - view.Bottom)));
    }

    private void ScrollTo(Vector2 offset)
    {
        var (layout, view) = (CurrentLayout, Viewport);
        var slack = Multiline ? new Vector2(0, layout.Height - view.Height) : new Vector2(layout.Width - view.Width, 0);

        // Less than a unit is a rounding error, and must not keep the wheel from the page behind.
        SetLook(ref scroll, slack.X + slack.Y < 1 ? Vector2.Zero : Vector2.Clamp(offset, Vector2.Zero, slack));
    }

    // Every frame, since the sheet that the field is on may be sliding.
    private void ReportCaret()
    {
        if (!IsFocused)
        {
            reportedCaret = null;
            return;
        }

        var caret = CaretRect;
        var area = Rect.Between(
            Node.DrawingToScreen(new Vector2(caret.Left, caret.Top)),
            Node.DrawingToScreen(new Vector2(caret.Left + CaretWidth, caret.Bottom)));
        if (area != reportedCaret)
            Input.Keyboard.SetCaretArea(area);
        reportedCaret = area;
    }
}
