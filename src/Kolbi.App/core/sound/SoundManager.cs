namespace Kolbi.App;

/// <summary>The main scene's music, effects and voice. <see cref="SoundRig"/> builds it.</summary>
public sealed class SoundManager : Component, IClickListener
{
    public const int ClickEffect = 6;

    /// <summary>The focus timer's songs play here.</summary>
    public required AudioSource music;
    public required AudioSource soundEffect;
    public required AudioSource VoiceEffect;
    public required AudioSource BGMsource;

    /// <summary>The first is the main music.</summary>
    public List<AudioClip> BGMList = [];
    public List<MusicTypes> musicListFree = [];
    public List<MusicTypes> musicListExtra = [];
    public List<AudioClip> SFXList = [];
    public SoundLibery soundLibery = new();

    private long lastClickFrame = -1;

    /// <summary>Says the line in the player's language. An unknown language or line is silence.</summary>
    public void PlaySound(_NameSound id)
    {
        if (Array.Find(soundLibery.soundLiberyContent, entry => entry._Name == id) is not { } line)
            return;

        switch (Hub.playerData.LocalText)
        {
            case Languages.Thai:
                PlaySound(line.soundTH);
                break;
            case Languages.English:
                PlaySound(line.soundEN);
                break;
            case Languages.Japanese:
                PlaySound(line.soundJP);
                break;
        }
    }

    /// <summary>Cuts off the line that plays.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (clip is null)
            Log.Warning("Attempted to play a null AudioClip.");
        else
            VoiceEffect.PlayFromStart(clip);
    }

    public void PlayVoice(AudioClip? _voice) => PlaySound(_voice);

    public void PlaySFX(int _i)
    {
        // A handler that plays the click for its own button would double the one that every control makes.
        if (_i == ClickEffect)
        {
            if (lastClickFrame == Time.Frame)
                return;
            lastClickFrame = Time.Frame;
        }

        PlaySFX(SFXList[_i]);
    }

    public void PlaySFX(AudioClip? _audioClip) => soundEffect.PlayOneShot(_audioClip);

    public void OnClickButton()
    {
        Log.Info("Click!");
        PlaySFX(ClickEffect);
    }

    /// <summary>Starts the main music from its beginning.</summary>
    public void playBGM() => BGMsource.PlayFromStart(BGMList.FirstOrDefault());

    /// <summary>The clip that is already set stays as it is, paused or not.</summary>
    public void playBGM(AudioClip? _audioClip)
    {
        if (_audioClip != BGMsource.Clip)
            BGMsource.PlayFromStart(_audioClip);
    }

    /// <summary>Keeps the clip and its position.</summary>
    public void stopBGM() => BGMsource.Pause();

    /// <summary>Cues a random free song without playing it.</summary>
    public void StartPomodoro()
    {
        if (musicListFree.Count > 0)
            music.Clip = musicListFree[Random.Next(musicListFree.Count)].musicTypeManager.source;
    }

    public void PausePomodoro() => music.Pause();

    public void ReplayPomodoro() => music.Play();

    public void MutePomodoro() => music.Mute = true;

    public void UnMutePomodoro() => music.Mute = false;

    void IClickListener.OnControlClicked(Control control)
    {
        if (control.Node.Get<IgnoreSoundButton>() is null)
            OnClickButton();
    }

    protected override void OnStart()
    {
        StartPomodoro();
        Runtime.Current.Services.Set<IClickListener>(this);
        playBGM();
    }
}
