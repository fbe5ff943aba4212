namespace Kolbi.Engine.Widgets;

/// <summary>
/// Lines up the active children of its node's <see cref="ScrollView"/> as panels and brings one of them to rest in the
/// middle. It sets itself up whenever it is shown and whenever the panels change; the content needs no layout group.
/// </summary>
public partial class SnapList : Component, IDragHandler, IWheelHandler
{
    private readonly WheelSteps wheel = new();

    // Places count panels along the line. In an endless list they run past both ends, and the panels repeat.
    private int place;
    private int grabbedPlace;

    /// <summary>The panel that the list now heads for, and the one before it.</summary>
    public event Action<int, int>? PanelCentered;

    /// <summary>A step or a swipe asked for the next panel (true) or the previous one, also where the list ends.</summary>
    public event Action<bool>? Stepped;

    public int StartingPanel { get; set; }

    public bool Infinite { get; set; }

    public SnapTarget SnapTarget { get; set; } = SnapTarget.Next;

    /// <summary>Units a second. A drag that is released no faster than this ends on the nearest panel.</summary>
    public float MinimumSwipeSpeed { get; set; } = 150;

    /// <summary>False leaves the wheel to a list around this one.</summary>
    public bool UsesWheel { get; set; } = true;

    /// <summary>The panel in the middle, or on its way there.</summary>
    public int CenteredPanel { get; private set; }

    private int NearestPlace => Limit((int)MathF.Round(Position));

    private bool Wraps => Infinite && panels.Count > 1;

    /// <summary>Takes the shorter way round. Before the list is set up, this chooses the panel that it will open on.</summary>
    public void GoToPanel(int panel)
    {
        if (!SetUpIfDue())
        {
            requestedPanel = panel;
            return;
        }

        panel = Math.Clamp(panel, 0, panels.Count - 1);
        GoToPlace(PlaceOf(panel, Position));
    }

    public void GoToNextPanel() => Step(forward: true, fromNearest: true);

    public void GoToPreviousPanel() => Step(forward: false, fromNearest: true);

    public bool WantsDrag(PointerEvent pointer) => Scroll.WantsDrag(pointer);

    public void OnBeginDrag(PointerEvent pointer) => grabbedPlace = place;

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer)
    {
        var speed = Scroll.Horizontal ? -Scroll.Velocity.X : Scroll.Velocity.Y;
        Scroll.StopMovement();
        if (!SetUpIfDue())
            return;

        if (SnapTarget == SnapTarget.Nearest || Math.Abs(speed) <= MinimumSwipeSpeed)
        {
            GoToPlace(NearestPlace);
            return;
        }

        OnSwiped();
        var landing = (int)(speed > 0 == (SnapTarget == SnapTarget.Next) ? MathF.Ceiling(Position) : MathF.Floor(Position));
        GoToPlace(landing);
        if (landing != grabbedPlace)
            Stepped.Raise(landing > grabbedPlace);
    }

    // Counted from where the list is heading, so that notches in quick succession add up.
    public bool OnWheel(Vector2 notches)
    {
        if (!UsesWheel || Scroll.IsDragging)
            return false;

        var steps = wheel.Take(notches);
        for (var i = 0; i < Math.Abs(steps); i++)
            Step(steps > 0, fromNearest: false);
        return true;
    }

    /// <summary>After every choice of a panel, the same one again included.</summary>
    protected virtual void OnWentToPanel(int previous) { }

    /// <summary>A drag was released fast enough for <see cref="SnapTarget"/> to decide.</summary>
    protected virtual void OnSwiped() { }

    private void Step(bool forward, bool fromNearest)
    {
        if (!SetUpIfDue())
            return;

        var heading = (int)(forward ? MathF.Floor(Rest) : MathF.Ceiling(Rest));
        GoToPlace((fromNearest ? NearestPlace : heading) + (forward ? 1 : -1));
        Stepped.Raise(forward);
    }

    private void GoToPlace(int target)
    {
        var previous = CenteredPanel;
        place = Limit(target);
        CenteredPanel = PanelAt(place);
        MarkPagination();
        OnWentToPanel(previous);
        if (CenteredPanel != previous)
        {
            foreach (var listener in Delegate.EnumerateInvocationList(PanelCentered))
                Guard.Run(listener, call => call(CenteredPanel, previous));
        }
    }

    private int Limit(int target) => Wraps ? target : Math.Clamp(target, 0, Math.Max(0, panels.Count - 1));

    private int PanelAt(int target) => Wraps ? (target % panels.Count + panels.Count) % panels.Count : target;

    /// <summary>Of the places at which a panel appears, the one closest to <paramref name="position"/>.</summary>
    private int PlaceOf(int panel, float position) =>
        Wraps ? panel + panels.Count * (int)MathF.Round((position - panel) / panels.Count) : panel;
}
