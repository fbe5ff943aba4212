using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Kolbi.Engine.Text;

/// <summary>One font at one weight, as Skia draws it and as HarfBuzz shapes it. Immutable, and kept for good.</summary>
internal sealed class FontFace
{
    /// <summary>HarfBuzz answers in whole numbers; this many make one em.</summary>
    public const int UnitsPerEm = 2048;

    private static readonly SKFourByteTag WeightAxis = SKFourByteTag.Parse("wght");

    private readonly SKTypeface typeface;

    public FontFace(SKTypeface matched, int weight)
    {
        typeface = AtWeight(matched, weight);
        using var blob = typeface.OpenStream(out var index)?.ToHarfBuzzBlob() ?? Blob.Empty;

        // The upper half of the index names a variable font's instance, which the coordinates below replace.
        using var face = new Face(blob, index & 0xFFFF);
        Shaper = new Font(face);
        Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        Shaper.SetFunctionsOpenType();
        var position = typeface.VariationDesignPosition ?? [];
        Shaper.SetVariations([.. position.Select(at => new Variation { Tag = at.Axis, Value = at.Value })]);
    }

    public Font Shaper { get; }

    public bool Has(int codePoint) => Shaper.TryGetNominalGlyph(codePoint, out var glyph) && glyph != 0;

    /// <summary>Unhinted, so that text keeps its shape and width at every scale of the window.</summary>
    public SKFont CreateFont(float size) => new(typeface, size)
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
        EmbeddedBitmaps = true,
    };

    // Where a family is installed as one variable file, matching gives its default weight, which may be the thinnest.
    private static SKTypeface AtWeight(SKTypeface typeface, int weight)
    {
        var isVariable = typeface.VariationDesignParameters?.Any(axis => axis.Tag == WeightAxis) ?? false;
        var position = new SKFontVariationPositionCoordinate { Axis = WeightAxis, Value = weight };
        return isVariable ? typeface.Clone([position]) ?? typeface : typeface;
    }
}
