using Kolbi.App.Testing;

namespace Kolbi.Bench;

/// <summary>The real program, backend and music included, as a returning user has it.</summary>
internal sealed class ProcessFigures : IFigures
{
    private const int Starts = 5;
    private const double BytesPerMegabyte = 1 << 20;

    // Long enough for the runtime to have finished compiling what start-up made hot.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Minimised = TimeSpan.FromSeconds(20);

    public Task<IEnumerable<(string Name, double Value)>> MeasureAsync()
    {
        using var app = new DesktopRun();
        app.Start().GoThroughFirstRun();
        var starts = Enumerable.Range(0, Starts).Select(_ => MeasureStart(app)).ToList();

        app.Idle(Settling).Process.Refresh();
        var memory = app.Process.WorkingSet64 / BytesPerMegabyte;
        var cpu = MeasureMinimised(app);
        app.Quit();
        return Task.FromResult<IEnumerable<(string, double)>>(
        [
            ("start_to_home_ms", starts.Select(start => start.Elapsed).Median()),
            ("start_cpu_ms", starts.Select(start => start.Cpu).Median()),
            ("start_compiled_methods", starts.Select(start => start.Compiled).Median()),
            ("memory_mb", memory),
            ("cpu_minimised_percent", cpu),
        ]);
    }

    /// <returns>
    /// Milliseconds, and the methods compiled by then. The processor time of all threads together is the one that a busy
    /// machine changes less.
    /// </returns>
    private static (double Elapsed, double Cpu, double Compiled) MeasureStart(DesktopRun app)
    {
        app.Restart().UntilHome();
        var (elapsed, cpu) = (app.SinceStart.TotalMilliseconds, app.Process.TotalProcessorTime.TotalMilliseconds);
        return (elapsed, cpu, app.Look().Compiled);
    }

    /// <returns>Percent of one core.</returns>
    /// <remarks>Only now does a window manager take charge, so that the starts are measured without one.</remarks>
    private static double MeasureMinimised(DesktopRun app)
    {
        using var manager = WindowManager.Start();
        app.HasWindowManager = true;
        var before = app.Minimise().Idle(Settling).Look();
        var (started, used, threads) = (app.SinceStart, app.Process.TotalProcessorTime, ThreadTimes.Read(app.Process));
        app.Idle(Minimised);
        (var elapsed, used) = (app.SinceStart - started, app.Process.TotalProcessorTime - used);
        Console.Error.WriteLine($"Minimised on home, by thread: {ThreadTimes.Read(app.Process).Since(threads)}");
        var after = app.Look();

        // Either fault would flatter the figure.
        if (after.Draws != before.Draws)
            throw new InvalidOperationException($"The minimised window drew {after.Draws - before.Draws} frames.");
        if (Math.Abs((after.Clock - before.Clock - elapsed).TotalSeconds) > 1)
            throw new InvalidOperationException($"The minimised app counted {after.Clock - before.Clock} in {elapsed}.");

        return 100 * used / elapsed;
    }
}
