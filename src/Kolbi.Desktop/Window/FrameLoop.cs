using Kolbi.Desktop.Audio;
using static SDL.SDL3;

namespace Kolbi.Desktop;

/// <summary>
/// Runs the runtime's frames in the window, at the pace that <see cref="FramePace"/> chooses for a window in sight. A
/// minimised window draws nothing and lets the screen saver in, which a window in sight holds off once the app asks; it
/// sleeps until an event, a post from another thread or the frame that the app asked for, and at most a second, except
/// while the microphone records, which is read at the still pace.
/// </summary>
internal sealed class FrameLoop(DesktopWindow window, Runtime runtime, SdlAudioOutput speaker, DesktopDevice device)
{
    private static readonly TimeSpan HiddenFrame = TimeSpan.FromSeconds(1);

    // What a frame asks for may be due already; the loop does not spin on it.
    private static readonly TimeSpan ShortestHiddenFrame = TimeSpan.FromMilliseconds(10);

    // Enough for a chain of requests to the backend, each sent when the last one's answer is taken up.
    private const int MostTicksBetweenFrames = 4;

    private readonly WindowEvents events = new(window, runtime, device.Quit);
    private readonly FramePace pace = new(Uptime.Now);
    private TimeSpan lastFrame = Uptime.Now;

    public void RunUntil(Func<bool> done)
    {
        runtime.MainThread.Posted = events.Wake;
        try
        {
            while (!done())
                RunFrame();
        }
        finally
        {
            runtime.MainThread.Posted = null;
        }
    }

    private unsafe void RunFrame()
    {
        var started = Uptime.Now;
        var hadInput = events.Pump();
        var visible = window.IsVisible;
        runtime.Housekeeping.InSight = visible;
        runtime.Tick((started - lastFrame).TotalSeconds);
        lastFrame = started;

        window.HoldOffScreenSaver(visible && device.WantsScreenAwake);
        pace.Note(runtime, started, hadInput);
        var slow = !visible || pace.IsStill;
        // A still screen's next tap must be heard at once, and its sound plays only after what is queued ahead of it.
        speaker.SetUnwatched(!visible);
        speaker.KeepReady(visible || runtime.Audio.Microphone.IsRecording);
        if (visible && runtime.NeedsDraw)
            window.Present(runtime);

        var frame = pace.FrameLength(runtime, still: slow);
        if (!visible && !runtime.Audio.Microphone.IsRecording)
        {
            frame = TimeSpan.FromSeconds(
                Math.Clamp(runtime.SecondsToWake, ShortestHiddenFrame.TotalSeconds, HiddenFrame.TotalSeconds));
        }

        var rest = frame - (Uptime.Now - started);
        if (rest > TimeSpan.Zero && (slow || pace.IsIdle))
            SDL_WaitEventTimeout(null, (int)Math.Ceiling(rest.TotalMilliseconds));
        else if (rest > TimeSpan.Zero)
            RestServingPosts(Uptime.Now + rest);
    }

    /// <summary>
    /// What another thread hands back, such as a reply, is taken up at once rather than at the next frame, so that a start
    /// which waits for one request after another does not wait a frame at each. Nothing is drawn before the frame is due.
    /// </summary>
    private void RestServingPosts(TimeSpan due)
    {
        for (var ticks = 0; ticks < MostTicksBetweenFrames; ticks++)
        {
            // Read once: the time left may run out between two readings of the clock. The wait counts whole
            // milliseconds, so it may end a little before the frame is due.
            var remaining = due - Uptime.Now;
            if (remaining <= TimeSpan.Zero || !runtime.MainThread.WaitForPost(remaining))
                break;
            var now = Uptime.Now;
            runtime.Tick((now - lastFrame).TotalSeconds);
            lastFrame = now;
        }

        if (due - Uptime.Now is { Ticks: > 0 } left)
            SDL_DelayNS((ulong)left.TotalNanoseconds);
    }
}
