/*
 * Checks where clips come from and what happens when a source of sound fails: files that vanish or
 * hold nonsense, the 16 bit wire format and the microphone's ring. The file tests work on copies
 * in the scratch folder, so that deleting one leaves the fixtures alone. A bad file is tried both
 * ways, since AudioClip.Load ends in a logged error while AudioClip.FromFile throws.
 */
namespace Kolbi.Engine.Tests.Audio;

public sealed class AudioClipTests : AudioFixture
{
    [Theory]
    [InlineData("tone.ogg")]
    [InlineData("tone.mp3")]
    public void A_loaded_file_plays_for_its_length_after_the_file_is_gone(string name)
    {
        var path = Path.Combine(Scratch, name);
        File.Copy(Host.Runtime.Content.Resolve(name), path);
        Source.PlayFromStart(AudioClip.FromFile(path));
        File.Delete(path);

        // At 44100 samples a second a stretch of 441 lasts 10 ms and holds over four periods of
        // the tone, so its peak comes near 0.5. About 150 loud stretches are therefore 1.5 seconds
        // of sound.
        var loud = Speaker.Listen(2).Chunk(441).Count(stretch => stretch.Max() > 0.4);
        Assert.InRange(loud, 148, 152);
        Assert.InRange(Source.Clip!.Length, 1.5, 1.6);
    }

    [Theory]
    [InlineData("absent.ogg", null)]
    [InlineData("empty.ogg", "")]
    [InlineData("broken.ogg", "OggS and then nonsense")]
    [InlineData("broken.mp3", "{\"error\":\"quota\"}")]
    public void A_bad_file_is_an_error_that_names_it_and_the_source_stays_silent(string name, string? bytes)
    {
        // Null leaves the file unwritten, which is the absent case; an empty string makes a file
        // of no bytes.
        if (bytes is not null)
            File.WriteAllText(Path.Combine(Scratch, name), bytes);
        Host.Runtime.Content.Mount(Scratch);
        Host.Log.Expect(name);

        Source.PlayFromStart(AudioClip.Load(name));
        Assert.Single(Host.Log.Errors);
        Assert.False(Source.IsPlaying);
        Assert.Contains(name, Assert.Throws<AudioFileException>(() => AudioClip.FromFile(Path.Combine(Scratch, name))).Message);
    }

    [Fact]
    public void A_file_that_fails_while_streaming_silences_only_itself()
    {
        var path = Path.Combine(Scratch, "vanishing.ogg");
        File.Copy(Host.Runtime.Content.Resolve("tone.ogg"), path);
        Host.Runtime.Content.Mount(Scratch);
        Host.Log.Expect("vanishing.ogg");
        Source.PlayFromStart(AudioClip.Load("vanishing.ogg"));
        Source.PlayOneShot(Level(0.25f));
        File.Delete(path);

        // Exactly 0.25 is the one-shot alone: the failed stream adds nothing and does not take
        // down the other sound of the same source.
        Assert.Equal(0.25f, Speaker.Listen(0.1)[^1]);
        // The log is read only after a step of the host, so the failure need not be reported while
        // samples are being mixed.
        Host.Step();
        Assert.Single(Host.Log.Errors);
    }

    [Fact]
    public void Wire_samples_are_limited_cut_toward_zero_and_little_endian()
    {
        // 2 is held at 32767, bytes FF 7F, and -2 at -32768, bytes 00 80. -0.5 times 32767 is
        // -16383.5, which is cut to -16383, or 0xC001.
        Assert.Equal([0xFF, 0x7F, 0x00, 0x80, 0x01, 0xC0], Pcm16.Encode([2f, -2f, -0.5f]));
        // Decoding divides by 32768, so 0x8000 is exactly -1 and 0x4000 is 0.5. The odd byte at
        // the end is dropped.
        Assert.Equal([-1f, 0.5f], Pcm16.Decode([0x00, 0x80, 0x00, 0x40, 0x11]));
    }

    [Fact]
    public void The_microphone_fills_a_ring_that_is_read_across_its_end()
    {
        var microphone = Host.Runtime.Audio.Microphone;
        Assert.Null(microphone.Start("Unplugged", 1, 8));
        var ring = microphone.Start(microphone.Devices[0], lengthSeconds: 1, sampleRate: 8)!;
        Mic.Say(Enumerable.Range(0, 10).Select(i => (float)i));

        var latest = new float[4];
        Assert.Equal(2, microphone.GetPosition());
        // The ring holds 8 samples, so the last two of the ten spoken, 8 and 9, overwrote places 0
        // and 1 and the position is 2. Reading four from offset -2 starts at place 6 and wraps: 6,
        // 7, 8, 9.
        ring.GetData(latest, 2 - latest.Length);
        Assert.Equal([6f, 7f, 8f, 9f], latest);

        Host.Runtime.Audio.Dispose();
        Assert.False(Mic.IsOpen);
    }
}
