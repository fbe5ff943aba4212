using SDL;
using static SDL.SDL3;

namespace Kolbi.Desktop.Audio;

/// <summary>
/// Plays the mixer on the default device. A thread of ours keeps a short queue filled, so SDL's real-time thread never enters
/// managed code and a garbage collection is not heard. In silence the device is paused and the thread sleeps; while no sound
/// need start at once, the device is closed then, since a paused one still wakes for every buffer it would play.
/// </summary>
public sealed unsafe class SdlAudioOutput : IAudioOutput, IDisposable
{
    private const int BlockFrames = 512;
    private const int BytesPerSecond = Mixer.SampleRate * Mixer.Channels * sizeof(float);

    // Two seconds: long enough for the queue to play out, and for a run of clicks not to restart the device each time.
    private const int SilentBlocksBeforeRest = 2 * Mixer.SampleRate / BlockFrames;
    // A new sound is heard after what is queued ahead of it: 50 to 110 ms while in sight, with 50 ms to spare for a late wake.
    private static readonly Pace Prompt = new(QueuedBytes: BytesPerSecond * 100 / 1000, TimeSpan.FromMilliseconds(50));
    private static readonly Pace Thrifty = new(QueuedBytes: BytesPerSecond * 300 / 1000, TimeSpan.FromMilliseconds(200));

    private readonly AutoResetEvent wake = new(false);

    // Null while the device is closed. Only the mixer's thread opens and closes it once that has started.
    private SDL_AudioStream* stream;
    private Thread? thread;
    private volatile bool closing;
    private volatile bool soundDue;
    private volatile bool ready = true;
    private volatile Pace pace = Prompt;

    public bool Start(Mixer mixer)
    {
        if (!SdlAudioDriver.Start())
            return false;

        if (!Open())
        {
            SdlAudioDriver.Stop();
            return false;
        }

        thread = new Thread(() => Run(mixer)) { Name = "Mixer", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        thread.Start();
        return true;
    }

    public void Wake()
    {
        soundDue = true;
        wake.Set();
    }

    /// <summary>
    /// Waking up costs more than mixing does. While the window is out of sight nobody clicks, so sound may come a little
    /// late, and it is mixed in fewer and longer runs. Not so on a still screen in sight: a new sound waits behind all that is
    /// queued, so its first tap would be heard up to the longer run late.
    /// </summary>
    public void SetUnwatched(bool unwatched) => pace = unwatched ? Thrifty : Prompt;

    /// <summary>
    /// Whether a sound must start at once: while the window is in sight, ahead of the next click, and through a call. Otherwise
    /// nobody sees a sound start, so the device may take the moment that opening it costs: it is closed while nothing plays,
    /// and opened again for the next sound, or as soon as it must be ready again.
    /// </summary>
    public void KeepReady(bool ready)
    {
        if (this.ready == ready)
            return;
        this.ready = ready;
        wake.Set();
    }

    /// <summary>Call before SDL itself is shut down.</summary>
    public void Dispose()
    {
        if (thread is null)
            return;

        closing = true;
        wake.Set();
        thread.Join();
        thread = null;
        Close();
        SdlAudioDriver.Stop();
    }

    private void Run(Mixer mixer)
    {
        var block = new float[BlockFrames * Mixer.Channels];
        while (!closing)
        {
            wake.WaitOne();
            if (soundDue && Open())
            {
                // Cleared before the mix, so that a sound handed over meanwhile wakes the device again.
                soundDue = false;
                SDL_ResumeAudioStreamDevice(stream);
                PlayUntilSilent(mixer, block);
                SDL_PauseAudioStreamDevice(stream);
            }

            if (closing)
                break;
            if (ready)
                Open();
            else
                Close();
        }
    }

    /// <returns>False when there is no device to play on now.</returns>
    private bool Open()
    {
        if (stream is not null)
            return true;

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = Mixer.SampleRate };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        return stream is not null;
    }

    private void Close()
    {
        if (stream is null)
            return;
        SDL_DestroyAudioStream(stream);
        stream = null;
    }

    private void PlayUntilSilent(Mixer mixer, float[] block)
    {
        var silentBlocks = 0;
        while (!closing && silentBlocks < SilentBlocksBeforeRest)
        {
            // A broken stream answers -1. Counting that as full keeps the thread from spinning.
            var (queued, now) = (SDL_GetAudioStreamQueued(stream), pace);
            if (queued < 0 || queued >= now.QueuedBytes)
            {
                if (wake.WaitOne(now.RefillInterval))
                    silentBlocks = 0;
                continue;
            }

            silentBlocks = mixer.Mix(block) ? 0 : silentBlocks + 1;
            fixed (float* samples = block)
                SDL_PutAudioStreamData(stream, (nint)samples, block.Length * sizeof(float));
        }
    }

    private sealed record Pace(int QueuedBytes, TimeSpan RefillInterval);
}
