namespace Kolbi.Engine.Audio;

/// <summary>
/// Reads through a decoder that only moves forward. The libraries' own seeks are not exact to the sample and a loop's seam
/// has to be, so a seek starts the decoder afresh where it must and decodes up to the frame.
/// </summary>
internal sealed class DecodingReader(ClipFormat format, Func<IDecoder> open) : SampleReader
{
    private const int BlockFrames = 1024;

    private readonly float[] block = new float[BlockFrames * format.Channels];
    private IDecoder decoder = open();
    private int position;

    public override int Read(Span<float> samples)
    {
        var count = Decode(samples.Length / format.Channels);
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
        var frames = Math.Min(Math.Min(wantedFrames, BlockFrames), format.Frames - position);
        var count = frames > 0 ? decoder.Decode(block, frames * format.Channels) : 0;
        position += count / format.Channels;
        return count;
    }
}
