using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// Draws one slot of a figure. A figure at ease moves by hundredths of a pixel a frame, so the slot's last picture is
/// used again until it has drifted far enough to matter. A slot in real motion is drawn straight from its paths, unless
/// they cost more to fill than a picture costs to sample: then a source picture filled whole is moved, turned and
/// stretched with it, smoothly sampled, and so are the pictures of it as it drifts, until it has turned or stretched too
/// far from the source, which is then filled anew. Pieces that ride bones of their own, as an iris rides the gaze, are
/// part of a picture for as long as they hold still in the slot; while they move in it, the slot is drawn from its paths.
/// </summary>
/// <param name="sampled">
/// Whether the slot is sampled from its source however simple its paths, as a run of slots drawn as one is: they overlap,
/// so filling them costs more than their verbs tell, and their picture is sampled once over them all.
/// </param>
internal sealed class DriftingSlot(bool sampled = false) : IDisposable
{
    /// <summary>Pixels by which a picture may be out of place.</summary>
    private const float Tolerance = 0.25f;

    /// <summary>
    /// How far ahead of a drifting slot, in pixels, its new picture is made: it then serves from there back to where the
    /// slot is now and on to a tolerance beyond, nearly twice as far as one made where the slot is, and is never further
    /// from the slot than before. Short of the tolerance, so that rounding does not leave the slot outside at once.
    /// </summary>
    private const float Lead = 0.8f * Tolerance;

    /// <summary>The most frames of its last step by which a picture is made ahead, for a slot that barely moves.</summary>
    private const float MostLeadSteps = 30;

    /// <summary>
    /// Filling a slot costs about a microsecond for each verb of its paths; a turned picture about 7 ns for each of its
    /// pixels, once the canvas uses the processor's wide code. So paths with more verbs than one for each 150 pixels of
    /// the slot's box cost more than its picture.
    /// </summary>
    private const float PixelsPerVerb = 150;

    /// <summary>How far a picture may be turned, in radians, before it is made again.</summary>
    private const float MostTurn = 5 * MathF.PI / 180;

    /// <summary>How far a picture may be stretched or skewed, as a fraction, before it is made again.</summary>
    private const float MostStretch = 0.04f;

    /// <summary>A clip that a picture for turning is made through: none, since it is drawn where its pose takes it.</summary>
    private static readonly SKRectI Unclipped = new(-(1 << 20), -(1 << 20), 1 << 20, 1 << 20);

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);

    private SlotLook lastFrame;
    private SlotLook pictured;
    private SKRectI picturedClip;
    private SKRectI pixels;
    private SKImage? picture;

    // The last picture that a slot costly to fill had made from its paths, whole: the later ones are sampled from it.
    private SlotLook sourced;
    private SKRectI sourcePixels;
    private SKImage? source;

    // What the last draw painted: where, and either a picture or the look drawn from paths.
    private SKRect drawn;
    private SKImage? drawnPicture;
    private SlotLook drawnPaths;

    private ArtGroup? countedArt;
    private int verbs;

    // Pieces of the art that ride bones of their own, as an iris rides the gaze, each with the box of what rides; and
    // where each was placed, in the canvas's pixels, now and for each look kept. A picture holds while they hold still.
    private ArtGroup? riddenArt;
    private (int Bone, SKRect Box)[] riders = [];
    private SKMatrix[] riding = [];
    private SKMatrix[] lastRiding = [];
    private SKMatrix[] picturedRiding = [];
    private SKMatrix[] sourcedRiding = [];

    private enum Way
    {
        Nothing,
        Paths,
        Picture,
        NewPicture,
        TurnedPicture,
        NewPictureToTurn,
    }

    /// <param name="view">From the rig's space to the canvas's pixels.</param>
    public void Draw(SKCanvas canvas, in SKMatrix view, in SlotLook look, SlotPainter painter)
    {
        var placed = look with { Matrix = view.PreConcat(look.Matrix) };
        var way = Choose(view, placed, painter);
        var before = lastFrame;
        if (look.IsVisible)
        {
            lastFrame = placed;
            Keep(ref lastRiding);
        }
        (drawnPicture, drawnPaths, drawn) = (null, default, SKRect.Empty);
        if (way == Way.Nothing)
            return;
        if (way == Way.Paths)
        {
            painter.Draw(canvas, view, look);
            (drawnPaths, drawn) = (placed, painter.Bounds(view, look));
            return;
        }

        // A draw that paints only part of the screen clips to that part, which moves from frame to frame. So a picture
        // covers every clip it has met, and one made again for a wider clip is of the same look, to match what stands
        // beside it.
        if (way == Way.TurnedPicture)
        {
            var turn = Turn(placed, sourced);
            canvas.SetMatrix(turn.PreConcat(SKMatrix.CreateTranslation(sourcePixels.Left, sourcePixels.Top)));
            canvas.DrawImage(source, 0, 0, Smooth);
            (drawnPicture, drawn) = (source, turn.MapRect(sourcePixels));
            return;
        }

        var clip = canvas.DeviceClipBounds;
        if (!picturedClip.IsEmpty)
            clip.Union(picturedClip);
        if (way == Way.NewPicture)
            Render(Ahead(placed, before), view, clip, painter, fresh: true);
        else if (way == Way.NewPictureToTurn)
            Render(placed, view, clip, painter, fresh: true);
        else if (clip != picturedClip)
            Render(pictured, view, clip, painter, fresh: false);
        if (picture is null)
            return;

        canvas.ResetMatrix();
        canvas.DrawImage(picture, pixels.Left, pixels.Top, SKSamplingOptions.Default);
        (drawnPicture, drawn) = (picture, pixels);
    }

    /// <summary>
    /// Adds where the next draw, with the same view and look, would paint the slot otherwise than the last draw did: both
    /// where it was and where it will be.
    /// </summary>
    public void FindChange(in SKMatrix view, in SlotLook look, SlotPainter painter, List<SKRect> changed)
    {
        var placed = look with { Matrix = view.PreConcat(look.Matrix) };
        var way = Choose(view, placed, painter);
        var same = way switch
        {
            Way.Nothing => drawn.IsEmpty,
            Way.Paths => drawnPicture is null && !drawn.IsEmpty && look.Art!.IsRigid && drawnPaths == placed,
            Way.Picture => drawnPicture is not null && drawnPicture == picture,
            _ => false,
        };
        if (same)
            return;

        var next = way == Way.TurnedPicture ? Turn(placed, sourced).MapRect(sourcePixels) : painter.Bounds(view, look);
        if (!drawn.IsEmpty)
            changed.Add(drawn);
        if (!next.IsEmpty)
            changed.Add(next);
    }

    private Way Choose(in SKMatrix view, in SlotLook placed, SlotPainter painter)
    {
        if (!placed.IsVisible)
            return Way.Nothing;
        PlaceRiders(view, placed.Art!, painter);

        // A picture made for a slot that moves less than the tolerance in a frame serves this frame and the next at least,
        // which costs less than filling its paths twice; made ahead of it, so does one for a slot that moves by as much
        // again as the lead.
        var reach = riders.Length == 0 ? Tolerance + Lead : Tolerance;
        if (IsNear(placed, lastFrame, reach) && RidersNear(lastFrame, lastRiding, SKMatrix.Identity))
        {
            return IsNear(placed, pictured, Tolerance) && RidersNear(pictured, picturedRiding, SKMatrix.Identity)
                ? Way.Picture
                : Way.NewPicture;
        }
        if (!CostsMoreThanItsPicture(placed))
            return Way.Paths;
        if (source is not null && IsNearTurn(placed, sourced) && RidersNear(sourced, sourcedRiding, Turn(placed, sourced)))
            return Way.TurnedPicture;

        // While what rides in the slot moves within it, as the iris does when she looks aside, a picture would serve one
        // frame alone.
        return RidersNear(lastFrame, lastRiding, Turn(placed, lastFrame)) ? Way.NewPictureToTurn : Way.Paths;
    }

    /// <summary>Finds where the pieces that ride bones of their own are placed now.</summary>
    private void PlaceRiders(in SKMatrix view, ArtGroup art, SlotPainter painter)
    {
        if (art != riddenArt)
        {
            var found = new List<(int, SKRect)>();
            FindRiders(art, found);
            (riddenArt, riders) = (art, [.. found]);
            if (riding.Length != riders.Length)
                riding = new SKMatrix[riders.Length];
        }
        for (var index = 0; index < riders.Length; index++)
            riding[index] = view.PreConcat(painter.Bone(riders[index].Bone));
    }

    private static void FindRiders(ArtGroup group, List<(int, SKRect)> found)
    {
        if (group.Bone is { } bone)
            found.Add((bone, group.Bounds));
        foreach (var piece in group.Pieces)
        {
            if (piece is ArtGroup { IsRigid: false } inner)
                FindRiders(inner, found);
        }
    }

    /// <summary>Whether the riders are where those of an earlier look were, once moved as the slot has moved since.</summary>
    private bool RidersNear(in SlotLook then, SKMatrix[] thenRiding, in SKMatrix moved)
    {
        if (riders.Length == 0)
            return true;
        if (then.Art != riddenArt || thenRiding.Length != riders.Length)
            return false;
        for (var index = 0; index < riders.Length; index++)
        {
            if (!IsNear(riders[index].Box, riding[index], moved.PreConcat(thenRiding[index]), Tolerance))
                return false;
        }
        return true;
    }

    /// <summary>Notes where the riders are now, for a look that is kept.</summary>
    private void Keep(ref SKMatrix[] kept)
    {
        if (kept.Length != riding.Length)
            kept = new SKMatrix[riding.Length];
        riding.CopyTo(kept);
    }

    private bool CostsMoreThanItsPicture(in SlotLook placed)
    {
        if (sampled)
            return true;
        var art = placed.Art!;
        if (art != countedArt)
            (countedArt, verbs) = (art, VerbsOf(art));
        var box = placed.Matrix.MapRect(art.Bounds);
        return verbs * PixelsPerVerb > box.Width * box.Height;
    }

    private static int VerbsOf(ArtGroup group) =>
        group.Pieces.Sum(piece => piece is ArtShape shape ? shape.Path.VerbCount : VerbsOf((ArtGroup)piece));

    /// <summary>From where a picture was made to where the slot is now, in the canvas's pixels.</summary>
    private static SKMatrix Turn(in SlotLook placed, in SlotLook then) =>
        then.Matrix.TryInvert(out var back) ? placed.Matrix.PreConcat(back) : SKMatrix.Identity;

    private static bool IsNearTurn(in SlotLook placed, in SlotLook then)
    {
        if (placed.Art != then.Art || placed.Color != then.Color)
            return false;
        var turn = Turn(placed, then);
        var (across, down) = (new Vector2(turn.ScaleX, turn.SkewY), new Vector2(turn.SkewX, turn.ScaleY));
        var (width, height) = (across.Length(), down.Length());
        return MathF.Abs(MathF.Atan2(turn.SkewY, turn.ScaleX)) <= MostTurn
            && MathF.Abs(width - 1) <= MostStretch && MathF.Abs(height - 1) <= MostStretch
            && MathF.Abs(Vector2.Dot(across, down)) <= MostStretch * width * height;
    }

    public void Dispose()
    {
        if (source != picture)
            source?.Dispose();
        picture?.Dispose();
        (picture, source) = (null, null);
    }

    /// <summary>
    /// Where a slot that drifts will be once it has gone on by <see cref="Lead"/>, at the pace of its last step. Its
    /// corners move with the matrix's entries, so stepping them on moves each corner on along its own step. What rides
    /// a bone of its own keeps the slot where it is, since the picture holds that at its own place.
    /// </summary>
    private SlotLook Ahead(in SlotLook placed, in SlotLook before)
    {
        var step = Distance(placed.Art!.Bounds, placed.Matrix, before.Matrix);
        if (riders.Length > 0 || before.Art != placed.Art || step <= 0)
            return placed;
        var (now, then, steps) = (placed.Matrix, before.Matrix, MathF.Min(Lead / step, MostLeadSteps));
        float On(float value, float last) => value + (value - last) * steps;
        return placed with
        {
            Matrix = new SKMatrix(On(now.ScaleX, then.ScaleX), On(now.SkewX, then.SkewX), On(now.TransX, then.TransX),
                On(now.SkewY, then.SkewY), On(now.ScaleY, then.ScaleY), On(now.TransY, then.TransY),
                now.Persp0, now.Persp1, now.Persp2),
        };
    }

    /// <summary>The farthest that a corner of the box is between two placings, in pixels.</summary>
    private static float Distance(in SKRect box, in SKMatrix now, in SKMatrix then)
    {
        ReadOnlySpan<SKPoint> corners =
            [box.Location, new(box.Right, box.Top), new(box.Left, box.Bottom), new(box.Right, box.Bottom)];
        var farthest = 0f;
        foreach (var corner in corners)
            farthest = MathF.Max(farthest, SKPoint.Distance(now.MapPoint(corner), then.MapPoint(corner)));
        return farthest;
    }

    private static bool IsNear(in SlotLook now, in SlotLook then, float distance) =>
        now.Art == then.Art && now.Color == then.Color && IsNear(now.Art!.Bounds, now.Matrix, then.Matrix, distance);

    private static bool IsNear(in SKRect box, in SKMatrix now, in SKMatrix then, float distance) =>
        Distance(box, now, then) <= distance;

    /// <summary>
    /// Makes the picture of a look. A slot that costs more to fill than to sample is sampled from its source, while that
    /// is near enough; otherwise it is filled whole, and that picture is its source from then on.
    /// </summary>
    /// <param name="fresh">Whether the look is this frame's, rather than that of the picture kept, made again.</param>
    private void Render(SlotLook placed, in SKMatrix view, SKRectI clip, SlotPainter painter, bool fresh)
    {
        var costly = CostsMoreThanItsPicture(placed);
        var sampled = costly && source is not null && IsNearTurn(placed, sourced)
            && RidersNear(sourced, sourcedRiding, Turn(placed, sourced));
        if (costly && !sampled)
            clip = Unclipped;
        (pictured, picturedClip) = (placed, clip);
        if (fresh)
            Keep(ref picturedRiding);
        if (picture != source)
            picture?.Dispose();
        picture = null;

        // What rides a bone of its own may reach beyond the slot's box.
        var box = placed.Matrix.MapRect(placed.Art!.Bounds);
        for (var index = 0; index < riders.Length; index++)
            box.Union(riding[index].MapRect(riders[index].Box));
        pixels = SKRectI.Ceiling(SKRect.Inflate(box, 1, 1), outwards: true);
        pixels.Intersect(clip);
        if (pixels.Width <= 0 || pixels.Height <= 0)
            return;

        using var surface = SKSurface.Create(new SKImageInfo(pixels.Width, pixels.Height));
        var toPicture = SKMatrix.CreateTranslation(-pixels.Left, -pixels.Top);
        if (sampled)
        {
            surface.Canvas.SetMatrix(toPicture.PreConcat(Turn(placed, sourced))
                .PreConcat(SKMatrix.CreateTranslation(sourcePixels.Left, sourcePixels.Top)));
            surface.Canvas.DrawImage(source, 0, 0, Smooth);
            picture = surface.Snapshot();
            return;
        }

        // The pieces that ride bones of their own are placed through the view, not through the slot.
        var look = view.TryInvert(out var back) ? placed with { Matrix = back.PreConcat(placed.Matrix) } : placed;
        painter.Draw(surface.Canvas, toPicture.PreConcat(view), look);
        picture = surface.Snapshot();
        if (clip == Unclipped)
        {
            source?.Dispose();
            (source, sourced, sourcePixels) = (picture, placed, pixels);
            Keep(ref sourcedRiding);
        }
    }
}
