/*
 * Fills the chat with bubbles, then turns the wheel before every frame and reports the 99th
 * percentile of the frames after the warm-up. Everything runs synchronously on the calling thread,
 * whose processor time is what Samples counts.
 */
using Kolbi.App;
using Kolbi.App.Testing;

namespace Kolbi.Bench;

/// <summary>One tick and one draw of the chat screen and its companion while the wheel scrolls a long conversation.</summary>
internal sealed class ChatFigures : IFigures
{
    private const int BubbleCount = 1000;
    private const int WarmUpFrames = 300;
    private const int Frames = 1800;

    private static readonly string[] Lines =
    [
        "I finally finished the report!",
        "The big one? I am so proud of you. Stretch, drink some water, and then tell me what comes next.",
        "วันนี้เหนื่อยมากเลย แต่ทำงานเสร็จแล้วนะ",
        "おつかれさま！少し休んでから、次のことを考えよう。",
    ];

    public Task<IEnumerable<(string Name, double Value)>> MeasureAsync()
    {
        using var app = TestApp.AtHome().OpenChat();
        var api = app.Hub.apiManager;
        app.Do(() =>
        {
            // Even numbers go right and odd ones left, so each side repeats two of the four lines;
            // the number at the end keeps every text different.
            for (var i = 0; i < BubbleCount; i++)
                (i % 2 == 0 ? api.RightText : api.LeftText).Spawn(api._Content).SetBubbleText($"{Lines[i % Lines.Length]} {i}");
        });

        var overList = app.Run(1).Find("Messages").ScreenRect.Center;
        var times = new List<double>();
        for (var frame = 0; frame < WarmUpFrames + Frames; frame++)
        {
            // Pushed outside the timed action, so that only the step and the draw count.
            app.Engine.Runtime.Input.Push(new WheelTurned(overList, new Vector2(0, 0.5f)));
            times.Add(Samples.CpuMilliseconds(() => app.Engine.Step().Draw()));
        }

        return Task.FromResult<IEnumerable<(string, double)>>([("chat_frame_p99_ms", times[WarmUpFrames..].Percentile(0.99))]);
    }
}
