namespace Kolbi.Engine.Audio;

/// <summary>
/// An Ogg or MP3 sound. Nothing is read until it is needed, and then only the headers: the mixer's thread decodes as it plays.
/// A long one with a place for a decoded copy, such as music, is decoded there once, the first time it is played, and read
/// from there on.
/// </summary>
internal sealed class EncodedClip(string name, string file, bool isMp3, Func<Stream> open) : AudioClip(name)
{
    // Clicks and chimes repeat so often that keeping their samples is cheaper than setting up a decoder each time.
    private const double KeepDecodedSeconds = 1;

    private ClipFormat? format;
    private SampleClip? decoded;
    private (DecodedCopies Copies, Func<string> Locate)? copying;
    private volatile string? copy;
    private int copyAsked;

    internal override ClipFormat Format => format ??= ReadFormat();

    public static EncodedClip Of(string path, Func<Stream> open) =>
        new(Path.GetFileNameWithoutExtension(path), path, path.EndsWith(".mp3", StringComparison.OrdinalIgnoreCase), open);

    /// <param name="locate">The file on disk, asked for only when the clip is first played.</param>
    public static EncodedClip Of(string path, Func<Stream> open, DecodedCopies? copies, Func<string> locate)
    {
        var clip = Of(path, open);
        if (copies is not null)
            clip.copying = (copies, locate);
        return clip;
    }

    public override void Prepare()
    {
        try
        {
            if (IsCopied)
                FindOrMakeCopy();
        }
        catch (AudioFileException)
        {
            // Playing it says what is wrong.
        }
    }

    /// <summary>Reads the headers now, so that a broken file fails where it is loaded and not where it is played.</summary>
    public EncodedClip Checked()
    {
        format = ReadFormat();
        return this;
    }

    public override string ToString() => file;

    internal override SampleReader OpenReader()
    {
        if (Format.Seconds <= KeepDecodedSeconds)
            return (decoded ??= DecodeAll()).OpenReader();
        if (FindOrMakeCopy() is { } made && OpenCopy(made) is { } reader)
            return reader;

        var stream = new DecodingReader(Format, OpenDecoder);
        return IsCopied ? new CopyingReader(stream, Format, () => copy) : stream;
    }

    /// <summary>Null when the copy has gone since, as when the cache was emptied: the clip then streams again.</summary>
    private CopyReader? OpenCopy(string made)
    {
        try
        {
            return new CopyReader(made, Format);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private bool IsCopied => copying is { Copies: var copies } && Format.Seconds > copies.LongerThan;

    /// <summary>Safe from any thread: the first call looks for the copy, and sets out to make it when there is none.</summary>
    /// <returns>The copy, when it is whole already.</returns>
    private string? FindOrMakeCopy()
    {
        if (copy is { } known)
            return known;
        if (!IsCopied || copying is not { } way || Interlocked.Exchange(ref copyAsked, 1) == 1)
            return null;

        var (copies, locate) = way;
        var format = Format;
        string? place;
        try
        {
            place = copies.PlaceOf(locate());
        }
        catch (ContentException)
        {
            return null;
        }

        if (place is null)
            return null;
        if (copies.IsMade(place, format))
            return copy = place;

        copies.Make(place, format, OpenDecoder, () => copy = place);
        return null;
    }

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
