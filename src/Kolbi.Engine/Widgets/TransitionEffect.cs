namespace Kolbi.Engine.Widgets;

/// <summary>Changes the look of a <see cref="SnapList"/>'s panels with their distance from the middle.</summary>
public abstract class TransitionEffect
{
    /// <summary>The value for a panel in the middle.</summary>
    public float Centered { get; init; } = 1;

    /// <summary>The value for a panel that is one place or more away.</summary>
    public float Aside { get; init; } = 0.8f;

    public abstract void OnTransition(Node panel, float value);

    internal void Apply(Node panel, float placesAway) =>
        OnTransition(panel, float.Lerp(Centered, Aside, Math.Min(1, Math.Abs(placesAway))));
}
