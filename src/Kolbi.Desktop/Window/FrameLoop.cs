using Kolbi.Desktop.Audio;
using static SDL.SDL3;

namespace Kolbi.Desktop;

/// <summary>Runs the runtime's frames in the window. A minimised window keeps time at a slower pace and draws nothing.</summary>
internal sealed class FrameLoop(DesktopWindow window, Runtime runtime, SdlAudioOutput speaker, Action quit)
{
    private static readonly TimeSpan VisibleFrame = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly TimeSpan MinimisedFrame = TimeSpan.FromSeconds(1.0 / 10);

    private readonly WindowEvents events = new(window, runtime, quit);
    private TimeSpan lastFrame = Uptime.Now;

    public void RunUntil(Func<bool> done)
    {
        while (!done())
        {
            var started = Uptime.Now;
            events.Pump();
            runtime.Tick((started - lastFrame).TotalSeconds);
            lastFrame = started;

            var visible = window.IsVisible;
            speaker.SetUnwatched(!visible);
            if (visible && runtime.NeedsDraw)
                window.Present(runtime.Draw);

            var rest = (visible ? VisibleFrame : MinimisedFrame) - (Uptime.Now - started);
            if (rest > TimeSpan.Zero)
                SDL_DelayNS((ulong)rest.TotalNanoseconds);
        }
    }
}
