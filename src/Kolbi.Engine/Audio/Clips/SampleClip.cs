/*
 * Serves a clip from an array of interleaved floats that it keeps without copying, so later writes
 * to the array are heard. Each reader walks it with a position of its own.
 */
namespace Kolbi.Engine.Audio;

internal sealed class SampleClip : AudioClip
{
    private readonly float[] samples;

    public SampleClip(string name, float[] samples, int sampleRate, int channels)
        : base(name)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        this.samples = samples;
        // Integer division drops an incomplete last frame: 7 stereo samples make 3 frames, and a
        // reader ends after 6.
        Format = new ClipFormat(sampleRate, channels, samples.Length / channels);
    }

    internal override ClipFormat Format { get; }

    internal override SampleReader OpenReader() => new Reader(samples, Format);

    private sealed class Reader(float[] source, ClipFormat format) : SampleReader
    {
        private int next;

        public override int Read(Span<float> samples)
        {
            var count = Math.Min(samples.Length, format.Frames * format.Channels - next);
            source.AsSpan(next, count).CopyTo(samples);
            next += count;
            return count;
        }

        /// <summary>
        /// Counted in samples: frame 5 in stereo is 10.
        /// </summary>
        public override void Seek(int frame) => next = Math.Min(frame, format.Frames) * format.Channels;
    }
}
