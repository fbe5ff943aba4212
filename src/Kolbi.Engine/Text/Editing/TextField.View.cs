/*
 * Measures and draws the field, and supplies the geometry that the caret, key and pointer code
 * work with. The editor's state becomes a FieldDisplay, which yields a TextLayout; BoxFor then
 * places that layout in the padded Viewport, shifted by the scroll offset. Drawing, CaretRect and
 * hit-testing share this box, so they agree on where the text lies. The display and the layouts
 * are kept until what they were made from changes.
 */
using SkiaSharp;

namespace Kolbi.Engine.Text;

// Rectangles here are in drawing space: units from the node's top-left corner, y down.
public sealed partial class TextField : ILayoutContent
{
    private const float CaretWidth = 4;
    private const float SelectionOpacity = 0.3f;
    private const float PlaceholderOpacity = 0.6f;
    private const float PlaceholderMinScale = 0.75f;

    // In ems: the tallest Thai stacks rise a little above their line.
    private const float Headroom = 0.08f;

    private FieldDisplay? display;
    private TextLayout? placeholderLayout;
    private VerticalAlign? verticalAlign;

    public TextField() => Color = Color.Black;

    /// <summary>Shown while the field is empty.</summary>
    public string Placeholder
    {
        get;
        set
        {
            // DrawPlaceholder compares only layout options, so a new text must drop the old layout
            // here.
            if (SetLook(ref field, value))
                placeholderLayout = null;
        }
    } = "";

    /// <summary>Null fades the text's colour.</summary>
    public Color? PlaceholderColor { get; set => SetLook(ref field, value); }

    /// <summary>Of the caret and, paler, of the selection. Null takes the text's colour.</summary>
    public Color? CaretColor { get; set => SetLook(ref field, value); }

    public float FontSize { get; set => SetShape(ref field, value); } = 40;

    public Insets Padding { get; set => SetShape(ref field, value); }

    public int MinLines { get; set => SetShape(ref field, value); } = 1;

    /// <summary>0 lets a multi-line field grow without end.</summary>
    public int MaxLines { get; set => SetShape(ref field, value); }

    public TextAlign Align { get; set => SetLook(ref field, value); }

    /// <summary>Unless it is set, a page of text starts at the top and anything else sits in the middle.</summary>
    public VerticalAlign VerticalAlign
    {
        // With MinLines 1, a multi-line field capped at 4 lines sits in the middle, while one with
        // MaxLines 0 starts at the top.
        get => verticalAlign ?? (Multiline && (MinLines > 1 || MaxLines == 0) ? VerticalAlign.Top : VerticalAlign.Middle);
        set => SetLook(ref verticalAlign, value);
    }

    private float LineHeight => FontSize * TextLayout.LineSpacing;

    /// <summary>
    /// A caret move outside a composition keeps the same display, and with it the shaped text.
    /// </summary>
    private FieldDisplay Display =>
        display?.Shows(editor, Password) == true ? display : display = new FieldDisplay(editor, Password);

    private TextLayout CurrentLayout => LayoutAt(Node.Width);

    /// <summary>
    /// The composition is set in at the caret, so its own caret adds on: caret 5 and composition
    /// caret 2 give 7, which ToShown turns into a count of dots if masked.
    /// </summary>
    private int ShownCaret => Display.ToShown(editor.Caret + (editor.IsComposing ? editor.CompositionCaret : 0));

    private SKRect Viewport => new(Padding.Left, Padding.Top, Node.Width - Padding.Right, Node.Height - Padding.Bottom);

    private SKRect TextBox => BoxFor(CurrentLayout, scroll);

    private SKRect CaretRect => CurrentLayout.CaretAt(ShownCaret, TextBox, Align);

    /// <summary>A field takes the width that it is given; it does not widen as it is typed in.</summary>
    public float MeasureWidth() => Padding.Horizontal;

    public float MeasureHeight(float width)
    {
        // MaxLines is applied last and wins over MinLines: 7 wrapped lines with MinLines 2 and
        // MaxLines 5 measure 5 line heights plus padding.
        var lines = Multiline ? Math.Max(LayoutAt(width).LineCount, MinLines) : 1;
        return ((MaxLines > 0 ? Math.Min(lines, MaxLines) : lines) * LineHeight) + Padding.Vertical;
    }

    protected internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        var (layout, box, accent) = (CurrentLayout, TextBox, CaretColor ?? Color);
        // Wider than the viewport, so that a caret at either edge and marks rising above the first
        // line are not cut off.
        canvas.ClipRect(SKRect.Inflate(Viewport, CaretWidth, Headroom * FontSize));
        if (Display.IsEmpty)
            DrawPlaceholder(canvas);
        if (editor.HasSelection)
        {
            var (start, end) = (Display.ToShown(editor.SelectionStart), Display.ToShown(editor.SelectionEnd));
            foreach (var rect in layout.Cover(start, end, box, Align, canvas.LocalClipBounds))
                canvas.DrawRect(rect, Paints.Fill(accent.WithAlpha(SelectionOpacity)));
        }

        layout.Draw(canvas, box, Align, Color);
        if (caretLit)
        {
            // The negative inflation shortens the caret at both ends, by 3.2 units each at font
            // size 40.
            var caret = SKRect.Inflate(CaretRect, CaretWidth / 2, -Headroom * FontSize);
            canvas.DrawRoundRect(caret, CaretWidth / 2, CaretWidth / 2, Paints.Fill(accent));
        }
    }

    private void DrawPlaceholder(SKCanvas canvas)
    {
        // Rounds to whole lines, at least one: a viewport 2.75 line heights tall allows 3.
        var lines = Multiline ? Math.Max(1, (int)MathF.Round(Viewport.Height / LineHeight)) : 1;
        var options = new TextLayoutOptions(FontSize, Viewport.Width, lines, MinFontSize: FontSize * PlaceholderMinScale);
        if (placeholderLayout?.Options != options)
        {
            var shaped = new ShapedText(StyledText.Plain(Placeholder));
            MissingFontLog.Report(shaped, Node);
            placeholderLayout = new TextLayout(shaped, options);
        }

        var color = PlaceholderColor ?? Color.WithAlpha(Color.A * PlaceholderOpacity);
        placeholderLayout.Draw(canvas, BoxFor(placeholderLayout, Vector2.Zero), Align, color);
    }

    private TextLayout LayoutAt(float nodeWidth)
    {
        // MeasureWidth asks for the padding alone, which leaves no room for text; at such a width
        // lines stay unwrapped instead of wrapping to zero or less.
        var wraps = Multiline && nodeWidth > Padding.Horizontal;
        return Display.Layout(new TextLayoutOptions(FontSize, wraps ? nodeWidth - Padding.Horizontal : float.PositiveInfinity));
    }

    private SKRect BoxFor(TextLayout layout, Vector2 scrolled)
    {
        var view = Viewport;
        // A page taller than its view gets no spare, so it begins at the top and scrolling covers
        // the rest. A single line keeps a negative spare, which its alignment shares out above and
        // below.
        var spare = Multiline ? Math.Max(0, view.Height - layout.Height) : view.Height - layout.Height;
        var top = view.Top + (spare * VerticalAlign.Share());
        // At least as wide as the view, so that short text has room to align; a longer line widens
        // the box and is reached by scrolling.
        return SKRect.Create(view.Left - scrolled.X, top - scrolled.Y, Math.Max(view.Width, layout.Width), layout.Height);
    }
}
