/*
 * Shapes a text in two passes over one cluster array. Split makes a cluster per grapheme with its
 * kind and font, and Bidi then sets the levels; both must be done before runs are formed, since a
 * run is a stretch of clusters with equal font and level. ShapeRun hands each run to HarfBuzz and
 * writes glyphs and advances back into the same array. Grapheme boundaries alone decide the
 * clusters, so their number and order do not depend on the fonts.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Kolbi.Engine.Text;

/// <summary>Turns a piece of text into clusters: chooses a font for each grapheme and has HarfBuzz place the glyphs.</summary>
internal static class Shaper
{
    // As many as a syllable needs; it stops a pile of accents from climbing over the rest of the screen.
    private const int MaxGlyphsPerCluster = 6;
    private const int SpacesPerTab = 4;
    /// <summary>
    /// Turns HarfBuzz's font units into ems, which keeps the result independent of the font size.
    /// </summary>
    private const float EmsPerUnit = 1f / FontFace.UnitsPerEm;

    // An "fi" in one glyph would leave the caret and the typewriter nowhere to stop between the letters.
    private static readonly Feature[] Features = [new(Tag.Parse("liga"), 0)];

    public static Cluster[] Shape(string text, FontStack fonts)
    {
        var clusters = Split(text, fonts);
        Bidi.AssignLevels(text, clusters);
        using var buffer = new Buffer();
        for (int first = 0, end; first < clusters.Length; first = end)
        {
            end = first + 1;
            // Such a cluster is passed over alone and also ends the run before it; it keeps the
            // advance that Split gave it.
            if (!NeedsShaping(text, clusters[first]))
                continue;
            while (end < clusters.Length && NeedsShaping(text, clusters[end]) && IsSameRun(clusters[first], clusters[end]))
                end++;
            // The span is a view of the array, so ShapeRun's changes land in the clusters that are
            // returned.
            ShapeRun(buffer, text, end < clusters.Length ? clusters[end].Start : text.Length, clusters.AsSpan(first..end));
        }

        return clusters;
    }

    private static Cluster[] Split(string text, FontStack fonts)
    {
        var clusters = new List<Cluster>(text.Length);
        for (int start = 0, end; start < text.Length; start = end)
        {
            end = Graphemes.Next(text, start);
            var grapheme = text.AsSpan(start..end);
            var cluster = new Cluster { Start = start, Kind = KindOf(grapheme), Face = fonts.Primary };
            // A tab gets its whole width here and no glyph: with a space of 0.25 em it is 1 em
            // wide.
            if (grapheme is "\t")
                cluster.Advance = SpacesPerTab * SpaceWidth(fonts.Primary);
            else if (cluster.Kind is ClusterKind.Visible or ClusterKind.Space && fonts.FaceFor(grapheme) is { } face)
                cluster.Face = face;
            else if (cluster.Kind == ClusterKind.Visible)
                cluster.Kind = ClusterKind.Missing;
            clusters.Add(cluster);
        }

        return [.. clusters];
    }

    private static ClusterKind KindOf(ReadOnlySpan<char> grapheme)
    {
        // Decoding fails on half of a surrogate pair. Otherwise the first code point decides for
        // the whole grapheme, except that a space with a mark attached counts as visible.
        if (Rune.DecodeFromUtf16(grapheme, out var first, out _) != OperationStatus.Done)
            return ClusterKind.Hidden;
        return first.Value switch
        {
            '\n' or '\r' or 0x85 or 0x2028 or 0x2029 => ClusterKind.Newline,
            ' ' or '\t' or 0x3000 when grapheme.Length == 1 => ClusterKind.Space,
            >= 0xFE00 and <= 0xFE0F => ClusterKind.Hidden,
            _ when Rune.GetUnicodeCategory(first) is UnicodeCategory.Control or UnicodeCategory.Format => ClusterKind.Hidden,
            _ => ClusterKind.Visible,
        };
    }

    private static float SpaceWidth(FontFace face) =>
        face.Shaper.TryGetNominalGlyph(' ', out var glyph) ? face.Shaper.GetHorizontalGlyphAdvance(glyph) * EmsPerUnit : 0;

    private static bool NeedsShaping(string text, in Cluster cluster) =>
        cluster.Kind is not (ClusterKind.Newline or ClusterKind.Hidden) && text[cluster.Start] != '\t';

    private static bool IsSameRun(in Cluster first, in Cluster other) => first.Face == other.Face && first.Level == other.Level;

    private static void ShapeRun(Buffer buffer, string text, int textEnd, Span<Cluster> run)
    {
        var rightToLeft = run[0].IsRightToLeft;
        buffer.ClearContents();
        // Given the whole string and a range, HarfBuzz numbers its clusters by index in the whole
        // text, so they compare directly with Start.
        buffer.AddUtf16(text, run[0].Start, textEnd - run[0].Start);
        // Set before the guess, which fills in only what is still unset, such as the script.
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        run[0].Face.Shaper.Shape(buffer, Features);

        // Glyphs come back from left to right, so those of a right-to-left run start with its last cluster.
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new Glyph[infos.Length];
        var owner = rightToLeft ? run.Length - 1 : 0;
        for (var index = 0; index < infos.Length; index++)
        {
            // Finds the last cluster that starts at or before the glyph's index: with starts 0, 1
            // and 3, index 2 belongs to the second. The two loops let the owner move either way.
            // When one glyph covers several graphemes, the first gets it and the others keep no
            // glyph and no width.
            while (owner + 1 < run.Length && run[owner + 1].Start <= infos[index].Cluster)
                owner++;
            while (owner > 0 && run[owner].Start > infos[index].Cluster)
                owner--;

            ref var cluster = ref run[owner];
            var count = cluster.Glyphs.Count;
            // Glyphs over the limit add no width either.
            if (count == MaxGlyphsPerCluster)
                continue;
            var at = positions[index];
            // The advance so far is the pen's position within the cluster, so it must be read
            // before this glyph's own is added.
            var x = cluster.Advance + (at.XOffset * EmsPerUnit);
            glyphs[index] = new Glyph((ushort)infos[index].Codepoint, x, -at.YOffset * EmsPerUnit);
            // Clusters share one array, each holding a slice that grows by one; this relies on a
            // cluster's glyphs being adjacent. At index 5 with 2 glyphs already held, the slice
            // covers 3 to 5.
            cluster.Glyphs = new ArraySegment<Glyph>(glyphs, index - count, count + 1);
            cluster.Advance += at.XAdvance * EmsPerUnit;
        }
    }
}
