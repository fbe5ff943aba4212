/*
 * Builds struck sounds by two routes. Most methods list modes, each a frequency ratio to the note,
 * a level and a decay, and hand them to Modes.Ring. ElectricPiano lets Modes.Ring make only the
 * ping and adds its main tone sample by sample. Each result passes through Faded, so it starts and
 * ends at zero.
 */
namespace Kolbi.Sound;

internal static class Struck
{
    /// <summary>Felt hammers on pairs of strings that are stiff, and not quite in tune with each other.</summary>
    public static float[] Piano(Stroke stroke)
    {
        var modes = Enumerable.Range(1, 14).SelectMany(n =>
        {
            // Stiffness stretches the upper partials: at n = 14 the ratio is about 14.41, not 14.
            var ratio = n * Math.Sqrt(1 + 0.0003 * n * n);
            // The fundamental keeps level 1, as n - 1 is zero. A harder stroke raises the divisor,
            // from 1250 at force 0.5 to 2000 at force 1, so more overtones come through.
            var level = Math.Exp(-(n - 1) * stroke.Hertz / (500 + 1500 * stroke.Force)) / Math.Pow(n, 1.1);
            var decay = stroke.DecayAt(2.4) / (1 + 0.22 * n);
            // The louder string dies four times as fast, which leaves a quick drop and then a
            // long, quiet tail.
            return new Mode[] { new(ratio, 0.6 * level, decay / 4), new(ratio * 1.0006, 0.4 * level, decay) };
        });
        return Modes.Ring(stroke.Hertz, stroke.Seconds + 0.45, modes).Faded(0.004, 0.45);
    }

    /// <summary>A sine that modulates itself less and less, under the short ping of the tine.</summary>
    public static float[] ElectricPiano(Stroke stroke)
    {
        var sound = Modes.Ring(stroke.Hertz, stroke.Seconds + 0.25, [new(7, 0.05 * stroke.Force, 0.06)]);
        var decay = stroke.DecayAt(1.5);
        for (var i = 0; i < sound.Length; i++)
        {
            var time = Dsp.Seconds(i);
            var phase = Math.Tau * stroke.Hertz * time;
            // Modulation depth falls from 1.65 to 0.45 times the force, so a hard stroke starts
            // bright and mellows.
            var bite = stroke.Force * (0.45 + 1.2 * Math.Exp(-time / 0.3));
            var tremolo = 1 + 0.08 * Math.Sin(Math.Tau * 4.3 * time);
            sound[i] += (float)(Math.Sin(phase + bite * Math.Sin(phase)) * Math.Exp(-time / decay) * tremolo);
        }

        return sound.Faded(0.003, 0.25);
    }

    public static float[] MusicBox(Stroke stroke)
    {
        Mode[] modes = [new(1, 1, stroke.DecayAt(1.1)), new(2, 0.12, 0.3), new(3, 0.04, 0.2), new(6.27, 0.1, 0.05)];
        return Modes.Ring(stroke.Hertz, 2.5, modes).Faded(0.001, 0.8);
    }

    public static float[] Vibraphone(Stroke stroke)
    {
        // The weak neighbour beats against the fundamental as the fans over the resonators would.
        var neighbour = new Mode(1 + 4.5 / stroke.Hertz, 0.13, 1.5);
        // Dividing 4.5 by the pitch keeps the neighbour 4.5 Hz above the fundamental on any note,
        // so the beating has the same speed everywhere.
        Mode[] modes = [new(1, 1, 1.5), neighbour, new(4, 0.22 * stroke.Force, 0.3), new(10, 0.03, 0.05)];
        return Modes.Ring(stroke.Hertz, stroke.Seconds + 0.4, modes).Faded(0.002, 0.4);
    }

    public static float[] Marimba(Stroke stroke)
    {
        Mode[] modes = [new(1, 1, stroke.DecayAt(0.3)), new(4, 0.35 * stroke.Force, 0.05), new(9.9, 0.06, 0.015)];
        return Modes.Ring(stroke.Hertz, 1.3, modes).Faded(0.002, 0.4);
    }

    public static float[] Kalimba(Stroke stroke)
    {
        Mode[] modes = [new(1, 1, stroke.DecayAt(0.65)), new(2, 0.1, 0.15), new(3, 0.06, 0.1), new(5.9, 0.16, 0.025)];
        return Modes.Ring(stroke.Hertz, 2, modes).Faded(0.002, 0.6);
    }
}
