namespace Kolbi.Engine.Audio;

/// <summary>A sound that any number of sources can play at once. Positions count frames: one sample of every channel.</summary>
public abstract class AudioClip(string name)
{
    public string Name => name;

    public int Channels => Format.Channels;

    public int SampleRate => Format.SampleRate;

    public int Frames => Format.Frames;

    /// <summary>In seconds.</summary>
    public float Length => (float)Format.Seconds;

    internal abstract ClipFormat Format { get; }

    /// <summary>
    /// The clip at a content path such as "audio/music/main.ogg", the same object each time. The file is not touched until the
    /// clip is played or its length is asked for.
    /// </summary>
    public static AudioClip Load(string path)
    {
        var runtime = Runtime.Current;
        var content = runtime.Content;
        return content.Load<AudioClip>(
            path, _ => EncodedClip.Of(path, () => content.Open(path), runtime.Audio.Copies, () => content.Resolve(path)));
    }

    /// <summary>The clip keeps <paramref name="samples"/> (interleaved, -1 to 1) instead of copying them.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate, int channels = 1) =>
        new SampleClip(name, samples, sampleRate, channels);

    /// <summary>Reads signed 16-bit little-endian samples. A trailing odd byte is dropped.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<byte> bytes, int sampleRate, int channels = 1) =>
        FromSamples(name, Pcm16.Decode(bytes), sampleRate, channels);

    /// <summary>Loads an Ogg or MP3 file at once, so the file may be replaced while the clip plays.</summary>
    /// <exception cref="AudioFileException">The file is missing or broken.</exception>
    public static AudioClip FromFile(string path)
    {
        var bytes = new Lazy<byte[]>(() => File.ReadAllBytes(path));
        return EncodedClip.Of(path, () => new MemoryStream(bytes.Value)).Checked();
    }

    /// <summary>Copies interleaved samples from a frame on, wrapping around the clip's end.</summary>
    public void GetData(Span<float> samples, int frame)
    {
        samples.Clear();
        if (Frames == 0)
            return;

        using var reader = OpenReader();
        reader.Seek(((frame % Frames) + Frames) % Frames);
        reader.ReadLooping(samples);
    }

    /// <summary>
    /// Readies the clip to be played, off the main thread, such as the next song of a list while this one plays. What is
    /// kept decoded (see <see cref="AudioSystem.Connect"/>) is then decoded ahead.
    /// </summary>
    public virtual void Prepare()
    {
    }

    public override string ToString() => Name;

    internal abstract SampleReader OpenReader();
}
