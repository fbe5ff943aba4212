using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kolbi.Desktop;

/// <summary>
/// A steady clock that goes on while the computer sleeps. The stopwatch does not on Linux and macOS, which would leave the
/// network clock and the focus timer behind after every closed lid.
/// </summary>
internal static partial class Uptime
{
    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    public static TimeSpan Now =>
        !OperatingSystem.IsWindows() && ClockGetTime(OperatingSystem.IsLinux() ? LinuxBootTime : MacMonotonic, out var time) == 0
            ? TimeSpan.FromSeconds(time.Seconds) + TimeSpan.FromTicks(time.Nanoseconds / TimeSpan.NanosecondsPerTick)
            : Stopwatch.GetElapsedTime(0);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    private readonly record struct TimeSpec(nint Seconds, nint Nanoseconds);
}
