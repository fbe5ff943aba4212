namespace Kolbi.Engine.Audio;

/// <summary>A runtime's link to the sound devices. Without any, sources keep time all the same and nothing is decoded.</summary>
public sealed class AudioSystem(MainThread mainThread, TimeProvider clock) : IDisposable
{
    private readonly Mixer mixer = new(error => mainThread.Post(() => Log.Error(error)));
    private IAudioOutput? output;

    public Microphone Microphone { get; } = new();

    /// <summary>Where long sounds loaded from content are kept decoded; null without a folder for them.</summary>
    internal DecodedCopies? Copies { get; private set; }

    /// <summary>
    /// Call before the first scene loads: what already plays stays silent, and clips loaded before keep no copies. The caller
    /// disposes the devices.
    /// </summary>
    /// <param name="keepDecodedIn">
    /// A folder of the cache in which each sound loaded from content and longer than <paramref name="keepLongerThan"/>
    /// seconds is decoded once, the first time it plays or is prepared, and read from then on. Without one, sounds are
    /// decoded each time they play.
    /// </param>
    /// <param name="keepLongerThan">Seconds: music, not the voice or effects.</param>
    /// <param name="freeBytes">
    /// Bytes that may still be written on the disk of an existing folder; by default what the system says. No copy is made
    /// that would leave the disk nearly full.
    /// </param>
    public void Connect(
        IAudioOutput? speaker,
        IAudioCapture? capture = null,
        string? keepDecodedIn = null,
        double keepLongerThan = 20,
        Func<string, long>? freeBytes = null)
    {
        output = speaker?.Start(mixer) == true ? speaker : null;
        Microphone.Capture = capture;
        Copies = output is not null && keepDecodedIn is not null
            ? new DecodedCopies(
                keepDecodedIn, keepLongerThan, clock, freeBytes ?? (folder => new DriveInfo(folder).AvailableFreeSpace))
            : null;
    }

    public void Dispose() => Microphone.End();

    internal void Start(Voice voice)
    {
        if (output is null)
            return;
        mixer.Add(voice);
        output.Wake();
    }

    internal void Wake() => output?.Wake();
}
