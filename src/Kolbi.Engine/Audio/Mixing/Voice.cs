namespace Kolbi.Engine.Audio;

/// <summary>A clip being mixed. The main thread steers it by the volatile fields; the mixer's thread does the rest.</summary>
internal sealed class Voice(AudioClip clip, int startFrame)
{
    public volatile float Gain = 1;
    public volatile bool Loop;
    public volatile bool Paused;
    public volatile bool Stopped;

    private Resampler? resampler;
    private float lastGain;

    public AudioClip Clip => clip;

    /// <summary>Adds the next block to the mix. Changes of loudness glide over the block, or they would click.</summary>
    /// <returns>Whether the voice made sound, or would have if it were not muted.</returns>
    public bool MixInto(Span<Vector2> mix, Span<Vector2> scratch)
    {
        var halting = Paused || Stopped;
        if (halting && lastGain == 0)
            return false;

        var gain = halting ? 0 : Gain;
        if (resampler is null)
        {
            resampler = new Resampler(clip, startFrame);
            lastGain = startFrame == 0 ? gain : 0;
        }

        var count = resampler.Read(scratch, Loop);
        var glide = (gain - lastGain) / mix.Length;
        for (var i = 0; i < count; i++)
            mix[i] += scratch[i] * (lastGain + glide * i);

        lastGain = gain;
        if (count < mix.Length)
            Release();
        return true;
    }

    /// <summary>Whether it has ended, or was stopped and has faded out. For the mixer's thread.</summary>
    public bool IsFinished() => Stopped && lastGain == 0;

    public void Release()
    {
        Stopped = true;
        lastGain = 0;
        resampler?.Dispose();
        resampler = null;
    }
}
