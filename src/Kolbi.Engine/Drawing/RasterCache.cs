using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>Pictures as bitmaps at the size they are drawn at. Those unused for longest go when there are too many.</summary>
internal sealed class RasterCache<TKey>(long budgetBytes) : IDisposable where TKey : notnull
{
    private readonly Dictionary<TKey, Entry> entries = [];
    private long bytes;

    public SKImage? Find(TKey key)
    {
        if (!entries.TryGetValue(key, out var entry))
            return null;

        entry.LastUsed = Runtime.Current.DrawCount;
        return entry.Image;
    }

    public SKImage Add(TKey key, SKImage image)
    {
        entries.Add(key, new Entry(image) { LastUsed = Runtime.Current.DrawCount });
        bytes += image.Info.BytesSize64;
        return image;
    }

    /// <summary>What the last draw used stays, whatever it weighs.</summary>
    public void Trim(long drawCount)
    {
        if (bytes <= budgetBytes)
            return;

        foreach (var (key, entry) in entries.Where(pair => pair.Value.LastUsed < drawCount).OrderBy(pair => pair.Value.LastUsed))
        {
            bytes -= entry.Image.Info.BytesSize64;
            entry.Image.Dispose();
            entries.Remove(key);
            if (bytes <= budgetBytes)
                return;
        }
    }

    /// <summary>Lets go of every bitmap not used since that draw, whatever the budget. Returns whether any went.</summary>
    public bool DropUnusedSince(long drawCount)
    {
        var unused = entries.Where(pair => pair.Value.LastUsed < drawCount).ToList();
        foreach (var (key, entry) in unused)
        {
            bytes -= entry.Image.Info.BytesSize64;
            entry.Image.Dispose();
            entries.Remove(key);
        }

        return unused.Count > 0;
    }

    /// <summary>Whether a bitmap is kept whose key matches.</summary>
    public bool Holds(Func<TKey, bool> match) => entries.Keys.Any(match);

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
