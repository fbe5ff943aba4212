namespace Kolbi.Engine.Widgets;

// Setting up, placing and moving the panels.
public partial class SnapList
{
    /// <summary>Units within which the movement is over.</summary>
    private const float RestDistance = 0.5f;

    private List<Node> panels = [];
    private int? requestedPanel;
    private float pitch;

    // The places that are in the middle when the list rests at its two ends.
    private float firstRest;
    private float lastRest;

    /// <summary>Units along the list; without it a panel is as long as the view. Across, it fills the view.</summary>
    public float? PanelLength { get; init; }

    public float Spacing { get; init; }

    /// <summary>If set, the end panels stop this far from the view's edges instead of reaching its middle.</summary>
    public float? EndMargin { get; init; }

    /// <summary>The rate at which the remaining distance decays, per second.</summary>
    public float SnapSpeed { get; set; } = 12;

    /// <summary>One toggle per panel: on for the centred one, and a click goes to its panel.</summary>
    public IReadOnlyList<Toggle> Pagination { get; init; } = [];

    public IReadOnlyList<TransitionEffect> Effects { get; init; } = [];

    public IReadOnlyList<Node> Panels => panels;

    public bool IsSetUp { get; private set; }

    /// <summary>While false the list neither sets itself up nor moves.</summary>
    protected virtual bool IsReady => true;

    private ScrollView Scroll => field ??= Node.Require<ScrollView>();

    private IEnumerable<Node> PresentPanels =>
        Scroll.Content.Children.Where(child => child is { Active: true, IsLeaving: false });

    /// <summary>The place that is in the middle of the view right now.</summary>
    private float Position
    {
        get => pitch > 0 ? (Scroll.Horizontal ? Scroll.Offset.X : Scroll.Offset.Y) / pitch + firstRest : place;
        set => Scroll.Offset = new Vector2((value - firstRest) * pitch);
    }

    private float Rest => Wraps ? place : Math.Clamp(place, firstRest, lastRest);

    /// <summary>The panels are in line and the opening one is in the middle.</summary>
    protected virtual void OnSetUp() { }

    protected override void OnCreate()
    {
        Scroll.UsesWheel = Scroll.ShowsIndicator = false;
        Scroll.Vertical = !Scroll.Horizontal;
        foreach (var (panel, toggle) in Pagination.Index())
        {
            toggle.Changed += _ =>
            {
                if (toggle.IsOn)
                    GoToPanel(panel);
                else if (panel == CenteredPanel && !Pagination.Any(other => other.IsOn))
                    MarkPagination();
            };
        }
    }

    protected override void OnHide() => IsSetUp = false;

    protected override void OnResize()
    {
        if (IsSetUp)
            Arrange();
    }

    protected override void OnLateUpdate()
    {
        if (!SetUpIfDue())
            return;

        var remaining = Rest - Position;
        if (!Scroll.IsDragging && Math.Abs(remaining * pitch) > 0.01f)
        {
            if (Math.Abs(remaining * pitch) < RestDistance)
            {
                place = CenteredPanel;
                Position = Rest;
            }
            else
            {
                Position += remaining * (1 - MathF.Exp(-SnapSpeed * Time.RealDelta));
            }
        }

        PlacePanels();
    }

    /// <summary>True when there are panels in line to move.</summary>
    private bool SetUpIfDue()
    {
        if (!IsShown || !IsReady)
            return IsSetUp = false;

        if (!IsSetUp || !panels.SequenceEqual(PresentPanels))
            SetUp();
        return panels.Count > 0;
    }

    private void SetUp()
    {
        var centered = panels.ElementAtOrDefault(CenteredPanel);
        IsSetUp = false;
        panels = [.. PresentPanels];
        Node.RebuildLayout();
        IsSetUp = true;
        if (panels.Count == 0)
        {
            place = CenteredPanel = 0;
            return;
        }

        var kept = panels.FindIndex(panel => panel == centered);
        place = Math.Clamp(requestedPanel ?? (kept >= 0 ? kept : StartingPanel), 0, panels.Count - 1);
        requestedPanel = null;
        Arrange();
        GoToPlace(place);
        OnSetUp();
    }

    // The content is just long enough for the first and the last panel to reach the middle, so the scroll view's own
    // resistance marks the ends.
    private void Arrange()
    {
        var along = Scroll.Horizontal ? Vector2.UnitX : Vector2.UnitY;
        var length = PanelLength ?? Vector2.Dot(Node.Size, along);
        pitch = length + Spacing;
        firstRest = EndMargin is { } margin && !Wraps ? ((Vector2.Dot(Node.Size, along) - length) / 2 - margin) / pitch : 0;
        lastRest = Math.Max(firstRest, panels.Count - 1 - firstRest);
        Scroll.Bounded = !Wraps;
        Scroll.Content.Pin(Anchor.TopLeft, Node.Size + along * pitch * (lastRest - firstRest));
        Scroll.Content.Pivot = Anchor.TopLeft;
        Scroll.Content.AnchoredPosition = Vector2.Zero;
        foreach (var panel in panels)
            panel.Pin(Anchor.TopLeft, Node.Size * (Vector2.One - along) + along * length);
        Position = Rest;
        PlacePanels();
    }

    private void PlacePanels()
    {
        var position = Position;
        var middle = Node.Size * new Vector2(0.5f, -0.5f);
        var step = Scroll.Horizontal ? new Vector2(pitch, 0) : new Vector2(0, -pitch);
        for (var i = 0; i < panels.Count; i++)
        {
            var at = PlaceOf(i, position);
            panels[i].AnchoredPosition = middle + step * (at - firstRest);
            foreach (var effect in Effects)
                effect.Apply(panels[i], at - position);
        }
    }

    private void MarkPagination()
    {
        foreach (var (panel, toggle) in Pagination.Index())
            toggle.SetWithoutNotify(panel == CenteredPanel);
    }
}
