namespace Kolbi.App;

public sealed class SpinnerController : Component
{
    /// <summary>Clockwise, half a turn a second, until the node is destroyed. Asking twice does not double the speed.</summary>
    public void RotateEndlessly(Node target) =>
        target.RotateTo(target.Rotation - 180, 1).Eased(Ease.Linear).Looped(TweenLoop.Incremental);
}
