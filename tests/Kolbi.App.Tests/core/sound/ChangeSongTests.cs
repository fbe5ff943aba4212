/*
 * Checks ChangeSong on a headless host, where time moves as the test asks for it. The constructor
 * builds the player with two silent clips and shows it beside an audio source and a label. A test
 * then calls the player, advances the host by Run or Step, and compares State, the shown title
 * paired with whether the source is playing.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.App.Tests;

public sealed class ChangeSongTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ChangeSong player;

    public ChangeSongTests()
    {
        player = new ChangeSong
        {
            _songObject = [Song("One"), Song("Two")],
            _showSongText = new Label(),
            _muteImage = [new Node("On"), new Node("Off").Hidden()],
        };
        host.Show(new Node("Player", player._muteImage).With(new AudioSource(), player._showSongText, player));
    }

    private (string Title, bool Playing) State => (player._showSongText.Text, player.audioSource.IsPlaying);

    public void Dispose() => host.Dispose();

    [Fact]
    public void It_waits_paused_then_plays_through_and_stops_after_the_last_song()
    {
        host.Run(2);
        player.backSong();
        Assert.Equal(("One", false), State);

        player.PauseAndUnPause();
        // A song lasts 8000 / 8000 = 1 second, so 1.5 seconds end half way through Two and the
        // next second passes its end.
        host.Run(1.5);
        Assert.Equal(("Two", true), State);
        host.Run(1);
        Assert.Equal(("Two", false), State);

        player.backSong();
        player.mute();
        Assert.Equal(("One", true), State);
        Assert.Equal((true, false, true), (player.audioSource.Mute, player._muteImage[0].Active, player._muteImage[1].Active));
    }

    [Fact]
    public void A_song_picked_during_a_pause_is_paused_again_in_the_next_frame()
    {
        var picker = new Node("Picker");
        new ForceSelectSong { thisSong = Song("Picked"), _changeSong = player, Controll = picker }.ForceSelect();
        Assert.Equal(("Picked", true), State);

        // The pick started at once; the pause still in force reaches it in this frame.
        host.Step();
        Assert.Equal(("Picked", false), State);
        Assert.Equal((0, false), (player._songNumber, picker.Active));
    }

    private static AudioClip Song(string name) => AudioClip.FromSamples(name, new float[8000], sampleRate: 8000);
}
