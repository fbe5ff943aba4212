/*
 * Turns the shown clusters of a line into pieces, each a run of one style and one font, and draws
 * them at any origin. The constructor walks the clusters from left to right and closes a run when
 * the style or font changes or the run is full. Positions arrive in ems and are stored multiplied
 * by the font size, relative to the left end of the baseline, so a picture holds for one size
 * only. The colour is left to Draw, so a new one needs no new picture.
 */
using SkiaSharp;

namespace Kolbi.Engine.Text;

/// <summary>One line as Skia text blobs, built once so that drawing it again costs next to nothing.</summary>
internal sealed class LinePicture : IDisposable
{
    // Skia skips a blob that lies outside the clip, so an endless line is kept in pieces.
    private const int MaxClustersPerPiece = 256;

    // In ems; heights are below the baseline.
    private const float RuleThickness = 0.065f;
    private const float UnderlineHeight = 0.13f;
    private const float StrikeHeight = -0.33f;

    private readonly List<Piece> pieces = [];
    private readonly float fontSize;

    /// <param name="shown">Clusters from this one on keep their room but are not drawn.</param>
    public LinePicture(ShapedText text, TextLine line, float fontSize, int shown)
    {
        this.fontSize = fontSize;
        var run = new List<(Cluster Cluster, float Left)>();
        var runStyle = default(TextStyle);
        foreach (var (cluster, left) in ShownClusters(text, line, shown))
        {
            var style = text.StyleAt(cluster.Start);
            // The run is closed before the cluster that breaks it is added, so 600 clusters alike
            // give pieces of 256, 256 and 88.
            if (run.Count > 0 && (style != runStyle || cluster.Face != run[0].Cluster.Face || run.Count == MaxClustersPerPiece))
                AddPiece(run, runStyle);
            run.Add((cluster, left));
            runStyle = style;
        }

        if (run.Count > 0)
            AddPiece(run, runStyle);
    }

    /// <param name="origin">The left end of the baseline.</param>
    public void Draw(SKCanvas canvas, SKPoint origin, SKPaint paint, SKColor color)
    {
        foreach (var piece in pieces)
        {
            // A style's own colour still fades with the text: alpha 128 under a text alpha of 128
            // gives 128 * 128 / 255 = 64.
            paint.Color = piece.Style.Color is { } own ? own.WithAlpha((byte)(own.Alpha * color.Alpha / 255)) : color;
            if (piece.Blob is not null)
                canvas.DrawText(piece.Blob, origin.X, origin.Y, paint);
            if (piece.Style.Underline)
                canvas.DrawRect(Rule(piece, origin, UnderlineHeight), paint);
            if (piece.Style.Strikethrough)
                canvas.DrawRect(Rule(piece, origin, StrikeHeight), paint);
        }
    }

    public void Dispose() => pieces.ForEach(piece => piece.Blob?.Dispose());

    private static IEnumerable<(Cluster Cluster, float Left)> ShownClusters(ShapedText text, TextLine line, int shown)
    {
        foreach (var placed in PlacedCluster.Along(text, line))
        {
            var cluster = text.Clusters[placed.Index];
            // The line's width leaves out the spaces it was wrapped at, so those start at or past
            // it. Half an advance absorbs rounding: at width 5 and advance 0.25, a space from
            // 4.875 on is dropped, and with it any underline it would carry.
            var hangs = cluster.Kind == ClusterKind.Space && placed.Left >= line.Width - (cluster.Advance / 2);
            if (placed.Index < shown && !hangs)
                yield return (cluster, placed.Left);
        }

        // The width already includes the ellipsis, which therefore starts one advance before the
        // end. It waits until the whole line is shown.
        if (line.Ellipsis is { } ellipsis && line.End <= shown)
            yield return (ellipsis, line.Width - ellipsis.Advance);
    }

    /// <summary>
    /// Left and width are already scaled by AddPiece, while height is still in ems. At size 40 a
    /// strike starts 13.2 above the baseline and is 2.6 thick.
    /// </summary>
    private SKRect Rule(Piece piece, SKPoint origin, float height) =>
        SKRect.Create(origin.X + piece.Left, origin.Y + (height * fontSize), piece.Width, RuleThickness * fontSize);

    private void AddPiece(List<(Cluster Cluster, float Left)> run, TextStyle style)
    {
        var ids = new List<ushort>(run.Count);
        var points = new List<SKPoint>(run.Count);
        foreach (var (cluster, left) in run)
        {
            for (var index = 0; index < cluster.Glyphs.Count; index++)
            {
                var glyph = cluster.Glyphs[index];
                ids.Add(glyph.Id);
                points.Add(new SKPoint((left + glyph.X) * fontSize, glyph.Y * fontSize));
            }
        }

        using var font = run[0].Cluster.Face.CreateFont(fontSize);
        using var builder = new SKTextBlobBuilder();
        // A run without glyphs still becomes a piece, with no blob, because its underline or
        // strike has to be drawn.
        if (ids.Count > 0)
            builder.AddPositionedRun([.. ids], font, [.. points]);
        var width = run[^1].Left + run[^1].Cluster.Advance - run[0].Left;
        pieces.Add(new Piece(builder.Build(), style, run[0].Left * fontSize, width * fontSize));
        // The caller goes on filling this same list.
        run.Clear();
    }

    private readonly record struct Piece(SKTextBlob? Blob, TextStyle Style, float Left, float Width);
}
