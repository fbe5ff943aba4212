using System.Globalization;
using Newtonsoft.Json;

namespace Kolbi.App;

/// <summary>A request's JSON object, its members in the order they were added.</summary>
internal sealed class RequestBody
{
    private readonly List<string> members = [];

    public RequestBody Text(string name, string? value) => Raw(name, JsonConvert.ToString(value ?? ""));

    /// <summary>The server takes numbers as text.</summary>
    public RequestBody Text(string name, int value) => Text(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>By its name.</summary>
    public RequestBody Text(string name, Enum value) => Text(name, value.ToString());

    /// <param name="pairs">Names and values in turn.</param>
    public RequestBody Texts(params ReadOnlySpan<string?> pairs)
    {
        for (var i = 0; i < pairs.Length; i += 2)
            Text(pairs[i]!, pairs[i + 1]);
        return this;
    }

    /// <summary>As a nested object or array.</summary>
    public RequestBody Record(string name, object value) => Raw(name, RecordJson.Write(value));

    public RequestBody Raw(string name, string json)
    {
        members.Add($"{JsonConvert.ToString(name)}:{json}");
        return this;
    }

    public override string ToString() => $"{{{string.Join(',', members)}}}";
}
