/*
 * Turns one syllable into a run of gestures: a short consonant, one gesture for each vowel letter,
 * then a hum, a silent gap or both where the syllable closes. Of is an iterator, so nothing runs
 * until the caller enumerates it. The consonant is an altered copy of a gesture for the first
 * vowel, so whatever a case leaves alone, such as the pitch, already suits the vowel that follows.
 */
namespace Kolbi.Sound;

/// <summary>A position that the mouth moves toward and holds for a moment.</summary>
/// <param name="From">The pitch at its start, as a MIDI note.</param>
/// <param name="Formants">The mouth's three resonances, in hertz.</param>
/// <param name="Voice">How strongly the vocal folds sound, 0 to 1.</param>
internal sealed record Gesture(double Seconds, double From, double To, Vector3 Formants, double Voice)
{
    public double Noise { get; init; }

    public double NoiseHertz { get; init; } = 2000;
}

internal static class Articulation
{
    public static readonly Vector3 Neutral = new(560, 1550, 2950);

    private static readonly Vector3 Hum = new(280, 1150, 2700);

    public static IEnumerable<Gesture> Of(Syllable syllable, double seconds, double from, double to)
    {
        // Vowels must hold at least one letter, or this index throws.
        var vowel = new Gesture(0.045, from, from, FormantsOf(syllable.Vowels[0]), Voice: 1);
        yield return Consonant(syllable.Onset, vowel);

        var count = syllable.Vowels.Length;
        // The vowels share what the closing leaves: 0.2 s with two vowels and an open end gives
        // each 0.2 * 0.75 / 2 = 0.075 s.
        var held = seconds * (syllable.EndsInHum || syllable.Clipped ? 0.62 : 0.75) / count;
        var glide = (to - from) / count;
        foreach (var (index, letter) in syllable.Vowels.Index())
        {
            // Each vowel takes an equal part of the glide, so 60 to 62 over two vowels runs 60 to
            // 61, then 61 to 62.
            var start = from + glide * index;
            yield return new Gesture(held, start, start + glide, FormantsOf(letter), letter == 'n' ? 0.55 : 1 - 0.15 * index);
        }

        if (syllable.EndsInHum)
            yield return new Gesture(seconds * 0.25, to, to, Hum, Voice: 0.5);
        if (syllable.Clipped)
            yield return new Gesture(0.05, to, to, Neutral, Voice: 0);
    }

    /// <summary>
    /// Breath places its noise at the coming vowel's second formant. Onset.None reaches the last
    /// case, a brief half-voiced start in the vowel's own shape.
    /// </summary>
    private static Gesture Consonant(Onset onset, Gesture vowel) => onset switch
    {
        Onset.Lips => vowel with { Formants = new(300, 900, 2500), Voice = 0.04 },
        Onset.Tongue => vowel with { Formants = new(320, 2000, 3100), Voice = 0.02, Noise = 0.1, NoiseHertz = 3800 },
        Onset.Throat => vowel with { Formants = new(320, 2200, 2700), Voice = 0, Noise = 0.13, NoiseHertz = 2100 },
        Onset.Hiss => vowel with { Seconds = 0.06, Voice = 0, Noise = 0.2, NoiseHertz = 6200 },
        Onset.Hush => vowel with { Seconds = 0.06, Voice = 0, Noise = 0.22, NoiseHertz = 3900 },
        Onset.Breath => vowel with { Voice = 0.05, Noise = 0.22, NoiseHertz = vowel.Formants.Y },
        Onset.Nasal => vowel with { Formants = Hum, Voice = 0.4 },
        Onset.Liquid => vowel with { Seconds = 0.035, Formants = new(380, 1400, 2800), Voice = 0.35 },
        Onset.W => vowel with { Formants = new(330, 750, 2700), Voice = 0.45 },
        Onset.Y => vowel with { Formants = new(310, 2700, 3400), Voice = 0.45 },
        _ => vowel with { Seconds = 0.025, Voice = 0.5 },
    };

    private static Vector3 FormantsOf(char vowel) => vowel switch
    {
        'a' => new(900, 1450, 3000),
        'e' => new(570, 2300, 3100),
        'i' => new(370, 2750, 3400),
        'o' => new(560, 980, 2950),
        'u' => new(400, 1100, 2850),
        'n' => Hum,
        _ => Neutral,
    };
}
