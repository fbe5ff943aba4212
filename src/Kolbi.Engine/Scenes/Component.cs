namespace Kolbi.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="Scenes.Node"/>. Nothing is called while its tree is still being built; once the
/// node is shown in a scene the order is: <see cref="OnCreate"/> (once), <see cref="OnShow"/>, <see cref="OnStart"/>
/// (once, before its first frame), <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> each frame,
/// <see cref="OnHide"/>, and <see cref="OnDestroy"/> at the end of a frame.
/// </summary>
public abstract class Component
{
    private List<RoutineHandle>? routines;
    private bool created;

    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component is hidden although its node is shown.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            SyncShown();
            Node?.InvalidateLayout();
        }
    } = true;

    /// <summary>True from <see cref="OnShow"/> to <see cref="OnHide"/>.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool Started { get; private set; }

    internal bool Scheduled { get; set; }

    protected static FrameClock Time => Runtime.Current.Time;

    protected static InputSystem Input => Runtime.Current.Input;

    protected static Random Random => Runtime.Current.Random;

    /// <summary>The device's local date and time.</summary>
    protected static DateTime DeviceNow => DateTime.SpecifyKind(Runtime.Current.Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>
    /// Runs the routine's first step at once and the rest in later frames, until it ends or this component's node is
    /// hidden. On a hidden node nothing runs.
    /// </summary>
    public RoutineHandle StartRoutine(Routine routine)
    {
        var handle = new RoutineHandle(routine);
        if (!Node.IsShown)
        {
            handle.Stop();
            return handle;
        }

        routines ??= [];
        routines.RemoveAll(known => !known.IsRunning);
        routines.Add(handle);
        Runtime.Current.Routines.Start(handle);
        return handle;
    }

    public void StopAllRoutines()
    {
        var stopping = routines;
        routines = null;
        stopping?.ForEach(handle => handle.Stop());
    }

    protected static T Service<T>() where T : class => Runtime.Current.Services.Get<T>();

    protected virtual void OnCreate() { }

    protected virtual void OnShow() { }

    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>After every update, routine and tween of the frame, with the layout up to date.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnResize() { }

    protected virtual void OnHide() { }

    protected virtual void OnDestroy() { }

    internal void Create()
    {
        if (created || !Node.IsShown)
            return;
        created = true;
        Guard.Run(this, static component => component.OnCreate());
    }

    internal void SyncShown()
    {
        var shown = Enabled && !IsDestroyed && Node is { IsShown: true };
        if (shown == IsShown)
            return;

        if (shown && !created)
        {
            // OnCreate may hide the node again, so the question is asked anew.
            Create();
            SyncShown();
            return;
        }

        IsShown = shown;
        if (shown)
        {
            Runtime.Current.Lifecycle.Schedule(this);
            Guard.Run(this, static component => component.OnShow());
        }
        else
        {
            Guard.Run(this, static component => component.OnHide());
        }
    }

    internal void Start()
    {
        Started = true;
        Guard.Run(this, static component => component.OnStart());
    }

    internal void Update() => Guard.Run(this, static component => component.OnUpdate());

    internal void LateUpdate() => Guard.Run(this, static component => component.OnLateUpdate());

    internal void Resized() => Guard.Run(this, static component => component.OnResize());

    internal void Destroy()
    {
        if (created)
            Guard.Run(this, static component => component.OnDestroy());
        IsDestroyed = true;
    }
}
