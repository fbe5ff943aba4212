using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kolbi.Backend.Catalogues;

/// <summary>The files of "content/catalogue", each read once, when it is first needed.</summary>
internal sealed class Catalogue(string contentDir)
{
    /// <summary>Camel-case members, enumerations by name; a constructor parameter without a default is required.</summary>
    public static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        RespectRequiredConstructorParameters = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly ConcurrentDictionary<(string Name, Type Type), object> files = new();

    public Rules Rules => Read<Rules>("rules");

    public T Read<T>(string name)
        where T : class =>
        (T)files.GetOrAdd((name, typeof(T)), key =>
        {
            var path = Path.Combine(contentDir, "catalogue", key.Name + ".json");
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), Format)
                ?? throw new InvalidDataException($"{path} is empty.");
        });
}
