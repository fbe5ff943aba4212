using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// Draws one slot of a figure. A figure at ease moves by hundredths of a pixel a frame, so the slot's last picture is
/// used again until it has drifted far enough to matter. A slot in real motion is drawn straight from its paths.
/// </summary>
internal sealed class DriftingSlot : IDisposable
{
    /// <summary>Pixels by which a picture may be out of place.</summary>
    private const float Tolerance = 0.25f;

    private SlotLook lastFrame;
    private SlotLook pictured;
    private SKRectI picturedClip;
    private SKRectI pixels;
    private SKImage? picture;

    /// <param name="view">From the rig's space to the canvas's pixels.</param>
    public void Draw(SKCanvas canvas, in SKMatrix view, in SlotLook look, SlotPainter painter)
    {
        if (!look.IsVisible)
            return;

        var placed = look with { Matrix = view.PreConcat(look.Matrix) };
        var slow = look.Art!.IsRigid && IsNear(placed, lastFrame, Tolerance / 2);
        lastFrame = placed;
        if (!slow)
        {
            painter.Draw(canvas, view, look);
            return;
        }

        var clip = canvas.DeviceClipBounds;
        if (clip != picturedClip || !IsNear(placed, pictured, Tolerance))
            Render(placed, clip, painter);
        if (picture is null)
            return;

        canvas.ResetMatrix();
        canvas.DrawImage(picture, pixels.Left, pixels.Top, SKSamplingOptions.Default);
    }

    public void Dispose() => picture?.Dispose();

    private static bool IsNear(in SlotLook now, in SlotLook then, float distance)
    {
        if (now.Art != then.Art || now.Color != then.Color)
            return false;

        var box = now.Art!.Bounds;
        ReadOnlySpan<SKPoint> corners =
            [box.Location, new(box.Right, box.Top), new(box.Left, box.Bottom), new(box.Right, box.Bottom)];
        foreach (var corner in corners)
        {
            if (SKPoint.Distance(now.Matrix.MapPoint(corner), then.Matrix.MapPoint(corner)) > distance)
                return false;
        }
        return true;
    }

    private void Render(in SlotLook placed, SKRectI clip, SlotPainter painter)
    {
        (pictured, picturedClip) = (placed, clip);
        picture?.Dispose();
        picture = null;

        pixels = SKRectI.Ceiling(SKRect.Inflate(placed.Matrix.MapRect(placed.Art!.Bounds), 1, 1), outwards: true);
        pixels.Intersect(clip);
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;

        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        painter.Draw(surface.Canvas, SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top), placed);
        picture = surface.Snapshot();
    }
}
