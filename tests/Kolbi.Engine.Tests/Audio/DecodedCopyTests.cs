/*
 * Checks that a long streamed clip gets a decoded copy on disk, and that playback moves over to it
 * unheard. The constructor connects the audio a second time, now with a folder for copies, a
 * length limit that the 1.5 second song exceeds, and a fake answer for the free disk space. The
 * copy is made while the test goes on, so tests wait for its traces with a time limit instead of
 * counting on an order.
 */
namespace Kolbi.Engine.Tests.Audio;

public sealed class DecodedCopyTests : AudioFixture
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private readonly string copies;
    private readonly AudioClip song;
    private readonly ManualResetEventSlim roomAsked = new();
    /// <summary>
    /// Read when the free space is asked for, so a test sets it before it calls Prepare.
    /// </summary>
    private long room = long.MaxValue;

    public DecodedCopyTests()
    {
        copies = Path.Combine(Scratch, "copies");
        Host.Runtime.Audio.Connect(Speaker, Mic, keepDecodedIn: copies, keepLongerThan: 1, freeBytes: _ =>
        {
            roomAsked.Set();
            return room;
        });
        File.Copy(Host.Runtime.Content.Resolve("tone.ogg"), Path.Combine(Scratch, "song.ogg"));
        Host.Runtime.Content.Mount(Scratch);
        song = AudioClip.Load("song.ogg");
    }

    [Fact]
    public void A_loop_goes_on_from_the_copy_where_the_stream_was_to_the_sample()
    {
        Source.Loop = true;
        Source.PlayFromStart(song);
        var streamed = Speaker.Listen(0.5);
        WaitForCopy();

        float[] heard = [.. streamed, .. Speaker.Listen(4)];
        // The whole recording is held against one unbroken tone, through the change from stream to
        // copy and each wrap of the loop. The tone changes by up to 0.031 from one sample to the
        // next, so a slip of a single sample would exceed 0.025.
        Assert.InRange(heard.Select((sample, i) => Math.Abs(sample - Tone(i, Mixer.SampleRate))).Max(), 0, 0.025);
    }

    [Fact]
    public void Once_made_the_copy_is_what_plays()
    {
        song.Prepare();
        var copy = WaitForCopy();
        // The copy is overwritten with a constant level of the same length, two bytes a sample, so
        // that hearing 0.25 proves that the copy is being played.
        File.WriteAllBytes(copy, Pcm16.Encode([.. Enumerable.Repeat(0.25f, (int)new FileInfo(copy).Length / 2)]));

        // The file can appear before playback uses it, so playing starts over until it does. After
        // 0.05 seconds, 22 whole periods, the streamed tone is near 0 and cannot be taken for
        // 0.25.
        Until(() =>
        {
            Source.PlayFromStart(song);
            return Math.Abs(Speaker.Listen(0.05)[^1] - 0.25f) < 0.001;
        });
    }

    [Fact]
    public void A_disk_with_little_room_gets_no_copy_and_the_sound_streams()
    {
        room = 900L << 20;
        song.Prepare();
        // Without this wait the folder could be empty merely because the copy had not been
        // considered yet.
        Assert.True(roomAsked.Wait(Patience), "The room on the disk was not looked at.");
        Source.PlayFromStart(song);
        var heard = Speaker.Listen(1);

        Assert.InRange(heard.Select((sample, i) => Math.Abs(sample - Tone(i, Mixer.SampleRate))).Max(), 0, 0.025);
        // Files of any name count here, and a folder that was never made counts as empty.
        Assert.Empty(Directory.Exists(copies) ? Directory.GetFiles(copies) : []);
    }

    private string WaitForCopy()
    {
        string[] made = [];
        Until(() => (made = Directory.Exists(copies) ? Directory.GetFiles(copies, "*.pcm") : []).Length > 0);
        return Assert.Single(made);
    }

    private static void Until(Func<bool> done) => Assert.True(SpinWait.SpinUntil(done, Patience), "The copy was not made.");
}
