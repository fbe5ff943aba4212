/*
 * Makes short percussion sounds from two recipes, Glide for a sine whose pitch slides and Hiss for
 * filtered noise, while Woodblock rings three modes instead.
 */
namespace Kolbi.Sound;

internal static class Percussion
{
    public static float[] Kick(Stroke stroke) => Glide(from: 115, to: 52, glide: 0.025, decay: 0.075);

    public static float[] Bubble(Stroke stroke) => Glide(from: stroke.Hertz * 0.6, to: stroke.Hertz, glide: 0.014, decay: 0.02);

    public static float[] Brush(Stroke stroke) => Hiss(stroke, hertz: 3000, q: 0.8, attack: 0.008, decay: 0.07);

    public static float[] Shaker(Stroke stroke) => Hiss(stroke, hertz: 6500, q: 1.6, attack: 0.016, decay: 0.025);

    public static float[] Woodblock(Stroke stroke) =>
        Modes.Ring(stroke.Hertz, 0.2, [new(1, 1, 0.022), new(1.58, 0.4, 0.012), new(2.7, 0.2, 0.007)]).Faded(0.001, 0.05);

    /// <summary>
    /// The phase is summed sample by sample, so the sliding pitch causes no jumps. The distance to
    /// the target falls to 1/e in the glide time: the kick drops from 115 Hz to about 75 Hz after
    /// 0.025 s. Six decays leave about 0.25% of the level at the end.
    /// </summary>
    private static float[] Glide(double from, double to, double glide, double decay)
    {
        var sound = new float[Dsp.Frames(decay * 6)];
        var phase = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            phase += Math.Tau * (to + (from - to) * Math.Exp(-Dsp.Seconds(i) / glide)) / Dsp.Rate;
            sound[i] = (float)(Math.Sin(phase) * Math.Exp(-Dsp.Seconds(i) / decay));
        }

        return sound.Faded(0.003, decay);
    }

    /// <summary>
    /// The filters carry state from sample to sample, so a sound gets its own pair and runs through
    /// them in order.
    /// </summary>
    private static float[] Hiss(Stroke stroke, double hertz, double q, double attack, double decay)
    {
        var sound = new float[Dsp.Frames(decay * 6)];
        Filter colour = new(hertz, q), soften = new(9000, 0.7);
        for (var i = 0; i < sound.Length; i++)
            sound[i] = (float)(soften.Next(colour.Next(stroke.Random.Spread()).Band).Low * Math.Exp(-Dsp.Seconds(i) / decay));
        return sound.Faded(attack, decay);
    }
}
