using System.Text.Json.Nodes;

namespace Kolbi.Sound;

/// <summary>The app's texts, so that a line which is also shown on screen is written only once.</summary>
internal sealed class TextTable(string folder)
{
    private readonly Lazy<List<KeyValuePair<string, JsonNode?>>> tables = new(() =>
    [
        .. Directory.EnumerateFiles(folder, "*.json", SearchOption.AllDirectories)
            .SelectMany(path => JsonNode.Parse(File.ReadAllText(path))?["languages"]?.AsObject() ?? []),
    ]);

    /// <returns>The key's text by language.</returns>
    public Dictionary<string, string> Find(string key)
    {
        var texts = new Dictionary<string, string>();
        foreach (var (language, table) in tables.Value)
        {
            if (table?[key] is { } text)
                texts[language] = text.GetValue<string>();
        }

        return texts.Count > 0 ? texts : throw new FormatException($"No file in content/texts has the key '{key}'.");
    }
}
