using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kolbi.Backend.Words;

/// <summary>The files of "content/words", each read once, when it is first needed.</summary>
internal sealed class WordFiles(BackendOptions options)
{
    // A misspelt member would otherwise silently drop a branch of a story.
    private static readonly JsonSerializerOptions Format = new(Catalogue.Format)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    private readonly ConcurrentDictionary<string, object> files = new();

    public bool Exists(string name) => File.Exists(PathOf(name + ".json"));

    public T Read<T>(string name)
        where T : class =>
        (T)files.GetOrAdd(name + ".json", file =>
            JsonSerializer.Deserialize<T>(File.ReadAllBytes(PathOf(file)), Format)
            ?? throw new InvalidDataException($"{file} is empty."));

    public string ReadText(string name) => (string)files.GetOrAdd(name + ".txt", file => File.ReadAllText(PathOf(file)).Trim());

    private string PathOf(string file) => Path.Combine(options.ContentDir, "words", file);
}
