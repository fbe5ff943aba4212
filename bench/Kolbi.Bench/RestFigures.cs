using System.Diagnostics;
using Kolbi.App.Testing;

namespace Kolbi.Bench;

/// <summary>
/// What the real program costs in its window while nobody touches it, on the screens that stay open longest, beside the
/// least that the same stack costs in a window of the same size, measured in the same run. Percent of one core, all threads
/// together, as the system counts them.
/// </summary>
internal sealed class RestFigures : IFigures
{
    private const double BytesPerMegabyte = 1 << 20;
    private const string DecodingThread = "Decoder";

    // Long enough for the runtime to have finished compiling what the way there made hot, and for the window to calm down.
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(30);

    // Past the minute after which a window that only shows idle motion draws it less often.
    private static readonly TimeSpan LongRest = TimeSpan.FromSeconds(65);
    private static readonly TimeSpan LongestDecoding = TimeSpan.FromMinutes(3);

    public Task<IEnumerable<(string Name, double Value)>> MeasureAsync()
    {
        var floorMoving = MeasureFloor(Floor.Moving);
        var floorStill = MeasureFloor(Floor.Still);

        using var app = new DesktopRun();
        app.Start().GoThroughFirstRun().Idle(Settling);
        app.Process.Refresh();
        var memory = app.Process.WorkingSet64 / BytesPerMegabyte;
        var home = MeasureScreen(app, "home");
        var resting = MeasureScreen(app.Idle(LongRest - Settling - Measured), "home after a minute");
        var chat = MeasureScreen(app.Tap("Nav/Chat").Idle(Settling), "chat");
        var focus = MeasureScreen(app.Tap("Chat/Header/Back").Tap("Nav/Focus").Tap("Start").Idle(Settling), "focus");
        var minimised = MeasureMinimised(app);
        app.Quit();

        return Task.FromResult<IEnumerable<(string, double)>>(
        [
            ("cpu_floor_moving_percent", floorMoving),
            ("cpu_floor_still_percent", floorStill),
            ("cpu_home_percent", home.Cpu),
            ("draws_home_per_second", home.Draws),
            ("cpu_home_resting_percent", resting.Cpu),
            ("draws_home_resting_per_second", resting.Draws),
            ("cpu_chat_percent", chat.Cpu),
            ("draws_chat_per_second", chat.Draws),
            ("cpu_focus_percent", focus.Cpu),
            ("cpu_focus_minimised_percent", minimised),
            ("memory_home_mb", memory),
        ]);
    }

    private static double MeasureFloor(string mode)
    {
        using var floor = Process.Start(Path.Combine(AppContext.BaseDirectory, "Kolbi.Bench"), ["floor", mode]);
        floor.WaitForExit(Settling / 2);
        var used = floor.TotalProcessorTime;
        var started = Stopwatch.GetTimestamp();
        if (floor.WaitForExit(Measured))
            throw new InvalidOperationException($"The floor program ended with code {floor.ExitCode}.");
        var percent = 100 * (floor.TotalProcessorTime - used) / Stopwatch.GetElapsedTime(started);
        floor.Kill();
        floor.WaitForExit();
        return percent;
    }

    /// <returns>Percent of one core, and draws a second.</returns>
    private static (double Cpu, double Draws) MeasureScreen(DesktopRun app, string name)
    {
        UntilSongsDecoded(app, name);
        var before = app.Look();
        var (started, used, threads) = (app.SinceStart, app.Process.TotalProcessorTime, ThreadTimes.Read(app.Process));
        app.Idle(Measured);
        (var elapsed, used) = (app.SinceStart - started, app.Process.TotalProcessorTime - used);
        var draws = (app.Look().Draws - before.Draws) / elapsed.TotalSeconds;
        Console.Error.WriteLine(FormattableString.Invariant(
            $"At rest on {name}: {draws:0.#} draws a second; by thread: {ThreadTimes.Read(app.Process).Since(threads)}"));
        return (100 * used / elapsed, draws);
    }

    /// <summary>
    /// A song is decoded into the cache folder the first time it plays, once for good, on a thread of the lowest priority
    /// that a busy machine may leave running into the measured time: a screen at rest is measured as a returning user finds
    /// it, once that is done.
    /// </summary>
    private static void UntilSongsDecoded(DesktopRun app, string name)
    {
        var started = app.SinceStart;
        while (ThreadTimes.Read(app.Process).Has(DecodingThread))
        {
            if (app.SinceStart - started > LongestDecoding)
                throw new TimeoutException($"The songs of {name} were still being decoded after {LongestDecoding}.");
            app.Idle(TimeSpan.FromSeconds(1));
        }

        if (app.SinceStart - started is { TotalSeconds: >= 1 } waited)
        {
            Console.Error.WriteLine(FormattableString.Invariant($"On {name}, a first decoding of songs took {waited.TotalSeconds:0} s"));
            app.Idle(Settling);
        }
    }

    /// <returns>Percent of one core, while the timer goes on.</returns>
    /// <remarks>Only now does a window manager take charge, so that nothing else is measured with one.</remarks>
    private static double MeasureMinimised(DesktopRun app)
    {
        using var manager = WindowManager.Start();
        app.HasWindowManager = true;
        var before = app.Minimise().Idle(Settling).Look();
        var (started, used, threads) = (app.SinceStart, app.Process.TotalProcessorTime, ThreadTimes.Read(app.Process));
        app.Idle(Measured);
        (var elapsed, used) = (app.SinceStart - started, app.Process.TotalProcessorTime - used);
        Console.Error.WriteLine($"Minimised on focus, by thread: {ThreadTimes.Read(app.Process).Since(threads)}");
        var after = app.Look();

        // Either fault would flatter the figure.
        if (after.Draws != before.Draws)
            throw new InvalidOperationException($"The minimised window drew {after.Draws - before.Draws} frames.");
        if (Math.Abs((after.Clock - before.Clock - elapsed).TotalSeconds) > 1)
            throw new InvalidOperationException($"The minimised app counted {after.Clock - before.Clock} in {elapsed}.");

        var shown = app.Restore().Look();
        if (!shown.Has("Focus"))
            throw new InvalidOperationException("The focus screen was gone after the window came back.");
        return 100 * used / elapsed;
    }
}
