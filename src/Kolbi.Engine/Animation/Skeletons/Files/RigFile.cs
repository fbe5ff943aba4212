/*
 * Runs a parser over a file's text and offers the JSON lookups that the rig's readers share. The
 * lookups throw plain exceptions that know nothing of the file; Read catches them around the whole
 * parse and adds its name. They therefore count on being called inside Read or ReadJson.
 */
using System.Text.Json;
using System.Xml;

namespace Kolbi.Engine.Animation;

/// <summary>Reads a rig's files, and turns whatever is wrong with one into an error that names it.</summary>
internal static class RigFile
{
    private static readonly JsonDocumentOptions HandEdited = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>
    /// The parser must finish its work before it returns: a lazy sequence would be read outside the
    /// try, and its errors would not name the file. Exceptions of kinds not listed pass through
    /// unchanged.
    /// </summary>
    public static T Read<T>(string file, Func<string, T> parse)
    {
        try
        {
            return parse(File.ReadAllText(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or XmlException
            or FormatException or InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            throw new ContentException(file, error.Message, error);
        }
    }

    public static T ReadJson<T>(string file, Func<JsonElement, T> parse) =>
        Read(file, text => parse(JsonElement.Parse(text, HandEdited)));

    /// <summary>
    /// Null means that the property is absent; one written as null in the JSON still comes back as
    /// an element.
    /// </summary>
    public static JsonElement? Optional(this JsonElement json, string name) =>
        json.TryGetProperty(name, out var value) ? value : null;

    public static JsonElement Required(this JsonElement json, string name) =>
        json.Optional(name) ?? throw new FormatException($"\"{name}\" is missing");

    public static float Number(this JsonElement json, string name, float fallback) =>
        json.Optional(name)?.GetSingle() ?? fallback;

    /// <summary>
    /// The pattern also turns away NaN, which is not above 0.
    /// </summary>
    public static float Positive(this JsonElement json, string name) =>
        json.Required(name).GetSingle() is > 0 and var value ? value : throw new FormatException($"\"{name}\" must be above 0");

    public static string Text(this JsonElement json) => json.GetString() ?? throw new FormatException("a name is null");

    public static IEnumerable<JsonProperty> Members(this JsonElement json, string name) =>
        json.Optional(name) is { } value ? value.EnumerateObject() : [];

    /// <summary>
    /// A lone value counts as a list of one, so "pose": "a" reads the same as "pose": ["a"].
    /// </summary>
    public static IEnumerable<JsonElement> Items(this JsonElement json, string name) => json.Optional(name) switch
    {
        null => [],
        { ValueKind: JsonValueKind.Array } list => list.EnumerateArray(),
        { } single => [single],
    };

    /// <summary>Catches misspelt settings, which would otherwise be ignored in silence.</summary>
    public static void Allow(this JsonElement json, params string[] names)
    {
        foreach (var member in json.EnumerateObject())
        {
            if (!names.Contains(member.Name))
                throw new FormatException($"\"{member.Name}\" is not one of {string.Join(", ", names)}");
        }
    }
}
