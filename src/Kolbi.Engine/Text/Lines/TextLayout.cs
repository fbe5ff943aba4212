using SkiaSharp;

namespace Kolbi.Engine.Text;

/// <summary>Shaped text broken into lines for one size and width, ready to be measured and drawn.</summary>
public sealed partial class TextLayout
{
    /// <summary>In ems, and the same for every script, so that a mixed line or a change of language moves nothing.</summary>
    public const float LineSpacing = 1.35f;

    /// <summary>Ems from a line's top to its baseline: capitals, digits and kanji come out centred.</summary>
    public const float Baseline = 1.03f;

    private const float ShrinkStep = 0.96f;

    private readonly ShapedText shaped;
    private readonly List<TextLine> lines;
    private LinePicture?[]? pictures;

    public TextLayout(ShapedText shaped, TextLayoutOptions options)
    {
        this.shaped = shaped;
        Options = options;
        FontSize = options.FontSize;
        lines = LineWrapper.Wrap(shaped, options.Width / FontSize, options.MaxLines);
        while (options.MinFontSize > 0 && FontSize > options.MinFontSize && !Fits)
        {
            FontSize = Math.Max(FontSize * ShrinkStep, options.MinFontSize);
            lines = LineWrapper.Wrap(shaped, options.Width / FontSize, options.MaxLines);
        }

        Width = lines.Max(line => line.Width) * FontSize;
    }

    public TextLayoutOptions Options { get; }

    /// <summary>The size after shrinking to fit.</summary>
    public float FontSize { get; }

    /// <summary>Of the widest line.</summary>
    public float Width { get; }

    public float Height => LineCount * LineHeight;

    public float LineHeight => FontSize * LineSpacing;

    public int LineCount => lines.Count;

    public bool IsTruncated => lines[^1].Ellipsis is not null;

    /// <summary>What each line shows, in reading order.</summary>
    public IEnumerable<string> Lines => lines.Select(line =>
        shaped.Text[shaped.StartOf(line.First)..shaped.StartOf(line.End)] + (line.Ellipsis is null ? "" : "…"));

    private bool Fits => !IsTruncated && !lines.Exists(line => line.SplitsWord);

    /// <summary>Draws the lines that the canvas's clip lets through, from the top of <paramref name="box"/> down.</summary>
    /// <param name="visibleLength">Graphemes that end after this text index are left out; negative shows all.</param>
    public void Draw(SKCanvas canvas, SKRect box, TextAlign align, SKColor color, int visibleLength = -1)
    {
        var shown = visibleLength < 0 ? shaped.Clusters.Length : shaped.ClusterAt(visibleLength);

        // One line more at each end, for marks that reach out of their line.
        var clip = canvas.LocalClipBounds;
        var last = LineAtHeight(clip.Bottom - box.Top + LineHeight);
        using var paint = new SKPaint { IsAntialias = true };
        pictures ??= new LinePicture?[lines.Count];
        for (var index = LineAtHeight(clip.Top - box.Top - LineHeight); index <= last && lines[index].First <= shown; index++)
        {
            var origin = new SKPoint(box.Left + Indent(index, box.Width, align), box.Top + (index * LineHeight));
            origin.Y += Baseline * FontSize;
            if (lines[index].End <= shown)
            {
                (pictures[index] ??= new LinePicture(shaped, lines[index], FontSize, shown)).Draw(canvas, origin, paint, color);
                continue;
            }

            using var partial = new LinePicture(shaped, lines[index], FontSize, shown);
            partial.Draw(canvas, origin, paint, color);
        }
    }

    /// <summary>How many lines the first <paramref name="length"/> units of the text reach over.</summary>
    public int LineCountUpTo(int length) => LineOf(Math.Max(length - 1, 0)) + 1;

    internal int LineOf(int textIndex) => Search.LastAtOrBefore(lines, shaped.ClusterAt(textIndex), static line => line.First);

    private int LineAtHeight(float y) => (int)Math.Clamp(y / LineHeight, 0, lines.Count - 1);

    private float Indent(int line, float boxWidth, TextAlign align) =>
        (boxWidth - (lines[line].Width * FontSize)) * align.Share();
}
