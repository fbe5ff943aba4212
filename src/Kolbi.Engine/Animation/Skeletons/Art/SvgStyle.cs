/*
 * Carries paint properties down the SVG tree and turns an outline into filled shapes at its
 * leaves. With derives a child's style from its parent's, and Paint uses the result to make the
 * fill and the stroke, with colours, gradients and blur resolved only then.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>The paint properties that an SVG element inherits from its ancestors.</summary>
internal sealed record SvgStyle
{
    /// <summary>Keeps outlines made from strokes smooth when a rig is shown at several times its size.</summary>
    private const float StrokePrecision = 3;

    /// <summary>
    /// In the units of the element that is painted. With does not read it: SkinReader sets it from
    /// a filter, and descendants keep it until a filter of their own replaces it.
    /// </summary>
    public float Blur { get; init; }

    /// <summary>
    /// Kept as text, since a paint may be a colour, "none" or a reference to a gradient.
    /// </summary>
    private string Fill { get; init; } = "black";

    private string Stroke { get; init; } = "none";

    private float FillOpacity { get; init; } = 1;

    private float StrokeOpacity { get; init; } = 1;

    private float StrokeWidth { get; init; } = 1;

    private string Cap { get; init; } = "butt";

    private string Join { get; init; } = "miter";

    private string Dashes { get; init; } = "none";

    private string FillRule { get; init; } = "nonzero";

    /// <summary>
    /// Makes a new record, so what one child sets does not reach its siblings.
    /// </summary>
    public SvgStyle With(XElement element) => this with
    {
        Fill = element.Get("fill") ?? Fill,
        Stroke = element.Get("stroke") ?? Stroke,
        FillOpacity = element.Number("fill-opacity", FillOpacity),
        StrokeOpacity = element.Number("stroke-opacity", StrokeOpacity),
        StrokeWidth = element.Number("stroke-width", StrokeWidth),
        Cap = element.Get("stroke-linecap") ?? Cap,
        Join = element.Get("stroke-linejoin") ?? Join,
        Dashes = element.Get("stroke-dasharray") ?? Dashes,
        FillRule = element.Get("fill-rule") ?? FillRule,
    };

    /// <summary>The fill and then the stroke of an outline, moved into the rig's space.</summary>
    public IEnumerable<ArtShape> Paint(SKPath outline, SKMatrix matrix, Func<string?, XElement> referenced)
    {
        // Measured before Shape moves the outline. The gradient of a stroke is laid over this box
        // as well, not over the wider box of the stroke.
        var box = outline.TightBounds;
        // Must come before the fill is yielded, because Shape moves the outline itself. The pen
        // works in the element's units: a width of 3 under a scale of 2 ends up 6 wide in the rig.
        var stroked = Stroke == "none" || StrokeWidth <= 0 ? null : StrokeOf(outline);
        outline.FillType = FillRule == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        if (Fill != "none")
            yield return Shape(outline, Fill, FillOpacity);
        if (stroked is not null)
            yield return Shape(stroked, Stroke, StrokeOpacity);

        // Transforms the path it is given in place, so each path may go through here only once.
        ArtShape Shape(SKPath path, string paint, float opacity)
        {
            path.Transform(matrix);
            var gradient = paint.StartsWith("url(", StringComparison.Ordinal)
                ? SvgGradient.Read(referenced(paint), box, matrix, referenced)
                : null;
            // Under a gradient the colour only carries the opacity, as the shader supplies the
            // colours.
            var color = SvgAttributes.Color(gradient is null ? paint : "white", opacity);
            return new ArtShape(path, color, gradient, Blur > 0 ? matrix.MapRadius(Blur) : 0);
        }
    }

    private SKPath StrokeOf(SKPath outline)
    {
        float[] dashes = Dashes == "none" ? [] : SvgAttributes.Numbers(Dashes);
        // Skia needs an even count of intervals. Doubling the list turns 5 3 2 into 5 3 2 5 3 2,
        // as SVG asks for odd lists, and leaves the pattern of an even one unchanged.
        using var dashing = dashes.Length == 0 ? null : SKPathEffect.CreateDash([.. dashes, .. dashes], 0);
        // The SVG names for caps and joins match Skia's apart from case; an unknown one makes
        // Enum.Parse throw.
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = StrokeWidth,
            StrokeCap = Enum.Parse<SKStrokeCap>(Cap, ignoreCase: true),
            StrokeJoin = Enum.Parse<SKStrokeJoin>(Join, ignoreCase: true),
            PathEffect = dashing,
        };
        return pen.GetFillPath(outline, StrokePrecision) ?? new SKPath();
    }
}
