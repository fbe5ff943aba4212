using System.Collections.Concurrent;

namespace Kolbi.Engine.Text;

/// <summary>
/// A paragraph, or a part of a very long one, with the costly facts about it worked out once. Chunks are shared by
/// their text, so a keystroke in a long text shapes only the chunk that changed. A long paragraph is cut where a line
/// may end, so that its pieces wrap as the whole would.
/// </summary>
internal sealed class TextChunk
{
    private const int MaxLength = 1024;
    private const int CacheLimit = 250_000;
    private const int EntryCost = 8;

    // Enough of what follows a cut for the break rules to judge it.
    private const int Lookahead = 64;

    private static readonly ConcurrentDictionary<string, TextChunk> Cache = new();
    private static int cachedCharacters;

    private readonly Cluster[]?[] shaped = new Cluster[FontLibrary.StackCount][];
    private BreakQuality[]? breaks;

    private TextChunk(string text) => Text = text;

    public string Text { get; }

    /// <summary>The chunk that begins at <paramref name="start"/>. It includes the line feed that ends it.</summary>
    public static TextChunk At(string text, int start) => At(text, start, out _);

    /// <param name="endsAtBreak">Whether a line may end where the chunk does, as one may after a line feed.</param>
    public static TextChunk At(string text, int start, out BreakQuality endsAtBreak)
    {
        var piece = text.AsSpan(start, LengthAt(text, start, out endsAtBreak));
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

    /// <summary>How readily a line may end before the index; the chunk's own start is the caller's to judge.</summary>
    public BreakQuality BreakBefore(int index) => (breaks ??= LineBreaks.Find(Text))[index];

    private static int LengthAt(string text, int start, out BreakQuality endsAtBreak)
    {
        endsAtBreak = BreakQuality.Good;
        var window = text.AsSpan(start, Math.Min(MaxLength, text.Length - start));
        if (window.IndexOf('\n') is >= 0 and var lineFeed)
            return lineFeed + 1;
        if (start + window.Length == text.Length)
            return window.Length;

        var ahead = text.Substring(start, Math.Min(MaxLength + Lookahead, text.Length - start));
        var breaks = LineBreaks.Find(ahead);
        for (var length = MaxLength; length >= MaxLength / 2; length--)
        {
            if (breaks[length] >= BreakQuality.Fair)
            {
                endsAtBreak = breaks[length];
                return length;
            }
        }

        // Nowhere to break, as in a very long link: the cut is then no place for a line to end.
        endsAtBreak = BreakQuality.None;
        var whole = Graphemes.Floor(ahead, MaxLength);
        return whole > 0 ? whole : MaxLength;
    }
}
