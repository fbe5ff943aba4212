namespace Kolbi.Sound;

internal static class Levels
{
    // Encoding moves peaks a little, so they stay well below full scale.
    private const double CeilingDecibels = -3;

    public static float Peak(Vector2[] signal) => signal.Max(frame => Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));

    /// <summary>
    /// Close to broadcast loudness (LUFS): the power with rumble taken out and treble stressed, over the stretches in which
    /// something is heard. The stretches are a tenth of a second, so that a click can be measured too.
    /// </summary>
    public static double Loudness(Vector2[] signal)
    {
        var left = WeightedPowers(signal.Select(frame => frame.X));
        var right = WeightedPowers(signal.Select(frame => frame.Y));
        var powers = left.Zip(right, (a, b) => a + b).ToList();
        var gate = powers.Average() / 10;
        return 10 * Math.Log10(powers.Where(power => power >= gate).Average()) - 0.7;
    }

    public static void SetLoudness(Vector2[] signal, double loudness) => Scale(signal, Dsp.Gain(loudness - Loudness(signal)));

    /// <summary>Sets the loudness, or as much of it as the peaks allow.</summary>
    public static Vector2[] Master(Vector2[] signal, double loudness)
    {
        SetLoudness(signal, loudness);
        Scale(signal, Math.Min(1, Dsp.Gain(CeilingDecibels) / Peak(signal)));
        return signal;
    }

    /// <summary>Cuts off the end from where it is too quiet to hear, and fades into the cut.</summary>
    public static Vector2[] TrimTail(Vector2[] signal)
    {
        var floor = Peak(signal) * Dsp.Gain(-48);
        var trimmed = signal[..(Array.FindLastIndex(signal, frame => frame.Length() > floor) + 1)];
        var fade = Math.Min(Dsp.Frames(0.2), trimmed.Length / 4);
        for (var i = 0; i < fade; i++)
            trimmed[^(i + 1)] *= (float)i / fade;
        return trimmed;
    }

    private static void Scale(Vector2[] signal, float gain)
    {
        foreach (ref var frame in signal.AsSpan())
            frame *= gain;
    }

    private static IEnumerable<double> WeightedPowers(IEnumerable<float> channel)
    {
        Filter rumble = new(38, 0.5), treble = new(1500, 0.7);
        return channel.Select(sample =>
        {
            var (low, band, high) = treble.Next(rumble.Next(sample).High);
            return Math.Pow(low + 1.26 * band + 1.58 * high, 2);
        }).Chunk(Dsp.Frames(0.1)).Select(stretch => stretch.Sum() / Dsp.Frames(0.1));
    }
}
