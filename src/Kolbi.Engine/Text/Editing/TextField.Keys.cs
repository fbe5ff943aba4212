using SkiaSharp;

namespace Kolbi.Engine.Text;

public sealed partial class TextField
{
    /// <summary>Where a run of Up and Down started, so that a short line on the way does not pull the caret left.</summary>
    private float? homeColumn;

    bool IKeyboardTarget.OnKey(KeyPressed key)
    {
        // These keys are the input method's. Some systems report the one that ends a composition just after its result.
        if (editor.IsComposing || (compositionEndFrame == Time.Frame && key.Key is Key.Enter or Key.Escape))
            return true;

        // Escape leaves the field and goes on to the screen, which one press should be enough to leave, unless that
        // would take away what the user has typed there or in a field beside it: then it takes a second press.
        if (key.Key == Key.Escape)
        {
            var keepsTyping = ReachableFields().Any(field => field.HoldsTyping);
            Blur();
            return keepsTyping;
        }

        if (!CanEdit)
            return false;

        var shift = key.Modifiers.HasFlag(KeyModifiers.Shift);
        var control = key.Modifiers.HasFlag(KeyModifiers.Control);
        if (key.Key == Key.Enter)
            PressEnter(shift, control, key.Repeat);
        else if (key.Key == Key.Tab)
            FocusNeighbour(backwards: shift);
        else if (key.Key is Key.Up or Key.Down or Key.PageUp or Key.PageDown)
            MoveVertically(key.Key, shift);
        else if (key.Key is >= Key.A and <= Key.Z && key.Modifiers == KeyModifiers.Control)
            RunShortcut(key.Key);
        else
            Edit(() => MoveOrDelete(key.Key, shift, control));
        return true;
    }

    private void PressEnter(bool shift, bool control, bool repeat)
    {
        if (Multiline && !control && (shift || EnterAddsLine))
            Edit(() => editor.Insert("\n"));
        else if (!repeat)
            Submitted?.Invoke(Text);
    }

    private void MoveOrDelete(Key key, bool shift, bool control)
    {
        // Stepping by words would give away where a password has its spaces.
        var byWord = control && !Password;
        switch (key)
        {
            case Key.Left:
                editor.MoveBack(byWord, shift);
                break;
            case Key.Right:
                editor.MoveForward(byWord, shift);
                break;
            case Key.Home:
                editor.MoveTo(control ? 0 : Display.ToText(CurrentLayout.LineAround(ShownCaret).Start), shift);
                break;
            case Key.End:
                editor.MoveTo(control ? Text.Length : Display.ToText(CurrentLayout.LineAround(ShownCaret).End), shift);
                break;
            case Key.Backspace:
                editor.DeleteBack(byWord);
                break;
            case Key.Delete:
                editor.DeleteForward(byWord);
                break;
        }
    }

    private void MoveVertically(Key key, bool shift)
    {
        var (caret, box) = (CaretRect, TextBox);
        var column = homeColumn ?? caret.Left;
        var distance = key is Key.Up or Key.Down ? LineHeight : Math.Max(LineHeight, Viewport.Height);
        var y = caret.MidY + (key is Key.Up or Key.PageUp ? -distance : distance);
        Edit(() => editor.MoveTo(y < box.Top ? 0 : y > box.Bottom ? Text.Length : IndexAt(new SKPoint(column, y)), shift));
        homeColumn = column;
    }

    private void RunShortcut(Key key)
    {
        if (key == Key.A)
        {
            SelectAll();
        }
        else if (key == Key.V)
        {
            Edit(() => editor.Insert(Input.Keyboard.Clipboard));
        }
        else if (key is Key.C or Key.X && editor.HasSelection && !Password)
        {
            Input.Keyboard.Clipboard = editor.SelectedText;
            if (key == Key.X)
                Edit(() => editor.DeleteBack());
        }
    }

    /// <summary>This one and the fields that a click could reach, which leaves out those behind a popup.</summary>
    private List<TextField> ReachableFields() => Node.SelfAndAncestors().Last().FindAll<TextField>()
        .Where(other => other == this || (other.CanEdit && HitTest.Top(other.Node.ScreenRect.Center) == other.Node))
        .ToList();

    /// <summary>Goes round the fields that a click could reach.</summary>
    private void FocusNeighbour(bool backwards)
    {
        var fields = ReachableFields();
        var next = fields[(fields.IndexOf(this) + (backwards ? fields.Count - 1 : 1)) % fields.Count];
        next.Focus();
        if (next != this && !next.Multiline)
            next.SelectAll();
    }
}
