using System.Text.RegularExpressions;
using Kolbi.Backend.Chat;
using Kolbi.Backend.Words;

namespace Kolbi.Backend.Voice;

/// <summary>
/// Turns Japanese into kana, since espeak-ng cannot read kanji. Kolbi's written lines are read exactly as annotated.
/// Other text is read word by word, from those annotations and "voice/readings.json"; unknown kanji are passed over.
/// </summary>
internal sealed partial class JapaneseReader(WordFiles files)
{
    private readonly Lazy<Lexicon> lexicon = new(() => Learn(files));

    /// <param name="text">May carry <see cref="Ruby"/> of its own.</param>
    public string Read(string text)
    {
        var marked = lexicon.Value.Lines.Aggregate(text, (sofar, line) => sofar.Replace(line.Plain, line.Marked));
        return Ruby.Sound(BareKanji().Replace(marked, run =>
        {
            // A number touching the kanji would count as part of the word, and vanish into its reading.
            var gap = run.Index > 0 && char.IsAsciiDigit(marked[run.Index - 1]) ? " " : "";
            return gap + Annotate(run.Value, run.Groups["next"].Value);
        }));
    }

    private static Lexicon Learn(WordFiles files)
    {
        Topic[] topics =
        [
            .. files.Read<List<Topic>>("chat/topics"),
            .. files.Read<List<Topic>>("chat/moods"),
            files.Read<Topic>("chat/listening"),
            files.Read<Topic>("chat/unsure"),
            files.Read<Topic>("chat/care"),
        ];
        var lines = topics.SelectMany(topic => topic.Replies.Concat(topic.Openers)).Select(phrase => phrase.Ja).ToList();

        // What the app has her say by itself, in pieces where the player's name stands in between.
        lines.AddRange(files.Read<List<string>>("voice/app-lines"));

        // The kana that follows often settles a reading: 来[く]る but 来[き]た. Otherwise the commonest one wins.
        var listed = files.Read<List<string>>("voice/readings").SelectMany(Ruby.Annotations).ToList();
        var words = listed.Concat(lines.SelectMany(Ruby.Annotations))
            .SelectMany(note => new[] { (Key: note.Word, note.Reading), (Key: note.Word + note.Next, note.Reading) }.Distinct())
            .GroupBy(entry => entry.Key, entry => entry.Reading)
            .ToDictionary(word => word.Key, word => word.CountBy(reading => reading).MaxBy(count => count.Value).Key);
        foreach (var (word, reading, _) in listed.Where(note => note.Next == ""))
            words[word] = reading;

        return new Lexicon([.. lines.Select(line => (Ruby.Strip(line), line))], words);
    }

    [GeneratedRegex(@"(?>[\p{IsCJKUnifiedIdeographs}々]+)(?![\p{IsCJKUnifiedIdeographs}々0-9-]*\[)(?=(?<next>\p{IsHiragana}?))")]
    private static partial Regex BareKanji();

    // Takes the longest known word off the front of the run, again and again.
    private string Annotate(string run, string next)
    {
        const int LongestWord = 6;
        var words = lexicon.Value.Words;
        var reading = "";
        for (var start = 0; start < run.Length;)
        {
            var length = Math.Min(LongestWord, run.Length - start);
            while (length > 1 && !words.ContainsKey(run.Substring(start, length)))
                length--;

            var word = run.Substring(start, length);
            start += length;
            reading += (start == run.Length ? words.GetValueOrDefault(word + next) : null) ?? words.GetValueOrDefault(word);
        }

        return reading == "" ? " " : $"{run}[{reading}]";
    }

    private sealed record Lexicon(List<(string Plain, string Marked)> Lines, Dictionary<string, string> Words);
}
