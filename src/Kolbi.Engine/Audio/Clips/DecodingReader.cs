namespace Kolbi.Engine.Audio;

/// <summary>
/// Reads through a decoder that only moves forward. The libraries' own seeks are not exact to the sample and a loop's seam
/// has to be, so a seek starts the decoder afresh where it must and decodes up to the frame.
/// </summary>
internal sealed class DecodingReader : SampleReader
{
    private const int BlockFrames = 1024;

    private readonly Func<IDecoder> open;
    private readonly float[] block;
    private IDecoder decoder;
    private int position;

    public DecodingReader(Func<IDecoder> open)
    {
        this.open = open;
        decoder = open();
        Format = decoder.Format;
        block = new float[BlockFrames * Format.Channels];
    }

    public override ClipFormat Format { get; }

    public override int Read(Span<float> samples)
    {
        var count = Decode(samples.Length / Format.Channels);
        block.AsSpan(0, count).CopyTo(samples);
        return count;
    }

    public override void Seek(int frame)
    {
        if (frame < position)
        {
            decoder.Dispose();
            decoder = open();
            position = 0;
        }

        while (position < frame)
        {
            if (Decode(frame - position) == 0)
                return;
        }
    }

    public override void Dispose() => decoder.Dispose();

    private int Decode(int wantedFrames)
    {
        var frames = Math.Min(Math.Min(wantedFrames, BlockFrames), Format.Frames - position);
        var count = frames > 0 ? decoder.Decode(block, frames * Format.Channels) : 0;
        position += count / Format.Channels;
        return count;
    }
}
