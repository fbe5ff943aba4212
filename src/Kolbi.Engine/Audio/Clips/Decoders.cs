using NLayer;
using NVorbis;

namespace Kolbi.Engine.Audio;

internal interface IDecoder : IDisposable
{
    ClipFormat Format { get; }

    /// <returns>The number of interleaved samples written, 0 at the end.</returns>
    int Decode(float[] samples, int count);
}

internal sealed class OggDecoder(Stream stream) : IDecoder
{
    private readonly VorbisReader vorbis = new(stream, closeOnDispose: true);

    public ClipFormat Format => new(vorbis.SampleRate, vorbis.Channels, checked((int)vorbis.TotalSamples));

    public int Decode(float[] samples, int count) => vorbis.ReadSamples(samples, 0, count);

    public void Dispose() => vorbis.Dispose();
}

internal sealed class Mp3Decoder(Stream stream) : IDecoder
{
    private readonly MpegFile mpeg = new(stream);

    // NLayer gives the length in bytes of decoded floats.
    public ClipFormat Format =>
        new(mpeg.SampleRate, mpeg.Channels, checked((int)(mpeg.Length / sizeof(float) / mpeg.Channels)));

    public int Decode(float[] samples, int count) => mpeg.ReadSamples(samples, 0, count);

    public void Dispose()
    {
        mpeg.Dispose();
        stream.Dispose();
    }
}
