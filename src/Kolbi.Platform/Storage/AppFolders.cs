namespace Kolbi.Platform;

/// <summary>The app's private folders, held by one running instance at a time.</summary>
public sealed class AppFolders : IDisposable
{
    private const string Name = "Kolbi";

    // The system lets go of the lock when the process dies, so a crash leaves nothing to clean up.
    private readonly FileStream claim;

    private AppFolders(string data, string cache)
    {
        Data = PrivateFiles.CreateFolder(data);
        Cache = PrivateFiles.CreateFolder(cache);
        var lockFile = Path.Combine(Data, "instance.lock");
        try
        {
            claim = PrivateFiles.OpenToWrite(lockFile, FileMode.OpenOrCreate);
        }
        catch (IOException error) when (File.Exists(lockFile))
        {
            throw new FolderInUseException(Data, error);
        }
    }

    public string Data { get; }

    /// <summary>Holds only what can be fetched or made again.</summary>
    public string Cache { get; }

    /// <param name="dataDir">A folder for both; without one they are the user's usual ones.</param>
    /// <exception cref="FolderInUseException">Another instance has the folder.</exception>
    public static AppFolders Open(string? dataDir)
    {
        if (!string.IsNullOrWhiteSpace(dataDir))
            return new AppFolders(dataDir, Path.Combine(dataDir, "cache"));

        var data = Path.Combine(UserFolder(Environment.SpecialFolder.LocalApplicationData), Name);
        return new AppFolders(data, UserCache() is { } cache ? Path.Combine(cache, Name) : Path.Combine(data, "cache"));
    }

    public void Dispose() => claim.Dispose();

    private static string? UserCache()
    {
        if (OperatingSystem.IsWindows())
            return null;

        var home = UserFolder(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Caches");
        return Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } set ? set : Path.Combine(home, ".cache");
    }

    private static string UserFolder(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);
}
