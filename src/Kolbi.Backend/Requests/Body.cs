using System.Globalization;
using System.Text.Json;

namespace Kolbi.Backend.Requests;

/// <summary>A JSON object from a client. Every reader refuses the request when its member is missing or out of bounds.</summary>
internal sealed class Body
{
    private const int DefaultMaxLength = 256;

    private readonly JsonElement root;

    private Body(JsonElement root) =>
        this.root = root.ValueKind == JsonValueKind.Object ? root : throw new Refusal("A JSON object was expected.");

    public static Body Parse(byte[] json)
    {
        try
        {
            return new Body(JsonElement.Parse(json));
        }
        catch (JsonException)
        {
            throw new Refusal("The body is not JSON.");
        }
    }

    public bool Has(string name) => Member(name).ValueKind is not (JsonValueKind.Undefined or JsonValueKind.Null);

    public bool Flag(string name) => Member(name).ValueKind == JsonValueKind.True;

    public string Text(string name, int maxLength = DefaultMaxLength) => TextOf(Member(name), name, maxLength);

    /// <summary>A whole number that is never negative, sent as decimal text or as a JSON number.</summary>
    public int Number(string name, int min = 0, int max = 1_000_000_000)
    {
        var member = Member(name);
        var digits = member.ValueKind == JsonValueKind.Number ? Read(member.GetRawText) : TextOf(member, name, DefaultMaxLength);
        var isNumber = int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number);
        return isNumber && number >= min && number <= max ? number : throw Invalid(name);
    }

    /// <summary>An enumeration value by its exact name; numbers are not names.</summary>
    public T Name<T>(string name)
        where T : struct, Enum
    {
        var text = Text(name);
        return Enum.GetNames<T>().Contains(text) ? Enum.Parse<T>(text) : throw Invalid(name);
    }

    public DateOnly Day(string name) =>
        DateOnly.TryParseExact(Text(name), "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? day
            : throw Invalid(name);

    public Body Record(string name) => new(Member(name));

    public List<Body> Records(string name) => [.. Items(name).Select(item => new Body(item))];

    public List<string> Texts(string name, int maxLength = DefaultMaxLength) =>
        [.. Items(name).Select(item => TextOf(item, name, maxLength))];

    private static Refusal Invalid(string name) => new($"The member \"{name}\" is missing or not valid.");

    // The database keeps a long text only up to its first U+0000, so such a text would be stored cut short.
    private static string TextOf(JsonElement element, string name, int maxLength) =>
        element.ValueKind == JsonValueKind.String && Read(element.GetString) is { } text && text.Length <= maxLength
        && !text.Contains('\0')
            ? text
            : throw Invalid(name);

    // The parser lets broken UTF-8 and lone surrogates through; they surface only when a text is decoded.
    private static T Read<T>(Func<T> decode)
    {
        try
        {
            return decode();
        }
        catch (InvalidOperationException)
        {
            throw new Refusal("The body holds a text that is not Unicode.");
        }
    }

    private JsonElement Member(string name) => Read(() => root.TryGetProperty(name, out var member) ? member : default);

    private JsonElement.ArrayEnumerator Items(string name) =>
        Member(name) is { ValueKind: JsonValueKind.Array } array ? array.EnumerateArray() : throw Invalid(name);
}
