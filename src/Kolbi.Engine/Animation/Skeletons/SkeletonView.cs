using SkiaSharp;

namespace Kolbi.Engine.Animation;

/// <summary>
/// Shows a rig, such as "rigs/kolbi", in its node. It can be dressed and given animations while hidden, but its time
/// passes only while it is shown. <see cref="Graphic.Color"/> tints it.
/// </summary>
public sealed class SkeletonView(string rigPath) : Graphic
{
    // Past the moment of a step, so that rounding does not wake the host a hair before it.
    private const double StepMargin = 1e-4;

    /// <summary>
    /// How often scenery moves while the host draws idle motion at its lower rate: its steam, clouds and light change by
    /// less than half a pixel, or a few levels of alpha, from one step to the next.
    /// </summary>
    internal const int IdleSceneryFramesPerSecond = 15;

    private Skeleton? skeleton;
    private SkeletonRenderer? renderer;
    private SilhouetteCache? silhouettePictures;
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

    /// <summary>
    /// Moves only this often, for a slow scene that stays on screen. Views of one rate move together. Scenery moves
    /// <see cref="IdleSceneryFramesPerSecond"/> times a second by itself while the host draws only idle motion.
    /// </summary>
    public int? FramesPerSecond { get; set; }

    protected internal override bool IsOpaque =>
        Fit == ImageFit.Cover && Color.A >= 1 && skeleton is { Rig.Layout.IsOpaque: true };

    /// <inheritdoc cref="Skeleton.Play"/>
    public TrackEntry Play(string animation, bool loop = false, int track = 0) => Skeleton.Play(animation, loop, track);

    protected internal override void Draw(SKCanvas canvas, Vector2 size)
    {
        if (Clips)
            canvas.ClipRect(SKRect.Create(size.X, size.Y));
        var toPixels = canvas.TotalMatrix;
        canvas.SetMatrix(View(toPixels, size));

        Skeleton.Tint = Color;
        if (renderer is null)
        {
            renderer = new SkeletonRenderer(Skeleton);
            Runtime.Current.Housekeeping.WhenOutOfSight(Node, DropBitmaps);
        }

        if (Silhouette is { } shape)
        {
            silhouettePictures ??= new SilhouetteCache();
            silhouettePictures.Draw(canvas, renderer, shape, Skeleton.Tint, canvas.TotalMatrix, SilhouetteArea(toPixels, size),
                Skeleton.Rig.Frame(Frame));
            return;
        }

        // The rig is drawn here in between, so a silhouette's pictures can no longer tell what it changes.
        DropSilhouette();
        renderer.Draw(canvas);
    }

    protected internal override bool FindChangedParts(in SKMatrix toPixels, Vector2 size, List<SKRect> parts)
    {
        if (renderer is null)
            return false;
        if (Silhouette is not { } shape)
            return renderer.FindChanges(View(toPixels, size), parts);
        return silhouettePictures?.FindChanges(renderer, shape, Skeleton.Tint, View(toPixels, size),
            SilhouetteArea(toPixels, size), Skeleton.Rig.Frame(Frame), parts) == true;
    }

    /// <summary>Where a silhouette may paint, in the drawing's pixels: the node, or as far beyond it as any node may.</summary>
    private SKRectI SilhouetteArea(in SKMatrix toPixels, Vector2 size)
    {
        var node = SKRect.Create(size.X, size.Y);
        var reach = Clips ? node : SKRect.Inflate(node, Renderer.Overhang, Renderer.Overhang);
        var area = SKRectI.Ceiling(toPixels.MapRect(reach), outwards: true);
        var screen = Runtime.Current.ScreenSize;
        area.Intersect(SKRectI.Create((int)MathF.Ceiling(screen.X), (int)MathF.Ceiling(screen.Y)));
        return area;
    }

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
        var idleScenery = Runtime.Current.IsIdling && Skeleton.Rig.Layout.IsScenery;
        if ((FramesPerSecond ?? (idleScenery ? IdleSceneryFramesPerSecond : null)) is not { } rate)
        {
            Advance();
            return;
        }

        var begins = BeginsStep(rate);
        AskForNextStep(rate);
        if (!begins)
            return;

        // The host was asked for this frame, so the step is no sign of life to it.
        using (Runtime.Current.Foreseen())
            Advance();
    }

    private void Advance()
    {
        var seconds = unplayedSeconds;
        unplayedSeconds = 0;
        if (StillAt is not null)
            return;

        // What a figure does on its own while nothing happens lets a calm window draw less often. Only the change is idle:
        // what the end of an animation sets off is not.
        var atEase = Skeleton.AtEase;
        if (!Skeleton.Advance(seconds))
            return;
        using (atEase ? Runtime.Current.Idle() : default)
            InvalidateParts();
    }

    /// <summary>A window that has calmed down need not tick between steps, but must not miss one.</summary>
    private void AskForNextStep(int rate)
    {
        if (StillAt is not null || Time.Scale <= 0)
            return;
        var gameSeconds = (step + 1.0) / rate - Time.Now;
        Runtime.Current.RedrawBy(Time.RealNow + gameSeconds / Time.Scale + StepMargin);
    }

    /// <summary>Playing another idle animation, as an idle cycle does, is idle motion too.</summary>
    private void Edited()
    {
        using (skeleton?.AtEase == true ? Runtime.Current.Idle() : default)
            Invalidate();
    }

    protected override void OnDestroy() => DropBitmaps();

    private void DropBitmaps()
    {
        DropSilhouette();
        renderer?.Dispose();
        renderer = null;
    }

    private void DropSilhouette()
    {
        silhouettePictures?.Dispose();
        silhouettePictures = null;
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
        loaded.Edited += Edited;
        return loaded;
    }
}
