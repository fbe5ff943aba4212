namespace Kolbi.Engine.Widgets;

/// <summary>Turns the wheel, or a touchpad's many small turns, into whole steps. Down and right are forward.</summary>
public sealed class WheelSteps
{
    private float carried;

    public int Take(Vector2 notches)
    {
        var turn = Math.Abs(notches.X) > Math.Abs(notches.Y) ? notches.X : -notches.Y;
        carried = turn * carried < 0 ? turn : carried + turn;
        var steps = (int)carried;
        carried -= steps;
        return steps;
    }
}
