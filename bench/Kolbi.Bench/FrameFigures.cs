using System.Diagnostics;
using Kolbi.Engine.Testing;

namespace Kolbi.Bench;

/// <summary>
/// One tick and one draw at 540 x 960, in processor time, on each animated screen; the figures are those of the heaviest.
/// On the way it finds the longest frame in which a screen opens, in elapsed time, since such a frame waits for other threads.
/// </summary>
internal sealed class FrameFigures : IFigures
{
    // Ten seconds, so that an animation's end and the blend into the next are among them.
    private const int Frames = 600;

    private readonly List<double> drawn = [];
    private readonly List<(string Screen, double Median, double P99)> animated = [];
    private (string Screen, double Longest) opening = ("", 0);
    private double longest;

    public Task<IEnumerable<(string Name, double Value)>> MeasureAsync()
    {
        using var walk = new Walk();
        var engine = walk.App.Engine;
        engine.RunTick = tick => TimeFrame(engine, tick);
        walk.Stopped += stop => Measure(engine, stop);
        walk.Day();
        walk.Entrance();

        Console.Error.WriteLine("Animated screens: median and p99 of tick and draw, in ms");
        // Every animated screen, heaviest first, so that all those over the goal can be seen and not just the worst.
        foreach (var screen in animated.OrderByDescending(screen => screen.Median))
            Console.Error.WriteLine(FormattableString.Invariant($"  {screen.Screen,-32} {screen.Median,7:0.00} {screen.P99,7:0.00}"));
        var (median, p99) = (animated.MaxBy(screen => screen.Median), animated.MaxBy(screen => screen.P99));
        Console.Error.WriteLine($"Heaviest screens: {median.Screen} (median), {p99.Screen} (p99), {opening.Screen} (opening)");
        return Task.FromResult<IEnumerable<(string, double)>>(
            [("frame_median_ms", median.Median), ("frame_p99_ms", p99.P99), ("frame_opening_ms", opening.Longest)]);
    }

    // As in the window, a frame in which nothing changed is not drawn. It is left out, for it would flatter the figures.
    private void TimeFrame(HeadlessHost engine, Action tick)
    {
        var started = Stopwatch.GetTimestamp();
        var ticking = Samples.CpuMilliseconds(tick);
        if (engine.Runtime.NeedsDraw)
            drawn.Add(ticking + Samples.CpuMilliseconds(() => engine.Draw()));
        longest = Math.Max(longest, Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }

    private void Measure(HeadlessHost engine, Walk.Stop stop)
    {
        if (longest > opening.Longest)
            opening = (stop.Name, longest);

        drawn.Clear();
        engine.Step(stop.IsAnimated ? Frames : 0);
        if (drawn.Count > 0)
            animated.Add((stop.Name, drawn.Median(), drawn.Percentile(0.99)));
        longest = 0;
    }
}
