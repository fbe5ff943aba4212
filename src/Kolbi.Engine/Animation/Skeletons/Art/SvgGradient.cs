/*
 * Builds the shader for a fill or stroke that refers to a gradient. The gradient's coordinates go
 * to Skia as written, and the local matrix takes them through the shape's space into the rig's.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

internal static class SvgGradient
{
    /// <param name="box">The bounds of the painted shape, before <paramref name="matrix"/> moves it into the rig's space.</param>
    public static SKShader Read(XElement gradient, SKRect box, SKMatrix matrix, Func<string?, XElement> referenced)
    {
        // A gradient without children borrows the stops of the one it refers to, but only those:
        // units, points and transform are still read from itself.
        var stops = (gradient.HasElements ? gradient : referenced(gradient.Href())).Elements().ToList();
        var offsets = stops.Select(stop => stop.Number("offset")).ToArray();
        var colors = stops
            .Select(stop => SvgAttributes.Color(stop.Get("stop-color") ?? "black", stop.Number("stop-opacity", 1)))
            .ToArray();

        // By default coordinates are shares of the box: with Left 20 and Width 100, an x of 0.5
        // lies at 70.
        if (gradient.Get("gradientUnits") != "userSpaceOnUse")
            matrix = matrix.PreConcat(SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top));
        // Added after the box's matrix, so that it acts first, on the coordinates as written.
        matrix = matrix.PreConcat(SvgGeometry.Transform(gradient.Get("gradientTransform")));

        SKPoint Point(string x, float defaultX, string y, float defaultY) =>
            new(gradient.Number(x, defaultX), gradient.Number(y, defaultY));

        return gradient.Name.LocalName switch
        {
            "linearGradient" => SKShader.CreateLinearGradient(
                Point("x1", 0, "y1", 0), Point("x2", 1, "y2", 0), colors, offsets, SKShaderTileMode.Clamp, matrix),
            "radialGradient" => SKShader.CreateRadialGradient(
                Point("cx", 0.5f, "cy", 0.5f), gradient.Number("r", 0.5f), colors, offsets, SKShaderTileMode.Clamp, matrix),
            var other => throw new FormatException($"<{other}> cannot be used as a paint"),
        };
    }
}
