using System.Text.RegularExpressions;

namespace Kolbi.Backend.Voice.Thai;

/// <summary>The regular ways to write a Thai syllable.</summary>
internal static class ThaiSpelling
{
    private const int Usual = 10;

    // C is the onset, T the place of a tone mark and F a final letter. A vowel that is not written is the last resort.
    private static readonly Form[] Forms =
    [
        new("CTะ", "a"), new("CัTF", "a"), new("CTาF?", "a:"), new("CTำ", "a", "m"), new("[ไใ]CT", "a", "j"),
        new("CิTF?", "i"), new("CีTF?", "i:"), new("CึTF?", "W"), new("CืT(อ|F)", "W:"), new("CุTF?", "u"), new("CูTF?", "u:"),
        new("เCTะ", "e"), new("เC็F", "e"), new("เCTF?", "e:"), new("แCTะ", "E"), new("แC็F", "E"), new("แCTF?", "E:"),
        new("โCTะ", "o"), new("โCTF?", "o:"), new("เCTาะ", "O"), new("C็อF", "O"), new("CTอF?", "O:"), new("เCTา", "a", "w"),
        new("เCTอะ", "@"), new("เCTอ", "@:"), new("เCิTF", "@:"), new("เCTย", "@:", "j", Usual - 1),
        new("เCีTยF?", "i@"), new("เCืTอF?", "W@"), new("CัTว", "u@", Cost: Usual - 1), new("CTวF", "u@"),
        new("CรรF", "a"), new("Cรร", "a", "n"),
        new("CTร", "O:", "n", Usual + 4), new("CTF", "o", Cost: Usual + 5), new("C", "a", Cost: Usual + 8),
    ];

    /// <summary>Every syllable that could begin here. The lower its cost, the likelier it is.</summary>
    public static IEnumerable<(ThaiSyllable Syllable, int Length, int Cost)> At(string text, int start) =>
        from form in Forms
        from pattern in form.Patterns
        let match = pattern.Match(text, start)
        where match.Success
        let final = form.Final + ThaiSyllable.FinalOf(match.Groups["final"].Value)
        let syllable = new ThaiSyllable(match.Groups["onset"].Value, form.Vowel, final, match.Groups["tone"].Value)
        select (syllable, match.Length, form.Cost);

    private sealed record Form(string Shape, string Vowel, string Final = "", int Cost = Usual)
    {
        private static readonly string[] Onsets = ["[ก-รลว-ฮ]", "[กขค][รลว]|[ปพฟบ][รล]|[ตทด]ร|ผล|ห[งญนมยรลว]|อย"];

        // One pattern for each way to read the shape: a regular expression alone would only ever offer the longest.
        public Regex[] Patterns { get; } =
        [
            .. from onset in Onsets
               from shape in new[] { Shape.Replace("F?", "F"), Shape.Replace("F?", "") }.Distinct()
               select new Regex(@"\G" + shape
                   .Replace("F", $"(?<final>[{ThaiSyllable.FinalLetters}])")
                   .Replace("T", "(?<tone>[\u0E48-\u0E4B]?)")
                   .Replace("C", $"(?<onset>{onset})")),
        ];
    }
}
