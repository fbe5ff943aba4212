namespace Kolbi.Platform;

/// <summary>The app's private folders, held by one running instance at a time.</summary>
public sealed class AppFolders : IDisposable
{
    private const string Name = "Kolbi";

    // The system lets go of the lock when the process dies, so a crash leaves nothing to clean up.
    private readonly FileStream claim;

    private AppFolders(string data, string cache, string pictures)
    {
        Pictures = pictures;
        Data = Usable(data, () => PrivateFiles.CreateFolder(data));
        Cache = Usable(cache, () => PrivateFiles.CreateFolder(cache));
        var lockFile = Path.Combine(Data, "instance.lock");
        try
        {
            claim = Usable(Data, () => PrivateFiles.OpenToWrite(lockFile, FileMode.OpenOrCreate));
        }
        catch (FolderUnusableException error)
            when (error.InnerException is IOException { HResult: var code } && IsHeldByAnother(code & 0xFFFF))
        {
            throw new FolderInUseException(Data, error.InnerException);
        }
    }

    /// <summary>
    /// What the system says when another process holds the lock: a sharing violation on Windows and within one process, the
    /// lock's "try again" elsewhere (11 on Linux, 35 on macOS).
    /// </summary>
    private static bool IsHeldByAnother(int code) => code is 32 || (code is 11 && OperatingSystem.IsLinux())
        || (code is 35 && OperatingSystem.IsMacOS());

    private const int NoSpace = 28;

    public string Data { get; }

    /// <summary>Holds only what can be fetched or made again.</summary>
    public string Cache { get; }

    /// <summary>Where saved pictures go. Not private, and not made until the first is saved.</summary>
    public string Pictures { get; }

    /// <param name="dataDir">A folder for all three; without one they are the user's usual ones.</param>
    /// <exception cref="FolderInUseException">Another instance has the folder.</exception>
    /// <exception cref="FolderUnusableException">A folder cannot be made, or written in.</exception>
    public static AppFolders Open(string? dataDir)
    {
        if (!string.IsNullOrWhiteSpace(dataDir))
            return new AppFolders(dataDir, Path.Combine(dataDir, "cache"), Path.Combine(dataDir, "Pictures"));

        var data = Path.Combine(UserFolder(Environment.SpecialFolder.LocalApplicationData), Name);
        var cache = UserCache() is { } shared ? Path.Combine(shared, Name) : Path.Combine(data, "cache");
        return new AppFolders(data, cache, UserFolder(Environment.SpecialFolder.MyPictures));
    }

    public void Dispose() => claim.Dispose();

    /// <summary>
    /// A folder that cannot be used stops the start with its name. A full disk is left to say so itself, as it mends once
    /// room is made.
    /// </summary>
    private static T Usable<T>(string folder, Func<T> use)
    {
        try
        {
            return use();
        }
        catch (Exception error) when (error is UnauthorizedAccessException or IOException && (error.HResult & 0xFFFF) != NoSpace)
        {
            throw new FolderUnusableException(folder, error);
        }
    }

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
