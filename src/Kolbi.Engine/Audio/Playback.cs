namespace Kolbi.Engine.Audio;

/// <summary>
/// One run through a clip as the main thread sees it. Its position is reckoned from the real-time clock and never asked of the
/// device, so it is the same with a loudspeaker, without one and under a test's clock.
/// </summary>
internal sealed class Playback
{
    private readonly Runtime runtime = Runtime.Current;
    private readonly Voice voice;
    private readonly ClipFormat format;
    private double knownPosition;
    private double knownAt;
    private SampleReader? monitor;
    private float[] monitored = [];
    private int monitorFrame;

    /// <exception cref="AudioFileException">The clip's file is missing or broken.</exception>
    public Playback(AudioClip clip, double position, float gain, bool loop, bool paused = false)
    {
        format = clip.Format;
        knownPosition = Math.Clamp(position, 0, format.Seconds);
        knownAt = runtime.Time.RealNow;
        voice = new Voice(clip, (int)(knownPosition * format.SampleRate)) { Gain = gain, Loop = loop, Paused = paused };
        runtime.Audio.Start(voice);
    }

    public bool IsPaused => voice.Paused;

    // Within a microsecond, so that a wait of the clip's length never finds it still playing through rounding.
    public bool IsOver => Position >= format.Seconds - 1e-6 && (!voice.Loop || format.Frames == 0);

    public double Position
    {
        get
        {
            var position = knownPosition + (IsPaused ? 0 : runtime.Time.RealNow - knownAt);
            return voice.Loop && format.Frames > 0 ? position % format.Seconds : position;
        }
    }

    public void SetGain(float gain) => voice.Gain = gain;

    public void SetLoop(bool loop)
    {
        if (IsOver)
            return;
        Settle();
        voice.Loop = loop;
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused || IsOver)
            return;
        Settle();
        voice.Paused = paused;
        runtime.Audio.Wake();
    }

    /// <summary>The device runs a moment behind the clock, so a run that is over keeps its last samples.</summary>
    public void Stop()
    {
        monitor?.Dispose();
        monitor = null;
        if (IsOver && !IsPaused)
            return;
        voice.Stopped = true;
        runtime.Audio.Wake();
    }

    /// <summary>Adds one channel's samples, from the position on, to <paramref name="samples"/>.</summary>
    public void AddSamples(Span<float> samples, int channel, float gain)
    {
        if (IsPaused || IsOver)
            return;

        // Going back would decode the file from its start again, so a read that overlaps the last one repeats it.
        var frame = (int)(Position * format.SampleRate);
        var count = samples.Length * format.Channels;
        if (monitor is null || monitored.Length != count || frame < monitorFrame || frame >= monitorFrame + samples.Length)
        {
            monitor ??= voice.Clip.OpenReader();
            Array.Resize(ref monitored, count);
            monitor.Seek(monitorFrame = frame);
            monitored.AsSpan(monitor.ReadFully(monitored)).Clear();
        }

        for (var i = 0; i < samples.Length; i++)
            samples[i] += gain * monitored[i * format.Channels + Math.Min(channel, format.Channels - 1)];
    }

    private void Settle() => (knownPosition, knownAt) = (Position, runtime.Time.RealNow);
}
