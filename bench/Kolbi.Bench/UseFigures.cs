using System.Diagnostics;
using Kolbi.App.Testing;

namespace Kolbi.Bench;

/// <summary>
/// The resident memory of the real program, backend included, at rest on the home screen before and after ten minutes of
/// use by real clicks and keys: tasks added, the focus timer run, Kolbi chatted with, the shop, the stories and the settings
/// looked at, over and over.
/// </summary>
internal sealed class UseFigures : IFigures
{
    private const double BytesPerMegabyte = 1 << 20;

    private static readonly TimeSpan Use = TimeSpan.FromMinutes(10);

    // Long enough for the app to have tidied up after the way home, as it does by itself when the user stays put.
    private static readonly TimeSpan Rest = TimeSpan.FromSeconds(60);

    public Task<IEnumerable<(string Name, double Value)>> MeasureAsync()
    {
        using var app = new DesktopRun();
        app.Start().GoThroughFirstRun();
        var before = ResidentAfterRest(app);

        var started = Stopwatch.GetTimestamp();
        var rounds = 0;
        while (Stopwatch.GetElapsedTime(started) < Use)
            Round(app, ++rounds);
        var after = ResidentAfterRest(app);
        app.Quit();

        Console.Error.WriteLine($"Used for {rounds} rounds");
        return Task.FromResult<IEnumerable<(string, double)>>(
        [
            ("memory_before_use_mb", before),
            ("memory_after_use_mb", after),
            ("memory_use_growth_mb", after - before),
        ]);
    }

    /// <summary>Every part begins and ends on the home screen.</summary>
    private static void Round(DesktopRun app, int round)
    {
        app.Tap("Nav/Tasks").Tap("Add").Fill("Name", $"Errand {round}").Press("Return").UntilText($"Errand {round}");
        app.Tap("View").Tap("View").Tap("Nav/Home");

        app.Tap("Nav/Focus").Tap("Start").Tap("expand").Until(screen => screen.Clickable("Nav/Home") is null, "the bar out of sight")
            .Tap("collapse").Tap("Nav/Home");

        var line = $"I finished errand {round}";
        app.Tap("Nav/Chat")
            .Until(screen => screen.Clickable("MoodCard/Mood_Good") is not null || screen.Clickable("Line") is not null);
        if (app.Look().Has("MoodCard"))
            app.Tap("MoodCard/Mood_Good");
        app.Fill("Line", line).Press("Return").Until(screen =>
            screen.Texts("Bubble").SkipWhile(text => !text.EndsWith(line)).Skip(1).FirstOrDefault() is { Length: > 3 });
        app.Tap("Chat/Header/Back");

        app.Tap("Home/Shop").Until(screen => screen.Clickable("Shop_OpenWardrobe") is not null && screen.Has("Bundle"));
        app.Tap("Front/Back");

        app.Tap("Home/Story").Tap("StoryMenu/Back");
        app.Tap("Home/Settings").Tap("Settings_Reminders").Press("Escape").Press("Escape").UntilHome();
    }

    private static double ResidentAfterRest(DesktopRun app)
    {
        app.UntilHome().Idle(Rest).Process.Refresh();
        return app.Process.WorkingSet64 / BytesPerMegabyte;
    }
}
