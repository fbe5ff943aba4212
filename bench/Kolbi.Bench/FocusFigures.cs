using Kolbi.App.Testing;
using Kolbi.Engine.Testing;

namespace Kolbi.Bench;

/// <summary>The share of one processor that the running focus screen takes at 540 x 960.</summary>
internal sealed class FocusFigures : IFigures
{
    // One whole loop of Kolbi at work.
    private const int Seconds = 38;

    public Task<IEnumerable<(string Name, double Value)>> MeasureAsync()
    {
        using var app = TestApp.AtHome().Tap("Nav/Focus").Tap("Start");
        Play(app, 10);
        var milliseconds = Samples.CpuMilliseconds(() => Play(app, Seconds));
        return Task.FromResult<IEnumerable<(string, double)>>([("cpu_focus_percent", milliseconds / (Seconds * 1000) * 100)]);
    }

    private static void Play(TestApp app, int seconds)
    {
        for (var frame = 0; frame < seconds / HeadlessHost.FrameSeconds; frame++)
        {
            if (app.Engine.Step(1, HeadlessHost.FrameSeconds).Runtime.NeedsDraw)
                app.Engine.Draw();
        }
    }
}
