namespace Kolbi.Engine.Animation;

/// <summary>How a value arrives at a key.</summary>
internal enum KeyEase { InOut, Linear, In, Out, Back, Step }

internal readonly record struct ValueKey(float Time, float Value, KeyEase Ease);

internal readonly record struct AttachmentKey(float Time, string? Name);

/// <summary>One channel's keys in time order. The first and last values hold before and after them.</summary>
internal sealed record ValueTimeline(int Channel, ValueKey[] Keys)
{
    public bool Varies { get; } = Keys.Any(key => key.Value != Keys[0].Value);

    public float At(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        return from.Value + (to.Value - from.Value) * Eased(to.Ease, (time - from.Time) / (to.Time - from.Time));
    }

    public static float Eased(KeyEase ease, float t) => ease switch
    {
        KeyEase.Linear => t,
        KeyEase.In => t * t,
        KeyEase.Out => t * (2 - t),
        // Sets off gently, passes the key by about 5% and settles.
        KeyEase.Back => t * t * (3 - 2 * t) + 8 * t * t * t * (1 - t) * (1 - t),
        KeyEase.Step => 0,
        _ => t * t * (3 - 2 * t),
    };
}

internal sealed record AttachmentTimeline(int Slot, AttachmentKey[] Keys)
{
    public bool Varies { get; } = Keys.Any(key => key.Name != Keys[0].Name);

    public string? At(float time)
    {
        var index = Keys.Length - 1;
        while (index > 0 && Keys[index].Time > time)
            index--;
        return Keys[index].Name;
    }
}

/// <summary>A sine added to a channel. The period is in seconds and the phase in whole turns.</summary>
internal sealed record Wave(int Channel, float Amount, float Period, float Phase)
{
    public float At(double time) => Amount * (float)Math.Sin((time / Period + Phase) * Math.Tau);
}
