using Kolbi.App.Testing;
using Kolbi.Engine.Testing;

namespace Kolbi.Bench;

/// <summary>One tick and one draw of the home screen with its animated room, at 540 x 960, in processor time.</summary>
internal sealed class FrameFigures : IFigures
{
    private const int WarmUpFrames = 300;

    // Half a minute, so that several of her idle animations and their blends are among them.
    private const int Frames = 1800;

    public Task<IEnumerable<(string Name, double Value)>> MeasureAsync()
    {
        using var app = TestApp.AtHome();
        var times = TimeFrames(app, WarmUpFrames + Frames)[WarmUpFrames..];
        return Task.FromResult<IEnumerable<(string, double)>>(
            [("frame_median_ms", times.Median()), ("frame_p99_ms", times.Percentile(0.99))]);
    }

    /// <summary>The milliseconds of each frame. <paramref name="beforeFrame"/> gives it its input, and is not timed.</summary>
    public static List<double> TimeFrames(TestApp app, int count, Action<int>? beforeFrame = null) =>
    [
        .. Enumerable.Range(0, count).Select(frame =>
        {
            beforeFrame?.Invoke(frame);
            return Samples.CpuMilliseconds(() => app.Engine.Step(1, HeadlessHost.FrameSeconds).Draw());
        }),
    ];
}
