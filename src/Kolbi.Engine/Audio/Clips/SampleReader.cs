namespace Kolbi.Engine.Audio;

/// <summary>One pass through a clip's interleaved samples. Every playback has its own, used by one thread.</summary>
internal abstract class SampleReader : IDisposable
{
    /// <returns>The number of samples read, 0 at the end.</returns>
    public abstract int Read(Span<float> samples);

    public abstract void Seek(int frame);

    public virtual void Dispose()
    {
    }

    /// <returns>The number of samples read, which falls short only at the end.</returns>
    public int ReadFully(Span<float> samples)
    {
        var filled = 0;
        while (filled < samples.Length && Read(samples[filled..]) is > 0 and var count)
            filled += count;
        return filled;
    }

    /// <returns>The number of samples read, which falls short only for an empty clip.</returns>
    public int ReadLooping(Span<float> samples)
    {
        var filled = ReadFully(samples);
        while (filled < samples.Length)
        {
            Seek(0);
            var count = ReadFully(samples[filled..]);
            if (count == 0)
                break;
            filled += count;
        }

        return filled;
    }
}
