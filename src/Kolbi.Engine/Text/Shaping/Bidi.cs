using System.Text;

namespace Kolbi.Engine.Text;

/// <summary>
/// The core of the bidirectional algorithm, for paragraphs that run left to right: Hebrew and Arabic words read in their
/// own order, numbers among them in theirs. Explicit overrides are ignored, so they cannot disguise a text.
/// </summary>
internal static class Bidi
{
    private const byte RightToLeft = 1;
    private const byte NumberInRightToLeft = 2;

    public static void AssignLevels(string text, Span<Cluster> clusters)
    {
        var lastRightToLeft = -1;
        for (var index = 0; index < clusters.Length; index++)
        {
            Rune.DecodeFromUtf16(text.AsSpan(clusters[index].Start), out var rune, out _);
            var isRightToLeft = Rune.IsLetter(rune) && IsRightToLeft(rune.Value);
            if (isRightToLeft || (Rune.IsDigit(rune) && lastRightToLeft >= 0))
            {
                // What stands between two such characters goes with them; a lone separator stays inside its number.
                var insideNumber = !isRightToLeft && index == lastRightToLeft + 2
                    && clusters[lastRightToLeft].Level == NumberInRightToLeft && clusters[index - 1].Kind != ClusterKind.Space;
                for (var between = lastRightToLeft + 1; lastRightToLeft >= 0 && between < index; between++)
                    clusters[between].Level = insideNumber ? NumberInRightToLeft : RightToLeft;
                clusters[index].Level = isRightToLeft ? RightToLeft : NumberInRightToLeft;
                lastRightToLeft = index;
            }
            else if (Rune.IsLetter(rune))
            {
                lastRightToLeft = -1;
            }
        }
    }

    /// <summary>The indexes of one line's clusters from left to right.</summary>
    public static int[] VisualOrder(ReadOnlySpan<Cluster> line)
    {
        var order = Enumerable.Range(0, line.Length).ToArray();
        for (var level = NumberInRightToLeft; level >= RightToLeft; level--)
        {
            for (var start = 0; start < order.Length; start++)
            {
                var end = start;
                while (end < order.Length && line[order[end]].Level >= level)
                    end++;
                order.AsSpan(start..end).Reverse();
                start = end;
            }
        }

        return order;
    }

    private static bool IsRightToLeft(int codePoint) => codePoint
        is (>= 0x0590 and <= 0x08FF) or (>= 0xFB1D and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC)
        or (>= 0x10800 and <= 0x10FFF) or (>= 0x1E800 and <= 0x1EFFF);
}
