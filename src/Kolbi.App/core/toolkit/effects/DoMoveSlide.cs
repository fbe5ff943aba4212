/*
 * Slides a node to the end marker's height when shown; hiding cancels the slide and returns it to
 * the start marker's recorded world position.
 */
namespace Kolbi.App;

/// <summary>Slides a panel up or down into view each time this node is shown.</summary>
public sealed class DoMoveSlide : Component
{
    public Node objectToMove = null!;
    public Node startTransform = null!;
    public Node endTransform = null!;
    public float timeToMove = 0.3f;

    private Vector2? startPos;
    private Tween? slide;

    protected override void OnStart() => startPos = startTransform.WorldPosition;

    protected override void OnShow()
    {
        // Comes first, so that the positions read next reflect the current layout.
        Node.RebuildLayout();
        slide = objectToMove.MoveLocalTo(objectToMove.LocalPosition with { Y = endTransform.LocalPosition.Y }, timeToMove);
    }

    protected override void OnHide()
    {
        slide?.Cancel();
        if (startPos is { } rest)
            objectToMove.WorldPosition = rest;
    }
}
