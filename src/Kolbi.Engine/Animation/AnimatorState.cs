namespace Kolbi.Engine.Animation;

/// <summary>
/// A clip of an <see cref="Animator"/>. <paramref name="Pose"/> gets the share of the clip played, from 0 to 1.
/// </summary>
public sealed record AnimatorState(string Name, float Seconds = 0, Action<float>? Pose = null)
{
    public bool Loops { get; init; }

    /// <summary>Called each time the clip has played through.</summary>
    public Action? Ended { get; init; }

    /// <summary>The state that follows by itself; without one the last pose is held.</summary>
    public string? Next { get; init; }
}
