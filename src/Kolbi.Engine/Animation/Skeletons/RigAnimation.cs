/*
 * Writes one animation's keyed values, waves and attachments into a shared pose at a given time;
 * Skeleton applies its tracks from low to high, so higher ones overwrite.
 */
namespace Kolbi.Engine.Animation;

/// <summary>An animation sets only what it keys, so animations on other tracks show through.</summary>
public sealed class RigAnimation
{
    private readonly ValueTimeline[] values;
    private readonly Wave[] waves;

    internal RigAnimation(string name, float duration, ValueTimeline[] values, AttachmentTimeline[] attachments, Wave[] waves)
    {
        Name = name;
        Duration = duration;
        Attachments = attachments;
        this.values = values;
        this.waves = waves;
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Duration { get; }

    internal AttachmentTimeline[] Attachments { get; }

    /// <summary>
    /// Timelines that hold one value are left out; a channel both keyed and waved can appear twice.
    /// </summary>
    internal IEnumerable<int> VaryingChannels =>
        values.Where(timeline => timeline.Varies).Select(timeline => timeline.Channel).Concat(waves.Select(wave => wave.Channel));

    internal void Apply(Pose pose, float time)
    {
        foreach (var timeline in values)
            pose.Values[timeline.Channel] = timeline.At(time);
        // Added after the timelines, which would otherwise overwrite it: keyed 10 plus wave 2
        // gives 12. Without a timeline it adds to what the setup pose or lower tracks left.
        foreach (var wave in waves)
            pose.Values[wave.Channel] += wave.At(time);
        foreach (var timeline in Attachments)
            pose.Shown[timeline.Slot] = timeline.At(time);
    }
}
