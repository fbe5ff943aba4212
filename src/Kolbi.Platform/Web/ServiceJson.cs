using Newtonsoft.Json;

namespace Kolbi.Platform;

internal static class ServiceJson
{
    /// <summary>Null when the text is not such a record. The reader's own message is dropped, as it can quote a token.</summary>
    public static T? Read<T>(string json) where T : class
    {
        try
        {
            var settings = new JsonSerializerSettings { DateParseHandling = DateParseHandling.None };
            return JsonConvert.DeserializeObject<T>(json, settings);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
