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
