using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>
/// Gathers the rectangles that a draw must paint again into whole pixels' rectangles that do not overlap, for painting and
/// for handing to the window. Once they cover most of the screen, or are too many to be worth handing over one by one,
/// they become the screen, or their bounds.
/// </summary>
internal sealed class DamagedAreas : IDisposable
{
    private const int MostAreas = 32;

    /// <summary>The share of the screen beyond which painting it all costs hardly more than painting the parts.</summary>
    private const float MostOfTheScreen = 0.6f;

    private readonly SKRegion region = new();
    private SKRectI screen;

    public void Begin(Vector2 size)
    {
        region.SetEmpty();
        screen = new SKRectI(0, 0, (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y));
    }

    /// <param name="area">In the drawing's pixels, from the top left, y down.</param>
    public void Add(Rect area)
    {
        if (area.Width <= 0 || area.Height <= 0)
            return;

        var pixels = Pixels(area);
        if (pixels.IntersectsWith(screen))
            region.Op(SKRectI.Intersect(pixels, screen), SKRegionOperation.Union);
    }

    /// <param name="area">In the drawing's pixels, from the top left, y down; cut to the screen.</param>
    public void Add(SKRegion area)
    {
        if (area.Op(screen, SKRegionOperation.Intersect))
            region.Op(area, SKRegionOperation.Union);
    }

    /// <summary>The whole pixels that an area touches.</summary>
    public static SKRectI Pixels(Rect area) =>
        SKRectI.Ceiling(SKRect.Create(area.X, area.Y, area.Width, area.Height), outwards: true);

    /// <summary>A new list, for the areas are gathered anew for the next draw.</summary>
    public IReadOnlyList<SKRectI> Areas()
    {
        if (region.IsEmpty)
            return [];

        var areas = new List<SKRectI>();
        using (var rects = region.CreateRectIterator())
        {
            while (rects.Next(out var rect))
                areas.Add(rect);
        }

        if (areas.Sum(area => (long)area.Width * area.Height) > MostOfTheScreen * screen.Width * screen.Height)
            return [screen];
        return areas.Count > MostAreas ? [region.Bounds] : areas;
    }

    public void Dispose() => region.Dispose();
}
