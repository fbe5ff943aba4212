using SkiaSharp;

namespace Kolbi.Engine.Widgets;

/// <summary>Moves <see cref="Content"/> behind its node by drag, wheel and inertia. A <see cref="Mask"/> cuts it off.</summary>
public sealed class ScrollView(Node content) : Component, IDragHandler, IWheelHandler, ILayoutContent, IForeground
{
    private const float UnitsPerNotch = 170;
    private const float RestingSpeed = 8;
    private const float SpringRate = 16;
    private const float OverscrollGive = 0.35f;

    private readonly ScrollIndicator indicator = new();
    private Vector2 dragOrigin;
    private Vector2 grabbedAt;
    private Vector2 lastPosition;
    private Vector2 wheelLeft;

    /// <summary>Raised in each frame in which the content moved.</summary>
    public event Action? Scrolled;

    public Node Content => content;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>False lets the content rest anywhere, for an owner that snaps it into place itself.</summary>
    public bool Bounded { get; set; } = true;

    public bool Inertia { get; set; } = true;

    /// <summary>False leaves the wheel to another handler on the node.</summary>
    public bool UsesWheel { get; set; } = true;

    /// <summary>A slim bar at the right edge while the user scrolls up or down.</summary>
    public bool ShowsIndicator { get; set; } = true;

    /// <summary>The share of its speed that the content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.05f;

    /// <summary>Of the content, in units a second, y up.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>1 shows the content's top, 0 its bottom.</summary>
    public float VerticalPosition
    {
        get => Slack.Y > 0 ? 1 - Offset.Y / Slack.Y : 0;
        set => JumpTo(() => Offset with { Y = (1 - value) * Slack.Y });
    }

    /// <summary>0 shows the content's left edge, 1 its right.</summary>
    public float HorizontalPosition
    {
        get => Slack.X > 0 ? Offset.X / Slack.X : 0;
        set => JumpTo(() => Offset with { X = value * Slack.X });
    }

    /// <summary>How much of the content lies to the left of the view and above it.</summary>
    public Vector2 Offset
    {
        get
        {
            var corner = content.LocalPosition + new Vector2(content.LocalRect.X, content.LocalRect.Top);
            return new Vector2(Node.LocalRect.X - corner.X, corner.Y - Node.LocalRect.Top);
        }
        set => content.AnchoredPosition += (value - Offset) * Axes * new Vector2(-1, 1);
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    private Vector2 Slack => Vector2.Max(Vector2.Zero, content.Size - Node.Size) * Axes;

    private Vector2 Overscroll => Bounded ? (Offset - Vector2.Clamp(Offset, Vector2.Zero, Slack)) * Axes : Vector2.Zero;

    public float MeasureWidth() => content.MeasureWidth();

    public float MeasureHeight(float width) => content.MeasureHeight(Horizontal ? content.MeasureWidth() : width);

    public void StopMovement() => Velocity = wheelLeft = Vector2.Zero;

    /// <summary>Scrolls no further than needed to show a node of the content.</summary>
    public void Reveal(Node item) => JumpTo(() =>
    {
        var bounds = item.ScreenRect;
        var first = content.ToDrawing(new Vector2(bounds.X, bounds.Top));
        var last = content.ToDrawing(new Vector2(bounds.Right, bounds.Y));
        return Vector2.Min(first, Vector2.Max(Offset, last - Node.Size));
    });

    public bool WantsDrag(PointerEvent pointer) => pointer.IsHorizontal ? Horizontal : Vertical;

    public void OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        IsDragging = true;

        // Grabbed while it springs back, the content counts as pulled further than it is, so that it does not jump.
        dragOrigin = content.AnchoredPosition + Overscroll * new Vector2(-1, 1) * (1 / OverscrollGive - 1);
        grabbedAt = Node.ToLocal(pointer.PressPosition);
    }

    public void OnDrag(PointerEvent pointer)
    {
        content.AnchoredPosition = dragOrigin + (Node.ToLocal(pointer.Position) - grabbedAt) * Axes;
        Offset -= Overscroll * (1 - OverscrollGive);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        if (!Inertia)
            Velocity = Vector2.Zero;
    }

    public bool OnWheel(Vector2 notches)
    {
        if (!UsesWheel || Slack == Vector2.Zero)
            return false;

        Velocity = Vector2.Zero;
        var turn = new Vector2(Vertical ? notches.X : notches.X - notches.Y, -notches.Y) * Axes;
        wheelLeft = (Vector2.Clamp(Offset + wheelLeft + turn * UnitsPerNotch, Vector2.Zero, Slack) - Offset) * Axes;
        return true;
    }

    void IForeground.Draw(SKCanvas canvas) => indicator.Draw(canvas, Node.Size, Offset.Y, Slack.Y);

    protected override void OnShow() => lastPosition = content.AnchoredPosition;

    protected override void OnHide()
    {
        IsDragging = false;
        StopMovement();
        indicator.Hide();
    }

    protected override void OnLateUpdate()
    {
        var seconds = Math.Min(Time.RealDelta, 0.1f);
        if (Input.Touches is [{ Phase: TouchPhase.Began } touch] && HitTest.Top(touch.Position)?.FindAbove<ScrollView>() == this)
            StopMovement();

        var moving = ShowsIndicator && Slack.Y > 0 && (IsDragging || Velocity.Y != 0 || wheelLeft.Y != 0);
        if (indicator.Advance(Time.RealDelta, moving))
            Node.InvalidateDrawing();

        if (IsDragging && seconds > 0)
            Velocity = Vector2.Lerp(Velocity, (content.AnchoredPosition - lastPosition) / seconds, Math.Min(1, seconds * 20));
        else if (!IsDragging)
            Coast(seconds);

        if (content.AnchoredPosition == lastPosition)
            return;
        lastPosition = content.AnchoredPosition;
        Scrolled.Raise();
    }

    private void Coast(float seconds)
    {
        var pull = 1 - MathF.Exp(-SpringRate * seconds);
        if (Velocity != Vector2.Zero)
        {
            content.AnchoredPosition += Velocity * Axes * seconds;
            Velocity *= Overscroll.Length() > 0.01f ? MathF.Pow(1 - pull, 3) : MathF.Pow(DecelerationRate, seconds);
            if (Velocity.Length() < RestingSpeed)
                Velocity = Vector2.Zero;
        }

        if (wheelLeft != Vector2.Zero)
        {
            var step = wheelLeft.Length() < 1 ? wheelLeft : wheelLeft * pull;
            Offset += step;
            wheelLeft -= step;
        }

        if (Overscroll is var excess && excess.Length() > 0.01f)
            Offset -= excess.Length() < 1 ? excess : excess * pull;
    }

    // The target is asked for after the layout, so rows added in this frame count.
    private void JumpTo(Func<Vector2> offset)
    {
        Node.RebuildLayout();
        StopMovement();
        Offset = Vector2.Clamp(offset(), Vector2.Zero, Slack);
    }
}
