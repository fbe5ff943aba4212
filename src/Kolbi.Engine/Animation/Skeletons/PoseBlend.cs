namespace Kolbi.Engine.Animation;

/// <summary>
/// Hides the jump between two animations: the difference from the last pose is added to the new one and eased away.
/// The old animation is not needed for that, so a blend can be interrupted at any moment without a jump of its own.
/// </summary>
internal sealed class PoseBlend(int channelCount)
{
    private readonly float[] last = new float[channelCount];
    private readonly float[] offsets = new float[channelCount];
    private float duration;
    private float elapsed;
    private bool beginning;

    public IEnumerable<int> VaryingChannels =>
        Enumerable.Range(0, channelCount).Where(channel => elapsed < duration && offsets[channel] != 0);

    public void Begin(float seconds)
    {
        duration = seconds;
        elapsed = 0;
        beginning = true;
    }

    /// <summary>Returns whether this step ended a blend.</summary>
    public bool Apply(float[] values, float seconds)
    {
        var blending = elapsed < duration;
        if (blending)
        {
            elapsed += seconds;
            var weight = 1 - ValueTimeline.Eased(KeyEase.InOut, Math.Min(elapsed / duration, 1));
            for (var channel = 0; channel < channelCount; channel++)
            {
                if (beginning)
                    offsets[channel] = last[channel] - values[channel];
                values[channel] += offsets[channel] * weight;
            }
        }

        beginning = false;
        values.CopyTo(last, 0);
        return blending && elapsed >= duration;
    }
}
