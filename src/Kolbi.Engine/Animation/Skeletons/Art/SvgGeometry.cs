/*
 * Turns a shape element into a path and a transform list into a matrix. Outline leaves the path in
 * the element's own coordinates and does not apply its transform, so callers must combine the two.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

internal static class SvgGeometry
{
    public static SKPath Outline(XElement element)
    {
        var kind = element.Name.LocalName;
        if (kind is "path" or "polygon" or "polyline")
        {
            // Points are read as path data, where pairs after the first M pair are lines: "0,0
            // 10,0 10,10" of a polygon becomes "M0,0 10,0 10,10Z".
            var data = kind == "path" ? element.Get("d") : "M" + element.Get("points") + (kind == "polygon" ? "Z" : "");
            return SKPath.ParseSvgPathData(data ?? "") ?? throw new FormatException($"the path \"{data}\" is malformed");
        }

        float Number(string name, float fallback = 0) => element.Number(name, fallback);

        using var builder = new SKPathBuilder();
        switch (kind)
        {
            case "rect":
                var box = SKRect.Create(Number("x"), Number("y"), Number("width"), Number("height"));
                // Either radius stands in for the other when that is missing: ry="4" alone rounds
                // by 4 both ways, and with neither the corners are square.
                var corner = Number("rx", Number("ry"));
                builder.AddRoundRect(box, corner, Number("ry", corner));
                break;
            case "circle" or "ellipse":
                var (x, y, radius) = (Number("cx"), Number("cy"), Number("r"));
                // A box of no size at the centre grows by the radii: cx 10 and r 5 reach from 5 to
                // 15. For an ellipse, rx and ry take the place of r.
                builder.AddOval(SKRect.Inflate(new SKRect(x, y, x, y), Number("rx", radius), Number("ry", radius)));
                break;
            case "line":
                builder.MoveTo(Number("x1"), Number("y1"));
                builder.LineTo(Number("x2"), Number("y2"));
                break;
            default:
                throw new FormatException($"<{kind}> is not supported in a rig");
        }
        // Detach hands the path over, so it outlives the builder that is disposed here.
        return builder.Detach();
    }

    public static SKMatrix Transform(string? list)
    {
        var matrix = SKMatrix.Identity;
        // Splitting at ')' leaves one "name(numbers" per step, perhaps with the comma that divided
        // it from the last.
        foreach (var step in list?.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [])
        {
            var call = step.TrimStart(',').Split('(', StringSplitOptions.TrimEntries);
            // The last step listed acts on a point first: "translate(10) scale(2)" takes x = 1 to
            // 2 and then to 12. A known name with the wrong count of numbers throws too. SVG lists
            // a matrix by columns and SKMatrix takes rows, hence the order a, c, e, b, d, f.
            matrix = matrix.PreConcat((call[0], SvgAttributes.Numbers(call[1])) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                ("skewX", [var degrees]) => SKMatrix.CreateSkew(MathF.Tan(float.DegreesToRadians(degrees)), 0),
                ("skewY", [var degrees]) => SKMatrix.CreateSkew(0, MathF.Tan(float.DegreesToRadians(degrees))),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw new FormatException($"the transform \"{step})\" is malformed"),
            });
        }
        return matrix;
    }
}
