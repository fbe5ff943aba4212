namespace Kolbi.App;

/// <summary>Turns its node clockwise, half a turn a second, while it is shown.</summary>
public sealed class Spinning : Component
{
    protected override void OnUpdate() => Node.Rotation = (Node.Rotation - 180 * Time.RealDelta) % 360;
}
