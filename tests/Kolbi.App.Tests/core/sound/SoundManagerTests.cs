/*
 * Checks SoundManager inside a sound rig built around a GameManager hub, with a fake speaker that
 * hands back what was played. The constructor connects the speaker and registers the hub before it
 * shows the rig, so both are in place once the rig is on the host. Tests reach the manager through
 * the hub, call it, and read its audio sources or compare the samples heard with those of the
 * click effect.
 */
using Kolbi.Engine.Testing;

namespace Kolbi.App.Tests;

public sealed class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FakeSpeaker speaker = new();
    private readonly GameManager hub = new();
    private readonly Node canvas;

    public SoundManagerTests()
    {
        host.Runtime.Audio.Connect(speaker);
        host.Runtime.Services.Set(hub);
        canvas = host.Show(SoundRig.Build(hub));
    }

    private SoundManager Sound => hub.soundManager;

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_main_music_loops_from_the_start_and_a_focus_song_is_cued()
    {
        host.Step(secondsEach: 200);
        Assert.True(Sound.BGMsource.IsPlaying);
        Assert.Contains(Sound.musicListFree, song => song.musicTypeManager.source == Sound.music.Clip);
        Assert.False(Sound.music.IsPlaying);
    }

    [Fact]
    public void The_same_music_stays_paused_but_the_main_music_starts_over()
    {
        host.Run(1);
        Sound.stopBGM();
        // The clip is loaded again by its path, yet asking for the music already set must not undo
        // stopBGM. The call without a clip does start it again, from position 0.
        Sound.playBGM(AudioClip.Load("audio/music/main.ogg"));
        Assert.True(Sound.BGMsource.IsPaused);

        Sound.playBGM();
        Assert.Equal((true, 0), (Sound.BGMsource.IsPlaying, Sound.BGMsource.Position));
    }

    [Theory]
    [InlineData("Thai", "audio/voice/kolbi/Thai/Touch2.ogg")]
    [InlineData("English", "audio/voice/kolbi/English/Touch2.ogg")]
    [InlineData("Japanese", "audio/voice/kolbi/Japanese/Touch2.ogg")]
    [InlineData("Klingon", null)]
    public void The_latest_line_is_said_in_the_records_language(string language, string? file)
    {
        hub.playerData.LocalText = language;
        Sound.PlaySound(_NameSound.Win1);
        Sound.PlaySound(_NameSound.Touch2);
        // An undefined sound number and a null voice must both leave Touch2, the latest valid
        // line, in its place.
        Sound.PlaySound((_NameSound)99);
        Sound.PlayVoice(null);

        Assert.Equal((file, file is not null), (Sound.VoiceEffect.Clip?.ToString(), Sound.VoiceEffect.IsPlaying));
    }

    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 1)]
    public void A_button_clicks_once_unless_it_is_marked(bool marked, bool handlerPlaysClick, int clicks)
    {
        // Two values are read per frame, and the even indexes used below pick one channel of them.
        var click = new float[Sound.SFXList[SoundManager.ClickEffect].Frames * 2];
        Sound.SFXList[SoundManager.ClickEffect].GetData(click, 0);
        // Music in the mix would raise the peak that is measured below.
        Sound.BGMsource.Stop();
        var button = new Node { BlocksPointer = true }.With(new Button(handlerPlaysClick ? Sound.OnClickButton : null));
        canvas.Add(marked ? button.With(new IgnoreSoundButton()) : button);

        host.Step().Click(button);
        // The peak heard divided by the peak of one click counts the clicks: two at the same
        // moment would add up to about 2, and silence gives 0.
        Assert.Equal(clicks, speaker.Listen(0.3).Max() / click.Where((_, i) => i % 2 == 0).Max(), 0.01);
    }

    [Fact]
    public void Every_effect_line_and_song_has_its_file()
    {
        var lines = Sound.soundLibery.soundLiberyContent.SelectMany(line => new[] { line.soundTH, line.soundEN, line.soundJP });
        var songs = Sound.musicListFree.Concat(Sound.musicListExtra);
        Assert.All(lines, clip => Assert.InRange(clip!.Length, 0.5, 8));
        Assert.All(Sound.SFXList, clip => Assert.InRange(clip.Length, 0.05, 4));
        Assert.All(songs, song => Assert.True(song.musicTypeManager.source.Length >= 60));
    }
}
