/*
 * Wraps the shipped Thai texts at growing widths and reports breaks that split a word.
 * `ShippedThai` collects the strings from the content files, `Lay` wraps each one, and `Divided`
 * decides whether a break cuts a listed word or a short run. The break position is the running sum
 * of line lengths, so it depends on the layout keeping each character except newlines in some
 * line.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Kolbi.App.Tests;

/// <summary>Every Thai line the app ships, wrapped at many widths, breaks only between words.</summary>
public partial class ThaiWrappingTests
{
    private const float Size = 20;

    [Fact]
    public void NoShippedThaiTextEndsALineInsideAWord()
    {
        var words = ThaiWords.All;
        // The longest listed word sets the narrowest width, so that a break inside a word is never
        // forced.
        var widest = words.Max(word => Lay(word, float.PositiveInfinity).Width);
        var cuts = new List<string>();
        foreach (var text in ShippedThai())
        {
            var whole = Lay(text, float.PositiveInfinity).Width;
            // Widths grow by 34 and stop once the text fits unwrapped.
            for (var width = widest; width < whole; width += Size * 1.7f)
            {
                var end = 0;
                foreach (var line in Lay(text, width).Lines.SkipLast(1))
                {
                    end += line.Length;
                    // The newline is not part of either line, so it is skipped; a break there was
                    // written into the text and needs no check.
                    if (text[end] == '\n')
                        end++;
                    else if (Divided(text, end, words) is { } word)
                        cuts.Add($"{text[..end]}|{text[end..]} ({word})");
                }
            }
        }

        Assert.Empty(cuts.Distinct());
    }

    // A listed word that the break falls inside, or a short run of Thai.
    private static string? Divided(string text, int at, IReadOnlySet<string> words)
    {
        // Short runs count as one word even when the list lacks them.
        foreach (Match run in ThaiRun().Matches(text))
        {
            if (run.Index < at && at < run.Index + run.Length && run.Length <= ThaiWords.ShortRun)
                return run.Value;
        }

        // The window holds words of at most 20 characters around the break; a longer listed word
        // would go unnoticed.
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

    private static IEnumerable<string> ShippedThai()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        var files = Directory.GetFiles(Path.Combine(content, "texts"), "*.json")
            .Concat(Directory.GetFiles(Path.Combine(content, "words"), "*.json", SearchOption.AllDirectories))
            .Where(file => Path.GetFileName(file) != "words-th.json"); // how the voice says words, never shown
        return files.SelectMany(file => Strings(JsonNode.Parse(File.ReadAllText(file))))
            .Where(text => ThaiRun().IsMatch(text))
            .Distinct();
    }

    private static IEnumerable<string> Strings(JsonNode? node) => node switch
    {
        JsonObject map => map.SelectMany(pair => Strings(pair.Value)),
        JsonArray list => list.SelectMany(Strings),
        JsonValue value when value.TryGetValue<string>(out var text) => [text],
        _ => [],
    };

    /// <summary>
    /// Spaces, Latin letters and Thai digits end a run.
    /// </summary>
    [GeneratedRegex("[\u0E01-\u0E4E]+")]
    private static partial Regex ThaiRun();
}
