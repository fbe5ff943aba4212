namespace Kolbi.Engine.Widgets;

/// <summary>What every control shares: it answers to hover and press, and fades while it is disabled.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    private const float DisabledOpacity = 0.45f;
    private const float FeedbackSeconds = 0.08f;

    private static readonly Color HoverShade = new(0.965f, 0.95f, 0.94f);
    private static readonly Color PressShade = new(0.9f, 0.875f, 0.86f);

    // Brown, to match the shades: black would look cold beside them.
    private static readonly Color VeilColor = new(0.72f, 0.5f, 0.34f);

    private bool hovered;
    private bool pressed;

    public bool Interactable
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            ShowEnabled();
        }
    } = true;

    /// <summary>The image that is shaded; without one, the first on or below the node.</summary>
    public Image? Face { get; set; }

    /// <summary>False for an area that should not show that it is a control, such as the dimmed space around a popup.</summary>
    public bool Feedback { get; set; } = true;

    public bool CanInteract => Interactable && IsShown && Node.SelfAndAncestors().All(node => node.Interactable);

    public virtual void OnPointerDown(PointerEvent pointer) => ShowState(hovered, isPressed: true);

    public void OnPointerUp(PointerEvent pointer) => ShowState(hovered, isPressed: false);

    public void OnPointerEnter() => ShowState(isHovered: true, pressed);

    public void OnPointerExit() => ShowState(isHovered: false, pressed);

    protected override void OnCreate()
    {
        if (!Interactable)
            ShowEnabled();
    }

    protected override void OnHide()
    {
        if (hovered || pressed)
            ShowState(isHovered: false, isPressed: false);
    }

    private void ShowEnabled()
    {
        if (Node is not null && Feedback)
            Node.Opacity = Interactable ? 1 : DisabledOpacity;
    }

    private void ShowState(bool isHovered, bool isPressed)
    {
        (hovered, pressed) = (isHovered, isPressed);
        if (!Feedback)
            return;

        var shade = !CanInteract ? Color.White : pressed ? PressShade : hovered ? HoverShade : Color.White;
        if ((Face ?? Node.Find<Image>()) is not { } face)
            return;

        // A clear face has no colour to darken, so it gets a veil instead. A click may change which kind it is, so both are set.
        var clear = face is { Sprite: null, Color.A: 0 };
        face.Veil = VeilColor.WithAlpha(clear ? (1 - shade.G) / (1 - VeilColor.G) : 0);
        face.ShadeTo(clear ? Color.White : shade, FeedbackSeconds).InRealTime();
    }
}
