namespace Kolbi.Sound;

/// <summary>The families of consonants that the voice tells apart.</summary>
internal enum Onset { None, Lips, Tongue, Throat, Hiss, Hush, Breath, Nasal, Liquid, W, Y }

/// <param name="Vowels">One of a, e, i, o, u and @ (the neutral vowel), or two to glide between; n is a hum.</param>
/// <param name="Length">1 is an ordinary syllable.</param>
/// <param name="From">The pitch at its start, in semitones from the phrase's own.</param>
internal sealed record Syllable(Onset Onset, string Vowels, double Length, double From, double To)
{
    public bool EndsInHum { get; init; }

    /// <summary>Whether a closing consonant cuts it short.</summary>
    public bool Clipped { get; init; }
}
