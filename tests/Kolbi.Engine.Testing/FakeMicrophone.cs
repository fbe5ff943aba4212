namespace Kolbi.Engine.Testing;

/// <summary>A microphone that records what a test says into it. Attach it with <see cref="AudioSystem.Connect"/>.</summary>
public sealed class FakeMicrophone : IAudioCapture, ICaptureStream
{
    private readonly Queue<float> recorded = new();

    public IReadOnlyList<string> Devices { get; set; } = ["Test microphone"];

    public bool IsOpen { get; private set; }

    /// <summary>What is said while it is closed is lost.</summary>
    public void Say(IEnumerable<float> samples)
    {
        foreach (var sample in IsOpen ? samples : [])
            recorded.Enqueue(sample);
    }

    public ICaptureStream? Open(string device, int sampleRate)
    {
        IsOpen = Devices.Contains(device);
        return IsOpen ? this : null;
    }

    public int Read(Span<float> samples)
    {
        var count = Math.Min(samples.Length, recorded.Count);
        foreach (ref var sample in samples[..count])
            sample = recorded.Dequeue();
        return count;
    }

    public void Dispose()
    {
        IsOpen = false;
        recorded.Clear();
    }
}
