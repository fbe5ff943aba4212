namespace Kolbi.App;

/// <summary>A playlist player with an audio source on its own node. It starts paused and stops after the last song.</summary>
public sealed class ChangeSong : Component
{
    public required AudioClip[] _songObject;
    public required Label _showSongText;
    public int _songNumber;

    /// <summary>The first shows while the sound is on, the second while it is muted.</summary>
    public required Node[] _muteImage;
    public AudioSource audioSource = null!;
    public bool _isPause;

    public void nextSong() => StepTo(_songNumber + 1);

    public void backSong() => StepTo(_songNumber - 1);

    public void PlaySound(int _songNumber) => audioSource.PlayFromStart(_songObject[_songNumber]);

    /// <summary>Coming out of a pause, the current song starts over.</summary>
    public void PauseAndUnPause()
    {
        _isPause = !_isPause;
        if (!_isPause)
            PlaySound(_songNumber);
    }

    public void mute()
    {
        audioSource.Mute = !audioSource.Mute;
        _muteImage[0].Active = !audioSource.Mute;
        _muteImage[1].Active = audioSource.Mute;
    }

    protected override void OnStart()
    {
        audioSource = Node.Require<AudioSource>();
        _songNumber = 0;
        _showSongText.Text = _songObject[0].Name;
        _isPause = true;
    }

    protected override void OnUpdate()
    {
        if (_isPause)
        {
            audioSource.Pause();
            return;
        }

        audioSource.UnPause();
        if (!audioSource.IsPlaying)
            nextSong();
    }

    private void StepTo(int song)
    {
        if (song < 0 || song >= _songObject.Length)
            return;

        _songNumber = song;
        _showSongText.Text = _songObject[song].Name;
        PlaySound(song);
    }
}
