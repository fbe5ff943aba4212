using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Kolbi.Engine.Audio;

/// <summary>
/// Sums everything that plays into one stereo signal. An output device calls <see cref="Mix"/> from a thread of its own; the
/// main thread only hands voices over, so a frame never waits for a decoder.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // Sums beyond this level are bent toward full scale instead of being cut off at it.
    private const float Knee = 0.85f;

    private readonly ConcurrentQueue<Voice> arrivals = new();
    private readonly List<Voice> voices = [];
    private readonly Action<Exception> reportError;
    private Vector2[] scratch = [];

    internal Mixer(Action<Exception> reportError) => this.reportError = reportError;

    /// <summary>Fills a block with interleaved samples.</summary>
    /// <returns>False when nothing plays, so the device may rest until it is woken.</returns>
    public bool Mix(Span<float> samples)
    {
        while (arrivals.TryDequeue(out var arrival))
            voices.Add(arrival);

        samples.Clear();
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        if (scratch.Length < frames.Length)
            scratch = new Vector2[frames.Length];

        var sounding = false;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            sounding |= TryMix(voices[i], frames);
            if (voices[i].IsFinished())
            {
                voices[i].Release();
                voices.RemoveAt(i);
            }
        }

        Limit(samples);
        return sounding;
    }

    internal void Add(Voice voice) => arrivals.Enqueue(voice);

    private static void Limit(Span<float> samples)
    {
        // Most blocks have nothing so loud, and are passed over a vector at a time.
        var quiet = 0;
        var knee = new Vector<float>(Knee);
        while (quiet <= samples.Length - Vector<float>.Count
            && !Vector.GreaterThanAny(Vector.Abs(new Vector<float>(samples[quiet..])), knee))
        {
            quiet += Vector<float>.Count;
        }

        foreach (ref var sample in samples[quiet..])
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    private bool TryMix(Voice voice, Span<Vector2> frames)
    {
        try
        {
            return voice.MixInto(frames, scratch.AsSpan(0, frames.Length));
        }
        catch (Exception cause)
        {
            // A file that is damaged past its headers silences its own voice and no other.
            voice.Release();
            reportError(cause as AudioFileException ?? new AudioFileException(voice.Clip.ToString(), cause));
            return false;
        }
    }
}
