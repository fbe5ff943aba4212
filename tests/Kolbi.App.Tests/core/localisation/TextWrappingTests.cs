/*
 * Lays out the app's shipped texts at a range of widths and collects line breaks that fall in a
 * wrong place. `Shipped` gathers the strings of one script from the content files, `Lay` wraps
 * them, and each test adds up line lengths to find where a break sits in the text. Thai breaks are
 * judged by `Divided` against a word list, Japanese ones against kana words and forbidden marks.
 * Faults are collected rather than thrown, so one run reports them together.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Kolbi.App.Tests;

/// <summary>Every Thai and Japanese line the app ships, wrapped at many widths, breaks only between words.</summary>
public partial class TextWrappingTests
{
    private const float Size = 20;

    // What no Japanese line may start or end with: closing marks, small kana and the long-vowel mark, opening brackets.
    private const string NoLineStart = "、。！？）」』】ーっゃゅょッャュョ";
    private const string NoLineEnd = "（「『【";

    // From a narrow bubble's width to the widest line of the window, at one kana more each time.
    private const int NarrowestEms = 8, WidestEms = 30;

    [Fact]
    public void NoShippedThaiTextEndsALineInsideAWord()
    {
        var words = ThaiWords.All;
        // No narrower width is tried, since a word wider than the line would have to be cut.
        var widest = words.Max(word => Lay(word, float.PositiveInfinity).Width);
        var cuts = new List<string>();
        foreach (var text in Shipped(ThaiRun()))
        {
            var whole = Lay(text, float.PositiveInfinity).Width;
            for (var width = widest; width < whole; width += Size * 1.7f)
            {
                var end = 0;
                // The last line ends with the text, not at a break.
                foreach (var line in Lay(text, width).Lines.SkipLast(1))
                {
                    // `end` is now the index of the next line's first character. A newline belongs
                    // to no line, so it is stepped over to keep later offsets right.
                    end += line.Length;
                    if (text[end] == '\n')
                        end++;
                    else if (Divided(text, end, words) is { } word)
                        cuts.Add($"{text[..end]}|{text[end..]} ({word})");
                }
            }
        }

        Assert.Empty(cuts.Distinct());
    }

    [Fact]
    public void NoShippedJapaneseTextEndsALineInsideAKanaWordOrBeforeAClosingMark()
    {
        var faults = new List<string>();
        foreach (var text in Shipped(Kana()))
        {
            var whole = Lay(text, float.PositiveInfinity).Width;
            // Runs one step past the last width that still wraps: a text 250 wide is tried up to
            // 13 em, or 260.
            for (var ems = NarrowestEms; ems <= WidestEms && (ems - 1) * Size < whole; ems++)
            {
                var end = 0;
                foreach (var line in Lay(text, ems * Size).Lines.SkipLast(1))
                {
                    end += line.Length;
                    if (text[end] == '\n')
                    {
                        end++;
                        continue;
                    }

                    // Tries the starts that put the break inside the word. For a break at 10 and a
                    // word of 4 these are 7, 8 and 9; from 6 the word would end exactly at the
                    // break. A one-character word has no such start.
                    var word = KanaWords.All.FirstOrDefault(word => Enumerable.Range(end - word.Length + 1, word.Length - 1)
                        .Any(start => start >= 0 && string.CompareOrdinal(text, start, word, 0, word.Length) == 0));
                    if (word is not null || NoLineStart.Contains(text[end]) || NoLineEnd.Contains(text[end - 1]))
                        faults.Add($"{ems} em: {text[..end]}|{text[end..]} ({word})");
                }
            }
        }

        Assert.Empty(faults.Distinct());
    }

    // A listed word that the break falls inside, or a short run of Thai.
    private static string? Divided(string text, int at, IReadOnlySet<string> words)
    {
        // A Thai run of at most `ShortRun` characters may not be split, whether or not it is
        // listed.
        foreach (Match run in ThaiRun().Matches(text))
        {
            if (run.Index < at && at < run.Index + run.Length && run.Length <= ThaiWords.ShortRun)
                return run.Value;
        }

        // Looks for a listed word of up to 20 characters that starts before the break and ends
        // after it. With the break at 30 and a start at 12, the ends tried are 31 and 32.
        for (var start = Math.Max(at - 20, 0); start < at; start++)
        {
            for (var end = at + 1; end <= Math.Min(start + 20, text.Length); end++)
            {
                if (words.Contains(text[start..end]))
                    return text[start..end];
            }
        }

        return null;
    }

    private static TextLayout Lay(string text, float width) =>
        new(new ShapedText(StyledText.Plain(text)), new TextLayoutOptions(Size, width, 0, 0));

    private static IEnumerable<string> Shipped(Regex language)
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var files = Directory.GetFiles(Path.Combine(content, "texts"), "*.json")
            .Concat(Directory.GetFiles(Path.Combine(content, "words"), "*.json", SearchOption.AllDirectories))
            .Where(file => Path.GetFileName(file) != "words-th.json"); // how the voice says words, never shown
        return files.SelectMany(file => Strings(JsonNode.Parse(File.ReadAllText(file))))
            .Where(text => language.IsMatch(text))
            .Distinct();
    }

    /// <summary>
    /// Walks nested objects and arrays down to their string values. Property names are not
    /// returned, and numbers, booleans and nulls yield nothing.
    /// </summary>
    private static IEnumerable<string> Strings(JsonNode? node) => node switch
    {
        JsonObject map => map.SelectMany(pair => Strings(pair.Value)),
        JsonArray list => list.SelectMany(Strings),
        JsonValue value when value.TryGetValue<string>(out var text) => [text],
        _ => [],
    };

    [GeneratedRegex("[\u0E01-\u0E4E]+")]
    private static partial Regex ThaiRun();

    /// <summary>
    /// One kana is enough to select a text; one written only in kanji is not checked.
    /// </summary>
    [GeneratedRegex("[\u3041-\u30FF]")]
    private static partial Regex Kana();
}
