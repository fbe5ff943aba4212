/*
 * Holds a colour as floats for blending and tinting, and converts implicitly to and from Skia's
 * 8-bit SKColor, so either type fits where the other is expected. Sums and products may leave the
 * range 0 to 1; only the way to SKColor clamps them.
 */
using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>Channels from 0 to 1, alpha not multiplied in.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    /// <summary>
    /// Transparent white, so halfway to White Lerp gives (1, 1, 1, 0.5), with no grey between.
    /// </summary>
    public static readonly Color Clear = new(1, 1, 1, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new SKColor(0xFF000000 | rgb);

    /// <summary>From "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Parse(string text) =>
        text.Length == 9 ? SKColor.Parse(text[7..] + text[1..7]) : SKColor.Parse(text);

    public static Color Lerp(Color from, Color to, float share) => new(
        float.Lerp(from.R, to.R, share), float.Lerp(from.G, to.G, share),
        float.Lerp(from.B, to.B, share), float.Lerp(from.A, to.A, share));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static implicit operator SKColor(Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static implicit operator Color(SKColor color) =>
        new(color.Red / 255f, color.Green / 255f, color.Blue / 255f, color.Alpha / 255f);

    /// <summary>
    /// Rounding to nearest brings a byte that came from SKColor back unchanged; 0.5 becomes 128.
    /// </summary>
    private static byte Byte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
