using System.Text.RegularExpressions;

namespace Kolbi.Backend.Words;

/// <summary>Japanese with its reading in brackets after each run of kanji or digits: "今日[きょう]はいい天気[てんき]".</summary>
internal static partial class Ruby
{
    /// <summary>The text as it is shown.</summary>
    public static string Strip(string marked) => Annotation().Replace(marked, "${word}");

    public static IEnumerable<(string Word, string Reading, string Next)> Annotations(string marked) =>
        Annotation().Matches(marked).Select(m => (m.Groups["word"].Value, m.Groups["reading"].Value, m.Groups["next"].Value));

    /// <summary>The text as it sounds: readings in place of kanji, and particles spelled the way they are said.</summary>
    public static string Sound(string marked) => Sounded().Replace(marked, match => match.Value switch
    {
        "は" => "わ",
        "へ" => "え",
        "を" => "お",
        _ => match.Groups["reading"].Value,
    });

    [GeneratedRegex(@"(?<word>[\p{IsCJKUnifiedIdeographs}々0-9-]+)\[(?<reading>[^\]]+)\](?=(?<next>\p{IsHiragana}?))")]
    private static partial Regex Annotation();

    // A "は" is the particle unless it opens a phrase or belongs to one of the words that are usually written in kana.
    [GeneratedRegex("""
        [\p{IsCJKUnifiedIdeographs}々0-9-]+\[(?<reading>[^\]]+)\]
        | (?<reading>おはよう|ごはん|はず|はじめ|はじま|はっきり|はかど|はちみつ|あはは)
        | (?<=[\p{L}\]」])は
        | (?<=[\p{IsKatakana}\]])へ
        | を
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Sounded();
}
