using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>Sprites as bitmaps at the size they are drawn at. Those unused for longest go when there are too many.</summary>
internal sealed class RasterCache : IDisposable
{
    private const long BudgetBytes = 12 << 20;

    private readonly Dictionary<(Sprite, SKRect, int, int), Entry> entries = [];
    private long bytes;

    public SKImage Get(Sprite sprite, SKRect part, int width, int height)
    {
        var key = (sprite, part, width, height);
        if (!entries.TryGetValue(key, out var entry))
        {
            entries[key] = entry = new Entry(sprite.Render(part, width, height));
            bytes += entry.Image.Info.BytesSize64;
        }

        entry.LastUsed = Runtime.Current.DrawCount;
        return entry.Image;
    }

    /// <summary>What the last draw used stays, whatever it weighs.</summary>
    public void Trim(long drawCount)
    {
        if (bytes <= BudgetBytes)
            return;

        foreach (var (key, entry) in entries.Where(pair => pair.Value.LastUsed < drawCount).OrderBy(pair => pair.Value.LastUsed))
        {
            bytes -= entry.Image.Info.BytesSize64;
            entry.Image.Dispose();
            entries.Remove(key);
            if (bytes <= BudgetBytes)
                return;
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Image.Dispose();
        entries.Clear();
    }

    private sealed class Entry(SKImage image)
    {
        public SKImage Image => image;

        public long LastUsed { get; set; }
    }
}
