namespace Kolbi.Engine.Text;

/// <summary>What a field shows for its editor's state: the composition set in at the caret, or a dot per grapheme.</summary>
internal sealed class FieldDisplay
{
    private const char Dot = '•';

    private readonly string text;
    private readonly string composition;
    private readonly int compositionStart;
    private readonly bool masked;
    private readonly ShapedText shaped;
    private TextLayout? layout;

    public FieldDisplay(TextEditor editor, bool masked)
    {
        (text, composition, compositionStart, this.masked) = (editor.Text, editor.Composition, editor.Caret, masked);
        var shown = text.Insert(compositionStart, composition);
        shaped = new ShapedText(masked ? StyledText.Plain(new string(Dot, Graphemes.Count(shown))) : new StyledText(shown,
        [
            new StyleSpan(0, default),
            new StyleSpan(compositionStart, new TextStyle(Underline: true)),
            new StyleSpan(compositionStart + composition.Length, default),
        ]));
    }

    public bool IsEmpty => shaped.Text.Length == 0;

    public bool Shows(TextEditor editor, bool isMasked) =>
        text == editor.Text && composition == editor.Composition && masked == isMasked
        && (composition.Length == 0 || compositionStart == editor.Caret);

    public TextLayout Layout(TextLayoutOptions options) =>
        layout?.Options == options ? layout : layout = new TextLayout(shaped, options);

    /// <summary>From an index into the text with its composition set in, to one into the layout.</summary>
    public int ToShown(int index) => masked ? Graphemes.Count(text.Insert(compositionStart, composition)[..index]) : index;

    /// <summary>The way back, while nothing is being composed.</summary>
    public int ToText(int shown) => masked ? Graphemes.Take(text, shown).Length : shown;
}
