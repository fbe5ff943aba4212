namespace Kolbi.Engine;

/// <summary>
/// Keeps an app that is open all day small: lets go of what was kept for drawing screens that are out of sight, the
/// bitmaps of sprites and boxes and the pixels of decoded pictures among them.
/// </summary>
public sealed class Housekeeping
{
    private const double IntervalSeconds = 15;

    // Long enough for a screen that was opened to have run what it runs once.
    private const double ArrivalSeconds = 5;

    // Long enough not to hand memory back for a window that is only flicked away and back.
    private const double AwaySeconds = 2;

    private readonly List<(Node Node, Action Release)> holders = [];
    private double nextSweep = IntervalSeconds;
    private long drawsAtLastSweep;
    // Something was let go of since the last hand-back. The start is a way here too: it leaves behind what only it needed.
    private bool owed = true;
    private double sceneLoadedAt = double.NaN;
    private double? arrivingSince;
    private double? awaySince;
    private bool sweptAway;

    /// <summary>
    /// The user has been elsewhere and now stays put, or has put the window out of sight, where a pause is not seen: the
    /// moment for <see cref="ProcessMemory.GiveBack"/>. It comes once for what was let go of since it last came.
    /// </summary>
    public event Action? Settled;

    /// <summary>
    /// A sweep let go of bitmaps or of what a rig kept: the moment for <see cref="ProcessMemory.TrimNative"/>, before the
    /// hand-back, which waits for the user to stay put.
    /// </summary>
    public event Action? Released;

    /// <summary>Whether the window is in sight; a host without one leaves it so.</summary>
    public bool InSight { get; set; } = true;

    /// <summary>
    /// A scene that was loaded, the first one included, has been shown for a few seconds: the moment for
    /// <see cref="ProcessMemory.DropFilePages"/>.
    /// </summary>
    public event Action? Arrived;

    /// <summary>Calls <paramref name="release"/>, once, when the node has not been drawn for a whole interval.</summary>
    internal void WhenOutOfSight(Node node, Action release) => holders.Add((node, release));

    internal void Run(Runtime runtime)
    {
        if (runtime.Scenes.LoadedAt != sceneLoadedAt)
            (sceneLoadedAt, arrivingSince) = (runtime.Scenes.LoadedAt, runtime.Time.RealNow);
        if (runtime.Time.RealNow - arrivingSince >= ArrivalSeconds)
        {
            arrivingSince = null;
            Arrived?.Invoke();
        }

        // Away, nothing is drawn, so what the last draw did not need is not needed before the window is back. Letting go of it
        // all at once leaves the later sweeps nothing to let go of, and so the hand-back comes once, soon after the user left.
        awaySince = InSight ? null : awaySince ?? runtime.Time.RealNow;
        if (awaySince is null)
        {
            sweptAway = false;
        }
        else if (!sweptAway && runtime.Time.RealNow - awaySince >= AwaySeconds)
        {
            sweptAway = true;
            owed |= Sweep(runtime, runtime.WholeDrawn, runtime.DrawCount);
            if (owed)
                HandBack();
        }

        if (runtime.Time.RealNow < nextSweep)
            return;

        // By draws, not by time: a still screen's last draw may be long ago, and what was in it is in sight. A bitmap that is in
        // sight was in the last draw of the whole screen, if not in a later one.
        var releases = Sweep(runtime, Math.Min(drawsAtLastSweep, runtime.WholeDrawn), drawsAtLastSweep);
        nextSweep = runtime.Time.RealNow + IntervalSeconds;
        if (owed && !releases)
            HandBack();
        else if (releases)
            Released?.Invoke();
        owed |= releases;
    }

    /// <summary>
    /// Lets go of the bitmaps last used before one draw, and of what the holders keep whose node was last drawn before another.
    /// </summary>
    /// <returns>Whether anything was let go of.</returns>
    private bool Sweep(Runtime runtime, long unusedBefore, long unseenBefore)
    {
        var unseen = holders.FindAll(holder => holder.Node.LastDrawn < unseenBefore);
        var dropped = runtime.Rasters.DropUnusedSince(unusedBefore) | runtime.Boxes.DropUnusedSince(unusedBefore);
        drawsAtLastSweep = runtime.DrawCount;
        holders.RemoveAll(unseen.Contains);
        unseen.ForEach(holder => holder.Release());
        return dropped || unseen.Count > 0;
    }

    private void HandBack()
    {
        owed = false;
        Settled?.Invoke();
    }
}
