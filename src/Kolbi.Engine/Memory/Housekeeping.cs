namespace Kolbi.Engine;

/// <summary>
/// Keeps an app that is open all day small: lets go of what was kept for drawing screens that are out of sight.
/// </summary>
public sealed class Housekeeping
{
    private const double IntervalSeconds = 15;

    private readonly List<(Node Node, Action Release)> holders = [];
    private double nextSweep = IntervalSeconds;
    private long drawsAtLastSweep;
    private bool hasReleased;

    /// <summary>The user has been elsewhere and now stays put: the moment for <see cref="ProcessMemory.GiveBack"/>.</summary>
    public event Action? Settled;

    /// <summary>Calls <paramref name="release"/>, once, when the node has not been drawn for a whole interval.</summary>
    internal void WhenOutOfSight(Node node, Action release) => holders.Add((node, release));

    internal void Run(Runtime runtime)
    {
        if (runtime.Time.RealNow < nextSweep)
            return;

        // By draws, not by time: a still screen's last draw may be long ago, and what was in it is in sight.
        var unseen = holders.FindAll(holder => holder.Node.LastDrawn < drawsAtLastSweep);
        (nextSweep, drawsAtLastSweep) = (runtime.Time.RealNow + IntervalSeconds, runtime.DrawCount);
        if (hasReleased && unseen.Count == 0)
            Settled?.Invoke();

        hasReleased = unseen.Count > 0;
        holders.RemoveAll(unseen.Contains);
        unseen.ForEach(holder => holder.Release());
    }
}
