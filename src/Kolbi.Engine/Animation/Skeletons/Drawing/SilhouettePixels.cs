using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// Lays a silhouette together on premultiplied pixels: the figure's shape in its colours, over the rim. The figure and its
/// soft shapes are kept at half size and drawn back here smoothly, as the canvas would; in the canvas, the blends that
/// follow are several times slower than this, and drawing them back takes a picture of their own. Its loops are compiled
/// at their best from the first frame on: the first, quick compilation would make the opening frames of a scene several
/// times dearer.
/// </summary>
internal static class SilhouettePixels
{
    // Red and blue, or alpha and green, each in the low byte of a half of the pixel; which is which does not matter here.
    private const uint Halves = 0x00FF00FF;

    /// <summary>The widest row that is laid at once.</summary>
    private const int Widest = 1024;

    /// <summary>A shape at half size, the figure or a soft one, of which only the alpha counts.</summary>
    public readonly ref struct Soft(ReadOnlySpan<uint> pixels, int stride, int width, int height)
    {
        public ReadOnlySpan<uint> Pixels { get; } = pixels;
        public int Stride { get; } = stride;
        public int Width { get; } = width;
        public int Height { get; } = height;
    }

    /// <summary>
    /// Within <paramref name="part"/> of <paramref name="finished"/>: the figure's shape, as far as the alpha of
    /// <paramref name="figure"/> says, in the fill; or, given a light edge, in the edge's colour wherever the edge's shape
    /// leaves room, over <paramref name="shade"/>. Behind it lies the rim's colour, as far as the rim's shape says. The
    /// full-size pictures have rows <paramref name="stride"/> pixels apart; the figure, the rim and the edge are at half
    /// size.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Lay(Span<uint> finished, ReadOnlySpan<uint> shade, int stride, SKRectI part,
        Soft figure, Soft rim, Soft edge, (uint Rim, uint Edge, uint Fill) colours)
    {
        var lit = !edge.Pixels.IsEmpty;
        var width = Math.Min(part.Width, Widest);
        Span<uint> rows = stackalloc uint[width * 11];
        var shapeRow = rows[..width];
        var rimRow = rows[width..(2 * width)];
        var edgeRow = rows[(2 * width)..(3 * width)];
        var shapes = new Widened(rows.Slice(3 * width, 4 * width), width, most: true);
        var rims = new Widened(rows.Slice(7 * width, 2 * width), width, most: false);
        var edges = new Widened(rows.Slice(9 * width, 2 * width), width, most: false);
        Span<uint> column = stackalloc uint[2 * (width / 2 + 3)];
        for (var left = part.Left; left < part.Right; left += width)
        {
            var count = Math.Min(width, part.Right - left);
            shapes.Forget();
            rims.Forget();
            edges.Forget();
            for (var y = part.Top; y < part.Bottom; y++)
            {
                shapes.Grow(figure, y, left, shapeRow[..count], column);
                rims.Grow(rim, y, left, rimRow[..count], column);
                if (lit)
                    edges.Grow(edge, y, left, edgeRow[..count], column);
                var row = y * stride + left;
                LayRow(finished.Slice(row, count), shapeRow[..count], lit ? shade.Slice(row, count) : default,
                    rimRow[..count], edgeRow[..count], colours);
            }
        }
    }

    /// <summary>
    /// A half-size shape grown to full size a row at a time. Each full pixel lies a quarter of a small one from the
    /// nearest, so it takes three quarters of that one and a quarter of the next, across and down, in sixteenths as the
    /// canvas weighs them. Each small row is widened to full size once and kept for the full rows that lean on it.
    /// </summary>
    private ref struct Widened
    {
        private readonly Span<uint> rows;
        private readonly int width;
        private readonly bool most;
        private int first;
        private int second;

        /// <param name="rows">Room for two widened rows, and with <paramref name="most"/> for two more.</param>
        /// <param name="most">Whether the figure's edge is sharpened, for which each row keeps its highest alpha.</param>
        public Widened(Span<uint> rows, int width, bool most)
        {
            this.rows = rows;
            (this.width, this.most) = (width, most);
            Forget();
        }

        /// <summary>For a new run of rows, which begin at another pixel.</summary>
        public void Forget() => (first, second) = (-1, -1);

        /// <summary>
        /// The alpha along row <paramref name="y"/> of the full size, from pixel <paramref name="left"/> on. The figure's
        /// edge, grown from half size and so twice as soft, is made as sharp again as the canvas would draw it at full
        /// size: below the most of the small pixels it leans on, its alpha rises twice as steeply about half of that. A
        /// part of her that is only partly opaque stays as it is.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Grow(Soft soft, int y, int left, Span<uint> into, Span<uint> column)
        {
            var (above, below) = y % 2 == 0 ? (y / 2 - 1, y / 2) : (y / 2, y / 2 + 1);
            (above, below) = (Math.Clamp(above, 0, soft.Height - 1), Math.Clamp(below, 0, soft.Height - 1));
            var (upper, lower) = y % 2 == 0 ? (4u, 12u) : (12u, 4u);
            var top = Row(soft, above, below, left, into.Length, column);
            var bottom = Row(soft, below, above, left, into.Length, column);

            var x = 0;
            if (Vector.IsHardwareAccelerated)
            {
                var ups = MemoryMarshal.Cast<uint, Vector<uint>>(rows.Slice(top * width, into.Length));
                var downs = MemoryMarshal.Cast<uint, Vector<uint>>(rows.Slice(bottom * width, into.Length));
                var outs = MemoryMarshal.Cast<uint, Vector<uint>>(into);
                for (var i = 0; i < outs.Length; i++)
                    outs[i] = (ups[i] * upper + downs[i] * lower) >> 8;
                x = outs.Length * Vector<uint>.Count;
            }
            for (; x < into.Length; x++)
                into[x] = (rows[top * width + x] * upper + rows[bottom * width + x] * lower) >> 8;
            if (!most)
                return;

            x = 0;
            if (Vector.IsHardwareAccelerated)
            {
                var ups = MemoryMarshal.Cast<uint, Vector<int>>(rows.Slice((top + 2) * width, into.Length));
                var downs = MemoryMarshal.Cast<uint, Vector<int>>(rows.Slice((bottom + 2) * width, into.Length));
                var alphas = MemoryMarshal.Cast<uint, Vector<int>>(into);
                for (var i = 0; i < alphas.Length; i++)
                {
                    var highest = Vector.Max(ups[i], downs[i]);
                    alphas[i] = Vector.Min(Vector.Max(alphas[i] * 2 - (highest >> 1), Vector<int>.Zero), highest);
                }
                x = alphas.Length * Vector<int>.Count;
            }
            for (; x < into.Length; x++)
            {
                var highest = (int)Math.Max(rows[(top + 2) * width + x], rows[(bottom + 2) * width + x]);
                into[x] = (uint)Math.Clamp((int)into[x] * 2 - (highest >> 1), 0, highest);
            }
        }

        /// <summary>
        /// Which of the two kept rows holds small row <paramref name="small"/> widened, widening it if neither does.
        /// </summary>
        private int Row(Soft soft, int small, int other, int left, int count, Span<uint> column)
        {
            if (first == small)
                return 0;
            if (second == small)
                return 1;

            // The row that the other one needs stays.
            var kept = first == other ? 1 : 0;
            if (kept == 0)
                first = small;
            else
                second = small;
            Widen(soft, small, left, rows.Slice(kept * width, count), most ? rows.Slice((kept + 2) * width, count) : default,
                column);
            return kept;
        }

        /// <summary>
        /// Small row <paramref name="small"/> at full width, in sixteenths, from pixel <paramref name="left"/> on; and with
        /// <paramref name="highest"/>, the higher of the two small pixels that each full one leans on.
        /// </summary>
        /// <param name="scratch">Room for the small row's alpha and for the full one's in pairs, half each.</param>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Widen(Soft soft, int small, int left, Span<uint> into, Span<uint> highest, Span<uint> scratch)
        {
            var pixels = soft.Pixels[(small * soft.Stride)..];
            var start = left / 2 - 1;
            var column = scratch[..(scratch.Length / 2)];
            var pairs = scratch[(scratch.Length / 2)..];
            var across = Math.Min(column.Length, (left + into.Length + 1) / 2 + 2 - start);

            // The small row's alpha, its ends held at the picture's edges.
            var (inFrom, inTo) = (Math.Clamp(-start, 0, across), Math.Clamp(soft.Width - start, 0, across));
            for (var k = 0; k < inFrom; k++)
                column[k] = pixels[0] >> 24;
            var at = inFrom;
            if (Vector.IsHardwareAccelerated)
            {
                for (; at + Vector<uint>.Count <= inTo; at += Vector<uint>.Count)
                    (new Vector<uint>(pixels[(start + at)..]) >> 24).CopyTo(column[at..]);
            }
            for (; at < inTo; at++)
                column[at] = pixels[start + at] >> 24;
            for (; at < across; at++)
                column[at] = pixels[soft.Width - 1] >> 24;

            // Two full pixels to each small one: the even one leans on the small one before it, the odd one on the next.
            // Each pair is made in the two halves of one number, so that read as halves they lie in the full row's order.
            Pair(column, pairs, across, highest: false);
            Unpair(pairs, left, into);
            if (highest.IsEmpty)
                return;

            Pair(column, pairs, across, highest: true);
            Unpair(pairs, left, highest);
        }

        /// <summary>
        /// Each pair of full pixels, made from the small ones before, at and after it: weighed, or with
        /// <paramref name="highest"/> the higher of the two that each leans on.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Pair(Span<uint> column, Span<uint> pairs, int across, bool highest)
        {
            var m = 1;
            if (Vector.IsHardwareAccelerated)
            {
                for (; m + Vector<uint>.Count + 1 <= across; m += Vector<uint>.Count)
                {
                    var before = new Vector<uint>(column[(m - 1)..]);
                    var (own, next) = (new Vector<uint>(column[m..]), new Vector<uint>(column[(m + 1)..]));
                    var pair = highest
                        ? Vector.Max(before, own) | (Vector.Max(own, next) << 16)
                        : (before * 4 + own * 12) | ((own * 12 + next * 4) << 16);
                    pair.CopyTo(pairs[m..]);
                }
            }
            for (; m + 1 < across; m++)
            {
                var (before, own, next) = (column[m - 1], column[m], column[m + 1]);
                pairs[m] = highest
                    ? Math.Max(before, own) | (Math.Max(own, next) << 16)
                    : (before * 4 + own * 12) | ((own * 12 + next * 4) << 16);
            }
        }

        /// <summary>The pairs' halves in order, from the full pixel <paramref name="left"/> on.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private static void Unpair(Span<uint> pairs, int left, Span<uint> into)
        {
            var halves = MemoryMarshal.Cast<uint, ushort>(pairs)[(2 + left % 2)..];
            var x = 0;
            if (Vector.IsHardwareAccelerated)
            {
                for (; x + Vector<ushort>.Count <= into.Length; x += Vector<ushort>.Count)
                {
                    Vector.Widen(new Vector<ushort>(halves[x..]), out var low, out var high);
                    low.CopyTo(into[x..]);
                    high.CopyTo(into[(x + Vector<uint>.Count)..]);
                }
            }
            for (; x < into.Length; x++)
                into[x] = halves[x];
        }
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
                var body = Scale(inside, shapes[i]);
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
            var body = Scale(inside, figure[x]);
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
