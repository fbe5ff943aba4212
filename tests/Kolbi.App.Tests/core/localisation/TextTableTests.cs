/*
 * Checks the shipped text files as one table, so that no language lacks a key, a placeholder, a
 * text or a glyph. `ReadTable` merges the files once for the class, and both tests read the shared
 * result.
 */
using System.Text.RegularExpressions;

namespace Kolbi.App.Tests;

public class TextTableTests
{
    private static readonly Dictionary<string, Dictionary<string, string>> Table = ReadTable();

    [Theory]
    [InlineData(Languages.Thai)]
    [InlineData(Languages.Japanese)]
    public void EveryLanguageHoldsTheSameKeysAndPlaceholders(string language)
    {
        // Reduces a text to its key and sorted, distinct placeholders: key "Hi" with "_value _name
        // _value" becomes "Hi_name_value". Word order and repeats may therefore differ between
        // languages.
        static IEnumerable<string> Shape(Dictionary<string, string> texts) => texts
            .Select(text => text.Key + string.Concat(
                Regex.Matches(text.Value, "_name|_value").Select(match => match.Value).Distinct().Order()))
            .Order();

        Assert.Equal(Shape(Table[Languages.English]), Shape(Table[language]));
    }

    [Fact]
    public void EveryTextHasWordsAndAFontForThem() => Assert.Empty(
        from texts in Table.Values
        from text in texts
        where string.IsNullOrWhiteSpace(text.Value) || FontLibrary.MissingCharacters(text.Value).Count > 0
        select text.Key);

    // Adding fails on a key that two features both define.
    private static Dictionary<string, Dictionary<string, string>> ReadTable()
    {
        var table = new LocalizationData();
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "content", "texts"), "*.json"))
            table.Add(LocalizationData.Parse(File.ReadAllText(file), AvailableExtensions.json));
        return table.languages;
    }
}
