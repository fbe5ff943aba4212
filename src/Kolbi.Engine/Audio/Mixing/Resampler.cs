using System.Runtime.InteropServices;

namespace Kolbi.Engine.Audio;

/// <summary>
/// Turns a clip into stereo frames at the mixer's rate, by cubic interpolation between four neighbours. A stereo clip at the
/// mixer's own rate, as the music is, is copied as it is.
/// </summary>
internal sealed class Resampler : IDisposable
{
    // The interpolation looks two frames ahead, so that many silent frames follow the last real one.
    private const int Lookahead = 2;

    private readonly SampleReader reader;
    private readonly float[] block;
    private readonly int channels;
    private readonly double step;
    private int next;
    private int filled;
    private int framesPastEnd;
    private double fraction = Lookahead + 1;
    private Vector2 before, current, after, afterNext;

    public Resampler(AudioClip clip, int startFrame)
    {
        reader = clip.OpenReader();
        reader.Seek(startFrame);
        channels = clip.Channels;
        step = (double)clip.SampleRate / Mixer.SampleRate;
        block = new float[512 * channels];
    }

    /// <returns>The number of frames written, which falls short only at the end of a clip that does not loop.</returns>
    public int Read(Span<Vector2> frames, bool loop)
    {
        if (step == 1 && channels == 2)
            return Copy(frames, loop);

        for (var i = 0; i < frames.Length; i++)
        {
            for (; fraction >= 1; fraction--)
                (before, current, after, afterNext) = (current, after, afterNext, NextFrame(loop));
            if (framesPastEnd > Lookahead)
                return i;

            frames[i] = fraction == 0 ? current : Interpolate((float)fraction);
            fraction += step;
        }

        return frames.Length;
    }

    public void Dispose() => reader.Dispose();

    private int Copy(Span<Vector2> frames, bool loop)
    {
        var written = 0;
        while (written < frames.Length)
        {
            if (next == filled && !Refill(loop))
                return written;

            var count = Math.Min(frames.Length - written, (filled - next) / 2);
            MemoryMarshal.Cast<float, Vector2>(block.AsSpan(next, count * 2)).CopyTo(frames[written..]);
            (next, written) = (next + count * 2, written + count);
        }

        return written;
    }

    /// <returns>False at the end of a clip that does not loop.</returns>
    private bool Refill(bool loop)
    {
        next = 0;
        filled = reader.ReadFully(block);
        if (filled == 0 && loop)
        {
            reader.Seek(0);
            filled = reader.ReadFully(block);
        }

        return filled > 0;
    }

    private Vector2 Interpolate(float t)
    {
        var slope = 0.5f * (after - before);
        var square = before - 2.5f * current + 2 * after - 0.5f * afterNext;
        var cube = 0.5f * (afterNext - before) + 1.5f * (current - after);
        return ((cube * t + square) * t + slope) * t + current;
    }

    private Vector2 NextFrame(bool loop)
    {
        if (next == filled && !Refill(loop))
        {
            framesPastEnd++;
            return Vector2.Zero;
        }

        var frame = new Vector2(block[next], block[channels > 1 ? next + 1 : next]);
        next += channels;
        return frame;
    }
}
