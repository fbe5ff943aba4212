using SkiaSharp;

namespace Kolbi.Engine.Drawing;

/// <summary>
/// The bitmaps of sprites. A screen that opens needs many at once, so the large ones are made side by side on other threads
/// while the draw goes on without them; it then waits for them all and is repeated. No frame is shown with one missing.
/// </summary>
internal sealed class SpriteRasters : IDisposable
{
    private const long BudgetBytes = 12 << 20;

    /// <summary>In pixels. Anything smaller is made sooner than a draw is repeated.</summary>
    private const int LargeArea = 100 * 100;

    private readonly RasterCache<Key> cache = new(BudgetBytes);
    private readonly Dictionary<Key, Task<SKImage>> pending = [];

    // Those whose file was decoded to pixels, which they keep until let go of.
    private readonly HashSet<Sprite> decoded = [];
    private bool mayDefer;

    /// <summary>Null while the bitmap is being made.</summary>
    public SKImage? Get(Sprite sprite, SKRect part, int width, int height)
    {
        var key = new Key(sprite, part, width, height);
        if (cache.Find(key) is { } raster)
            return raster;
        if (sprite.IsDecoded)
            decoded.Add(sprite);
        if (!mayDefer || width * height < LargeArea)
            return cache.Add(key, key.Render());

        if (!pending.ContainsKey(key))
            pending[key] = Begin(key);
        return null;
    }

    /// <summary>Calls <paramref name="draw"/>, and once more if it had to leave a sprite out.</summary>
    public void DrawWhole(Action draw)
    {
        mayDefer = true;
        draw();
        mayDefer = false;
        if (pending.Count == 0)
            return;

        // One that failed is tried again by the second draw, which reports it as its graphic's.
        foreach (var (key, task) in pending)
        {
            ((Task)task).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
            if (task.IsCompletedSuccessfully)
                cache.Add(key, task.GetAwaiter().GetResult());
        }

        pending.Clear();
        draw();
    }

    public void Trim(long drawCount) => cache.Trim(drawCount);

    /// <summary>
    /// Lets go of the bitmaps not used since that draw, and of the pixels of every decoded picture that has no bitmap left:
    /// its file is read again if it is shown again. Returns whether anything went.
    /// </summary>
    public bool DropUnusedSince(long drawCount)
    {
        var dropped = cache.DropUnusedSince(drawCount);
        foreach (var sprite in decoded.Where(sprite => !cache.Holds(key => key.Sprite == sprite)).ToList())
        {
            sprite.Release();
            decoded.Remove(sprite);
            dropped = true;
        }

        return dropped;
    }

    public void Dispose() => cache.Dispose();

    private static Task<SKImage> Begin(Key key) => Task.Run(key.Render);

    private readonly record struct Key(Sprite Sprite, SKRect Part, int Width, int Height)
    {
        public SKImage Render() => Sprite.Render(Part, Width, Height);
    }
}
