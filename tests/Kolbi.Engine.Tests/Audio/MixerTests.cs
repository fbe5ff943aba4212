/*
 * Checks the mixed output sample by sample: resampling, loop joins, limiting and the end of a
 * sound. Most tests play the 440 Hz tone and compare what the speaker heard with the formula in
 * Tone at the mixer's rate, so errors of pitch, timing or level show as a difference. A streamed
 * file gets a wider tolerance than samples made in memory, which are not decoded.
 */
namespace Kolbi.Engine.Tests.Audio;

public sealed class MixerTests : AudioFixture
{
    [Theory]
    [InlineData(16000, 1)]
    [InlineData(44100, 2)]
    [InlineData(48000, 2)]
    public void A_clip_keeps_its_pitch_and_length_at_any_rate(int rate, int channels)
    {
        // Samples are interleaved by channel, and only the first channel carries the tone. Hearing
        // it at full level shows that a silent second channel does not water it down.
        var samples = Enumerable.Range(0, rate * channels).Select(i => i % channels == 0 ? Tone(i / channels, rate) : 0);
        Source.PlayFromStart(AudioClip.FromSamples("Tone", [.. samples], rate, channels));

        var heard = Speaker.Listen(1.1);
        // The clip lasts one second at whatever rate it has, so its last sound falls within three
        // samples of the mixer's rate. The rest of the 1.1 seconds is silent.
        Assert.InRange(Array.FindLastIndex(heard, sample => sample != 0), Mixer.SampleRate - 3, Mixer.SampleRate + 3);
        // The first five samples and those near the end are left out of the comparison.
        Assert.InRange(Enumerable.Range(5, 44000).Max(i => Math.Abs(heard[i] - Tone(i, Mixer.SampleRate))), 0, 0.001);
        Assert.True(Speaker.IsResting);
    }

    [Fact]
    public void A_streamed_loop_is_exact_to_the_sample()
    {
        Source.Loop = true;
        Source.PlayFromStart(AudioClip.Load("tone.ogg"));

        var heard = Speaker.Listen(5);
        Assert.InRange(heard.Select((sample, i) => Math.Abs(sample - Tone(i, Mixer.SampleRate))).Max(), 0, 0.025);
    }

    [Fact]
    public void A_loop_at_the_mixers_own_rate_is_exact_to_the_sample()
    {
        // 132 periods of the tone, so the loop goes on as one tone.
        var frames = Mixer.SampleRate * 3 / 10;
        var samples = Enumerable.Range(0, frames * 2).Select(i => i % 2 == 0 ? Tone(i / 2, Mixer.SampleRate) : 0);
        Source.Loop = true;
        Source.PlayFromStart(AudioClip.FromSamples("Tone", [.. samples], Mixer.SampleRate, channels: 2));

        var heard = Speaker.Listen(1);
        Assert.InRange(heard.Select((sample, i) => Math.Abs(sample - Tone(i, Mixer.SampleRate))).Max(), 0, 0.001);
    }

    [Fact]
    public void Loud_sounds_together_stay_within_full_scale()
    {
        for (var i = 0; i < 5; i++)
            Source.PlayOneShot(Level(-0.9f));
        // Five times -0.9 would be -4.5, which must be held at -1. The upper bound applies from
        // the first sample, so a one-shot also starts without a fade.
        Assert.All(Speaker.Listen(0.01), sample => Assert.InRange(sample, -1, -0.9));
    }

    [Fact]
    public void An_empty_loop_ends()
    {
        Source.Loop = true;
        // A loop without samples never moves forward by playing, so the mixer has to end it itself
        // or it would go on forever.
        Source.PlayFromStart(Level(0, seconds: 0));
        Speaker.Listen(0.05);
        Assert.True(Speaker.IsResting);
        Assert.False(Source.IsPlaying);
    }
}
