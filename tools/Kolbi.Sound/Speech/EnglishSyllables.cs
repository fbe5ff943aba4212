/*
 * Pipes a phrase through espeak-ng and cuts the IPA it prints into syllables with one regular
 * expression, whose groups decide each syllable's onset, vowels, length, pitch and closing.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Kolbi.Sound;

/// <summary>English spelling does not give the sound away, so espeak-ng is asked for the phonemes and the stress.</summary>
internal static partial class EnglishSyllables
{
    /// <summary>
    /// Paired by position with VowelSounds, so both must stay equally long and in step: 'ʌ' at
    /// index 3 becomes 'a'.
    /// </summary>
    private const string VowelLetters = "aæɑʌeɛiɪᵻoɔɒuʊəɐɚɜ";
    private const string VowelSounds = "aaaaeeiiiooouu@@@@";

    public static IEnumerable<Syllable> Of(string phrase) => FromPhonemes(
        ExternalProgram.Run("espeak-ng", "espeak-ng", ["-q", "--ipa", "-v", "en-us"], Encoding.UTF8.GetBytes(phrase)));

    private static IEnumerable<Syllable> FromPhonemes(string phonemes) => Phonemes().Matches(phonemes).Select(match =>
    {
        var vowels = string.Concat(match.Groups["vowel"].Value.Select(letter => VowelSounds[VowelLetters.IndexOf(letter)]));
        // A cluster is sounded by its first consonant alone; an empty one gives '\0', which
        // OnsetOf maps to None.
        var onset = OnsetOf(match.Groups["onset"].Value.FirstOrDefault());
        var coda = match.Groups["coda"].Value;
        var syllable = match.Groups["stress"].Success
            ? new Syllable(onset, vowels, 1.3, 1.5, 3)
            : new Syllable(onset, vowels, 0.8, 0, -0.5);
        return syllable with { EndsInHum = coda.Any("mnŋ".Contains), Clipped = coda.Any("ptksf".Contains) };
    });

    private static Onset OnsetOf(char consonant) => consonant switch
    {
        'p' or 'b' or 'v' => Onset.Lips,
        't' or 'd' or 'ð' => Onset.Tongue,
        'k' or 'ɡ' => Onset.Throat,
        's' or 'z' or 'θ' => Onset.Hiss,
        'ʃ' or 'ʒ' => Onset.Hush,
        'h' or 'f' => Onset.Breath,
        'm' or 'n' or 'ŋ' => Onset.Nasal,
        'l' or 'ɹ' or 'ɾ' => Onset.Liquid,
        'w' => Onset.W,
        'j' => Onset.Y,
        _ => Onset.None,
    };

    /// <summary>
    /// The coda backs off until no vowel or stress mark follows, which leaves the last consonant to
    /// the next syllable: "ndə" after a vowel splits into n and də.
    /// </summary>
    [GeneratedRegex($@"(?<onset>[^\sˈˌ{VowelLetters}]*)(?:(?<stress>ˈ)|ˌ)?(?<vowel>[{VowelLetters}][ɪʊ]?)ː?" +
                    $@"(?<coda>[^\sˈˌ{VowelLetters}]*(?![ˈˌ{VowelLetters}]))?")]
    private static partial Regex Phonemes();
}
