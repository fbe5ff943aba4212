/*
 * Walks a phrase word by word, folds katakana into hiragana and adds a beat for each ordinary
 * kana, while long marks, small kana and っ alter the beat before them. Of sets the pitch once a
 * word's beats are all known, because the melody depends on the place in the word. Ordinary spaces
 * therefore decide where the melody starts over.
 */
namespace Kolbi.Sound;

/// <summary>One even beat for each kana. A kanji gets two made-up beats: write the reading in kana where it matters.</summary>
internal static class JapaneseSyllables
{
    private const string Vowels = "aiueo";
    private const string SmallKana = "ぁぃぅぇぉゃ・ゅ・ょ";

    /// <summary>
    /// A kana's vowel is its index modulo 5 in Vowels, so '・' fills the gaps to keep the columns
    /// aligned: 'ぢ' at index 16 gives 16 % 5 = 1, an i.
    /// </summary>
    private static readonly (Onset Onset, string Kana)[] Rows =
    [
        (Onset.None, "あいうえお・・・・を"),
        (Onset.Throat, "かきくけこがぎぐげご"),
        (Onset.Hush, "・し・・・・じ・・・・ち・・・・ぢ"),
        (Onset.Hiss, "さ・すせそざ・ずぜぞ・・つ・・・・づ"),
        (Onset.Tongue, "た・・てとだ・・でど"),
        (Onset.Nasal, "なにぬねのまみむめも"),
        (Onset.Breath, "はひふへほ"),
        (Onset.Lips, "ばびぶべぼぱぴぷぺぽ・・ゔ"),
        (Onset.Y, "や・ゆ・よ"),
        (Onset.Liquid, "らりるれろ"),
        (Onset.W, "わ"),
    ];

    public static IEnumerable<Syllable> Of(string phrase)
    {
        var syllables = new List<Syllable>();
        foreach (var word in phrase.Split(' '))
        {
            var first = syllables.Count;
            foreach (var letter in word.Where(char.IsLetterOrDigit))
                Add(syllables, letter is >= 'ァ' and <= 'ヴ' ? (char)(letter - 'ァ' + 'ぁ') : letter);

            // The commonest melody of a word: low, then high, then stepping down.
            for (var i = first; i < syllables.Count; i++)
            {
                // The beats run -1, 2.5, 1.7, 0.9, 0.1, -0.7, and then climb back to 2.5.
                var pitch = i == first ? -1 : 2.5 - 0.8 * ((i - first - 1) % 5);
                syllables[i] = syllables[i] with { From = pitch, To = pitch };
            }
        }

        return syllables;
    }

    private static void Add(List<Syllable> syllables, char kana)
    {
        var last = syllables.LastOrDefault();
        // Where no row matches, as for kanji, Find returns a default tuple whose Kana is null.
        var row = Array.Find(Rows, row => row.Kana.Contains(kana));
        // This must come before the row lookup is used, or the う of とう would become a beat of its
        // own.
        if (kana == 'ー' || (kana == 'う' && last?.Vowels is "o" or "u"))
            Change(last => last with { Length = last.Length + 0.6 });
        else if (kana == 'っ')
            Change(last => last with { Clipped = true });
        else if (SmallKana.Contains(kana))
            Change(last => last with { Vowels = $"{Vowels[SmallKana.IndexOf(kana) % 5]}" });
        else if (kana == 'ん')
            syllables.Add(Beat(Onset.None, 'n'));
        else if (row.Kana is not null)
            syllables.Add(Beat(row.Onset, Vowels[row.Kana.IndexOf(kana) % 5]));
        else
            syllables.AddRange(Beat(Rows[kana % Rows.Length].Onset, Vowels[kana % 5]), Beat(Onset.Liquid, Vowels[kana / 5 % 5]));

        void Change(Func<Syllable, Syllable> change)
        {
            // A mark with no beat before it is dropped.
            if (last is not null)
                syllables[^1] = change(last);
        }
    }

    private static Syllable Beat(Onset onset, char vowel) => new(onset, $"{vowel}", 0.7, 0, 0);
}
