namespace Kolbi.Engine.Audio;

/// <summary>Records into a mono clip that is used as a ring: at its end the recording goes on from its start.</summary>
public sealed class Microphone
{
    private ICaptureStream? stream;
    private float[] ring = [];
    private int position;

    /// <summary>Set by the host. Without it there are no devices.</summary>
    public IAudioCapture? Capture { get; set; }

    public IReadOnlyList<string> Devices => Capture?.Devices ?? [];

    public bool IsRecording => stream is not null;

    /// <summary>Ends any running recording and starts one at position 0.</summary>
    /// <returns>The ring, or null when the device cannot be opened.</returns>
    public AudioClip? Start(string device, int lengthSeconds, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(lengthSeconds);
        End();
        stream = Capture?.Open(device, sampleRate);
        if (stream is null)
            return null;

        ring = new float[lengthSeconds * sampleRate];
        return AudioClip.FromSamples("Microphone", ring, sampleRate);
    }

    /// <summary>
    /// Brings the ring up to date and gives the index of the next sample to be recorded, 0 when not recording. The ring changes
    /// only here, so what lies before the position can be read in peace.
    /// </summary>
    public int GetPosition()
    {
        while (stream?.Read(ring.AsSpan(position)) is int count and > 0)
            position = (position + count) % ring.Length;
        return position;
    }

    public void End()
    {
        stream?.Dispose();
        stream = null;
        position = 0;
    }
}
