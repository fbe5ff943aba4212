/*
 * Reads attributes of SVG elements as text, numbers and colours, for the other SVG readers here.
 * Numbers and colours that cannot be read throw a FormatException.
 */
using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

internal static class SvgAttributes
{
    /// <summary>A property from the element's style, or else its attribute.</summary>
    public static string? Get(this XElement element, string name)
    {
        // The first declaration of that name wins. Each is split at its first colon only, so a
        // value may hold colons itself.
        foreach (var declaration in element.Attribute("style")?.Value.Split(';') ?? [])
        {
            if (declaration.Split(':', 2, StringSplitOptions.TrimEntries) is [var property, var value] && property == name)
                return value;
        }
        return element.Attribute(name)?.Value;
    }

    /// <summary>
    /// Compares the local name alone, so href is found with or without the xlink prefix.
    /// </summary>
    public static string? Href(this XElement element) =>
        element.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value;

    public static float Number(this XElement element, string name, float fallback = 0) =>
        element.Get(name) is { } text ? Number(text) : fallback;

    public static float[] Numbers(string text) =>
        Array.ConvertAll(text.Split([' ', ',', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries), Number);

    public static SKColor Color(string text, float opacity)
    {
        var color = text switch
        {
            "white" => SKColors.White,
            "black" => SKColors.Black,
            ['#', _, _, _] or ['#', _, _, _, _, _, _] when SKColor.TryParse(text, out var parsed) => parsed,
            _ => throw new FormatException($"\"{text}\" is not a colour of the form #rgb or #rrggbb"),
        };
        // An opacity of 0.5 gives 127.5, which rounds to an alpha of 128.
        return color.WithAlpha((byte)MathF.Round(255 * Math.Clamp(opacity, 0, 1)));
    }

    /// <summary>
    /// "50%" becomes 0.5. The invariant culture keeps the point a decimal point whatever the
    /// system's language.
    /// </summary>
    private static float Number(string text) => text.EndsWith('%')
        ? Number(text[..^1]) / 100
        : float.Parse(text.Replace("px", ""), CultureInfo.InvariantCulture);
}
