using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>Draws a skeleton in the rig's own space: from paths where it moves, from bitmaps where it holds still.</summary>
public sealed class SkeletonRenderer(Skeleton skeleton) : IDisposable
{
    private readonly SlotPainter painter = new(skeleton.Bones.World);
    private readonly SceneryCache? scenery = skeleton.Rig.Layout.IsScenery ? new(skeleton) : null;
    private readonly DriftingSlot[] figure =
        skeleton.Rig.Layout.IsScenery ? [] : [.. skeleton.Rig.Layout.Slots.Select(_ => new DriftingSlot())];
    private float? lastScale;

    public void Draw(SKCanvas canvas)
    {
        skeleton.Refresh();
        var view = canvas.TotalMatrix;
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

    public void Dispose()
    {
        scenery?.Dispose();
        Array.ForEach(figure, slot => slot.Dispose());
        painter.Dispose();
    }

    private void DrawSlots(SKCanvas canvas, in SKMatrix view)
    {
        for (var slot = 0; slot < skeleton.Rig.Layout.Slots.Count; slot++)
        {
            var look = SlotLook.Of(skeleton, slot);
            if (scenery is null)
                figure[slot].Draw(canvas, view, look, painter);
            else
                painter.Draw(canvas, view, look);
        }
    }
}
