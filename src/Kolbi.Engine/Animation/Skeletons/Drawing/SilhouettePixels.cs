using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// Lays a silhouette together on premultiplied pixels: the figure's shape in its colours, over the rim. Its soft shapes are
/// kept at half size and drawn back here smoothly, as the canvas would; in the canvas, the blends that follow are several
/// times slower than this, and drawing them back takes a picture of their own. Its loops are compiled at their best from
/// the first frame on: the first, quick compilation would make the opening frames of a scene several times dearer.
/// </summary>
internal static class SilhouettePixels
{
    // Red and blue, or alpha and green, each in the low byte of a half of the pixel; which is which does not matter here.
    private const uint Halves = 0x00FF00FF;

    /// <summary>The widest row that is laid at once.</summary>
    private const int Widest = 2048;

    /// <summary>A soft shape at half size, of which only the alpha counts.</summary>
    public readonly ref struct Soft(ReadOnlySpan<uint> pixels, int stride, int width, int height)
    {
        public ReadOnlySpan<uint> Pixels { get; } = pixels;
        public int Stride { get; } = stride;
        public int Width { get; } = width;
        public int Height { get; } = height;
    }

    /// <summary>
    /// Within <paramref name="part"/> of <paramref name="finished"/>: the figure's shape, as far as the alpha of
    /// <paramref name="figure"/> says, in <paramref name="fill"/>; or, given a light edge, in <paramref name="edgeColour"/>
    /// wherever the edge's shape leaves room, over <paramref name="shade"/>. Behind it lies <paramref name="rimColour"/>,
    /// as far as the rim's shape says. The full-size pictures have rows <paramref name="stride"/> pixels apart.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Lay(Span<uint> finished, ReadOnlySpan<uint> figure, ReadOnlySpan<uint> shade, int stride, SKRectI part,
        Soft rim, Soft edge, (uint Rim, uint Edge, uint Fill) colours)
    {
        var lit = !edge.Pixels.IsEmpty;
        var width = Math.Min(part.Width, Widest);
        Span<uint> rimRow = stackalloc uint[width];
        Span<uint> edgeRow = stackalloc uint[width];
        Span<uint> column = stackalloc uint[width / 2 + 3];
        for (var left = part.Left; left < part.Right; left += width)
        {
            var count = Math.Min(width, part.Right - left);
            for (var y = part.Top; y < part.Bottom; y++)
            {
                Grow(rim, y, left, rimRow[..count], column);
                if (lit)
                    Grow(edge, y, left, edgeRow[..count], column);
                var row = y * stride + left;
                LayRow(finished.Slice(row, count), figure.Slice(row, count), lit ? shade.Slice(row, count) : default,
                    rimRow[..count], edgeRow[..count], colours);
            }
        }
    }

    /// <summary>
    /// The alpha of a soft shape along row <paramref name="y"/> of the full size, from pixel <paramref name="left"/> on:
    /// each full pixel lies a quarter of a small one from the nearest, so it takes three quarters of that one and a quarter
    /// of the next, across and down, in sixteenths as the canvas weighs them.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Grow(Soft soft, int y, int left, Span<uint> into, Span<uint> column)
    {
        var (above, below) = y % 2 == 0 ? (y / 2 - 1, y / 2) : (y / 2, y / 2 + 1);
        var (upper, lower) = y % 2 == 0 ? (4u, 12u) : (12u, 4u);
        var top = soft.Pixels[(Math.Clamp(above, 0, soft.Height - 1) * soft.Stride)..];
        var bottom = soft.Pixels[(Math.Clamp(below, 0, soft.Height - 1) * soft.Stride)..];
        var first = left / 2 - 1;
        var across = Math.Min(column.Length, (left + into.Length + 1) / 2 + 2 - first);
        for (var k = 0; k < across; k++)
        {
            var at = Math.Clamp(first + k, 0, soft.Width - 1);
            column[k] = (top[at] >> 24) * upper + (bottom[at] >> 24) * lower;
        }

        // Two full pixels to each small one: the even one leans on the small one before it, the odd one on the next.
        var i = 0;
        var c = 1;
        if (left % 2 == 1)
            into[i++] = (column[c] * 12 + column[++c] * 4) >> 8;
        for (; i + 1 < into.Length; i += 2, c++)
        {
            into[i] = (column[c - 1] * 4 + column[c] * 12) >> 8;
            into[i + 1] = (column[c] * 12 + column[c + 1] * 4) >> 8;
        }
        if (i < into.Length)
            into[i] = (column[c - 1] * 4 + column[c] * 12) >> 8;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void LayRow(Span<uint> finished, ReadOnlySpan<uint> figure, ReadOnlySpan<uint> shade,
        ReadOnlySpan<uint> rim, ReadOnlySpan<uint> edge, (uint Rim, uint Edge, uint Fill) colours)
    {
        var x = 0;
        var lit = !shade.IsEmpty;
        if (Vector.IsHardwareAccelerated)
        {
            var outs = MemoryMarshal.Cast<uint, Vector<uint>>(finished);
            var shapes = MemoryMarshal.Cast<uint, Vector<uint>>(figure);
            var shades = MemoryMarshal.Cast<uint, Vector<uint>>(shade);
            var rims = MemoryMarshal.Cast<uint, Vector<uint>>(rim);
            var edges = MemoryMarshal.Cast<uint, Vector<uint>>(edge);
            var (rimColour, edgeColour, fill) =
                (new Vector<uint>(colours.Rim), new Vector<uint>(colours.Edge), new Vector<uint>(colours.Fill));
            var full = new Vector<uint>(byte.MaxValue);
            for (var i = 0; i < outs.Length; i++)
            {
                var inside = fill;
                if (lit)
                {
                    var band = Scale(edgeColour, full - edges[i]);
                    inside = band + Scale(shades[i], full - (band >> 24));
                }
                var body = Scale(inside, shapes[i] >> 24);
                outs[i] = body + Scale(Scale(rimColour, rims[i]), full - (body >> 24));
            }
            x = outs.Length * Vector<uint>.Count;
        }

        for (; x < finished.Length; x++)
        {
            var inside = colours.Fill;
            if (lit)
            {
                var band = Scale(colours.Edge, byte.MaxValue - edge[x]);
                inside = band + Scale(shade[x], byte.MaxValue - (band >> 24));
            }
            var body = Scale(inside, figure[x] >> 24);
            finished[x] = body + Scale(Scale(colours.Rim, rim[x]), byte.MaxValue - (body >> 24));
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
