using Microsoft.Extensions.Logging;
using SkiaSharp;

namespace Kolbi.Engine;

/// <summary>
/// One running app: its scenes, clock, input and drawing. A host feeds it input, calls <see cref="Tick"/> once a frame
/// and <see cref="Draw"/> when <see cref="NeedsDraw"/> says so, on the same canvas each time: a draw paints only what
/// changed since the last. All of it belongs to one thread; several runtimes can live in one process.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private readonly Renderer renderer = new();
    private long wholeDrawn;
    private double wakeBy = double.PositiveInfinity;
    private double redrawBy = double.PositiveInfinity;
    private (double From, double By) redrawLate = (double.PositiveInfinity, double.PositiveInfinity);

    public Runtime(RuntimeOptions options)
    {
        Logger = options.Logger;
        Clock = options.Clock;
        Random = new Random(options.Seed);
        Content = new ContentLibrary(options.ContentRoot);
        Input = new InputSystem(this, options.Keyboard);
        Audio = new AudioSystem(MainThread, options.Clock);
        ScreenSize = options.ScreenSize;
        MakeCurrent();
    }

    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime belongs to this thread.");

    public ILogger Logger { get; }

    /// <summary>The device's wall clock. Durations are measured with <see cref="Time"/> instead.</summary>
    public TimeProvider Clock { get; }

    public FrameClock Time { get; } = new();

    public Random Random { get; }

    public ContentLibrary Content { get; }

    public InputSystem Input { get; }

    public AudioSystem Audio { get; }

    public SceneHost Scenes { get; } = new();

    public ServiceRegistry Services { get; } = new();

    public MainThread MainThread { get; } = new();

    public Housekeeping Housekeeping { get; } = new();

    /// <summary>In pixels.</summary>
    public Vector2 ScreenSize
    {
        get;
        set
        {
            field = value;
            NeedsDraw = true;
        }
    }

    /// <summary>Whether anything visible changed since the last draw. Setting it asks for the whole screen.</summary>
    public bool NeedsDraw
    {
        get => Damage.Any;
        set
        {
            if (value)
                Damage.AddEverything();
            else
                Damage.Clear();
        }
    }

    /// <summary>
    /// Pixels per unit of the canvas being drawn, without any node's own scale: the scale to cache pictures at.
    /// </summary>
    public float PixelScale { get; internal set; } = 1;

    internal Lifecycle Lifecycle { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal SpriteRasters Rasters { get; } = new();

    internal BoxRasters Boxes { get; } = new();

    internal Damage Damage { get; } = new();

    /// <summary>The last draw that painted the whole screen, and so everything in sight.</summary>
    internal long WholeDrawn => wholeDrawn;

    /// <summary>
    /// Whether the host draws only idle motion now, at its lower rate (<see cref="FramePace"/>), so that scenery may move in
    /// fewer steps.
    /// </summary>
    public bool IsIdling { get; set; }

    /// <summary>Counts the draws, so a node can tell whether the last one included it.</summary>
    public long DrawCount { get; private set; }

    /// <summary>
    /// Real seconds until the next frame that the last one asked for with <see cref="WakeBy"/>; infinity when none did. A host
    /// that lets a hidden window sleep between frames wakes by then.
    /// </summary>
    public double SecondsToWake => wakeBy - Time.RealNow;

    /// <summary>
    /// Asks for a frame by this moment of <see cref="FrameClock.RealNow"/>, such as when a timer is due. What a frame asks
    /// for holds until the next one, so whatever still waits asks again in each.
    /// </summary>
    public void WakeBy(double realNow) => wakeBy = Math.Min(wakeBy, realNow);

    /// <summary>
    /// Real seconds until the next frame that the last one asked for with <see cref="RedrawBy(double)"/> or
    /// <see cref="RedrawBy(double, double)"/>; infinity when none did. A host that slows down for a still screen in sight
    /// ticks by then, and one that shows nothing need not.
    /// </summary>
    public double SecondsToRedraw => (redrawBy <= redrawLate.By ? redrawBy : redrawLate.From) - Time.RealNow;

    /// <summary>
    /// Whether something changed since the last draw that no frame saw coming: not a change made in <see cref="Foreseen"/>.
    /// A host counts it as a sign of life; a screen whose only motion comes in foreseen steps is still to it.
    /// </summary>
    public bool ChangedUnforeseen => Damage.Unforeseen;

    /// <summary>
    /// Asks for a frame by this moment of <see cref="FrameClock.RealNow"/> for a change that will only show, such as the next
    /// step of an animation that moves in steps. It holds until the next frame, as <see cref="WakeBy"/> does.
    /// </summary>
    public void RedrawBy(double realNow) => redrawBy = Math.Min(redrawBy, realNow);

    /// <summary>
    /// As <see cref="RedrawBy(double)"/>, for a change that may show up to <paramref name="mayWait"/> seconds late, such as
    /// a clock's next second: it shares the frame of another change that is due meanwhile, and has one of its own only when
    /// none is.
    /// </summary>
    public void RedrawBy(double realNow, double mayWait) =>
        redrawLate = (Math.Min(redrawLate.From, realNow), Math.Min(redrawLate.By, realNow + mayWait));

    /// <summary>
    /// Makes the changes made until it is disposed foreseen: changes that an earlier frame asked to be woken for with
    /// <see cref="RedrawBy(double)"/>, so that they do not count in <see cref="ChangedUnforeseen"/>.
    /// </summary>
    public MarkedChanges Foreseen() => new(Damage, ChangeMark.Foreseen);

    /// <summary>
    /// Whether something changed since the last draw that was neither foreseen nor idle motion (<see cref="Idle"/>): what
    /// the user did or caused, or anything else that moves, such as a tween, a scroll, a reply or a line being typed.
    /// </summary>
    public bool ChangedLively => Damage.Lively;

    /// <summary>
    /// Makes the changes made until it is disposed idle motion: what a figure or a room does on its own while nothing
    /// happens, such as breathing, blinking, slow turns and drifting steam. They still count in
    /// <see cref="ChangedUnforeseen"/>, but not in <see cref="ChangedLively"/>, so a host that has seen nothing lively for
    /// a while may draw them at a lower rate.
    /// </summary>
    public MarkedChanges Idle() => new(Damage, ChangeMark.Idle);

    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame, <paramref name="seconds"/> after the last. The order here is the engine's contract.</summary>
    public void Tick(double seconds)
    {
        using var scope = Enter();
        Time.Advance(seconds);
        wakeBy = redrawBy = double.PositiveInfinity;
        redrawLate = (double.PositiveInfinity, double.PositiveInfinity);
        Input.Dispatch();
        MainThread.RunPosted();
        Scenes.LoadRequested();
        Lifecycle.Start();
        Lifecycle.Update();
        Routines.Resume();
        Tweens.Advance(Time);
        Lifecycle.Start();
        Scenes.UpdateLayout();
        Lifecycle.LateUpdate();
        Routines.ResumeEndOfFrame();
        Lifecycle.DestroyMarked();
        Scenes.UpdateLayout();
        Housekeeping.Run(this);
    }

    /// <summary>
    /// Paints what changed since the last draw over what that left on the canvas, and returns where, in the canvas's
    /// pixels: nothing when nothing changed.
    /// </summary>
    public IReadOnlyList<SKRectI> Draw(SKCanvas canvas)
    {
        MakeCurrent();
        DrawCount++;
        var areas = renderer.Survey(this, Damage, ScreenSize);
        if (areas is [var only] && only.Width >= (int)ScreenSize.X && only.Height >= (int)ScreenSize.Y)
            wholeDrawn = DrawCount;
        Damage.Clear();
        Rasters.DrawWhole(() => renderer.Paint(this, canvas, areas));

        // What is on screen but was not painted this time is kept too.
        Rasters.Trim(wholeDrawn);
        Boxes.Trim(wholeDrawn);
        return areas;
    }

    /// <summary>An opaque picture of an area of the screen (pixels, y up) as it would be drawn now.</summary>
    public SKImage Capture(Rect area)
    {
        var info = new SKImageInfo(Math.Max(1, (int)area.Width), Math.Max(1, (int)area.Height))
        {
            AlphaType = SKAlphaType.Opaque,
        };
        using var surface = SKSurface.Create(info);
        Scenes.UpdateLayout();
        surface.Canvas.Translate(-MathF.Round(area.X), MathF.Round(area.Top - ScreenSize.Y));
        renderer.Paint(this, surface.Canvas, only: null);
        return surface.Snapshot();
    }

    /// <summary>For a host that calls into the app between frames: what is awaited inside continues in a later frame.</summary>
    public MainThread.Scope Enter()
    {
        MakeCurrent();
        return MainThread.Enter();
    }

    /// <summary>Hides and destroys every node, so each component gets its last word.</summary>
    public void Dispose()
    {
        using var scope = Enter();
        Scenes.DestroyAll();
        Audio.Dispose();
        Rasters.Dispose();
        Boxes.Dispose();
        Content.Dispose();
        renderer.Dispose();
    }
}
