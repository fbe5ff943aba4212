namespace Kolbi.Engine.Audio;

/// <summary>A runtime's link to the sound devices. Without any, sources keep time all the same and nothing is decoded.</summary>
public sealed class AudioSystem(MainThread mainThread) : IDisposable
{
    private readonly Mixer mixer = new(error => mainThread.Post(() => Log.Error(error)));
    private IAudioOutput? output;

    public Microphone Microphone { get; } = new();

    /// <summary>Call before the first scene loads: what already plays stays silent. The caller disposes the devices.</summary>
    public void Connect(IAudioOutput? speaker, IAudioCapture? capture = null)
    {
        output = speaker?.Start(mixer) == true ? speaker : null;
        Microphone.Capture = capture;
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
