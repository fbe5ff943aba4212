using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// A figure drawn as a <see cref="Silhouette"/>. Its rim and light edge are blurred copies of the whole figure, too dear to
/// make in every frame, so pictures of the figure's area are kept: the figure as the rig draws it, the soft shapes, and
/// the finished silhouette. A frame mends them only where the rig's slots look different, and beyond by as far as the
/// light carries a change; the window then gets the finished picture. The figure is drawn at half size, as only its
/// outline shows and the soft shapes are made from it at that size; its edge is sharpened again as it is laid.
/// </summary>
internal sealed class SilhouetteCache : IDisposable
{
    private readonly List<SKRect> changes = [];
    private Picture? figure;
    private Picture? finished;

    // The figure, and the soft shapes of the rim and of the light edge, at half the size: filling her paths over a
    // quarter of the pixels costs half as much, and they lose nothing the eye would miss. The shade does not move with
    // her, and is made once.
    private const int Coarseness = 2;
    private Picture? rim;
    private Picture? edge;
    private Picture? shade;

    // What the pictures were made for: where they lie in the drawing's pixels, from the rig's space, and the look.
    private SKRectI area;
    private SKMatrix figureView;
    private (Silhouette Shape, SKColor Tint, SKRect Frame)? look;

    /// <param name="view">From the rig's space to the canvas's pixels.</param>
    /// <param name="area">Where in the canvas's pixels the figure may paint.</param>
    /// <param name="frame">The rig's frame, across which the glow fades.</param>
    /// <param name="tint">The figure's tint, whose alpha fades it.</param>
    public void Draw(SKCanvas canvas, SkeletonRenderer renderer, Silhouette shape, SKColor tint, SKMatrix view, SKRectI area,
        SKRect frame)
    {
        if (area.IsEmpty)
            return;

        var toFigure = SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(view);
        var wanted = (shape, tint, frame);
        if (!IsFor(toFigure, area, wanted) || !renderer.FindChanges(Small(toFigure), changes))
            Remake(renderer, shape, toFigure, area, wanted);
        else if (changes.Count > 0)
            Mend(renderer, shape);

        canvas.ResetMatrix();
        using var picture = finished!.Image();
        canvas.DrawImage(picture, area.Left, area.Top, SKSamplingOptions.Default);
    }

    /// <summary>
    /// Adds where the next draw would paint otherwise than the last, in the drawing's pixels; false when it cannot tell.
    /// </summary>
    public bool FindChanges(SkeletonRenderer renderer, Silhouette shape, SKColor tint, SKMatrix view, SKRectI area,
        SKRect frame, List<SKRect> parts)
    {
        var toFigure = SKMatrix.CreateTranslation(-area.Left, -area.Top).PreConcat(view);
        if (!IsFor(toFigure, area, (shape, tint, frame)) || !renderer.FindChanges(Small(toFigure), changes))
            return false;

        foreach (var change in Spread(Full(changes), Reach(shape, toFigure)))
            parts.Add(SKRect.Create(change.Left + area.Left, change.Top + area.Top, change.Width, change.Height));
        return true;
    }

    public void Dispose()
    {
        figure?.Dispose();
        finished?.Dispose();
        rim?.Dispose();
        edge?.Dispose();
        shade?.Dispose();
        (figure, finished, rim, edge, shade, look) = (null, null, null, null, null, null);
    }

    /// <summary>Whether the pictures were made for this view and look; and clears the list of changes.</summary>
    private bool IsFor(in SKMatrix toFigure, SKRectI newArea, (Silhouette, SKColor, SKRect) newLook)
    {
        changes.Clear();
        return figure is not null && newArea == area && toFigure == figureView && look == newLook;
    }

    private void Remake(SkeletonRenderer renderer, Silhouette shape, SKMatrix toFigure,
        SKRectI newArea, (Silhouette, SKColor, SKRect Frame) newLook)
    {
        if (figure is null || newArea.Size != area.Size)
        {
            Dispose();
            var (width, height) = (newArea.Width, newArea.Height);
            (figure, finished) = (new(Coarse(width), Coarse(height)), new(width, height));
            (rim, edge) = (new(Coarse(width), Coarse(height)), new(Coarse(width), Coarse(height)));
        }

        (area, figureView, look) = (newArea, toFigure, newLook);
        var canvas = figure.Canvas;
        canvas.Clear();
        canvas.SetMatrix(Small(toFigure));
        renderer.Draw(canvas);
        canvas.ResetMatrix();

        using var shading = Shade(shape, newLook.Frame);
        if (shading is not null)
        {
            shade ??= new Picture(area.Width, area.Height);
            using var paint = new SKPaint { Shader = shading, Color = shape.Fill };
            shade.Canvas.Clear();
            shade.Canvas.SetMatrix(toFigure);
            shade.Canvas.DrawPaint(paint);
            shade.Canvas.ResetMatrix();
        }

        using var picture = figure.Image();
        Finish(picture, shape, SKRectI.Create(area.Size));
    }

    /// <summary>Draws the figure again where its slots changed, and the silhouette as far as those changes reach.</summary>
    private void Mend(SkeletonRenderer renderer, Silhouette shape)
    {
        // Her parts are drawn once in each rectangle around what changed: clipped to a plain rectangle, they cost less to
        // fill than clipped to the changes' outline.
        var canvas = figure!.Canvas;
        foreach (var changed in Clusters(Spread(changes, 0), figure.Size))
        {
            canvas.Save();
            canvas.ClipRect(changed);
            canvas.Clear();
            canvas.SetMatrix(Small(figureView));
            renderer.Draw(canvas);
            canvas.Restore();
        }

        using var picture = figure.Image();
        foreach (var reached in Clusters(Spread(Full(changes), Reach(shape, figureView)), area.Size))
            Finish(picture, shape, reached);
    }

    /// <summary>
    /// Makes the silhouette again within <paramref name="part"/> of the figure's area: the soft shapes as far as that part
    /// needs them, and then the figure's shape in its colours, over the rim.
    /// </summary>
    private void Finish(SKImage picture, Silhouette shape, SKRectI part)
    {
        var small = Coarse(part);
        MakeSoft(rim!, picture, shape.Light, Silhouette.Softness, small);
        if (HasShade(shape))
            MakeSoft(edge!, picture, shape.Light * -0.6f, Silhouette.Softness * 2, small);

        // The soft shapes take their colours, and the figure's shape is cut from them, pixel by pixel: none of the canvas's
        // blends does that as cheaply.
        var lit = HasShade(shape);
        SilhouettePixels.Lay(finished!.Pixels, lit ? shade!.Pixels : default, finished.Stride, part,
            figure!.Soft, rim!.Soft, lit ? edge!.Soft : default,
            (Picture.Pixel(shape.Rim), Picture.Pixel(shape.Rim.WithAlpha(Silhouette.EdgeLight)), Picture.Pixel(shape.Fill)));
    }

    /// <summary>
    /// A soft shape, in a small picture: the figure moved by <paramref name="shift"/> and blurred by
    /// <paramref name="softness"/>, both in the rig's units. Moved towards the light, what shows of it beside the figure
    /// is the rim; moved a little away from it, what it leaves uncovered inside the lit edge is the light edge. Only their
    /// alpha counts: they take their colours as they are laid.
    /// </summary>
    private void MakeSoft(Picture soft, SKImage picture, Vector2 shift, float softness, SKRectI small)
    {
        var moved = figureView.MapVector(shift.X, shift.Y);
        var blur = softness * Scale(figureView) / Coarseness;
        using var soften = SKImageFilter.CreateBlur(blur, blur);
        using var layer = new SKPaint { ImageFilter = soften };
        var canvas = soft.Canvas;
        canvas.Save();
        canvas.ClipRect(small);
        canvas.Clear();
        canvas.SaveLayer(layer);
        DrawSmall(canvas, picture, new SKPoint(moved.X / Coarseness, moved.Y / Coarseness));
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>The figure's small picture, moved by <paramref name="shift"/> of its pixels.</summary>
    private static void DrawSmall(SKCanvas canvas, SKImage picture, SKPoint shift) =>
        canvas.DrawImage(picture, shift.X, shift.Y, new SKSamplingOptions(SKFilterMode.Linear));

    /// <summary>A view into the full-size pictures as one into the small ones.</summary>
    private static SKMatrix Small(in SKMatrix toFigure) =>
        SKMatrix.CreateScale(1f / Coarseness, 1f / Coarseness).PreConcat(toFigure);

    /// <summary>Rectangles in the small pictures' pixels as they lie in the full-size ones.</summary>
    private static IEnumerable<SKRect> Full(List<SKRect> small) => small.Select(rect =>
        new SKRect(rect.Left * Coarseness, rect.Top * Coarseness, rect.Right * Coarseness, rect.Bottom * Coarseness));

    /// <summary>
    /// The small pictures' pixels that a part of the figure's area reads, one more on each side for the smooth sampling
    /// between them.
    /// </summary>
    private SKRectI Coarse(SKRectI part)
    {
        var small = new SKRectI(
            part.Left / Coarseness - 1, part.Top / Coarseness - 1,
            Coarse(part.Right) + 1, Coarse(part.Bottom) + 1);
        small.Intersect(SKRectI.Create(Coarse(area.Width), Coarse(area.Height)));
        return small;
    }

    /// <summary>The glow of a silhouette, from the frame's edge that faces the light into its fill; null without one.</summary>
    private static SKShader? Shade(Silhouette shape, SKRect frame)
    {
        if (shape.Glow is not { } glow || shape.Light == Vector2.Zero)
            return null;

        var middle = new Vector2(frame.MidX, frame.MidY);
        var towards = Vector2.Normalize(shape.Light);
        var reach = Math.Abs(towards.X) * frame.Width / 2 + Math.Abs(towards.Y) * frame.Height / 2;
        var lit = middle + towards * reach;
        var dark = middle - towards * reach;
        return SKShader.CreateLinearGradient(
            new SKPoint(lit.X, lit.Y), new SKPoint(dark.X, dark.Y), [glow, shape.Fill], [0, Silhouette.GlowReach],
            SKShaderTileMode.Clamp);
    }

    private static bool HasShade(Silhouette shape) => shape.Glow is not null && shape.Light != Vector2.Zero;

    /// <summary>
    /// How far, in pixels, a change to the figure changes the silhouette: the rim lies by the light's offset behind it,
    /// the light edge's cut-out by a part of it the other way, and each is blurred, which reaches three deviations. Each
    /// is made from the figure alone, so the farther of the two is as far as a change reaches; the small pictures' pixels
    /// and their smooth sampling add a few more.
    /// </summary>
    private static float Reach(Silhouette shape, in SKMatrix toPixels)
    {
        var light = shape.Light.Length();
        var units = Math.Max(light + 3 * Silhouette.Softness, 0.6f * light + 3 * Silhouette.Softness * 2);
        return units * Scale(toPixels) + 2 + 2 * Coarseness;
    }

    /// <summary>How many of the small pictures' pixels cover <paramref name="pixels"/> of the figure's.</summary>
    private static int Coarse(int pixels) => (pixels + Coarseness - 1) / Coarseness;

    /// <summary>How many pixels a unit of the rig's space takes, at most.</summary>
    private static float Scale(in SKMatrix toPixels) => Math.Max(
        new Vector2(toPixels.ScaleX, toPixels.SkewY).Length(), new Vector2(toPixels.SkewX, toPixels.ScaleY).Length());

    /// <summary>Each rectangle grown by <paramref name="by"/> pixels on every side, in whole pixels.</summary>
    private static IEnumerable<SKRectI> Spread(IEnumerable<SKRect> rects, float by) =>
        rects.Select(rect => SKRectI.Ceiling(SKRect.Inflate(rect, by, by), outwards: true));

    /// <summary>The rectangles, those that overlap joined into one, within a picture of <paramref name="size"/>.</summary>
    private static List<SKRectI> Clusters(IEnumerable<SKRectI> rects, SKSizeI size)
    {
        var joined = new List<SKRectI>();
        foreach (var rect in rects)
        {
            var grown = rect;
            grown.Intersect(SKRectI.Create(size));
            if (grown.IsEmpty)
                continue;
            for (var other = joined.FindIndex(grown.IntersectsWith); other >= 0; other = joined.FindIndex(grown.IntersectsWith))
            {
                grown.Union(joined[other]);
                joined.RemoveAt(other);
            }
            joined.Add(grown);
        }
        return joined;
    }

    /// <summary>
    /// A picture that is drawn on and read in turn. Its image shares its pixels, where a surface's snapshot would copy them
    /// all at the next change.
    /// </summary>
    private sealed class Picture(int width, int height) : IDisposable
    {
        private readonly SKBitmap bitmap = new(new SKImageInfo(width, height));

        public SKCanvas Canvas => field ??= new SKCanvas(bitmap);

        /// <summary>A colour as a pixel of these pictures.</summary>
        public static uint Pixel(SKColor color)
        {
            using var one = new SKBitmap(new SKImageInfo(1, 1));
            one.Erase(color);
            return MemoryMarshal.Cast<byte, uint>(one.GetPixelSpan())[0];
        }

        /// <summary>The pixels, a row after another.</summary>
        public Span<uint> Pixels => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());

        /// <summary>The picture as a shape, of which only the alpha counts.</summary>
        public SilhouettePixels.Soft Soft => new(Pixels, Stride, bitmap.Width, bitmap.Height);

        public SKSizeI Size => new(bitmap.Width, bitmap.Height);

        /// <summary>How many pixels apart the rows begin.</summary>
        public int Stride => bitmap.RowBytes / sizeof(uint);

        /// <summary>The pixels as they are; to be let go before the next change.</summary>
        public SKImage Image()
        {
            using var pixels = bitmap.PeekPixels();
            return SKImage.FromPixels(pixels);
        }

        public void Dispose()
        {
            Canvas.Dispose();
            bitmap.Dispose();
        }
    }
}
