namespace Kolbi.Engine.Content;

/// <summary>Finds art, rigs, sound and texts by a path such as "art/icons/home.svg", and keeps what was loaded.</summary>
public sealed class ContentLibrary(string root) : IDisposable
{
    private readonly Dictionary<(Type, string), object> loaded = [];
    private readonly Dictionary<(Type, string), Task<object>> fetching = [];
    private string[] folders = [root];

    /// <summary>
    /// Files in <paramref name="folder"/> win over those of the app and of earlier mounts. What is being fetched ahead may
    /// have read the file that this hides, so it is left to be loaded anew.
    /// </summary>
    public void Mount(string folder)
    {
        folders = [folder, .. folders.Where(known => known != folder)];
        fetching.Clear();
    }

    public bool Exists(string path) => Find(path) is not null;

    /// <summary>The file's place on disk. Safe from any thread, as are the other reads but <see cref="Load{T}"/>.</summary>
    public string Resolve(string path) => Find(path) ?? throw new ContentException(path, "it does not exist.");

    public Stream Open(string path) => File.OpenRead(Resolve(path));

    public string ReadText(string path) => File.ReadAllText(Resolve(path));

    /// <summary>The content paths of the files directly in a folder, in ordinal order.</summary>
    public IReadOnlyList<string> List(string folder, string pattern = "*") =>
    [
        .. folders.Select(mount => Path.Combine(mount, folder))
            .Where(Directory.Exists)
            .SelectMany(place => Directory.EnumerateFiles(place, pattern))
            .Select(file => $"{folder}/{Path.GetFileName(file)}")
            .Distinct()
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>
    /// Loads a path once per runtime. Whatever goes wrong in <paramref name="load"/> is reported with the path.
    /// </summary>
    public T Load<T>(string path, Func<string, T> load) where T : class
    {
        if (loaded.TryGetValue((typeof(T), path), out var known))
            return (T)known;

        try
        {
            var value = fetching.Remove((typeof(T), path), out var ahead) ? (T)ahead.GetAwaiter().GetResult() : load(path);
            loaded[(typeof(T), path)] = value;
            return value;
        }
        catch (Exception error) when (error is not ContentException)
        {
            throw new ContentException(path, error.Message, error);
        }
    }

    /// <summary>
    /// Starts <see cref="Load{T}"/>'s work on another thread, so that the first load finds it done or under way. So
    /// <paramref name="load"/> must be safe from any thread; a failure is raised by that load, as if it had been its own.
    /// </summary>
    public void Prefetch<T>(string path, Func<string, T> load) where T : class
    {
        if (!loaded.ContainsKey((typeof(T), path)))
            fetching.TryAdd((typeof(T), path), Task.Run(object () => load(path)));
    }

    public void Dispose()
    {
        foreach (var disposable in loaded.Values.OfType<IDisposable>())
            disposable.Dispose();
        loaded.Clear();
    }

    private string? Find(string path) => folders.Select(folder => Path.Combine(folder, path)).FirstOrDefault(File.Exists);
}
