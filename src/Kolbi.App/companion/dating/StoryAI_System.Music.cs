/*
 * Chooses and fades the story's background music and plays its voices. Music follows two paths
 * over one shared source: timed changes through ChangeSong, and ApplyMusicRules, which matches the
 * song to the node on screen. The isFading flag keeps the rules out while a fade runs. Voices have
 * a source of their own, so fades leave them alone.
 */
namespace Kolbi.App;

// The music source's volume is also the user's setting. So a fade's volumes are shares of it, and every fade puts it back.
public sealed partial class StoryAI_System
{
    private const float SongFadeSeconds = 2;

    public List<BGMMapping> objectBGMMappings = [];
    public AudioSource audioSourceVoice = new();

    private bool isFading;

    private static AudioSource Music => Hub.soundManager.BGMsource;

    public void PlayBGMWithFade(AudioClip? newClip, float fadeTime, float targetVolume)
    {
        // A request for the current clip, or one that comes during a fade, is dropped and not
        // queued.
        if (Music.Clip != newClip && !isFading)
            StartRoutine(ChangeSong(newClip, fadeTime, targetVolume));
    }

    public Routine FadeIn(float duration, float targetVolume)
    {
        Music.Play();
        yield return Wait.For(Fade(0, targetVolume, duration));
    }

    public Routine FadeOut(float duration)
    {
        yield return Wait.For(Fade(1, 0, duration));
        Music.Stop();
        // With no clip left, a later request for the same song counts as a change and starts it
        // again.
        Music.Clip = null;
    }

    public Routine FadeSong()
    {
        // A line without a song differs from a playing clip too, so the music fades to silence.
        if (Music.Clip != CurrentText.BGM)
            yield return Wait.For(ChangeSong(CurrentText.BGM, SongFadeSeconds, 1));
    }

    public void PlayVoice(AudioClip? clip)
    {
        if (clip is null)
            Log.Warning("Attempted to play a null AudioClip.");
        else
            audioSourceVoice.PlayFromStart(clip);
    }

    private Routine ChangeSong(AudioClip? clip, float seconds, float targetVolume)
    {
        // Each half takes the full time: with 2 seconds the change lasts about 4. A null clip ends
        // after the first half.
        yield return Wait.For(FadeOut(seconds));
        if (clip is null)
            yield break;

        Music.Clip = clip;
        yield return Wait.For(FadeIn(seconds, targetVolume));
    }

    private Routine Fade(float from, float to, float seconds)
    {
        // The user's level is read once, before the ramp. At a level of 0.6, a share of 0.5 plays
        // at 0.3.
        var (source, level) = (Music, Music.Volume);
        isFading = true;
        try
        {
            yield return Wait.For(Ramp.Between(from, to, seconds, share => source.Volume = level * share));
        }
        finally
        {
            (source.Volume, isFading) = (level, false);
        }
    }

    // A fade has the source to itself until it is over.
    private void ApplyMusicRules()
    {
        if (isFading)
            return;

        foreach (var (target, clip) in objectBGMMappings)
        {
            if (target is null || clip is null)
                continue;

            // A paused source counts as not playing, so the song resumes when its node is shown.
            if (target.IsShown && (Music.Clip != clip || Music.IsPaused))
            {
                Log.Info($"Playing BGM: {clip.Name} for {target.Name}");
                Hub.soundManager.playBGM(clip);
                Music.UnPause();
            }
            else if (!target.IsShown && Music.Clip == clip && !Music.IsPaused)
            {
                // Only the hidden node's own clip is stopped, so another node's song plays on.
                Log.Info($"Stopping BGM: {clip.Name} for {target.Name}");
                Hub.soundManager.stopBGM();
            }
        }
    }

    /// <summary>The clip plays while the node is shown.</summary>
    public sealed record BGMMapping(Node? targetObject, AudioClip? bgmClip);
}
