using System.Text.RegularExpressions;
using Kolbi.Backend.Words;

namespace Kolbi.Backend.Voice.Thai;

/// <summary>
/// Turns Thai into phonemes. espeak-ng's own rules go letter by letter, and Thai writes many vowels before or around
/// their consonant. Syllables are found by the spelling rules, helped by "voice/words-th.json" where those are not enough.
/// </summary>
internal sealed partial class ThaiReader(WordFiles files)
{
    private const int KnownWordCost = 8;
    private const int SkippedLetterCost = 60;

    private static readonly string[] Digits = ["สูน", "หนึ่ง", "สอง", "สาม", "สี่", "ห้า", "หก", "เจ็ด", "แปด", "เก้า"];

    private readonly Lazy<ILookup<char, (string Word, string Respelt)>> known = new(() => files
        .Read<List<string>>("voice/words-th")
        .Select(entry => entry.Split('='))
        .ToLookup(parts => parts[0][0], parts => (parts[0], parts[^1])));

    /// <summary>Text for espeak-ng, with each Thai syllable as "[[phonemes]]" and everything else as it was.</summary>
    public string Read(string text)
    {
        var spelt = Number().Replace(PhraseBreak().Replace(text, ", "), number => SpellOut(number.Value));
        return Run().Replace(spelt, run =>
        {
            var syllables = Split(run.Groups["letters"].Value, known.Value);
            if (run.Groups["again"].Success)
                syllables.AddRange(syllables.TakeLast(1).ToList());

            return string.Concat(syllables.Select(syllable => $" [[{syllable.Phonemes()}]]"));
        });
    }

    // Longer numbers are mostly telephone numbers, which are read digit by digit.
    private static string SpellOut(string number) => number switch
    {
        [var tens and not '0', var ones] =>
            tens switch { '1' => "", '2' => "ยี่", _ => Digits[tens - '0'] } + "สิบ"
            + ones switch { '0' => "", '1' => "เอ็ด", _ => Digits[ones - '0'] },
        _ => string.Join(' ', number.Select(digit => Digits[digit - '0'])),
    };

    // The cheapest way to cover the letters, worked out from the end.
    private static List<ThaiSyllable> Split(string letters, ILookup<char, (string Word, string Respelt)>? words)
    {
        var best = new Step[letters.Length + 1];
        for (var at = letters.Length - 1; at >= 0; at--)
        {
            best[at] = StepsAt(letters, at, words)
                .Select(step => step with { Cost = step.Cost + best[at + step.Length].Cost })
                .MinBy(step => step.Cost);
        }

        var syllables = new List<ThaiSyllable>();
        for (var at = 0; at < letters.Length; at += best[at].Length)
            syllables.AddRange(best[at].Syllables);

        return syllables;
    }

    private static IEnumerable<Step> StepsAt(string letters, int at, ILookup<char, (string Word, string Respelt)>? words)
    {
        foreach (var (word, respelt) in words?[letters[at]] ?? [])
        {
            if (!letters.AsSpan(at).StartsWith(word))
                continue;

            var syllables = respelt.Split('-').SelectMany(part => Split(part, words: null));
            yield return new Step([.. syllables], word.Length, KnownWordCost);
        }

        foreach (var (syllable, length, cost) in ThaiSpelling.At(letters, at))
            yield return new Step([syllable], length, cost);

        var silent = SilentLetters().Match(letters, at);
        yield return silent.Success ? new Step([], silent.Length, Cost: 0) : new Step([], Length: 1, SkippedLetterCost);
    }

    // Thai has no commas or full stops: a space ends the phrase.
    [GeneratedRegex(@"(?<=\p{IsThai}) +(?=[\p{IsThai}-[ๆ]])")]
    private static partial Regex PhraseBreak();

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Number();

    [GeneratedRegex(@"(?<letters>[\p{IsThai}-[ๆ]]+)(?<again> ?ๆ)?|ๆ")]
    private static partial Regex Run();

    [GeneratedRegex(@"\G([ทต]ร|[ก-ฮ][ิุ]?)์")]
    private static partial Regex SilentLetters();

    private readonly record struct Step(ThaiSyllable[] Syllables, int Length, int Cost);
}
