using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// An opaque room as it looks now, kept at the screen's pixels: what is drawn over it, such as a figure that moves, is
/// laid on a copy of its rows, and only where the room itself changed is it drawn again from its layers.
/// </summary>
internal sealed class KeptScenery : IDisposable
{
    private readonly SKRegion stale = new();
    private SKBitmap? pixels;
    private SKCanvas? canvas;
    private SKMatrix view;
    private int revision;

    /// <summary>The parts of the room that will look different at the next draw, in the screen's pixels.</summary>
    public void Changed(List<SKRect> parts, int from)
    {
        for (var i = from; i < parts.Count; i++)
            stale.Op(SKRectI.Ceiling(parts[i], outwards: true), SKRegionOperation.Union);
    }

    /// <summary>Anywhere in the room may look different at the next draw.</summary>
    public void ChangedAll() => stale.SetRect(SKRectI.Create(int.MaxValue / 2, int.MaxValue / 2));

    /// <summary>Draws the room onto the screen's canvas, whose matrix is <paramref name="toRoom"/>.</summary>
    public void Draw(SKCanvas screen, SKMatrix toRoom, SkeletonRenderer renderer, Skeleton skeleton, SKSizeI size)
    {
        if (pixels is null || pixels.Width != size.Width || pixels.Height != size.Height)
        {
            Dispose();
            pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque));
            canvas = new SKCanvas(pixels);
            ChangedAll();
        }

        if (view != toRoom || revision != skeleton.Revision)
        {
            (view, revision) = (toRoom, skeleton.Revision);
            ChangedAll();
        }

        if (!stale.IsEmpty)
        {
            var saved = canvas!.Save();
            canvas.ClipRegion(stale);
            canvas.SetMatrix(toRoom);
            renderer.Draw(canvas);
            canvas.RestoreToCount(saved);
            stale.SetEmpty();
        }

        screen.ResetMatrix();
        using var peeked = pixels.PeekPixels();
        using var image = SKImage.FromPixels(peeked);
        screen.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }

    public void Dispose()
    {
        canvas?.Dispose();
        pixels?.Dispose();
        (canvas, pixels) = (null, null);
    }
}
