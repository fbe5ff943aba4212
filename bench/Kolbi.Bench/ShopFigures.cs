/*
 * Opens the shop several times in one run of the program and reports the median and the first
 * opening.
 */
using System.Diagnostics;
using Kolbi.App.Testing;

namespace Kolbi.Bench;

/// <summary>Elapsed time in the real program, from the click on the shortcut until the shop takes clicks.</summary>
internal sealed class ShopFigures : IFigures
{
    private const int Openings = 7;

    public Task<IEnumerable<(string Name, double Value)>> MeasureAsync()
    {
        using var app = new DesktopRun();
        app.Start().GoThroughFirstRun();
        // ToList makes the openings happen here, once, while the program still runs; a lazy
        // sequence would repeat them after Quit.
        var times = Enumerable.Range(0, Openings).Select(_ => MeasureOpening(app)).ToList();
        app.Quit();
        return Task.FromResult<IEnumerable<(string, double)>>(
            [("shop_open_ms", times.Median()), ("shop_first_open_ms", times[0])]);
    }

    private static double MeasureOpening(DesktopRun app)
    {
        app.Tap("Home/Shop").Until(screen => screen.Clickable("Shop_OpenWardrobe") is not null && screen.Has("Bundle"));
        var elapsed = Stopwatch.GetElapsedTime(app.LastInputAt).TotalMilliseconds;
        // Goes back so that the next round finds the shortcut again, after the elapsed time has
        // been read from the last input.
        app.Tap("Front/Back");
        return elapsed;
    }
}
