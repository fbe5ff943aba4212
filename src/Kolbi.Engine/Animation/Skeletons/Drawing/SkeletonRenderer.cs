using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>Draws a skeleton in the rig's own space: from paths where it moves, from bitmaps where it holds still.</summary>
public sealed class SkeletonRenderer(Skeleton skeleton) : IDisposable
{
    /// <summary>Up to this many pieces of a scenery's slot that only changes colour ask each for its own place.</summary>
    private const int MostPiecesApart = 8;

    private readonly SlotPainter painter = new(skeleton.Bones.World);
    private readonly SceneryCache? scenery = skeleton.Rig.Layout.IsScenery ? new(skeleton) : null;
    private readonly DriftingSlot[] figure =
        skeleton.Rig.Layout.IsScenery ? [] : [.. skeleton.Rig.Layout.Slots.Select(_ => new DriftingSlot())];
    private readonly SlotRun[] runs = skeleton.Rig.Layout.IsScenery ? [] : SlotRun.Find(skeleton.Rig.Layout);
    private float? lastScale;

    // What the last draw was of, to tell what the next one changes.
    private SKMatrix? drawnView;
    private int drawnRevision;
    private SlotLook[] drawnLooks = [];

    public void Draw(SKCanvas canvas)
    {
        skeleton.Refresh();
        var view = canvas.TotalMatrix;
        Remember(view);
        using var fade = skeleton.Tint.Alpha < byte.MaxValue ? new SKPaint { Color = skeleton.Tint } : null;
        var saved = fade is null ? canvas.Save() : canvas.SaveLayer(fade);

        // While the scale is changing, a bitmap would be thrown away after one use.
        var steady = view is { SkewX: 0, SkewY: 0, ScaleX: > 0 } && view.ScaleX == view.ScaleY
            && view.ScaleX == (lastScale ?? view.ScaleX);
        lastScale = view.ScaleX;
        try
        {
            if (scenery is not null && steady)
                scenery.Draw(canvas, view, painter);
            else
                DrawSlots(canvas, view);
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>
    /// Adds where the next draw in <paramref name="view"/> would paint otherwise than the last, in the canvas's pixels.
    /// Returns false when it cannot tell: the view changed, or the plan of a scenery's layers did.
    /// </summary>
    public bool FindChanges(in SKMatrix view, List<SKRect> changed)
    {
        skeleton.Refresh();
        if (drawnView != view || (scenery is not null && drawnRevision != skeleton.Revision))
            return false;

        var (run, joinedUntil) = (0, 0);
        for (var slot = 0; slot < skeleton.Rig.Layout.Slots.Count; slot++)
        {
            if (run < runs.Length && runs[run].First == slot)
            {
                var joined = runs[run].Join(skeleton, drawing: false, out var together);
                runs[run++].Slot.FindChange(view, together, painter, changed);
                joinedUntil = slot + joined;
            }
            var look = slot < joinedUntil ? default : SlotLook.Of(skeleton, slot);
            if ((scenery is null ? figure[slot] : scenery.TurningSlot(slot)) is { } drifting)
            {
                drifting.FindChange(view, look, painter, changed);
                continue;
            }

            // A scenery's layers are drawn from the looks alone, so an unchanged look paints the same pixels.
            if (look == drawnLooks[slot] && look.Art is not { IsRigid: false })
                continue;

            // Stars that twinkle ask for themselves, not for the sky between them.
            if (look.Art is { IsRigid: true, Pieces.Length: > 1 and <= MostPiecesApart } art && art == drawnLooks[slot].Art
                && look.Matrix == drawnLooks[slot].Matrix)
            {
                var matrix = view.PreConcat(look.Matrix);
                foreach (var piece in art.Pieces)
                    changed.Add(SKRect.Inflate(matrix.MapRect(piece.Bounds), 1, 1));
                continue;
            }

            changed.Add(painter.Bounds(view, drawnLooks[slot]));
            changed.Add(painter.Bounds(view, look));
        }

        return true;
    }

    public void Dispose()
    {
        scenery?.Dispose();
        Array.ForEach(figure, slot => slot.Dispose());
        Array.ForEach(runs, run => run.Dispose());
        painter.Dispose();
    }

    private void Remember(in SKMatrix view)
    {
        (drawnView, drawnRevision) = (view, skeleton.Revision);
        if (scenery is null)
            return;
        if (drawnLooks.Length != skeleton.Rig.Layout.Slots.Count)
            drawnLooks = new SlotLook[skeleton.Rig.Layout.Slots.Count];
        for (var slot = 0; slot < drawnLooks.Length; slot++)
            drawnLooks[slot] = SlotLook.Of(skeleton, slot);
    }

    private void DrawSlots(SKCanvas canvas, in SKMatrix view)
    {
        var (run, joinedUntil) = (0, 0);
        for (var slot = 0; slot < skeleton.Rig.Layout.Slots.Count; slot++)
        {
            if (run < runs.Length && runs[run].First == slot)
            {
                var joined = runs[run].Join(skeleton, drawing: true, out var together);
                runs[run++].Slot.Draw(canvas, view, together, painter);
                joinedUntil = slot + joined;
            }
            var look = slot < joinedUntil ? default : SlotLook.Of(skeleton, slot);
            if (scenery is null)
                figure[slot].Draw(canvas, view, look, painter);
            else
                painter.Draw(canvas, view, look);
        }
    }
}
