/*
 * Puts the Ogg and MP3 libraries behind one interface that fills a buffer with interleaved floats,
 * going forward only. Each decoder owns the stream it is given and closes it on disposal.
 */
using NLayer;
using NVorbis;

namespace Kolbi.Engine.Audio;

internal interface IDecoder : IDisposable
{
    /// <returns>The number of interleaved samples written, 0 at the end.</returns>
    int Decode(float[] samples, int count);
}

internal sealed class OggDecoder(Stream stream) : IDecoder
{
    private readonly VorbisReader vorbis = new(stream, closeOnDispose: true);

    public int Decode(float[] samples, int count) => vorbis.ReadSamples(samples, 0, count);

    public void Dispose() => vorbis.Dispose();
}

internal sealed class Mp3Decoder(Stream stream) : IDecoder
{
    private readonly MpegFile mpeg = new(stream);

    public static ClipFormat ReadFormat(Stream stream)
    {
        // NLayer gives the length in bytes of decoded floats.
        using var file = new MpegFile(stream);
        // Bytes become floats, then frames: 352800 bytes in stereo are 88200 floats, so 44100
        // frames. A count beyond int throws instead of wrapping.
        return new ClipFormat(file.SampleRate, file.Channels, checked((int)(file.Length / sizeof(float) / file.Channels)));
    }

    public int Decode(float[] samples, int count) => mpeg.ReadSamples(samples, 0, count);

    public void Dispose()
    {
        mpeg.Dispose();
        stream.Dispose();
    }
}
