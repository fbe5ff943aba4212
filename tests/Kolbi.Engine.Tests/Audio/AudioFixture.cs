/*
 * Gives each audio test a headless host wired to a fake speaker and microphone, with one source on
 * a shown node. The property initialisers run before the constructor body, which can therefore
 * connect the devices and show the source at once. Level and Tone make the known signals that
 * tests compare against what the speaker heard.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Audio;

public abstract class AudioFixture : IDisposable
{
    protected AudioFixture()
    {
        Host.Runtime.Audio.Connect(Speaker, Mic);
        Host.Show(new Node("Player").With(Source));
    }

    protected HeadlessHost Host { get; } = new(contentRoot: Path.Combine(AppContext.BaseDirectory, "Audio", "Fixtures"));

    protected FakeSpeaker Speaker { get; } = new();

    protected FakeMicrophone Mic { get; } = new();

    protected AudioSource Source { get; } = new();

    protected string Scratch { get; } = Directory.CreateTempSubdirectory("kolbi-audio").FullName;

    public void Dispose()
    {
        Directory.Delete(Scratch, recursive: true);
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Zero seconds gives a clip without samples.
    /// </summary>
    protected static AudioClip Level(float level, double seconds = 1) =>
        AudioClip.FromSamples("Level", [.. Enumerable.Repeat(level, (int)(seconds * Mixer.SampleRate))], Mixer.SampleRate);

    /// <summary>The tone of the fixture files: 440 Hz at half of full scale.</summary>
    protected static float Tone(int frame, int rate) => (float)(0.5 * Math.Sin(Math.Tau * 440 * frame / rate));

    /// <summary>
    /// Needs at least two samples, since Max throws on an empty sequence.
    /// </summary>
    protected static float LargestStep(float[] samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
}
