/*
 * Holds one animation per instance and replays it from OnShow. Each factory first sets the
 * starting state, so a repeated show begins from there again, and runs in real time.
 */
namespace Kolbi.App;

/// <summary>Eases its node in each time it is shown.</summary>
public sealed class Entrance(Action<Node> play) : Component
{
    /// <summary>Upwards, by <paramref name="distance"/> units.</summary>
    public static Entrance Slide(float distance) => new(node =>
    {
        node.Shift = new Vector2(0, -distance);
        node.ShiftTo(Vector2.Zero, Motion.Normal).Eased(Ease.OutCubic).InRealTime();
    });

    /// <summary>
    /// OutBack carries the scale slightly past 1 before it settles.
    /// </summary>
    public static Entrance Pop() => new(node =>
    {
        node.Scale = new Vector2(0.88f);
        node.ScaleTo(1, Motion.Normal).Eased(Ease.OutBack).InRealTime();
    });

    public static Entrance Fade(float delay = 0) => new(node =>
    {
        node.Opacity = 0;
        node.FadeTo(1, Motion.Quick).Delayed(delay).InRealTime();
    });

    protected override void OnShow() => play(Node);
}
