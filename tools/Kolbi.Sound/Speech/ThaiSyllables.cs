/*
 * Cuts Thai spelling into syllables with one regular expression and works out the sound of each
 * from its letters alone. Of drops the silenced letters, then Read takes each match apart, with
 * VowelsOf choosing the vowels and Tone the pitch. Characters that fit no syllable are skipped.
 */
using System.Text.RegularExpressions;

namespace Kolbi.Sound;

/// <summary>
/// Reads Thai by its regular spelling rules, tones included. Where a word is irregular or ambiguous, a space between its
/// syllables settles it.
/// </summary>
internal static partial class ThaiSyllables
{
    /// <summary>
    /// Tone treats a consonant found in neither HighClass nor MidClass as low class.
    /// </summary>
    private const string HighClass = "ขฃฉฐถผฝศษสห";
    private const string MidClass = "กจฎฏดตบปอ";
    private const string Sonorants = "งญณนมยรลวฬ";

    private static readonly (double From, double To) Mid = (0, -0.3), Low = (-2, -3.5), Falling = (4, -1), High = (1.5, 4),
        Rising = (-3, 2.5);

    private static readonly (Onset Onset, string Letters)[] Onsets =
    [
        (Onset.Lips, "บปผพภ"), (Onset.Tongue, "ฎฏฐฑฒดตถทธ"), (Onset.Throat, "กขฃคฅฆ"), (Onset.Hiss, "ซศษส"), (Onset.Hush, "จฉชฌ"),
        (Onset.Breath, "ฝฟหฮ"), (Onset.Nasal, "งณนม"), (Onset.Liquid, "รลฬ"), (Onset.W, "ว"), (Onset.Y, "ญย"),
    ];

    public static IEnumerable<Syllable> Of(string phrase)
    {
        var syllables = new List<Syllable>();
        // Silenced letters must go first, or Spelling could take them for the start or end of a
        // syllable.
        foreach (Match match in Spelling().Matches(SilentLetters().Replace(phrase, "")))
        {
            // The repeat mark doubles just the one syllable before it, and is ignored at the start
            // of a phrase.
            if (match.Value != "ๆ")
                syllables.Add(Read(match));
            else if (syllables.Count > 0)
                syllables.Add(syllables[^1]);
        }

        return syllables;
    }

    private static Syllable Read(Match match)
    {
        var initials = match.Groups["initial"].Value;
        // The tone mark is left out, so a vowel's parts join into the same spelling whatever the
        // tone.
        var spelt = match.Groups["lead"].Value + match.Groups["mark"].Value + match.Groups["tail"].Value;
        var final = match.Groups["final"].Value;
        var isShort = spelt.Length == 0 || spelt.Any("ะัิึุ็".Contains);
        var closed = final.Length > 0 && !Sonorants.Contains(final);
        // A dead syllable ends in a stop or in a short vowel with nothing after it.
        var dead = closed || (isShort && final.Length == 0);
        var (from, to) = Tone(initials[0], match.Groups["tone"].Value, dead, isShort);
        // A leading ห or อ before another consonant sets the tone class but is not sounded: หมา
        // rises as ห does, yet starts with the nasal ม.
        var sounded = initials[0] is 'ห' or 'อ' ? initials[^1] : initials[0];
        // A final ย or ว is sounded as a further vowel to glide to.
        var vowels = VowelsOf(spelt, final) + final switch { "ย" => "i", "ว" => "u", _ => "" };
        // A lone อ is in no row, so Find returns a default tuple, whose onset is None.
        var onset = Array.Find(Onsets, row => row.Letters.Contains(sounded)).Onset;
        return new Syllable(onset, vowels, isShort ? 0.85 : 1.15, from, to)
        {
            Clipped = closed,
            EndsInHum = spelt == "ำ" || final.Any("งญณนมรลฬ".Contains),
        };
    }

    /// <summary>
    /// Whole spellings must stand before the general cases: "เา" would otherwise be caught by the
    /// leading เ and give "e".
    /// </summary>
    private static string VowelsOf(string spelt, string final) => spelt switch
    {
        "ไ" or "ใ" => "ai",
        "เา" => "au",
        "เีย" => "ia",
        "เือ" => "@a",
        "ัว" or "ว" => "ua",
        "เอ" or "เิ" or "เอะ" or "ึ" or "ื" or "ือ" => "@",
        "ิ" or "ี" => "i",
        "ุ" or "ู" => "u",
        "อ" or "็" or "็อ" or "เาะ" or ['โ', ..] => "o",
        ['เ' or 'แ', ..] => "e",
        "" when final.Length > 0 => "o",
        _ => "a",
    };

    /// <summary>
    /// A tone mark outranks the syllable's shape. Without one, รัก is low class, dead and short, so
    /// it is High, while มาก is long and so Falling.
    /// </summary>
    private static (double From, double To) Tone(char initial, string mark, bool dead, bool isShort)
    {
        var lowClass = !HighClass.Contains(initial) && !MidClass.Contains(initial);
        return mark switch
        {
            "่" => lowClass ? Falling : Low,
            "้" => lowClass ? High : Falling,
            "๊" => High,
            "๋" => Rising,
            _ when dead => !lowClass ? Low : isShort ? High : Falling,
            _ => HighClass.Contains(initial) ? Rising : Mid,
        };
    }

    [GeneratedRegex("[ก-ฮ][ิุ]?์")]
    private static partial Regex SilentLetters();

    // A consonant closes a syllable unless a vowel or tone of its own follows it, or the vowel is one that takes no final.
    // (?(ai)(?!)) reads: not in a syllable that began with an "ai" vowel.
    [GeneratedRegex("""
        ๆ | (?<lead>(?<ai>[ใไ]) | (?<e>[เแ]) | โ)?
        (?<initial>ห[งญนมยรลว] | อย | [กขคตปพผ][รล] | [กขค]ว(?=[่-๋]?[าั]) | [ก-ฮ])
        (?<mark>[ัิ-ู็])? (?<tone>[่-๋])?
        (?<tail>าะ | [ะาำ] | (?<=ี[่-๋]?)ย(?![ะ-ู่-๋]) | (?<![ัิีึุู][่-๋]?)อะ?(?![า-ู่-๋])
            | (?(e)(?!))(?<![ิี][่-๋]?)ว(?![ะ-ู่-๋]))?
        (?<final>(?(ai)(?!))(?(e)(?<!า))(?<![ะำ])[ก-ฬ](?![ะ-ู็-๋]|อ(?![ะ-ู่-๋]|ย[ะ-ู่-๋])|[รล][ะ-ู่-๋]))?
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Spelling();
}
