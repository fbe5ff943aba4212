namespace Kolbi.Backend.Voice.Thai;

/// <summary>A written syllable taken apart, and how it sounds in espeak-ng's phoneme codes.</summary>
/// <param name="Onset">One or two consonant letters.</param>
/// <param name="Vowel">Its phonemes: ":" makes a vowel long, and "@" after another glides into it.</param>
/// <param name="Final">The phoneme that closes the syllable, or "".</param>
internal readonly record struct ThaiSyllable(string Onset, string Vowel, string Final, string ToneMark)
{
    private const string MidClass = "กจฎฏดตบปอ";
    private const string HighClass = "ขฃฉฐถผฝศษสห";

    private static readonly Dictionary<char, string> Initials = ByLetter(
        ("ก", "k"), ("ขฃคฅฆ", "k_h"), ("ง", "N"), ("จ", "tS;"), ("ฉชฌ", "tS;h"), ("ซศษส", "s"), ("ญย", "j"), ("ฎด", "d"),
        ("ฏต", "t"), ("ฐฑฒถทธ", "t_h"), ("ณน", "n"), ("บ", "b"), ("ป", "p"), ("ผพภ", "p_h"), ("ฝฟ", "f"), ("ม", "m"),
        ("ร", "*"), ("ลฬ", "l"), ("ว", "w"), ("หฮ", "h"), ("อ", "?"));

    private static readonly Dictionary<char, string> Finals = ByLetter(
        ("กขคฆ", "k"), ("จชซฎฏฐฑฒดตถทธศษส", "t"), ("บปพฟภ", "p"), ("ง", "N"), ("ญณนรลฬ", "n"), ("ม", "m"), ("ย", "j"),
        ("ว", "w"));

    // The numbers are those of espeak-ng's tone contours.
    private enum Tone
    {
        Rising = 1,
        Low = 2,
        Mid = 3,
        High = 4,
        Falling = 5,
    }

    public static string FinalLetters => string.Concat(Finals.Keys);

    public static string FinalOf(string letter) => letter == "" ? "" : Finals[letter[0]];

    public string Phonemes()
    {
        // A leading "ห" or "อ" is silent; it only lends its class to the tone.
        var sounded = Onset is ['ห' or 'อ', _] ? Onset[1..] : Onset;
        var onset = sounded == "ทร" ? "s" : string.Concat(sounded.Select(letter => Initials[letter]));
        var tone = FindTone();

        // Both halves of a gliding vowel carry a tone, so a contour starts on the first and moves on the second.
        var start = tone switch { Tone.Rising => Tone.Low, Tone.Falling => Tone.High, _ => tone };
        var vowel = Vowel is [var first, '@'] ? $"{first}{(int)start}@" : Vowel;
        return $"{onset}'{vowel}{(int)tone}{Final}";
    }

    private static Dictionary<char, string> ByLetter(params (string Letters, string Phoneme)[] groups) =>
        groups.SelectMany(group => group.Letters.Select(letter => (letter, group.Phoneme))).ToDictionary();

    private Tone FindTone()
    {
        var isHigh = HighClass.Contains(Onset[0]);
        var isLow = !isHigh && !MidClass.Contains(Onset[0]);
        var isShort = Vowel.Length == 1;
        var isStopped = Final is "k" or "t" or "p" || (Final == "" && isShort);
        return ToneMark switch
        {
            "\u0E48" => isLow ? Tone.Falling : Tone.Low,
            "\u0E49" => isLow ? Tone.High : Tone.Falling,
            "\u0E4A" => Tone.High,
            "\u0E4B" => Tone.Rising,
            _ when !isStopped => isHigh ? Tone.Rising : Tone.Mid,
            _ when !isLow => Tone.Low,
            _ => isShort ? Tone.High : Tone.Falling,
        };
    }
}
