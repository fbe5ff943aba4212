namespace Kolbi.App;

/// <summary>Music and voice for an introduction that has no script to bring its own.</summary>
public sealed class NarrativeSoundManager : Component
{
    public required AudioSource audioSource;
    public required AudioSource audioSourceVoice;
    public AudioClip? audioclip;

    public void PlayVoice(AudioClip clip) => audioSourceVoice.PlayOneShot(clip);

    protected override void OnStart() => audioSource.PlayFromStart(audioclip);
}
