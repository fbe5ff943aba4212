namespace Kolbi.Sound;

/// <summary>
/// Sounds gestures as a sum of harmonics shaped by the formants. Every quantity eases toward its target, which joins the
/// syllables, and the formants are wide, which keeps the voice soft instead of nasal.
/// </summary>
internal static class Throat
{
    private const int BlockFrames = 32;
    private const double HighestHertz = 5000;

    public static float[] Sound(List<Gesture> gestures)
    {
        var sound = new List<float>();
        var random = new Random(1);
        var hiss = new Filter(2000, 2.5);
        var harmonics = new double[48];
        var formants = gestures[0].Formants;
        double pitch = gestures[0].From, voice = 0, noise = 0, phase = 0;
        foreach (var gesture in gestures)
        {
            var blocks = Dsp.Frames(gesture.Seconds) / BlockFrames;
            if (gesture.Noise > 0)
                hiss.Tune(gesture.NoiseHertz);

            for (var block = 0; block < blocks; block++)
            {
                pitch += (double.Lerp(gesture.From, gesture.To, (double)block / blocks) - pitch) * Approach(0.03, BlockFrames);
                formants = Vector3.Lerp(formants, gesture.Formants, (float)Approach(0.02, BlockFrames));
                var hertz = Dsp.Hertz(pitch + 0.12 * Math.Sin(Math.Tau * 5.5 * Dsp.Seconds(sound.Count)));
                var count = Shape(harmonics, hertz, formants);
                for (var i = 0; i < BlockFrames; i++)
                {
                    voice += (gesture.Voice - voice) * Approach(0.016, 1);
                    noise += (gesture.Noise - noise) * Approach(0.01, 1);
                    phase += Math.Tau * hertz / Dsp.Rate;
                    var tone = 0.0;
                    for (var n = 0; n < count; n++)
                        tone += harmonics[n] * Math.Sin((n + 1) * phase);

                    // Easing the level a second time takes the corner off each onset.
                    sound.Add((float)(tone * Dsp.Ease(voice) + hiss.Next(random.Spread()).Band * (2 * noise + 0.04 * voice)));
                }
            }
        }

        return [.. sound];
    }

    private static double Approach(double seconds, int frames) => Dsp.Seconds(frames) / seconds;

    /// <returns>The number of harmonics set. Their power is always 1, so that no vowel is louder than another.</returns>
    private static int Shape(double[] harmonics, double hertz, Vector3 formants)
    {
        var count = Math.Min(harmonics.Length, (int)(HighestHertz / hertz));
        var power = 0.0;
        for (var n = 0; n < count; n++)
        {
            var at = hertz * (n + 1);
            var body = 0.6 / Math.Pow(n + 1, 2.5);
            var mouth = Peak(at, formants.X, 130) + 0.3 * Peak(at, formants.Y, 170) + 0.08 * Peak(at, formants.Z, 240);
            harmonics[n] = (body + mouth) * Dsp.Ease((HighestHertz - at) / 1500);
            power += harmonics[n] * harmonics[n];
        }

        for (var n = 0; n < count; n++)
            harmonics[n] /= Math.Sqrt(power);
        return count;
    }

    private static double Peak(double hertz, double centre, double width) => 1 / (1 + Math.Pow((hertz - centre) / width, 2));
}
