namespace Kolbi.Engine.Audio;

/// <summary>
/// An Ogg or MP3 sound. Nothing is read until it is needed, and then only the headers: the mixer's thread decodes as it plays.
/// </summary>
internal sealed class EncodedClip(string name, string file, bool isMp3, Func<Stream> open) : AudioClip(name)
{
    // Clicks and chimes repeat so often that keeping their samples is cheaper than setting up a decoder each time.
    private const double KeepDecodedSeconds = 1;

    private ClipFormat? format;
    private SampleClip? decoded;

    internal override ClipFormat Format => format ??= ReadFormat();

    public static EncodedClip Of(string path, Func<Stream> open) =>
        new(Path.GetFileNameWithoutExtension(path), path, path.EndsWith(".mp3", StringComparison.OrdinalIgnoreCase), open);

    /// <summary>Reads the headers now, so that a broken file fails where it is loaded and not where it is played.</summary>
    public EncodedClip Checked()
    {
        format = ReadFormat();
        return this;
    }

    public override string ToString() => file;

    internal override SampleReader OpenReader() =>
        Format.Seconds > KeepDecodedSeconds ? new DecodingReader(Format, OpenDecoder) : (decoded ??= DecodeAll()).OpenReader();

    private ClipFormat ReadFormat() => NamingTheFile(() =>
    {
        using var stream = open();
        return isMp3 ? Mp3Decoder.ReadFormat(stream) : OggHeader.Read(stream);
    });

    private IDecoder OpenDecoder() => NamingTheFile<IDecoder>(() => isMp3 ? new Mp3Decoder(open()) : new OggDecoder(open()));

    private SampleClip DecodeAll()
    {
        using var reader = new DecodingReader(Format, OpenDecoder);
        var samples = new float[Frames * Channels];
        reader.ReadFully(samples);
        return new SampleClip(Name, samples, SampleRate, Channels);
    }

    private T NamingTheFile<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception cause)
        {
            // The decoders answer damaged input with exceptions of many kinds.
            throw new AudioFileException(file, cause);
        }
    }
}
