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

        Blink();
        ReportCaret();
    }

    // The caret's blinks come at moments known ahead, so a window left with a field in focus is still to its host, which
    // ticks at those moments alone, and the figure beside it is drawn at its idle rate.
    private void Blink()
    {
        var blinking = IsFocused && !editor.HasSelection;
        var since = (Time.RealNow - blinkStart) / BlinkSeconds;
        if (blinking)
            Runtime.Current.RedrawBy(blinkStart + ((Math.Floor(since) + 1) * BlinkSeconds));
        using (Runtime.Current.Foreseen())
            SetLook(ref caretLit, blinking && since % 2 < 1);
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
