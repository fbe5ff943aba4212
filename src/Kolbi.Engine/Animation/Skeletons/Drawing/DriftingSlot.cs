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

    // What the last draw painted: where, and either a picture or the look drawn from paths.
    private SKRect drawn;
    private SKImage? drawnPicture;
    private SlotLook drawnPaths;

    private enum Way
    {
        Nothing,
        Paths,
        Picture,
        NewPicture,
    }

    /// <param name="view">From the rig's space to the canvas's pixels.</param>
    public void Draw(SKCanvas canvas, in SKMatrix view, in SlotLook look, SlotPainter painter)
    {
        var placed = look with { Matrix = view.PreConcat(look.Matrix) };
        var way = Choose(placed);
        if (look.IsVisible)
            lastFrame = placed;
        (drawnPicture, drawnPaths, drawn) = (null, default, SKRect.Empty);
        if (way == Way.Nothing)
            return;
        if (way == Way.Paths)
        {
            painter.Draw(canvas, view, look);
            (drawnPaths, drawn) = (placed, painter.Bounds(view, look));
            return;
        }

        // A draw that paints only part of the screen clips to that part, which moves from frame to frame. So a picture
        // covers every clip it has met, and one made again for a wider clip is of the same look, to match what stands
        // beside it.
        var clip = canvas.DeviceClipBounds;
        if (!picturedClip.IsEmpty)
            clip.Union(picturedClip);
        if (way == Way.NewPicture)
            Render(placed, clip, painter);
        else if (clip != picturedClip)
            Render(pictured, clip, painter);
        if (picture is null)
            return;

        canvas.ResetMatrix();
        canvas.DrawImage(picture, pixels.Left, pixels.Top, SKSamplingOptions.Default);
        (drawnPicture, drawn) = (picture, pixels);
    }

    /// <summary>
    /// Adds where the next draw, with the same view and look, would paint the slot otherwise than the last draw did: both
    /// where it was and where it will be.
    /// </summary>
    public void FindChange(in SKMatrix view, in SlotLook look, SlotPainter painter, List<SKRect> changed)
    {
        var placed = look with { Matrix = view.PreConcat(look.Matrix) };
        var same = Choose(placed) switch
        {
            Way.Nothing => drawn.IsEmpty,
            Way.Paths => drawnPicture is null && !drawn.IsEmpty && look.Art!.IsRigid && drawnPaths == placed,
            Way.Picture => drawnPicture is not null && drawnPicture == picture,
            _ => false,
        };
        if (same)
            return;

        var next = painter.Bounds(view, look);
        if (!drawn.IsEmpty)
            changed.Add(drawn);
        if (!next.IsEmpty)
            changed.Add(next);
    }

    private Way Choose(in SlotLook placed)
    {
        if (!placed.IsVisible)
            return Way.Nothing;
        // A picture made for a slot that moves less than the tolerance in a frame serves this frame and the next at least,
        // which costs less than filling its paths twice.
        if (!placed.Art!.IsRigid || !IsNear(placed, lastFrame, Tolerance))
            return Way.Paths;
        return IsNear(placed, pictured, Tolerance) ? Way.Picture : Way.NewPicture;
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

    private void Render(SlotLook placed, SKRectI clip, SlotPainter painter)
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
