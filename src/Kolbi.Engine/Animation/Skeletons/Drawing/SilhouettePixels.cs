using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// Lays a silhouette together from its pictures, on their premultiplied pixels: the colours where the figure covers them,
/// over the rim in its colour. In the canvas this takes blends that are several times slower than plain copies.
/// </summary>
internal static class SilhouettePixels
{
    // Red and blue, or alpha and green, each in the low byte of a half of the pixel; which is which does not matter here.
    private const uint Halves = 0x00FF00FF;

    /// <summary>
    /// Within <paramref name="part"/>: <paramref name="colours"/> become those colours inside the figure's shape, laid over
    /// the rim, which is <paramref name="rimColour"/> as far as the alpha of <paramref name="rim"/> says. All three pictures
    /// are of one size, their rows <paramref name="stride"/> pixels apart.
    /// </summary>
    public static void Lay(ReadOnlySpan<uint> figure, Span<uint> colours, ReadOnlySpan<uint> rim, int stride, SKRectI part,
        uint rimColour)
    {
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var row = y * stride + part.Left;
            LayRow(figure.Slice(row, part.Width), colours.Slice(row, part.Width), rim.Slice(row, part.Width), rimColour);
        }
    }

    /// <summary>
    /// Within <paramref name="part"/>: the light edge, <paramref name="edgeColour"/> wherever <paramref name="colours"/>
    /// has no alpha, becomes the figure's colours, laid over <paramref name="shade"/>.
    /// </summary>
    public static void Light(Span<uint> colours, ReadOnlySpan<uint> shade, int stride, SKRectI part, uint edgeColour)
    {
        for (var y = part.Top; y < part.Bottom; y++)
        {
            var row = y * stride + part.Left;
            LightRow(colours.Slice(row, part.Width), shade.Slice(row, part.Width), edgeColour);
        }
    }

    private static void LightRow(Span<uint> colours, ReadOnlySpan<uint> shade, uint edgeColour)
    {
        var x = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var fills = MemoryMarshal.Cast<uint, Vector<uint>>(colours);
            var shades = MemoryMarshal.Cast<uint, Vector<uint>>(shade);
            var (lit, full) = (new Vector<uint>(edgeColour), new Vector<uint>(byte.MaxValue));
            for (var i = 0; i < fills.Length; i++)
            {
                var band = Scale(lit, full - (fills[i] >> 24));
                fills[i] = band + Scale(shades[i], full - (band >> 24));
            }
            x = fills.Length * Vector<uint>.Count;
        }

        for (; x < colours.Length; x++)
        {
            var band = Scale(edgeColour, byte.MaxValue - (colours[x] >> 24));
            colours[x] = band + Scale(shade[x], byte.MaxValue - (band >> 24));
        }
    }

    private static void LayRow(ReadOnlySpan<uint> figure, Span<uint> colours, ReadOnlySpan<uint> rim, uint rimColour)
    {
        var x = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var shapes = MemoryMarshal.Cast<uint, Vector<uint>>(figure);
            var fills = MemoryMarshal.Cast<uint, Vector<uint>>(colours);
            var rims = MemoryMarshal.Cast<uint, Vector<uint>>(rim);
            var lit = new Vector<uint>(rimColour);
            for (var i = 0; i < fills.Length; i++)
            {
                var body = Scale(fills[i], shapes[i] >> 24);
                var behind = Scale(Scale(lit, rims[i] >> 24), new Vector<uint>(byte.MaxValue) - (body >> 24));
                fills[i] = body + behind;
            }
            x = fills.Length * Vector<uint>.Count;
        }

        for (; x < colours.Length; x++)
        {
            var body = Scale(colours[x], figure[x] >> 24);
            colours[x] = body + Scale(Scale(rimColour, rim[x] >> 24), byte.MaxValue - (body >> 24));
        }
    }

    /// <summary>Each channel of the pixels times <paramref name="by"/> / 255, rounded, as a blend does it.</summary>
    private static Vector<uint> Scale(Vector<uint> pixels, Vector<uint> by)
    {
        var halves = new Vector<uint>(Halves);
        return Divide(pixels & halves, by, halves) | (Divide((pixels >> 8) & halves, by, halves) << 8);

        static Vector<uint> Divide(Vector<uint> two, Vector<uint> by, Vector<uint> halves)
        {
            var product = two * by + new Vector<uint>(0x00800080);
            return ((product + ((product >> 8) & halves)) >> 8) & halves;
        }
    }

    /// <inheritdoc cref="Scale(Vector{uint}, Vector{uint})"/>
    private static uint Scale(uint pixel, uint by)
    {
        return Divide(pixel & Halves) | (Divide((pixel >> 8) & Halves) << 8);

        uint Divide(uint two)
        {
            var product = two * by + 0x00800080;
            return ((product + ((product >> 8) & Halves)) >> 8) & Halves;
        }
    }
}
