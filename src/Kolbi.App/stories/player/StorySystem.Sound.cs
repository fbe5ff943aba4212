/*
 * Keeps a story's music, voice and effects on three audio sources of its own while the story is
 * shown. TakeOverSound stops the hub's music and copies its volumes and mutes, and HandBackSound
 * clears the story's song and resumes the hub's. For a line, StartLineSound starts a fade if the
 * song differs from cuedSong, and PlayVoiceOver picks the recording in the player's language. The
 * fades all go through FadeVolume and change the same volume, so two at once would fight over it.
 */
namespace Kolbi.App;

public sealed partial class StorySystem
{
    private const float FadeSeconds = 2;

    public AudioSource audioSourceVoice = new();
    public AudioSource audioSourceBGM = new() { Loop = true };
    public AudioSource audioSourceEffect = new();

    /// <summary>The user's music volume, which a fade-in rises to.</summary>
    private float musicLevel = 1;
    /// <summary>
    /// The song last asked for, which runs ahead of audioSourceBGM.Clip while the old song is still
    /// fading out.
    /// </summary>
    private AudioClip? cuedSong;
    private RoutineHandle? fade;

    public void PlaySound(AudioClip? clip)
    {
        if (clip is null)
            Log.Warning("Attempted to play a null AudioClip.");
        else
            audioSourceVoice.PlayFromStart(clip);
    }

    public void PlayVoice(AudioClip? clip) => PlaySound(clip);

    /// <summary>
    /// Reads the song from CurrentText, so the line must be current before this starts. A new song
    /// takes two fades, four seconds in all. If the wanted song is still loaded because its
    /// fade-out was cut short, it rises again from its present volume without restarting.
    /// </summary>
    public Routine FadeSong()
    {
        var song = CurrentText.BGM;
        if (audioSourceBGM.Clip != song)
        {
            yield return Wait.For(FadeOut(FadeSeconds));
            audioSourceBGM.Clip = song;
            yield return Wait.For(FadeIn(FadeSeconds, musicLevel));
        }
        else
        {
            // The song was on its way out.
            yield return Wait.For(FadeVolume(FadeSeconds, musicLevel));
        }
    }

    public Routine FadeIn(float duration, float targetVolume)
    {
        audioSourceBGM.Volume = 0;
        audioSourceBGM.Play();
        yield return Wait.For(FadeVolume(duration, targetVolume));
    }

    /// <summary>
    /// The clip is cleared last, so a clip that is still set tells FadeSong that the song can be
    /// brought back.
    /// </summary>
    public Routine FadeOut(float duration)
    {
        yield return Wait.For(FadeVolume(duration, 0));
        audioSourceBGM.Stop();
        audioSourceBGM.Clip = null;
    }

    private Routine FadeVolume(float duration, float to) =>
        Ramp.Between(audioSourceBGM.Volume, to, duration, volume => audioSourceBGM.Volume = volume);

    // One fade runs at a time: an older one would stop the song that a quick reader's next line has asked for.
    private void StartLineSound(TextDetail line)
    {
        if (line.BGM != cuedSong)
        {
            cuedSong = line.BGM;
            fade?.Stop();
            fade = StartRoutine(line.BGM is null ? FadeOut(FadeSeconds) : FadeSong());
        }

        audioSourceEffect.PlayOneShot(line.Effect);
    }

    private void PlayVoiceOver(TextDetail line)
    {
        // Both recordings must be present; a line with just one stays silent.
        if (line.VoiceEN is null || line.VoiceTH is null)
            return;

        // Before there is a hub, the language comes from the settings store.
        var language = GameManager.Exists
            ? Hub.playerData.LocalText
            : Service<SettingsStore>().GetString(Languages.SettingKey);
        if (language is Languages.Thai or Languages.English)
            PlaySound(language == Languages.Thai ? line.VoiceTH : line.VoiceEN);
    }

    // The player has sources of its own, so its fades never touch the volumes that the user has set.
    private void TakeOverSound()
    {
        // Without a hub the sources keep their own volumes and musicLevel stays as it is, 1 at
        // first.
        if (GameManager.instance?.soundManager is not { } sound)
            return;

        sound.stopBGM();
        (musicLevel, audioSourceBGM.Mute) = (sound.BGMsource.Volume, sound.BGMsource.Mute);
        (audioSourceVoice.Volume, audioSourceVoice.Mute) = (sound.VoiceEffect.Volume, sound.VoiceEffect.Mute);
        (audioSourceEffect.Volume, audioSourceEffect.Mute) = (sound.soundEffect.Volume, sound.soundEffect.Mute);
    }

    private void HandBackSound()
    {
        // With cuedSong cleared too, the next chapter starts its first song even if it is the one
        // that just played.
        audioSourceBGM.Clip = cuedSong = null;
        GameManager.instance?.soundManager.BGMsource.UnPause();
    }
}
