/*
 * Tweens one node between two sizes. StartCalling puts it at the starting size and, with
 * animateOnStart on, goes straight on to the other one; EndCallSize brings it back quickly. Both
 * end in Resize, which keeps isExpanded and the running tween in step.
 */
namespace Kolbi.App;

/// <summary>Widens the call's button while the call is connected.</summary>
public sealed class CallButtonAnimator : Component
{
    private const float ShrinkSeconds = 0.05f;

    public Node? targetButton;
    public Vector2 initialSize = new(100, 100);
    public Vector2 expandedSize = new(300, 100);
    public float animationDuration = 0.4f;
    public Ease easingType = Ease.OutCubic;
    public bool animateOnStart = true;
    public bool startExpanded;
    public bool isExpanded;

    private Tween? resizing;

    public void StartCalling()
    {
        // With the defaults the node jumps to 100 × 100, and ToggleSize then sees isExpanded false
        // and widens it to 300 × 100 in 0.4 seconds.
        isExpanded = startExpanded;
        resizing?.Cancel();
        targetButton?.SizeDelta = startExpanded ? expandedSize : initialSize;
        if (animateOnStart)
            ToggleSize();
    }

    public void ToggleSize() => Resize(!isExpanded, animationDuration, easingType);

    public void EndCallSize() => Resize(expanded: false, ShrinkSeconds, Ease.Linear);

    private void Resize(bool expanded, float seconds, Ease ease)
    {
        isExpanded = expanded;
        // A tween still running towards the other size would pull against the new one.
        resizing?.Cancel();
        resizing = targetButton?.SizeTo(expanded ? expandedSize : initialSize, seconds).Eased(ease);
    }
}
