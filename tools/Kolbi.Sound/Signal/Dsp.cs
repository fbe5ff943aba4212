namespace Kolbi.Sound;

internal static class Dsp
{
    public const int Rate = 44100;

    public static int Frames(double seconds) => (int)Math.Round(seconds * Rate);

    public static double Seconds(int frames) => (double)frames / Rate;

    public static double Hertz(double midiNote) => 440 * Math.Pow(2, (midiNote - 69) / 12);

    public static float Gain(double decibels) => (float)Math.Pow(10, decibels / 20);

    public static double Decibels(double gain) => 20 * Math.Log10(gain);

    /// <summary>Rises from 0 to 1 as <paramref name="x"/> does, without a corner at either end.</summary>
    public static double Ease(double x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - 2 * x);

    /// <summary>Uniform between -1 and 1.</summary>
    public static double Spread(this Random random) => random.NextDouble() * 2 - 1;

    /// <summary>Fades a sound in at its start and out at its end, in place.</summary>
    public static float[] Faded(this float[] sound, double attackSeconds, double releaseSeconds)
    {
        for (var i = 0; i < sound.Length; i++)
            sound[i] *= (float)(Ease(Seconds(i) / attackSeconds) * Ease(Seconds(sound.Length - 1 - i) / releaseSeconds));
        return sound;
    }
}
