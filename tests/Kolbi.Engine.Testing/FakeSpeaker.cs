namespace Kolbi.Engine.Testing;

/// <summary>An output that plays only when a test listens. Attach it with <see cref="AudioSystem.Connect"/>.</summary>
public sealed class FakeSpeaker : IAudioOutput
{
    private const int BlockFrames = Mixer.SampleRate / 100;

    private Mixer? mixer;

    /// <summary>
    /// True once the mixer has fallen silent, until it is woken. Like a real device, it hears nothing meanwhile.
    /// </summary>
    public bool IsResting { get; private set; } = true;

    public bool Start(Mixer mixer)
    {
        this.mixer = mixer;
        return true;
    }

    public void Wake() => IsResting = false;

    /// <summary>The left channel of the next stretch, in whole hundredths of a second.</summary>
    public float[] Listen(double seconds)
    {
        var heard = new List<float>();
        for (var i = 0; i < Math.Round(seconds * 100); i++)
        {
            var block = new float[BlockFrames * Mixer.Channels];
            IsResting = IsResting || !mixer!.Mix(block);
            heard.AddRange(block.Where((_, index) => index % Mixer.Channels == 0));
        }

        return [.. heard];
    }
}
