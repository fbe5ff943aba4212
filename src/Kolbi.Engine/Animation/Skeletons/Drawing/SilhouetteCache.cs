using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// A figure drawn as a <see cref="Silhouette"/>. Its rim and light edge are blurred copies of the whole figure, too dear to
/// make in every frame, so two pictures of the figure's area are kept: the figure as the rig draws it, and the finished
/// silhouette. A frame mends both only where the rig's slots look different, and beyond by as far as the light carries a
/// change; the window then gets the finished picture.
/// </summary>
internal sealed class SilhouetteCache : IDisposable
{
    private readonly List<SKRect> changes = [];
    private Picture? figure;
    private Picture? finished;

    // The soft rim, and the colours with the light edge, at a fraction of the size: they lose nothing the eye would miss.
    // The rim is drawn back at full size into a picture of its own, on its way into the finished one.
    private const int Coarseness = 2;
    private Picture? rim;
    private Picture? colours;
    private Picture? grownRim;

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
        if (!IsFor(toFigure, area, wanted) || !renderer.FindChanges(toFigure, changes))
            Remake(renderer, shape, toFigure, area, wanted);
        else if (changes.Count > 0)
            Mend(renderer, shape, frame);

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
        if (!IsFor(toFigure, area, (shape, tint, frame)) || !renderer.FindChanges(toFigure, changes))
            return false;

        foreach (var change in Spread(changes, Reach(shape, toFigure)))
            parts.Add(SKRect.Create(change.Left + area.Left, change.Top + area.Top, change.Width, change.Height));
        return true;
    }

    public void Dispose()
    {
        figure?.Dispose();
        finished?.Dispose();
        rim?.Dispose();
        colours?.Dispose();
        grownRim?.Dispose();
        (figure, finished, rim, colours, grownRim, look) = (null, null, null, null, null, null);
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
            (figure, finished, grownRim) = (new(width, height), new(width, height), new(width, height));
            (rim, colours) = (new(Coarse(width), Coarse(height)), new(Coarse(width), Coarse(height)));
        }

        (area, figureView, look) = (newArea, toFigure, newLook);
        var canvas = figure.Canvas;
        canvas.Clear();
        canvas.SetMatrix(toFigure);
        renderer.Draw(canvas);
        canvas.ResetMatrix();

        using var picture = figure.Image();
        Finish(picture, shape, newLook.Frame, SKRectI.Create(area.Size));
    }

    /// <summary>Draws the figure again where its slots changed, and the silhouette as far as those changes reach.</summary>
    private void Mend(SkeletonRenderer renderer, Silhouette shape, SKRect frame)
    {
        // Her parts are drawn once in each rectangle around what changed: clipped to a plain rectangle, they cost less to
        // fill than clipped to the changes' outline.
        var canvas = figure!.Canvas;
        foreach (var changed in Clusters(Spread(changes, 0)))
        {
            canvas.Save();
            canvas.ClipRect(changed);
            canvas.Clear();
            canvas.SetMatrix(figureView);
            renderer.Draw(canvas);
            canvas.Restore();
        }

        using var picture = figure.Image();
        foreach (var reached in Clusters(Spread(changes, Reach(shape, figureView))))
            Finish(picture, shape, frame, reached);
    }

    /// <summary>
    /// Makes the silhouette again within <paramref name="part"/> of the figure's area: the soft pictures as far as that
    /// part needs them, and then the figure's shape in its colours, smoothly drawn back from the small picture or its fill,
    /// over the rim.
    /// </summary>
    private void Finish(SKImage picture, Silhouette shape, SKRect frame, SKRectI part)
    {
        using var shade = Shade(shape, frame);
        var small = Coarse(part);
        MakeRim(picture, shape, small);
        if (shade is not null)
            MakeColours(picture, shape, shade, small);

        // Drawn back over clear pixels, the soft pictures are merely copied, which is quick; the figure's shape is then cut
        // from them pixel by pixel, which none of the canvas's blends does as cheaply.
        var canvas = finished!.Canvas;
        canvas.Save();
        canvas.ClipRect(part);
        canvas.Clear(shade is null ? shape.Fill : SKColors.Transparent);
        if (shade is not null)
            DrawGrown(canvas, colours!);
        canvas.Restore();

        canvas = grownRim!.Canvas;
        canvas.Save();
        canvas.ClipRect(part);
        canvas.Clear();
        DrawGrown(canvas, rim!);
        canvas.Restore();

        SilhouettePixels.Lay(figure!.Pixels, finished.Pixels, grownRim.Pixels, figure.Stride, part, Picture.Pixel(shape.Rim));
    }

    /// <summary>A small soft picture, drawn back at the figure's size, smoothly.</summary>
    private static void DrawGrown(SKCanvas canvas, Picture soft)
    {
        using var image = soft.Image();
        var bounds = SKRect.Create(image.Width * Coarseness, image.Height * Coarseness);
        canvas.DrawImage(image, bounds, new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>
    /// The rim's shape: the figure moved towards the light and blurred, in the small picture. What shows of it beside the
    /// figure is the lit outline. It takes its colour as it is laid, which saves the canvas two steps over the picture.
    /// </summary>
    private void MakeRim(SKImage picture, Silhouette shape, SKRectI small)
    {
        var moved = figureView.MapVector(shape.Light.X, shape.Light.Y);
        var blur = Silhouette.Softness * Scale(figureView) / Coarseness;
        using var soften = SKImageFilter.CreateBlur(blur, blur);
        using var layer = new SKPaint { ImageFilter = soften };
        var canvas = rim!.Canvas;
        canvas.Save();
        canvas.ClipRect(small);
        canvas.Clear();
        canvas.SaveLayer(layer);
        DrawSmall(canvas, picture, new SKPoint(moved.X / Coarseness, moved.Y / Coarseness));
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>
    /// The figure's colours, in the small picture: a soft band of the rim's light just inside the lit edge, where the figure
    /// moved a little away from the light does not cover it, over the shade. Both change smoothly, so that they lose nothing
    /// at this size.
    /// </summary>
    private void MakeColours(SKImage picture, Silhouette shape, SKShader shade, SKRectI small)
    {
        var moved = figureView.MapVector(shape.Light.X * -0.6f, shape.Light.Y * -0.6f);
        var blur = Silhouette.Softness * 2 * Scale(figureView) / Coarseness;
        using var soften = SKImageFilter.CreateBlur(blur, blur);
        using var cutOut = new SKPaint { BlendMode = SKBlendMode.DstOut, ImageFilter = soften };
        using var under = new SKPaint { BlendMode = SKBlendMode.DstOver, Shader = shade, Color = shape.Fill };
        var canvas = colours!.Canvas;
        canvas.Save();
        canvas.ClipRect(small);
        canvas.Clear(shape.Rim.WithAlpha(Silhouette.EdgeLight));
        canvas.SaveLayer(cutOut);
        DrawSmall(canvas, picture, new SKPoint(moved.X / Coarseness, moved.Y / Coarseness));
        canvas.Restore();
        canvas.SetMatrix(SKMatrix.CreateScale(1f / Coarseness, 1f / Coarseness).PreConcat(figureView));
        canvas.DrawPaint(under);
        canvas.Restore();
    }

    /// <summary>The figure's picture, made smaller by <see cref="Coarseness"/> and moved by <paramref name="shift"/> pixels.</summary>
    private static void DrawSmall(SKCanvas canvas, SKImage picture, SKPoint shift)
    {
        var bounds = SKRect.Create(shift.X, shift.Y, (float)picture.Width / Coarseness, (float)picture.Height / Coarseness);
        canvas.DrawImage(picture, bounds, new SKSamplingOptions(SKFilterMode.Linear));
    }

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
    private static IEnumerable<SKRectI> Spread(List<SKRect> rects, float by) =>
        rects.Select(rect => SKRectI.Ceiling(SKRect.Inflate(rect, by, by), outwards: true));

    /// <summary>The rectangles, those that overlap joined into one, within the area.</summary>
    private List<SKRectI> Clusters(IEnumerable<SKRectI> rects)
    {
        var joined = new List<SKRectI>();
        foreach (var rect in rects)
        {
            var grown = rect;
            grown.Intersect(SKRectI.Create(area.Size));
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
