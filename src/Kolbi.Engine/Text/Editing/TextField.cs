namespace Kolbi.Engine.Text;

/// <summary>
/// Editable text of one line or many. It draws no background: put it on a node of its own inside the box that it
/// should fill, and give it the box's <see cref="Padding"/> so that a click anywhere in the box reaches it.
/// </summary>
public sealed partial class TextField : Graphic, IKeyboardTarget
{
    private readonly TextEditor editor = new();
    private long compositionEndFrame = -1;
    private bool typed;

    /// <summary>Raised when the text changes, by the user's hand or through <see cref="Text"/>.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised by Enter. The field keeps the keyboard.</summary>
    public event Action<string>? Submitted;

    public event Action? Focused;

    /// <summary>Raised when editing ends for whatever reason, with the text in its final state.</summary>
    public event Action? Blurred;

    /// <summary>Without an unfinished composition. What is set here is taken as it is, whatever the limit.</summary>
    public string Text
    {
        get => editor.Text;
        set
        {
            var before = Text;
            SetWithoutNotify(value);
            if (Text != before)
                Changed?.Invoke(Text);
        }
    }

    /// <summary>Wraps, and grows from <see cref="MinLines"/> to <see cref="MaxLines"/> before it scrolls.</summary>
    public bool Multiline
    {
        get;
        set => SetShape(ref field, editor.Multiline = value);
    }

    /// <summary>Makes Enter start a line, as Shift+Enter does in any multi-line field. Ctrl+Enter submits.</summary>
    public bool EnterAddsLine { get; set; }

    /// <inheritdoc cref="TextEditor.MaxLength"/>
    public int MaxLength { get => editor.MaxLength; set => editor.MaxLength = value; }

    public bool DigitsOnly { get => editor.DigitsOnly; set => editor.DigitsOnly = value; }

    /// <summary>Shows dots, and lets nothing be copied out.</summary>
    public bool Password { get; set => SetShape(ref field, value); }

    /// <summary>Only shows its text: it gives up the keyboard and does not take it again.</summary>
    public bool ReadOnly
    {
        get;
        set
        {
            field = value;
            if (value)
                Blur();
        }
    }

    public bool IsFocused { get; private set; }

    /// <summary>Holds text that the user typed since the program last set it, which nothing else would keep.</summary>
    public bool HoldsTyping => typed && Text.Length > 0;

    public string SelectedText => editor.SelectedText;

    private bool CanEdit => !ReadOnly && Node.SelfAndAncestors().All(node => node.Interactable);

    public void SetWithoutNotify(string text)
    {
        // Records read from a file or a reply can hold null where their type says they cannot.
        text ??= "";
        typed = false;
        if (text == Text && !editor.IsComposing)
            return;
        if (editor.IsComposing)
            RestartInputMethod();
        editor.Reset(text);
        Node?.InvalidateLayout();
        ShowCaret();
    }

    public void Focus()
    {
        if (!ReadOnly)
            Input.Focus(this);
    }

    public void Blur()
    {
        if (IsFocused && Input.Focused == this)
            Input.Focus(null);
    }

    public void SelectAll() => Edit(() => editor.Select(0, Text.Length));

    void IKeyboardTarget.OnFocus()
    {
        IsFocused = true;
        ShowCaret();
        Focused?.Invoke();
    }

    void IKeyboardTarget.OnBlur()
    {
        IsFocused = false;
        KeepComposition();
        Edit(() => editor.MoveTo(editor.Caret));
        Blurred?.Invoke();
    }

    void IKeyboardTarget.OnText(string text)
    {
        if (editor.IsComposing)
            compositionEndFrame = Time.Frame;
        if (CanEdit)
            Edit(() => editor.Insert(text));
    }

    void IKeyboardTarget.OnComposition(string text, int caret)
    {
        if (editor.IsComposing && text.Length == 0)
            compositionEndFrame = Time.Frame;
        if (CanEdit)
            Edit(() => editor.Compose(text, caret));
    }

    protected override void OnHide() => Blur();

    /// <summary>Every change by the user goes through here, so that the view and the listeners hear of it once.</summary>
    private void Edit(Action change)
    {
        var (text, composition) = (Text, editor.Composition);
        change();
        if (Multiline && (text != Text || composition != editor.Composition))
            Node?.InvalidateLayout();
        ShowCaret();
        if (text != Text)
        {
            typed = true;
            Changed?.Invoke(Text);
        }
    }

    // A click on Send in the middle of a Japanese word should send that word too.
    private void KeepComposition()
    {
        if (editor.IsComposing)
            Edit(() => editor.Insert(editor.Composition));
    }

    /// <summary>Makes the input method forget its composition, which it would otherwise deliver a second time.</summary>
    private static void RestartInputMethod()
    {
        Input.Keyboard.StopTextInput();
        Input.Keyboard.StartTextInput();
    }
}
