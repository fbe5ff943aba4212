namespace Kolbi.Sound;

/// <param name="Ratio">Its frequency as a multiple of the note's.</param>
/// <param name="Decay">The seconds in which it falls to 1/e.</param>
internal readonly record struct Mode(double Ratio, double Level, double Decay);

/// <summary>Whatever is struck or plucked rings as a sum of dying sine waves; the instruments differ only in which.</summary>
internal static class Modes
{
    private const double HighestHertz = 12000;

    public static float[] Ring(double hertz, double seconds, IEnumerable<Mode> modes)
    {
        var sound = new float[Dsp.Frames(seconds)];
        foreach (var mode in modes.Where(mode => mode.Ratio * hertz < HighestHertz))
        {
            var loss = Math.Exp(-1 / (mode.Decay * Dsp.Rate));
            var turn = Complex.FromPolarCoordinates(loss, Math.Tau * mode.Ratio * hertz / Dsp.Rate);
            var wave = new Complex(mode.Level, 0);
            var audible = Math.Min(sound.Length, Dsp.Frames(mode.Decay * 10));
            for (var i = 0; i < audible; i++, wave *= turn)
                sound[i] += (float)wave.Imaginary;
        }

        return sound;
    }

    /// <summary>High notes die sooner than low ones: scales a decay that is given for middle C.</summary>
    public static double DecayAt(this Stroke stroke, double seconds) => seconds * Math.Sqrt(262 / stroke.Hertz);
}
