namespace Kolbi.App;

public sealed partial class TimePomodoro
{
    public Label MusicName = null!;
    public Image MusicCover = null!;

    /// <summary>Cues the current song, and plays it if the timer runs.</summary>
    public void PlayThisSong()
    {
        if (Hub.newMusicMainControll.Current is not { } song)
            return;

        var music = Hub.soundManager.music;
        music.Clip = song.source;
        NameSong();
        if (pause && !music.IsPlaying)
            music.Play();
    }

    /// <summary>
    /// Has the songs decoded ahead, from the current one on, so that a change of song, which may come while the window is
    /// minimised, costs nothing. Each is decoded once and kept; this only asks for what is not.
    /// </summary>
    private static void PrepareSongs()
    {
        var songs = NewMusicMainControll.Songs;
        var current = Hub.newMusicMainControll.CurrentSong;
        for (var i = 0; i < songs.Count; i++)
            songs[(current + i) % songs.Count].musicTypeManager.source.Prepare();
    }

    public void NameSong()
    {
        var song = Hub.newMusicMainControll.Current;
        (MusicName.Text, MusicCover.Sprite) = (song?.MusicName ?? "", song?.MusicImage);
    }

    /// <summary>After the last song the list starts over.</summary>
    public void PlayNextClip()
    {
        if (Hub.newMusicMainControll.CurrentSong == NewMusicMainControll.Songs.Count - 1)
            Hub.newMusicMainControll.CurrentSong = 0;
    }

    private static void ResumeMainMusic()
    {
        if (!Hub.soundManager.music.IsPlaying)
            Hub.soundManager.playBGM();
    }
}
