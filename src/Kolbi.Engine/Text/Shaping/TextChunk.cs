using System.Collections;
using System.Collections.Concurrent;

namespace Kolbi.Engine.Text;

/// <summary>
/// A paragraph, or a part of a very long one, with the costly facts about it worked out once. Chunks are shared by
/// their text, so a keystroke in a long text shapes only the chunk that changed.
/// </summary>
internal sealed class TextChunk
{
    private const int MaxLength = 1024;
    private const int CacheLimit = 250_000;
    private const int EntryCost = 8;

    private static readonly ConcurrentDictionary<string, TextChunk> Cache = new();
    private static int cachedCharacters;

    private readonly Cluster[]?[] shaped = new Cluster[FontLibrary.StackCount][];
    private BitArray? breaks;

    private TextChunk(string text) => Text = text;

    public string Text { get; }

    /// <summary>The chunk that begins at <paramref name="start"/>. It includes the line feed that ends it.</summary>
    public static TextChunk At(string text, int start)
    {
        var piece = text.AsSpan(start, LengthAt(text, start));
        if (Cache.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(piece, out var known))
            return known;
        if (Interlocked.Add(ref cachedCharacters, piece.Length + EntryCost) > CacheLimit)
        {
            Cache.Clear();
            cachedCharacters = 0;
        }

        return Cache.GetOrAdd(piece.ToString(), static key => new TextChunk(key));
    }

    /// <summary>Every style has the same clusters in the same order.</summary>
    public Cluster[] Clusters(TextStyle style) =>
        shaped[FontLibrary.StackIndex(style)] ??= Shaper.Shape(Text, FontLibrary.Stack(style));

    public bool CanBreakBefore(int index) => index == 0 || (breaks ??= LineBreaks.Find(Text))[index];

    private static int LengthAt(string text, int start)
    {
        var window = text.AsSpan(start, Math.Min(MaxLength, text.Length - start));
        if (window.IndexOf('\n') is >= 0 and var lineFeed)
            return lineFeed + 1;
        if (start + window.Length == text.Length)
            return window.Length;
        if (window.LastIndexOfAny(' ', '。') is >= MaxLength / 2 and var pause && char.IsLetter(text[start + pause + 1]))
            return pause + 1;
        var whole = Graphemes.Floor(text.Substring(start, Math.Min(MaxLength + 2, text.Length - start)), MaxLength);
        return whole > 0 ? whole : MaxLength;
    }
}
