namespace Kolbi.Sound;

/// <summary>A room made of eight delay lines that feed one another and lose their treble first.</summary>
internal static class Reverb
{
    // Primes, so that no two echoes keep falling together.
    private static readonly int[] LineLengths = [1277, 1559, 1867, 2203, 2579, 2963, 3389, 3851];
    private static readonly int[] DiffuserLengths = [149, 227, 373, 557];

    /// <param name="decaySeconds">The time in which an echo falls by 60 dB.</param>
    /// <param name="decibels">The room's loudness relative to the signal's.</param>
    public static void AddTo(Vector2[] signal, double decaySeconds, double decibels)
    {
        var room = Echoes(Diffused(signal), decaySeconds);
        Levels.SetLoudness(room, Levels.Loudness(signal) + decibels);
        for (var i = 0; i < signal.Length; i++)
            signal[i] += room[i];
    }

    private static float[] Diffused(Vector2[] signal)
    {
        // Bass stays dry: in a room it turns to mud.
        var filter = new Filter(220, 0.7);
        var input = Array.ConvertAll(signal, frame => (float)filter.Next(frame.X + frame.Y).High);
        foreach (var length in DiffuserLengths)
        {
            var line = new float[length];
            for (var i = 0; i < input.Length; i++)
            {
                var delayed = line[i % length];
                line[i % length] = input[i] + 0.65f * delayed;
                input[i] = delayed - 0.65f * line[i % length];
            }
        }

        return input;
    }

    private static Vector2[] Echoes(float[] input, double decaySeconds)
    {
        var lines = Array.ConvertAll(LineLengths, length => new float[length]);
        var losses = Array.ConvertAll(LineLengths, length => Dsp.Gain(-60 * Dsp.Seconds(length) / decaySeconds));
        var damped = new float[lines.Length];
        var output = new Vector2[input.Length];
        for (var i = 0; i < input.Length; i++)
        {
            var sum = 0f;
            for (var n = 0; n < lines.Length; n++)
            {
                damped[n] += 0.55f * (lines[n][i % lines[n].Length] * losses[n] - damped[n]);
                sum += damped[n];
                output[i] += damped[n] * new Vector2(n % 2 == 0 ? 1 : -1, n % 4 < 2 ? 1 : -1);
            }

            // The tiny offset keeps a dying echo out of denormal numbers, which are very slow.
            for (var n = 0; n < lines.Length; n++)
                lines[n][i % lines[n].Length] = input[i] + damped[(n + 1) % lines.Length] - sum * 2 / lines.Length + 1e-18f;
        }

        return output;
    }
}
