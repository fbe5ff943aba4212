using Kolbi.Desktop.Audio;
using static SDL.SDL3;

namespace Kolbi.Desktop;

/// <summary>
/// Runs the runtime's frames in the window. A minimised window keeps time at a slower pace, draws nothing and lets the screen
/// saver in, which a window in sight holds off once the app asks. A window in which nothing has happened for a while takes
/// the same pace, until the next event or change.
/// </summary>
internal sealed class FrameLoop(DesktopWindow window, Runtime runtime, SdlAudioOutput speaker, DesktopDevice device)
{
    private static readonly TimeSpan VisibleFrame = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly TimeSpan SlowFrame = TimeSpan.FromSeconds(1.0 / 10);
    private static readonly TimeSpan StillAfter = TimeSpan.FromSeconds(3);

    // Enough for a chain of requests to the backend, each sent when the last one's answer is taken up.
    private const int MostTicksBetweenFrames = 4;

    private readonly WindowEvents events = new(window, runtime, device.Quit);
    private TimeSpan lastFrame = Uptime.Now;
    private TimeSpan lastActivity = Uptime.Now;

    public unsafe void RunUntil(Func<bool> done)
    {
        while (!done())
        {
            var started = Uptime.Now;
            var hadInput = events.Pump();
            runtime.Tick((started - lastFrame).TotalSeconds);
            lastFrame = started;

            var visible = window.IsVisible;
            window.HoldOffScreenSaver(visible && device.WantsScreenAwake);
            if (hadInput || runtime.NeedsDraw)
                lastActivity = started;
            var slow = !visible || started - lastActivity > StillAfter;
            speaker.SetUnwatched(slow);
            if (visible && runtime.NeedsDraw)
                window.Present(runtime);

            var rest = (slow ? SlowFrame : VisibleFrame) - (Uptime.Now - started);
            if (rest > TimeSpan.Zero && slow)
                SDL_WaitEventTimeout(null, (int)rest.TotalMilliseconds);
            else if (rest > TimeSpan.Zero)
                RestServingPosts(Uptime.Now + rest);
        }
    }

    /// <summary>
    /// What another thread hands back, such as a reply, is taken up at once rather than at the next frame, so that a start
    /// which waits for one request after another does not wait a frame at each. Nothing is drawn before the frame is due.
    /// </summary>
    private void RestServingPosts(TimeSpan due)
    {
        for (var ticks = 0; ticks < MostTicksBetweenFrames && Uptime.Now < due; ticks++)
        {
            if (!runtime.MainThread.WaitForPost(due - Uptime.Now))
                return;
            var now = Uptime.Now;
            runtime.Tick((now - lastFrame).TotalSeconds);
            lastFrame = now;
        }

        if (due - Uptime.Now is { Ticks: > 0 } left)
            SDL_DelayNS((ulong)left.TotalNanoseconds);
    }
}
