namespace Kolbi.Platform;

/// <summary>Files and folders that only their owner can read. On Windows the user's profile already sees to that.</summary>
public static class PrivateFiles
{
    private const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>A folder that exists keeps its permissions: the user may have pointed the app at one that others need.</summary>
    /// <returns>The full path.</returns>
    public static string CreateFolder(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path).FullName
        : Directory.CreateDirectory(path, OwnerReadWrite | UnixFileMode.UserExecute).FullName;

    public static FileStream OpenToWrite(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerReadWrite;
        return new FileStream(path, options);
    }

    /// <summary>Whatever happens meanwhile, the file then holds either all of the old content or all of the new.</summary>
    public static void WriteWhole(string path, ReadOnlySpan<byte> content)
    {
        var draft = path + ".new";
        using (var file = OpenToWrite(draft, FileMode.Create))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }

    /// <summary>True for what a full, missing or forbidden disk throws.</summary>
    public static bool IsDiskFailure(this Exception error) => error is IOException or UnauthorizedAccessException;
}
