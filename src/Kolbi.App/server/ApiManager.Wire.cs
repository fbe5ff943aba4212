namespace Kolbi.App;

// The wire form piece by piece, for a caller of sendApi that builds a body of its own.
public sealed partial class ApiManager
{
    public static byte[] Zip(string json) => ApiSent.Zip(json);

    public static string Unzip(byte[] buffer) => ApiSent.Unzip(buffer);

    /// <param name="pairs">Names and values in turn.</param>
    public static string ConvertJsonForApi(params ReadOnlySpan<string?> pairs) => ApiSent.ConvertJsonForApi(pairs);

    /// <summary>The last value is JSON already.</summary>
    public static string CustomConvertJsonForApi(
        string name1, string text1, string name2, string text2, string name3, string text3, string name4, string text4,
        string name5, string json5) =>
        new RequestBody().Texts(name1, text1, name2, text2, name3, text3, name4, text4).Raw(name5, json5).ToString();

    /// <summary>The two middle values are JSON already.</summary>
    public static string CustomConvertJsonForApi(
        string name1, string text1, string name2, string json2, string name3, string json3, string name4, string text4) =>
        new RequestBody().Text(name1, text1).Raw(name2, json2).Raw(name3, json3).Text(name4, text4).ToString();

    /// <summary>The second value is JSON already.</summary>
    public static string ConvertJsonForApiEx(string name1, string text1, string name2, string json2) =>
        new RequestBody().Text(name1, text1).Raw(name2, json2).ToString();

    /// <summary>The items are not quoted.</summary>
    public static string toJsonCustom(IEnumerable<string?> list) => $"[{string.Join(", ", list)}]";

    public static string RemoveFirstAndLastCharacter(string text) => text.Length > 1 ? text[1..^1] : "";

    /// <summary>What the server gets of a line typed in the chat or the adventure.</summary>
    public static string CleanText(string text) => string.Concat(text.Where(character => !"{}\",:\\'".Contains(character)));
}
