namespace Kolbi.Engine.Audio;

/// <summary>
/// An Ogg or MP3 sound. Nothing is read until it is needed, and then only the headers: the mixer's thread decodes as it plays.
/// </summary>
internal sealed class EncodedClip(string name, string file, Func<IDecoder> openDecoder) : AudioClip(name)
{
    // Clicks and chimes repeat so often that keeping their samples is cheaper than setting up a decoder each time.
    private const double KeepDecodedSeconds = 1;

    private ClipFormat? format;
    private SampleClip? decoded;

    internal override ClipFormat Format => format ??= ReadFormat();

    public static EncodedClip Of(string path, Func<Stream> open)
    {
        var isMp3 = path.EndsWith(".mp3", StringComparison.OrdinalIgnoreCase);
        return new EncodedClip(Path.GetFileNameWithoutExtension(path), path,
            () => isMp3 ? new Mp3Decoder(open()) : new OggDecoder(open()));
    }

    /// <summary>Reads the headers now, so that a broken file fails where it is loaded and not where it is played.</summary>
    public EncodedClip Checked()
    {
        format = ReadFormat();
        return this;
    }

    public override string ToString() => file;

    internal override SampleReader OpenReader() =>
        Format.Seconds > KeepDecodedSeconds ? OpenDecoder() : (decoded ??= DecodeAll()).OpenReader();

    private ClipFormat ReadFormat()
    {
        using var decoder = OpenDecoder();
        return decoder.Format;
    }

    private SampleClip DecodeAll()
    {
        using var decoder = OpenDecoder();
        var samples = new float[Frames * Channels];
        decoder.ReadFully(samples);
        return new SampleClip(Name, samples, SampleRate, Channels);
    }

    private SampleReader OpenDecoder()
    {
        try
        {
            return new DecodingReader(openDecoder);
        }
        catch (Exception cause)
        {
            // The decoders answer damaged input with exceptions of many kinds.
            throw new AudioFileException(file, cause);
        }
    }
}
