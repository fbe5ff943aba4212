using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// Draws one slot of a figure. A figure at ease moves by hundredths of a pixel a frame, so the slot's last picture is
/// used again until it has drifted far enough to matter. A slot in real motion is drawn straight from its paths, unless
/// they cost more to fill than a picture costs to sample: then a source picture filled whole is moved, turned and
/// stretched with it, smoothly sampled, and so are the pictures of it as it drifts, until it has turned or stretched too
/// far from the source, which is then filled anew.
/// </summary>
internal sealed class DriftingSlot : IDisposable
{
    /// <summary>Pixels by which a picture may be out of place.</summary>
    private const float Tolerance = 0.25f;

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
        var way = Choose(placed);
        if (look.IsVisible)
            lastFrame = placed;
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
        if (way is Way.NewPicture or Way.NewPictureToTurn)
            Render(placed, clip, painter);
        else if (clip != picturedClip)
            Render(pictured, clip, painter);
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
        var way = Choose(placed);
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

    private Way Choose(in SlotLook placed)
    {
        if (!placed.IsVisible)
            return Way.Nothing;
        // A picture made for a slot that moves less than the tolerance in a frame serves this frame and the next at least,
        // which costs less than filling its paths twice.
        if (!placed.Art!.IsRigid)
            return Way.Paths;
        if (IsNear(placed, lastFrame, Tolerance))
            return IsNear(placed, pictured, Tolerance) ? Way.Picture : Way.NewPicture;
        if (!CostsMoreThanItsPicture(placed))
            return Way.Paths;
        return source is not null && IsNearTurn(placed, sourced) ? Way.TurnedPicture : Way.NewPictureToTurn;
    }

    private bool CostsMoreThanItsPicture(in SlotLook placed)
    {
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

    private static bool IsNear(in SlotLook now, in SlotLook then, float distance)
    {
        if (now.Art != then.Art || now.Color != then.Color)
            return false;

        var box = now.Art!.Bounds;
        ReadOnlySpan<SKPoint> corners =
            [box.Location, new(box.Right, box.Top), new(box.Left, box.Bottom), new(box.Right, box.Bottom)];
        foreach (var corner in corners)
        {
            if (SKPoint.Distance(now.Matrix.MapPoint(corner), then.Matrix.MapPoint(corner)) > distance)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Makes the picture of a look. A slot that costs more to fill than to sample is sampled from its source, while that
    /// is near enough; otherwise it is filled whole, and that picture is its source from then on.
    /// </summary>
    private void Render(SlotLook placed, SKRectI clip, SlotPainter painter)
    {
        var costly = CostsMoreThanItsPicture(placed);
        var sampled = costly && source is not null && IsNearTurn(placed, sourced);
        if (costly && !sampled)
            clip = Unclipped;
        (pictured, picturedClip) = (placed, clip);
        if (picture != source)
            picture?.Dispose();
        picture = null;

        pixels = SKRectI.Ceiling(SKRect.Inflate(placed.Matrix.MapRect(placed.Art!.Bounds), 1, 1), outwards: true);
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

        painter.Draw(surface.Canvas, toPicture, placed);
        picture = surface.Snapshot();
        if (clip == Unclipped)
        {
            source?.Dispose();
            (source, sourced, sourcePixels) = (picture, placed, pixels);
        }
    }
}
