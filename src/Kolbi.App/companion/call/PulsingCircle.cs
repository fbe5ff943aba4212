/*
 * Turns the loudness of a source into the size and opacity of a circle, frame by frame. VoiceCall
 * hands each speech clip to SetClip as it starts the same clip on its own source, and calls
 * StopAudio when sounds are stopped. OnUpdate runs regardless of playback, so silence brings the
 * circle back to its smallest and faintest.
 */
namespace Kolbi.App;

/// <summary>A circle that swells with the loudness of the clip on its own source.</summary>
public sealed class PulsingCircle : Component
{
    public AudioSource audioSource = null!;
    public Image spriteRenderer = null!;
    public float currentVolume;
    public float targetScale;
    public float targetAlpha;
    public float baseScale = 1;
    public float minScaleFactor = 0.5f;
    public float maxScaleFactor = 2;
    public float scaleMultiplier = 10;
    public float tweenTime = 0.05f;
    public float minAlpha = 0.2f;
    public float maxAlpha = 1;

    private readonly float[] samples = new float[128];

    public void SetClip(AudioClip? clip)
    {
        if (clip is null)
            return;
        audioSource.Loop = false;
        audioSource.PlayFromStart(clip);
        Log.Warning("PulsingCircle playsound");
    }

    public void StopAudio()
    {
        if (!audioSource.IsPlaying)
            return;
        audioSource.Clip = null;
        Log.Info("[PulsingCircle] Stopping audio playback.");
    }

    protected override void OnStart()
    {
        spriteRenderer.Color = spriteRenderer.Color.WithAlpha(maxAlpha);
        Node.Scale = new Vector2(baseScale);
    }

    protected override void OnUpdate()
    {
        audioSource.GetOutputData(samples);
        currentVolume = samples.Average(Math.Abs);
        // With the call screen's ranges, an average of 0.05 gives a loudness of 0.5, a scale of
        // 1.125 and an alpha of 0.425. An average of 0.1 or more gives the full size.
        var loudness = Math.Clamp(currentVolume * scaleMultiplier, 0, 1);
        targetScale = baseScale * float.Lerp(minScaleFactor, maxScaleFactor, loudness);
        targetAlpha = float.Lerp(minAlpha, maxAlpha, loudness);

        // A tween of 0.05 seconds can outlast a frame, so the last one is dropped before a new one
        // starts from wherever the circle is now.
        Node.CancelTweens();
        Node.ScaleTo(targetScale, tweenTime).Eased(Ease.InOutSine);
        spriteRenderer.ColorTo(spriteRenderer.Color.WithAlpha(targetAlpha), tweenTime).Eased(Ease.InOutSine);
    }
}
