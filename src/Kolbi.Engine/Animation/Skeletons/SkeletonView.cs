using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// Shows a rig, such as "rigs/kolbi", in its node. It can be dressed and given animations while hidden, but its time
/// passes only while it is shown. <see cref="Graphic.Color"/> tints it.
/// </summary>
public sealed class SkeletonView(string rigPath) : Graphic
{
    private Skeleton? skeleton;
    private SkeletonRenderer? renderer;
    private bool? clips;
    private float unplayedSeconds;
    private long step;

    /// <summary>Loads the rig when first asked for.</summary>
    public Skeleton Skeleton => skeleton ??= Load();

    /// <summary>The rig's frame that is fitted into the node; null for its first.</summary>
    public string? Frame { get; set => SetLook(ref field, value); }

    /// <summary><see cref="ImageFit.Cover"/> fills the node; anything else shows the whole frame, unstretched.</summary>
    public ImageFit Fit { get; set => SetLook(ref field, value); } = ImageFit.Contain;

    /// <summary>Where the frame sits in a node of another shape: (0.5, 0) is the middle of the bottom.</summary>
    public Vector2 Align { get; set => SetLook(ref field, value); } = new(0.5f, 0.5f);

    /// <summary>Cuts the picture at the node's edges. Unless set, only a whole figure is left free to wave beyond them.</summary>
    public bool Clips
    {
        get => clips ?? (Fit == ImageFit.Cover || Frame is not null);
        set => SetLook(ref clips, value);
    }

    /// <summary>Draws the figure as a shape of one colour, lit along one edge, in place of its own colours.</summary>
    public Silhouette? Silhouette { get; set => SetLook(ref field, value); }

    /// <summary>An animation that loops on track 0 until another is played.</summary>
    public string? StartsWith { get; init; }

    /// <summary>Holds the pose of this second of <see cref="StartsWith"/>, as a picture that causes no redrawing.</summary>
    public float? StillAt { get; init; }

    /// <summary>Moves only this often, for a slow scene that stays on screen. Views of one rate move together.</summary>
    public int? FramesPerSecond { get; set; }

    protected internal override bool IsOpaque =>
        Fit == ImageFit.Cover && Color.A >= 1 && skeleton is { Rig.Layout.IsOpaque: true };

    /// <inheritdoc cref="Skeleton.Play"/>
    public TrackEntry Play(string animation, bool loop = false, int track = 0) => Skeleton.Play(animation, loop, track);

    protected internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        if (Clips)
            canvas.ClipRect(SKRect.Create(size.X, size.Y));
        canvas.SetMatrix(View(canvas.TotalMatrix, size));

        Skeleton.Tint = Color;
        if (renderer is null)
        {
            renderer = new SkeletonRenderer(Skeleton);
            Runtime.Current.Housekeeping.WhenOutOfSight(Node, DropBitmaps);
        }

        if (Silhouette is not { } shape)
        {
            renderer.Draw(canvas);
            return;
        }

        // The figure goes into a layer and is painted over in its shade, and the layer then lays a copy of itself in the
        // light's colour behind it, a little towards the light: what shows of that copy is the lit edge.
        using var lit = SKImageFilter.CreateDropShadow(
            shape.Light.X, shape.Light.Y, Silhouette.Softness, Silhouette.Softness, shape.Rim);
        using var layer = new SKPaint { ImageFilter = lit };
        using var shade = Shade(shape);
        using var paint = new SKPaint { BlendMode = SKBlendMode.SrcIn, Shader = shade, Color = shape.Fill };
        canvas.SaveLayer(layer);
        renderer.Draw(canvas);
        canvas.DrawPaint(paint);
        if (shade is not null)
            LightEdge(canvas, shape, renderer);
        canvas.Restore();
    }

    /// <summary>
    /// A soft band of the rim's light just inside the lit edge: the light over the figure, less the figure moved a little
    /// away from the light, blurred.
    /// </summary>
    private static void LightEdge(SKCanvas canvas, Silhouette shape, SkeletonRenderer renderer)
    {
        using var onTheFigure = new SKPaint { BlendMode = SKBlendMode.SrcATop };
        using var soften = SKImageFilter.CreateBlur(Silhouette.Softness * 2, Silhouette.Softness * 2);
        using var cutOut = new SKPaint { BlendMode = SKBlendMode.DstOut, ImageFilter = soften };
        using var light = new SKPaint { Color = shape.Rim.WithAlpha(Silhouette.EdgeLight) };
        canvas.SaveLayer(onTheFigure);
        canvas.DrawPaint(light);
        canvas.SaveLayer(cutOut);
        canvas.Translate(-shape.Light.X * 0.6f, -shape.Light.Y * 0.6f);
        renderer.Draw(canvas);
        canvas.Restore();
        canvas.Restore();
    }

    /// <summary>The glow of a silhouette, from the frame's edge that faces the light into its fill; null without one.</summary>
    private SKShader? Shade(Silhouette shape)
    {
        if (shape.Glow is not { } glow || shape.Light == Vector2.Zero)
            return null;

        var frame = Skeleton.Rig.Frame(Frame);
        var middle = new Vector2(frame.MidX, frame.MidY);
        var towards = Vector2.Normalize(shape.Light);
        var reach = Math.Abs(towards.X) * frame.Width / 2 + Math.Abs(towards.Y) * frame.Height / 2;
        var lit = middle + towards * reach;
        var dark = middle - towards * reach;
        return SKShader.CreateLinearGradient(
            new SKPoint(lit.X, lit.Y), new SKPoint(dark.X, dark.Y), [glow, shape.Fill], [0, Silhouette.GlowReach],
            SKShaderTileMode.Clamp);
    }

    // A silhouette's lit edge falls beside each slot, and its blur beyond, so it is drawn again whole.
    protected internal override bool FindChangedParts(in SKMatrix toPixels, Vector2 size, List<SKRect> parts) =>
        renderer is not null && Silhouette is null && renderer.FindChanges(View(toPixels, size), parts);

    /// <summary>From the rig's space to the drawing's pixels.</summary>
    private SKMatrix View(SKMatrix toPixels, Vector2 size)
    {
        var frame = Skeleton.Rig.Frame(Frame);
        var frameSize = new Vector2(frame.Width, frame.Height);
        var scales = size / frameSize;
        var scale = Fit == ImageFit.Cover ? Math.Max(scales.X, scales.Y) : Math.Min(scales.X, scales.Y);
        var spare = size - frameSize * scale;
        return toPixels
            .PreConcat(SKMatrix.CreateTranslation(spare.X * Align.X, spare.Y * (1 - Align.Y)))
            .PreConcat(SKMatrix.CreateScale(scale, scale))
            .PreConcat(SKMatrix.CreateTranslation(-frame.Left, -frame.Top));
    }

    protected override void OnUpdate()
    {
        if (skeleton is null)
            LoadOrDisable();

        unplayedSeconds += Time.Delta;
        if (FramesPerSecond is { } rate && !BeginsStep(rate))
            return;

        var seconds = unplayedSeconds;
        unplayedSeconds = 0;
        if (StillAt is null && Skeleton.Advance(seconds))
            InvalidateParts();
    }

    protected override void OnDestroy() => DropBitmaps();

    private void DropBitmaps()
    {
        renderer?.Dispose();
        renderer = null;
    }

    private bool BeginsStep(int rate)
    {
        var before = step;
        step = (long)(Time.Now * rate);
        return step != before;
    }

    /// <summary>A broken rig is reported once instead of in every frame.</summary>
    private void LoadOrDisable()
    {
        try
        {
            skeleton = Load();
        }
        catch (ContentException)
        {
            Enabled = false;
            throw;
        }
    }

    private Skeleton Load()
    {
        var content = Runtime.Current.Content;
        var rig = content.Load($"{rigPath}/rig.json", file => Rig.Load(Path.GetDirectoryName(content.Resolve(file))!));

        // Different figures blink at different moments, without drawing on the app's own random sequence.
        var loaded = new Skeleton(rig, seed: rigPath.Sum(letter => letter));
        if (StartsWith is not null)
            loaded.Play(StartsWith, loop: true);
        if (StillAt is { } moment)
            loaded.Advance(moment);
        loaded.Edited += Invalidate;
        return loaded;
    }
}
