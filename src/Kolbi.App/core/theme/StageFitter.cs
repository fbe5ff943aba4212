namespace Kolbi.App;

/// <summary>Keeps its node at the design height and scales it to cover the parent.</summary>
public sealed class StageFitter : Component
{
    private const float DesignHeight = 1920;

    protected override void OnShow() => OnLateUpdate();

    protected override void OnLateUpdate()
    {
        if (Node.Parent is not { Size.Y: > 0 } parent)
            return;

        var scale = parent.Height / DesignHeight;
        Node.Scale = new Vector2(scale);
        Node.SizeDelta = parent.Size / scale - parent.Size;
    }
}
