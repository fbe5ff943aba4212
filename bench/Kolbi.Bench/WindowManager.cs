using System.Diagnostics;

namespace Kolbi.Bench;

/// <summary>
/// A window manager on the benchmark's display, so that a minimised window is minimised as a user does it, and the app
/// hears of it as it would on a desktop.
/// </summary>
internal sealed class WindowManager : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly Process process;

    private WindowManager(Process process) => this.process = process;

    /// <summary>Returns once it has taken charge of the windows already open, so that none is found while it takes them.</summary>
    public static WindowManager Start()
    {
        // One that an earlier part of the run stopped leaves its list behind, which would pass for this one's at once.
        Xprop("-root", "-remove", "_NET_CLIENT_LIST");
        Process process;
        try
        {
            process = Process.Start(new ProcessStartInfo("openbox") { RedirectStandardOutput = true, RedirectStandardError = true })!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("The benchmark minimises the window through openbox, which is not installed.");
        }

        var started = Stopwatch.GetTimestamp();
        while (!Manages())
        {
            if (process.HasExited || Stopwatch.GetElapsedTime(started) > Patience)
                throw new InvalidOperationException("openbox did not take charge of the display.");
            process.WaitForExit(50);
        }

        return new WindowManager(process);
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    // A window manager lists on the root window the windows that it has taken charge of.
    private static bool Manages() => Xprop("-root", "_NET_CLIENT_LIST").Contains("window id # 0x", StringComparison.Ordinal);

    private static string Xprop(params string[] arguments)
    {
        using var probe = Process.Start(new ProcessStartInfo("xprop", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = probe.StandardOutput.ReadToEnd();
        probe.WaitForExit();
        return output;
    }
}
