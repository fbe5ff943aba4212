using SkiaSharp;

namespace Kolbi.Engine.Text;

/// <summary>Text that wraps at its node's width and tells the layout how much room it needs.</summary>
public class Label : Graphic, ILayoutContent
{
    private string text = "";
    private ShapedText? shaped;
    private TextLayout? unwrapped;
    private TextLayout? wrapped;

    public virtual string Text
    {
        get => text;

        // Records read from a file or a reply can hold null where their type says they cannot.
        set => SetText(ref text, value ?? "");
    }

    public float FontSize { get; set => SetText(ref field, value); } = 40;

    public bool Bold { get; set => SetText(ref field, value); }

    public LeadFont Font { get; set => SetText(ref field, value); }

    public bool Strikethrough { get; set => SetText(ref field, value); }

    /// <summary>Reads the tags of <see cref="RichTextTags"/>. Off, the text is shown as it is.</summary>
    public bool RichText { get; set => SetText(ref field, value); }

    /// <summary>0 allows any number; otherwise what does not fit gives way to an ellipsis.</summary>
    public int MaxLines { get; set => SetText(ref field, value); }

    /// <summary>When above 0, the text shrinks as far as this to fit <see cref="MaxLines"/> before it is cut.</summary>
    public float MinFontSize { get; set => SetText(ref field, value); }

    public TextAlign Align { get; set => SetLook(ref field, value); }

    public VerticalAlign VerticalAlign { get; set => SetLook(ref field, value); } = VerticalAlign.Middle;

    /// <summary>
    /// For a typewriter: how many UTF-16 units of <see cref="PlainText"/> are drawn, or -1 for all. Nothing moves as the
    /// number grows, and a grapheme appears only once it is whole.
    /// </summary>
    public int VisibleCharacters { get; set => SetLook(ref field, value); } = -1;

    /// <summary>The text without its tags.</summary>
    public string PlainText => Shaped.Text;

    /// <summary>At the node's present width.</summary>
    public float PreferredHeight => MeasureHeight(Node.Width);

    public bool IsTruncated => LayoutAt(Node.Width).IsTruncated;

    /// <summary>The lines that are drawn, so it grows with <see cref="VisibleCharacters"/>.</summary>
    public int LineCount =>
        VisibleCharacters < 0 ? LayoutAt(Node.Width).LineCount : LayoutAt(Node.Width).LineCountUpTo(VisibleCharacters);

    private ShapedText Shaped => shaped ??= Shape();

    private TextLayout Unwrapped => unwrapped ??= new TextLayout(Shaped, Options(float.PositiveInfinity));

    public float MeasureWidth() => MathF.Ceiling(Unwrapped.Width);

    // By the full size even when the text has shrunk, so that rows stay alike in every language.
    public float MeasureHeight(float width) => LayoutAt(width).LineCount * FontSize * TextLayout.LineSpacing;

    protected internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        var layout = LayoutAt(size.X);
        var top = (size.Y - layout.Height) * VerticalAlign.Share();
        layout.Draw(canvas, SKRect.Create(0, top, size.X, layout.Height), Align, Color, VisibleCharacters);
    }

    private TextLayout LayoutAt(float width)
    {
        // A node that has not been laid out yet has no width to wrap at.
        if (width <= 0 || width >= Unwrapped.Width)
            return Unwrapped;
        return wrapped?.Options.Width == width ? wrapped : wrapped = new TextLayout(Shaped, Options(width));
    }

    private TextLayoutOptions Options(float width) => new(FontSize, width, MaxLines, MinFontSize);

    private ShapedText Shape()
    {
        var style = new TextStyle(Bold, Strikethrough: Strikethrough, Font: Font);
        var result = new ShapedText(RichText ? RichTextTags.Parse(Text, style) : StyledText.Plain(Text, style));
        MissingFontLog.Report(result, Node);
        return result;
    }

    private void SetText<T>(ref T field, T value)
    {
        if (SetShape(ref field, value))
            (shaped, unwrapped, wrapped) = (null, null, null);
    }
}
