using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>Everything that decides how a slot looks at one moment.</summary>
internal readonly record struct SlotLook(ArtGroup? Art, SKMatrix Matrix, SKColor Color)
{
    public bool IsVisible => Art is { Pieces.Length: > 0 } && Color.Alpha > 0;

    public static SlotLook Of(Skeleton skeleton, int slot)
    {
        var layout = skeleton.Rig.Layout;
        var tint = skeleton.Tint;
        byte Level(SlotChannel channel, byte full) =>
            (byte)MathF.Round(full * Math.Clamp(skeleton.Pose.Values[layout.Channel(slot, channel)], 0, 1));

        var alpha = Level(SlotChannel.Alpha, byte.MaxValue);
        if (layout.IsScenery)
            alpha = SceneryAlpha(alpha);
        var color = new SKColor(Level(SlotChannel.Red, tint.Red), Level(SlotChannel.Green, tint.Green),
            Level(SlotChannel.Blue, tint.Blue), alpha);
        return new SlotLook(skeleton.Attachment(slot), skeleton.Bones.World[layout.Slots[slot].Bone], color);
    }

    /// <summary>
    /// A room's light and glows pulse slowly over wide areas, and are faint themselves: from one level of alpha to the next
    /// few, they change hardly a pixel by a level, yet each change repaints all they cover, her figure included. So a
    /// scenery slot fades in steps of <see cref="SceneryAlphaSteps"/> levels, the least that a faster fade such as steam's
    /// takes in one idle step anyway.
    /// </summary>
    internal static byte SceneryAlpha(byte level) =>
        (byte)Math.Min(byte.MaxValue, (level + SceneryAlphaSteps / 2) / SceneryAlphaSteps * SceneryAlphaSteps);

    private const int SceneryAlphaSteps = 4;
}

/// <summary>Draws slots as paths.</summary>
internal sealed class SlotPainter(SKMatrix[] bones) : IDisposable
{
    private readonly SKPaint fill = new() { IsAntialias = true };
    private readonly SKPaint layer = new();
    private readonly Tints tints = new();

    /// <summary>Null for white, which changes nothing.</summary>
    public static SKColorFilter? Multiply(SKColor color) => color.WithAlpha(byte.MaxValue) == SKColors.White
        ? null
        : SKColorFilter.CreateBlendMode(color.WithAlpha(byte.MaxValue), SKBlendMode.Modulate);

    /// <param name="view">From the rig's space to the canvas's pixels.</param>
    public void Draw(SKCanvas canvas, in SKMatrix view, in SlotLook look)
    {
        if (!look.IsVisible)
            return;

        // A frame that paints only where things changed clips to several rectangles, and filling a path through such a
        // clip costs far more than through one: so a slot keeps to its own box, which mostly meets only one of them.
        var saved = canvas.Save();
        if (!canvas.IsClipRect)
        {
            canvas.ResetMatrix();
            canvas.ClipRect(SKRectI.Ceiling(Bounds(view, look), outwards: true));
        }

        fill.ColorFilter = tints.Of(look.Color);
        canvas.SetMatrix(view.PreConcat(look.Matrix));
        DrawGroup(canvas, view, look.Art!, look.Color.Alpha / 255f);
        canvas.RestoreToCount(saved);
    }

    /// <summary>Where <see cref="Draw"/> would paint, in the canvas's pixels, with a pixel to spare for the edges.</summary>
    public SKRect Bounds(in SKMatrix view, in SlotLook look)
    {
        if (!look.IsVisible)
            return SKRect.Empty;
        var bounds = GroupBounds(view.PreConcat(look.Matrix), view, look.Art!);
        return bounds.IsEmpty ? bounds : SKRect.Inflate(bounds, 1, 1);
    }

    /// <summary>Where a bone has moved art in the rig's space to.</summary>
    public SKMatrix Bone(int bone) => bones[bone];

    public void Dispose()
    {
        fill.Dispose();
        layer.Dispose();
        tints.Dispose();
    }

    private void DrawGroup(SKCanvas canvas, in SKMatrix view, ArtGroup group, float opacity)
    {
        var saved = canvas.Save();
        if (group.Bone is { } bone)
            canvas.SetMatrix(view.PreConcat(bones[bone]));
        if (group.Clip is { } clip)
            canvas.ClipPath(clip, antialias: true);

        // Overlapping pieces must fade as one picture; a single piece can do without the layer.
        opacity *= group.Opacity;
        if (opacity < 1 && group.Pieces.Length > 1)
        {
            layer.ColorF = new SKColorF(1, 1, 1, opacity);
            canvas.SaveLayer(group.IsRigid ? group.Bounds : canvas.LocalClipBounds, layer);
            opacity = 1;
        }

        foreach (var piece in group.Pieces)
        {
            if (piece is ArtShape shape)
                DrawShape(canvas, shape, opacity);
            else
                DrawGroup(canvas, view, (ArtGroup)piece, opacity);
        }
        canvas.RestoreToCount(saved);
    }

    private SKRect GroupBounds(in SKMatrix matrix, in SKMatrix view, ArtGroup group)
    {
        if (group.IsRigid)
            return matrix.MapRect(group.Bounds);

        var placed = group.Bone is { } bone ? view.PreConcat(bones[bone]) : matrix;
        var bounds = SKRect.Empty;
        foreach (var piece in group.Pieces)
        {
            var part = piece is ArtGroup inner ? GroupBounds(placed, view, inner) : placed.MapRect(piece.Bounds);
            bounds = bounds.IsEmpty ? part : SKRect.Union(bounds, part);
        }

        return bounds;
    }

    private void DrawShape(SKCanvas canvas, ArtShape shape, float opacity)
    {
        fill.Color = shape.Color.WithAlpha((byte)MathF.Round(shape.Color.Alpha * opacity));
        fill.Shader = shape.Gradient;
        fill.MaskFilter = shape.Blur;
        canvas.DrawPath(shape.Path, fill);
    }
}

/// <summary>The filter that multiplies by the colour last asked for, kept while the colour stays, as it mostly does.</summary>
internal sealed class Tints : IDisposable
{
    private SKColor color = SKColors.White;
    private SKColorFilter? filter;

    public SKColorFilter? Of(SKColor wanted)
    {
        wanted = wanted.WithAlpha(byte.MaxValue);
        if (wanted != color)
        {
            filter?.Dispose();
            (color, filter) = (wanted, SlotPainter.Multiply(wanted));
        }
        return filter;
    }

    public void Dispose()
    {
        filter?.Dispose();
        (color, filter) = (SKColors.White, null);
    }
}
