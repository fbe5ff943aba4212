/*
 * Holds texts in two levels of dictionaries, language first and key second, and converts them from
 * JSON and to and from XML. Parse chooses the reader by file form, and Add merges the tables of
 * several features into one, which is how LocalizationManager builds its table.
 */
using System.Xml.Linq;
using Newtonsoft.Json;

namespace Kolbi.App;

/// <summary>Texts by language and key.</summary>
public sealed class LocalizationData
{
    [JsonIgnore]
    public readonly string xmlRootNode = "translations";

    public Dictionary<string, Dictionary<string, string>> languages = [];

    public LocalizationData() { }

    public LocalizationData(Dictionary<string, Dictionary<string, string>> languages) => this.languages = languages;

    public LocalizationData(string defaultLanguage, string defaultKey) =>
        languages[defaultLanguage] = new() { [defaultKey] = "" };

    /// <summary>A language or key that occurs twice fails the whole table.</summary>
    public LocalizationData(XDocument document)
    {
        // Under the root, an element Thai with a child Common_Retry becomes
        // languages["Thai"]["Common_Retry"].
        var root = document.Element(xmlRootNode) ?? throw new InvalidDataException($"The root element is not '{xmlRootNode}'.");
        languages = root.Elements().ToDictionary(
            language => language.Name.LocalName,
            language => language.Elements().ToDictionary(text => text.Name.LocalName, text => text.Value));
    }

    /// <summary>
    /// JSON without a "languages" entry gives an empty table, while an explicit null there, or a
    /// document that is just null, throws.
    /// </summary>
    public static LocalizationData Parse(string text, AvailableExtensions extension) => extension switch
    {
        AvailableExtensions.xml => new LocalizationData(XDocument.Parse(text)),
        AvailableExtensions.json => JsonConvert.DeserializeObject<LocalizationData>(text) is { languages: not null } table
            ? table
            : throw new InvalidDataException("The table holds no languages."),
        _ => new LocalizationData(),
    };

    /// <summary>Takes in another feature's texts. A key that both hold is an error.</summary>
    public void Add(LocalizationData other)
    {
        foreach (var (language, texts) in other.languages)
        {
            // A language new to this table gets a dictionary of its own, so the texts are copied
            // and the other table stays unchanged.
            languages.TryAdd(language, []);
            foreach (var (key, text) in texts)
                languages[language].Add(key, text);
        }
    }

    /// <summary>
    /// Copies only the outer dictionary; the texts of each language are still shared with this
    /// table.
    /// </summary>
    public Dictionary<string, Dictionary<string, string>> SaveLocalizationDataToJSON() => new(languages);

    /// <summary>
    /// Languages and keys become element names, so one that is not a valid XML name throws. Spaces
    /// around a text are trimmed and do not survive a round trip.
    /// </summary>
    public XDocument SaveLocalizationDataToXML() => new(new XElement(
        xmlRootNode,
        languages.Select(language => new XElement(
            language.Key,
            language.Value.Select(text => new XElement(text.Key.Trim(), text.Value.Trim()))))));
}
