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

    private readonly List<(Node Node, Action Release)> holders = [];
    private double nextSweep = IntervalSeconds;
    private long drawsAtLastSweep;
    // The start is a way here too: it leaves behind what only it needed.
    private bool hasReleased = true;
    private double sceneLoadedAt = double.NaN;
    private double? arrivingSince;

    /// <summary>The user has been elsewhere and now stays put: the moment for <see cref="ProcessMemory.GiveBack"/>.</summary>
    public event Action? Settled;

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

        if (runtime.Time.RealNow < nextSweep)
            return;

        // By draws, not by time: a still screen's last draw may be long ago, and what was in it is in sight. A bitmap that is in
        // sight was in the last draw of the whole screen, if not in a later one.
        var unseen = holders.FindAll(holder => holder.Node.LastDrawn < drawsAtLastSweep);
        var unused = Math.Min(drawsAtLastSweep, runtime.WholeDrawn);
        var dropped = runtime.Rasters.DropUnusedSince(unused) | runtime.Boxes.DropUnusedSince(unused);
        (nextSweep, drawsAtLastSweep) = (runtime.Time.RealNow + IntervalSeconds, runtime.DrawCount);
        var releases = dropped || unseen.Count > 0;
        if (hasReleased && !releases)
            Settled?.Invoke();

        hasReleased = releases;
        holders.RemoveAll(unseen.Contains);
        unseen.ForEach(holder => holder.Release());
    }
}
