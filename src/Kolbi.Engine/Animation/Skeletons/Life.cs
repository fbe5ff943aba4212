namespace Kolbi.Engine.Animation;

/// <summary>Only attachments listed in <paramref name="Swaps"/> blink, so closed eyes stay as they are.</summary>
internal sealed record BlinkRule(int[] Slots, Dictionary<string, string> Swaps, float MinGap, float MaxGap, float Seconds);

/// <summary>The motion that goes on under every animation: breathing, swaying and blinking.</summary>
internal sealed class Life(RigLayout layout, int seed)
{
    private readonly Random random = new(seed);
    private double time;
    private double? blinkAt;

    public IEnumerable<int> VaryingChannels =>
        layout.Waves.Select(wave => wave.Channel).Concat(layout.Follows.Select(follow => follow.Channel));

    public void Apply(Pose pose, float seconds)
    {
        time += seconds;
        foreach (var wave in layout.Waves)
            pose.Values[wave.Channel] += wave.At(time);
        if (layout.Blink is { } blink)
            Blink(pose, blink);
    }

    private void Blink(Pose pose, BlinkRule rule)
    {
        if (blinkAt is null || time >= blinkAt + rule.Seconds)
            blinkAt = time + float.Lerp(rule.MinGap, rule.MaxGap, random.NextSingle());
        if (time < blinkAt)
            return;

        foreach (var slot in rule.Slots)
        {
            if (pose.Shown[slot] is { } open && rule.Swaps.TryGetValue(open, out var closed))
                pose.Shown[slot] = closed;
        }
    }
}
