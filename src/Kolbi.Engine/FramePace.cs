namespace Kolbi.Engine;

/// <summary>
/// How often a host draws a window in sight. While anything lively goes on, and for a while after, it is 60 frames a
/// second. Once only idle motion (<see cref="Runtime.Idle"/>) has gone on for <see cref="IdleAfter"/>, such as her
/// breathing and slow turns or a room's steam, it is 30, until the next input or lively change, and 20 once that has
/// gone on for <see cref="RestAfter"/>, as for a window left open beside other work. Once nothing unforeseen
/// has changed for <see cref="StillAfter"/>, the window ticks only at the moments that a frame asked for, and at least ten
/// times a second. A host that is calm, idle or still, waits for events between frames, so that an input or a reply is
/// taken up at once.
/// </summary>
public sealed class FramePace(TimeSpan start)
{
    public static readonly TimeSpan LivelyFrame = TimeSpan.FromSeconds(1.0 / 60);
    public static readonly TimeSpan IdleFrame = TimeSpan.FromSeconds(1.0 / 30);
    public static readonly TimeSpan RestingFrame = TimeSpan.FromSeconds(1.0 / 20);
    public static readonly TimeSpan StillFrame = TimeSpan.FromSeconds(1.0 / 10);

    /// <summary>
    /// Long enough that whoever reads a reply or looks at a list is drawn for at the full rate while she might still act;
    /// short enough that a window left open costs half for nearly all the time that nobody uses it.
    /// </summary>
    public static readonly TimeSpan IdleAfter = TimeSpan.FromSeconds(10);

    /// <summary>Nobody has looked for her to answer for a minute: her slow motion loses little at a lower rate still.</summary>
    public static readonly TimeSpan RestAfter = TimeSpan.FromMinutes(1);

    public static readonly TimeSpan StillAfter = TimeSpan.FromSeconds(3);

    // What a frame asks for may be due already; the host does not spin on it.
    private static readonly TimeSpan ShortestCalmFrame = TimeSpan.FromMilliseconds(1);

    private TimeSpan lastUnforeseen = start;
    private TimeSpan lastLively = start;

    /// <summary>Nothing unforeseen has changed for a while.</summary>
    public bool IsStill { get; private set; }

    /// <summary>Only idle motion has gone on for a while.</summary>
    public bool IsIdle { get; private set; }

    /// <summary>Only idle motion has gone on for <see cref="RestAfter"/>.</summary>
    public bool IsResting { get; private set; }

    /// <summary>Takes in what the frame that began at <paramref name="now"/> brought, before it is drawn.</summary>
    public void Note(Runtime runtime, TimeSpan now, bool hadInput)
    {
        if (hadInput || runtime.ChangedUnforeseen)
            lastUnforeseen = now;
        if (hadInput || runtime.ChangedLively)
            lastLively = now;
        IsStill = now - lastUnforeseen > StillAfter;
        IsIdle = !IsStill && now - lastLively > IdleAfter;
        IsResting = IsIdle && now - lastLively > RestAfter;
        runtime.IsIdling = IsIdle;
    }

    /// <summary>
    /// How long the frame lasts from its start, wait included, after <see cref="Note"/>; at the still pace when
    /// <paramref name="still"/>, as for a window out of sight.
    /// </summary>
    public TimeSpan FrameLength(Runtime runtime, bool still = false)
    {
        still |= IsStill;
        if (!still && !IsIdle)
            return LivelyFrame;

        // A still screen whose only motion comes in steps, such as the focus desk's, ticks at those steps alone. Between
        // idle frames a step waits for the next, so that a room moving in steps does not add frames of its own.
        var longest = still ? StillFrame : IsResting ? RestingFrame : IdleFrame;
        var due = still ? Math.Min(runtime.SecondsToRedraw, runtime.SecondsToWake) : runtime.SecondsToWake;
        return TimeSpan.FromSeconds(Math.Clamp(due, ShortestCalmFrame.TotalSeconds, longest.TotalSeconds));
    }
}
