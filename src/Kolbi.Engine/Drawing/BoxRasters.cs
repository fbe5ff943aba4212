using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>
/// The bitmaps of rounded boxes that hold still: copying one costs a fifth of tracing its curves and shadow again.
/// </summary>
internal sealed class BoxRasters : IDisposable
{
    private const long BudgetBytes = 3 << 20;

    /// <summary>In pixels. A larger box is mostly flat colour, which is filled as fast as it is copied.</summary>
    private const int LargestArea = 400 * 400;

    private readonly RasterCache<(BoxLook, SKMatrix)> cache = new(BudgetBytes);

    public void Draw(SKCanvas canvas, in BoxLook look)
    {
        var matrix = canvas.TotalMatrix;
        var pixels = SKRectI.Ceiling(SKRect.Inflate(matrix.MapRect(look.Bounds), 1, 1), outwards: true);
        if ((long)pixels.Width * pixels.Height > LargestArea)
        {
            look.Draw(canvas);
            return;
        }

        // What is left of the place is a fraction of a pixel, so equal boxes mostly share one bitmap.
        var key = (look, matrix with { TransX = matrix.TransX - pixels.Left, TransY = matrix.TransY - pixels.Top });
        var raster = cache.Find(key) ?? cache.Add(key, Render(key, pixels.Size));
        canvas.ResetMatrix();
        canvas.DrawImage(raster, pixels.Left, pixels.Top, SKSamplingOptions.Default);
    }

    public void Trim(long drawCount) => cache.Trim(drawCount);

    /// <inheritdoc cref="RasterCache{TKey}.DropUnusedSince"/>
    public bool DropUnusedSince(long drawCount) => cache.DropUnusedSince(drawCount);

    public void Dispose() => cache.Dispose();

    private static SKImage Render((BoxLook Look, SKMatrix Matrix) box, SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        surface.Canvas.SetMatrix(box.Matrix);
        box.Look.Draw(surface.Canvas);
        return surface.Snapshot();
    }
}
