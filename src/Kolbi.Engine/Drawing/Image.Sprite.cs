/*
 * Draws a sprite into the node's rectangle. DrawSprite chooses which part of the sprite shows and
 * where it lands, asks the runtime's rasters for a bitmap of matching pixel size, clips the
 * canvas, and draws the bitmap plainly or sliced. Clips and matrix changes stay on the canvas, so
 * the caller has to save and restore it around the draw.
 */
using SkiaSharp;

namespace Kolbi.Engine.Drawing;

public sealed partial class Image
{
    private const int LargestRaster = 8192;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private void DrawSprite(SKCanvas canvas, Sprite sprite, SKRect area)
    {
        var tint = Color * Shade;
        if (tint.A <= 0)
            return;

        var whole = SKRect.Create(sprite.Size.X, sprite.Size.Y);
        // Cover trims the source, Contain shrinks the target: a 200 by 100 sprite in a 100 by 100
        // area shows its middle 100 by 100, or lands whole in 100 by 50, 25 units down.
        var part = Fit == ImageFit.Cover ? Fitted(area.Size, whole) : whole;
        var target = Fit == ImageFit.Contain ? Fitted(whole.Size, area) : area;
        // The size ignores FillAmount, which only clips, so a moving fill keeps asking for the
        // same raster.
        if (Raster(sprite, part, Fit == ImageFit.Sliced ? whole.Size : target.Size) is not { } raster)
            return;

        ClipToShape(canvas, target);
        using var filter = tint.WithAlpha(1) == Color.White
            ? null
            : SKColorFilter.CreateBlendMode(tint.WithAlpha(1), SKBlendMode.Modulate);
        var paint = Paints.Fill(Color.White.WithAlpha(tint.A));
        (paint.ColorFilter, paint.IsAntialias) = (filter, false);
        if (Fit == ImageFit.Sliced)
            DrawSliced(canvas, raster, target, paint);
        else
            DrawRaster(canvas, raster, target, paint);
    }

    private void ClipToShape(SKCanvas canvas, SKRect target)
    {
        if (Radius > 0)
        {
            using var rounded = new SKRoundRect(target, RadiusFor(target));
            canvas.ClipRoundRect(rounded, antialias: true);
        }

        if (FillAmount >= 1)
            return;

        if (FillMode == FillMode.Radial)
        {
            using var builder = new SKPathBuilder();
            builder.MoveTo(target.MidX, target.MidY);
            // The oval is three times the target's size, so its edge lies beyond the corners and
            // only the two straight sides cut: 0.25 leaves the top right quarter.
            builder.ArcTo(SKRect.Inflate(target, target.Width, target.Height), -90, 360 * FillAmount, forceMoveTo: false);
            using var slice = builder.Detach();
            canvas.ClipPath(slice, antialias: true);
        }
        else
        {
            canvas.ClipRect(Filled(target));
        }
    }

    /// <summary>The largest rectangle of the given shape in the middle of <paramref name="room"/>.</summary>
    private static SKRect Fitted(SKSize shape, SKRect room)
    {
        var scale = Math.Min(room.Width / shape.Width, room.Height / shape.Height);
        return SKRect.Inflate(room, (shape.Width * scale - room.Width) / 2, (shape.Height * scale - room.Height) / 2);
    }

    private static SKImage? Raster(Sprite sprite, SKRect part, SKSize size)
    {
        var runtime = Runtime.Current;
        // At least one pixel, however small the target; one beyond the limit gets a smaller
        // raster, which DrawRaster then stretches.
        int Pixels(float units) => Math.Clamp((int)MathF.Round(units * runtime.PixelScale), 1, LargestRaster);
        return runtime.Rasters.Get(sprite, part, Pixels(size.Width), Pixels(size.Height));
    }

    // At its own size a raster is copied onto whole pixels, which is both sharp and fast.
    private static void DrawRaster(SKCanvas canvas, SKImage raster, SKRect target, SKPaint paint)
    {
        var matrix = canvas.TotalMatrix;
        var device = matrix.MapRect(target);
        var upright = matrix is { SkewX: 0, SkewY: 0, ScaleX: > 0, ScaleY: > 0 };
        // Rounding to whole pixels puts the raster up to half a pixel off the target, hence the
        // tolerance.
        if (upright && Math.Abs(device.Width - raster.Width) <= 0.51f && Math.Abs(device.Height - raster.Height) <= 0.51f)
        {
            // The clip was set under the old matrix and stays in place.
            canvas.ResetMatrix();
            canvas.DrawImage(raster, MathF.Round(device.Left), MathF.Round(device.Top), SKSamplingOptions.Default, paint);
        }
        else
        {
            canvas.DrawImage(raster, target, Smooth, paint);
        }
    }

    private void DrawSliced(SKCanvas canvas, SKImage raster, SKRect target, SKPaint paint)
    {
        var scale = Runtime.Current.PixelScale;
        var centre = SKRectI.Round(new SKRect(
            Slices.Left * scale, Slices.Top * scale, raster.Width - Slices.Right * scale, raster.Height - Slices.Bottom * scale));
        // One unit is now one raster pixel, so at scale 2 a slice of 10 units is 20 pixels in the
        // raster and 10 units when drawn.
        canvas.Scale(1 / scale);
        canvas.DrawImageNinePatch(
            raster, centre, SKRect.Create(target.Width * scale, target.Height * scale), SKFilterMode.Linear, paint);
    }
}
