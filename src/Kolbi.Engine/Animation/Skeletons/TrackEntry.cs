namespace Kolbi.Engine.Animation;

/// <summary>One playing, or queued, use of an animation on a track.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(int track, RigAnimation animation, bool loop)
    {
        Track = track;
        Animation = animation;
        Loop = loop;
    }

    /// <summary>Raised each time the animation plays through: once, or at the end of every loop.</summary>
    public event Action<TrackEntry>? Completed;

    public int Track { get; }

    public RigAnimation Animation { get; }

    public string AnimationName => Animation.Name;

    public bool Loop { get; }

    /// <summary>True once the animation has played through, looping or not. One replaced before that never is.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>True once the entry was replaced or cleared, so a wait for its end can give up.</summary>
    public bool IsRemoved { get; internal set; }

    /// <summary>Seconds into the animation; stays at the end when it does not loop.</summary>
    public float Time { get; private set; }

    /// <summary>Returns whether this step reached the end.</summary>
    internal bool Advance(float seconds)
    {
        if (IsComplete && !Loop)
            return false;

        Time += seconds;
        if (Time < Animation.Duration)
            return false;

        Time = Loop ? Time % Animation.Duration : Animation.Duration;
        IsComplete = true;
        return true;
    }

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
