/*
 * Checks how a source plays, pauses, loops, hides and reports its position, mostly by comparing
 * the last sample heard with a constant level. Host.Run moves the host's time without taking sound
 * from the speaker, and Speaker.Listen takes the sound. Tests use that gap on purpose, so the
 * order and length of those calls are part of what is checked.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.Engine.Tests.Audio;

public sealed class AudioSourceTests : AudioFixture
{
    [Fact]
    public void A_clip_ends_on_real_time_without_a_device()
    {
        using var silent = new HeadlessHost();
        var source = new AudioSource { Clip = Level(0.5f), PlayOnShow = true };
        // Scaled time stands still, so only real time can bring the clip to its end. No speaker
        // was connected to this host either.
        silent.Runtime.Time.Scale = 0;
        silent.Show(new Node().With(source));

        silent.Step(58);
        Assert.True(source.IsPlaying);
        silent.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_pause_keeps_the_position_and_lets_the_device_rest()
    {
        Source.PlayFromStart(Level(0.5f));
        Host.Run(0.25);
        Speaker.Listen(0.25);
        Source.Pause();
        Host.Run(2);
        Assert.Equal(0, Speaker.Listen(2)[^1]);
        Assert.True(Speaker.IsResting);
        Assert.False(Source.IsPlaying);

        Source.Play();
        Assert.Equal(0.25, Source.Position, 3);
        // By position 0.75 seconds are left, but the sound heard is expected to be about 10 ms
        // shorter. Rounding to two places accepts from 0.735 to 0.745.
        Assert.Equal(0.74, Speaker.Listen(1).Count(sample => sample > 0) / (double)Mixer.SampleRate, 2);
    }

    [Fact]
    public void A_loop_wraps_and_plays_out_when_looping_is_switched_off()
    {
        Source.Loop = true;
        Source.PlayFromStart(Level(0.5f));
        Host.Run(2.5);
        // Two and a half passes through a clip of one second leave the position at 0.5.
        Assert.Equal(0.5, Source.Position, 3);

        Source.Loop = false;
        // The position goes to 0.9, still inside the clip, and the next 0.2 seconds take it past
        // the end. Looping again and UnPause must not revive a clip that has ended.
        Host.Run(0.4);
        Assert.True(Source.IsPlaying);
        Host.Run(0.2);
        Source.Loop = true;
        Source.UnPause();
        Assert.False(Source.IsPlaying);
    }

    [Fact]
    public void Hiding_silences_the_clip_and_the_one_shots_without_a_click()
    {
        Source.PlayFromStart(Level(0.25f));
        Source.PlayOneShot(Level(0.25f));
        var before = Speaker.Listen(0.1);
        Source.Node.Hide();
        // Playing on a hidden node must start nothing, so this call may not undo the silence.
        Source.Play();

        var after = Speaker.Listen(0.1);
        Assert.Equal((0.5f, 0f), (before[^1], after[^1]));
        // The two recordings are joined so that the step between them counts too. Falling from 0.5
        // to 0 by at most 0.01 a sample takes a fade of 50 samples or more.
        Assert.InRange(LargestStep([.. before, .. after]), 0, 0.01);
        Assert.False(Source.IsPlaying);
    }

    [Fact]
    public void Another_clip_cuts_a_playing_one_off_but_not_the_tail_of_one_that_has_ended()
    {
        Source.PlayFromStart(Level(0.5f));
        Speaker.Listen(0.1);
        Source.PlayFromStart(Level(0.25f));
        Assert.Equal(0.25f, Speaker.Listen(0.95)[^1]);

        // The host now counts the clip as over, though the speaker has taken only 0.95 of its
        // second. Clearing the clip must leave that tail alone, so 0.04 seconds later, at 0.99, it
        // is still heard.
        Host.Run(1);
        Source.Clip = null;
        Assert.Equal(0.25f, Speaker.Listen(0.04)[^1]);
    }

    [Theory]
    [InlineData(0.5f, false, 0.25f)]
    [InlineData(0.5f, true, 0f)]
    [InlineData(7f, false, 0.5f)]
    public void Volume_and_mute_reach_what_already_plays(float volume, bool mute, float heard)
    {
        Source.PlayFromStart(Level(0.25f));
        Source.PlayOneShot(Level(0.25f));
        Speaker.Listen(0.1);
        (Source.Volume, Source.Mute) = (volume, mute);
        Assert.Equal(heard, Speaker.Listen(0.1)[^1]);
    }

    [Fact]
    public void The_output_data_follows_the_position_even_when_muted()
    {
        var samples = new float[128];
        Source.Mute = true;
        Source.PlayFromStart(AudioClip.Load("tone.ogg"));
        Source.Position = 1;
        Source.GetOutputData(samples);
        // One second into the clip is frame 22050 at the file's own rate, which is the rate of the
        // data handed out. The tolerance leaves room for lossy decoding.
        Assert.All(samples.Index(), pair => Assert.Equal(Tone(22050 + pair.Index, 22050), pair.Item, 0.03));

        Host.Run(0.5);
        Source.GetOutputData(samples);
        // The clip has ended by now. The same array is passed again, so its old samples have to be
        // overwritten with zeros.
        Assert.All(samples, sample => Assert.Equal(0, sample));
    }
}
