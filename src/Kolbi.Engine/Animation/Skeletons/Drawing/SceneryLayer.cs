using Kolbi.Engine.Drawing;
using SkiaSharp;

namespace Kolbi.Engine.Animation;

internal enum SlotMotion
{
    Still,

    /// <summary>Slides, fades, changes colour or swaps its attachment.</summary>
    Sliding,

    /// <summary>Rotates, skews or scales, which a bitmap does more slowly than paths; drawn by itself, as a figure's slot is.</summary>
    Turning,
}

/// <summary>Neighbouring still slots, or one moving slot, with the bitmap that stands in for them where one can.</summary>
internal sealed class SceneryLayer(SlotMotion motion, int firstSlot, int slotCount) : IDisposable
{
    /// <summary>Up to this many pixels a sliding bitmap moves between pixels; filtering a larger one costs too much.</summary>
    private const int LargestSmoothArea = 256 * 256;
    private const long LargestArea = 5120 * 3200;

    private readonly SlotLook[] looks = new SlotLook[slotCount];
    private readonly SKPaint paint = new();
    private readonly Tints tints = new();
    private SKImage? image;
    private SKRectI pixels;
    private SKRectI? crop;
    private float scale;

    public (SlotMotion Motion, int FirstSlot, int SlotCount) Span { get; } = (motion, firstSlot, slotCount);

    /// <summary>
    /// Draws a turning slot, which is mostly a plant that sways or a cat that breathes, as slowly as a figure at ease: so
    /// its picture serves until it has drifted, as a figure's does.
    /// </summary>
    public DriftingSlot? Turning { get; } = motion == SlotMotion.Turning ? new() : null;

    /// <param name="view">Only a uniform scale and a translation.</param>
    public void Draw(SKCanvas canvas, in SKMatrix view, Skeleton skeleton, SlotPainter painter)
    {
        var first = SlotLook.Of(skeleton, Span.FirstSlot);
        if (Turning is not null)
        {
            Turning.Draw(canvas, view, first, painter);
            return;
        }

        var sliding = Span.Motion == SlotMotion.Sliding;
        if (sliding && !first.IsVisible)
            return;

        var origin = sliding ? view.MapPoint(first.Matrix.TransX, first.Matrix.TransY) : view.MapPoint(0, 0);
        var inSight = canvas.DeviceClipBounds;
        inSight.Offset(-(int)MathF.Round(origin.X), -(int)MathF.Round(origin.Y));

        // A room is far wider than a portrait window, so only what shows is rendered until the view moves on to more.
        if (TakeLooks(skeleton, sliding) || scale != view.ScaleX)
            Render(view.ScaleX, painter, inSight);
        else if (crop?.Contains(inSight) == false)
            Render(view.ScaleX, painter, null);

        if (image is not null)
        {
            var smooth = sliding && pixels.Width * pixels.Height <= LargestSmoothArea;
            Blit(canvas, origin, sliding ? first.Color : SKColors.White, smooth);
            return;
        }
        for (var index = 0; index < looks.Length; index++)
            painter.Draw(canvas, view, SlotLook.Of(skeleton, Span.FirstSlot + index));
    }

    public void Dispose()
    {
        image?.Dispose();
        Turning?.Dispose();
        paint.Dispose();
        tints.Dispose();
    }

    /// <summary>Returns whether the bitmap is out of date. A sliding slot's place and colour are left to the blit.</summary>
    private bool TakeLooks(Skeleton skeleton, bool sliding)
    {
        var changed = false;
        for (var index = 0; index < looks.Length; index++)
        {
            var look = SlotLook.Of(skeleton, Span.FirstSlot + index);
            if (sliding)
                look = new SlotLook(look.Art, look.Matrix with { TransX = 0, TransY = 0 }, SKColors.White);
            changed |= look != looks[index];
            looks[index] = look;
        }
        return changed;
    }

    private void Render(float newScale, SlotPainter painter, SKRectI? newCrop)
    {
        (scale, crop) = (newScale, newCrop);
        image?.Dispose();
        image = null;

        var zoom = SKMatrix.CreateScale(scale, scale);
        var boxes = looks.Where(look => look.IsVisible).Select(look => zoom.PreConcat(look.Matrix).MapRect(look.Art!.Bounds));
        pixels = SKRectI.Ceiling(SKRect.Inflate(boxes.DefaultIfEmpty().Aggregate(SKRect.Union), 1, 1), outwards: true);
        pixels.Intersect(crop ?? pixels);
        if ((long)pixels.Width * pixels.Height is 0 or > LargestArea)
            return;

        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        var view = SKMatrix.CreateScaleTranslation(scale, scale, -pixels.Left, -pixels.Top);
        foreach (var look in looks)
            painter.Draw(surface.Canvas, view, look);
        image = surface.Snapshot();
        if (Span.Motion == SlotMotion.Still)
            image = OpaquePictures.Marked(image);
    }

    private void Blit(SKCanvas canvas, SKPoint origin, SKColor color, bool smooth)
    {
        paint.ColorFilter = tints.Of(color);
        paint.Color = color;
        if (!smooth)
            origin = new SKPoint(MathF.Round(origin.X), MathF.Round(origin.Y));

        canvas.ResetMatrix();
        var sampling = new SKSamplingOptions(smooth ? SKFilterMode.Linear : SKFilterMode.Nearest);
        canvas.DrawImage(image, origin.X + pixels.Left, origin.Y + pixels.Top, sampling, paint);
    }
}
