using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kolbi.Bench;

internal static class Samples
{
    private const int ThreadCpuClock = 3;

    public static double Percentile(this IEnumerable<double> samples, double fraction)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)(fraction * (sorted.Count - 1))];
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(0.5);

    /// <summary>
    /// Milliseconds that this thread spent on a processor, garbage collection included. For work that never waits, that is
    /// its duration on a quiet machine, whatever else is running. Other systems than Linux give the elapsed time.
    /// </summary>
    public static double CpuMilliseconds(Action work)
    {
        var before = Now();
        work();
        return Now() - before;

        static double Now() => OperatingSystem.IsLinux() && clock_gettime(ThreadCpuClock, out var time) == 0
            ? time.Seconds * 1e3 + time.Nanoseconds / 1e6
            : Stopwatch.GetElapsedTime(0).TotalMilliseconds;
    }

    [DllImport("libc")]
    private static extern int clock_gettime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
}
