/*
 * Makes held sounds by reading a one-cycle table over and over at the speed of the note. Wave
 * fills the tables once, and AddPlayer adds one reading of a table to a buffer. Ensemble layers
 * three such readings, while Blown uses one and mixes in filtered noise. The callers' fades shape
 * the start and end.
 */
namespace Kolbi.Sound;

internal static class Sustained
{
    private const int TableSize = 4096;

    private static readonly float[] PadWave = Wave(1, 0.35, 0.16, 0.06, 0.03, 0.01);
    private static readonly float[] StringsWave = Wave(1, 0.55, 0.34, 0.22, 0.13, 0.09, 0.06, 0.035, 0.02, 0.01);
    private static readonly float[] FluteWave = Wave(1, 0.26, 0.1, 0.025, 0.01);
    private static readonly float[] ClarinetWave = Wave(1, 0.04, 0.42, 0.05, 0.15, 0.02, 0.04);

    /// <summary>
    /// The fade-out is longer than the 0.7 s tail, so the sound begins to sink 0.2 s before the
    /// note ends.
    /// </summary>
    public static float[] Pad(Stroke stroke) => Ensemble(stroke, PadWave, vibrato: 0.0006, release: 0.7).Faded(0.6, 0.9);

    public static float[] Strings(Stroke stroke) => Ensemble(stroke, StringsWave, vibrato: 0.003, release: 0.4).Faded(0.3, 0.55);

    public static float[] Flute(Stroke stroke) => Blown(stroke, FluteWave, vibrato: 0.004, breath: 0.14);

    public static float[] Clarinet(Stroke stroke) => Blown(stroke, ClarinetWave, vibrato: 0.0015, breath: 0.05);

    private static float[] Ensemble(Stroke stroke, float[] wave, double vibrato, double release)
    {
        var sound = new float[Dsp.Frames(stroke.Seconds + release)];
        // Each call draws its own phase and vibrato speed, so the three drift apart. At 440 Hz the
        // others play at about 441.4 and 438.9 Hz.
        AddPlayer(sound, stroke, wave, vibrato, level: 1);
        AddPlayer(sound, stroke with { Hertz = stroke.Hertz * 1.0031 }, wave, vibrato, level: 0.4f);
        AddPlayer(sound, stroke with { Hertz = stroke.Hertz * 0.9974 }, wave, vibrato, level: 0.4f);
        return sound;
    }

    private static float[] Blown(Stroke stroke, float[] wave, double vibrato, double breath)
    {
        var sound = new float[Dsp.Frames(stroke.Seconds + 0.06)];
        AddPlayer(sound, stroke, wave, vibrato, level: 1);
        // The filter carries state from sample to sample, so each note needs a new one.
        var air = new Filter(stroke.Hertz * 2, 2);
        for (var i = 0; i < sound.Length; i++)
        {
            var easingOff = 0.6 + 0.4 * Math.Exp(-Dsp.Seconds(i));
            sound[i] = (float)((sound[i] + breath * air.Next(stroke.Random.Spread()).Band) * easingOff);
        }

        return sound.Faded(0.05, 0.13);
    }

    private static void AddPlayer(float[] sound, Stroke stroke, float[] wave, double vibrato, float level)
    {
        var phase = stroke.Random.NextDouble();
        var vibratoHertz = 5 + 0.5 * stroke.Random.Spread();
        for (var i = 0; i < sound.Length; i++)
        {
            var time = Dsp.Seconds(i);
            // Vibrato swells in over the first 0.6 s instead of starting at full depth.
            var bend = vibrato * Dsp.Ease(time / 0.6) * Math.Sin(Math.Tau * vibratoHertz * time);
            // Phase counts cycles and is accumulated, so the changing pitch causes no jumps. The
            // remainder keeps it below 1 and the table index at 4095 or less.
            phase = (phase + stroke.Hertz * (1 + bend) / Dsp.Rate) % 1;
            sound[i] += level * wave[(int)(phase * TableSize)];
        }
    }

    private static float[] Wave(params double[] harmonics) =>
    [
        .. Enumerable.Range(0, TableSize)
            .Select(i => (float)harmonics.Select((level, n) => level * Math.Sin(Math.Tau * (n + 1) * i / TableSize)).Sum()),
    ];
}
