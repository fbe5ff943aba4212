namespace Kolbi.Engine.Audio;

/// <summary>The machine's microphones.</summary>
public interface IAudioCapture
{
    /// <summary>Their names, the one the user prefers first.</summary>
    IReadOnlyList<string> Devices { get; }

    /// <returns>Null when the device cannot be opened.</returns>
    ICaptureStream? Open(string device, int sampleRate);
}

/// <summary>A running mono recording. Disposing it releases the microphone.</summary>
public interface ICaptureStream : IDisposable
{
    /// <summary>Takes what was recorded since the last call, without waiting.</summary>
    /// <returns>The number of samples written.</returns>
    int Read(Span<float> samples);
}
