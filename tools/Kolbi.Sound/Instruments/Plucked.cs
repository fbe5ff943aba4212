namespace Kolbi.Sound;

internal static class Plucked
{
    public static float[] Guitar(Stroke stroke) => String(stroke, place: 0.19, decay: 1.0, dullness: 1.45, ringsOn: 0.45);

    public static float[] Harp(Stroke stroke) => String(stroke, place: 0.36, decay: 1.1, dullness: 1.7, ringsOn: 1.1);

    public static float[] Pizzicato(Stroke stroke) => String(stroke, place: 0.27, decay: 0.17, dullness: 1.4, ringsOn: 0.3);

    public static float[] Bass(Stroke stroke) => String(stroke, place: 0.24, decay: 0.65, dullness: 2, ringsOn: 0.09);

    /// <param name="place">Where it is plucked, as a part of its length. Harmonics with a node there are missing.</param>
    /// <param name="dullness">How steeply the harmonics fall off.</param>
    private static float[] String(Stroke stroke, double place, double decay, double dullness, double ringsOn)
    {
        var modes = Enumerable.Range(1, 18).Select(n => new Mode(
            n,
            Math.Sin(Math.PI * n * place) / Math.Pow(n, dullness + 0.4 * (1 - stroke.Force)),
            stroke.DecayAt(decay) / (0.75 + 0.25 * Math.Pow(n, 1.4))));
        return Modes.Ring(stroke.Hertz, stroke.Seconds + ringsOn, modes).Faded(0.004, ringsOn);
    }
}
