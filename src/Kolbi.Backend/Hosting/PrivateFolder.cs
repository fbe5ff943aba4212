using System.Runtime.InteropServices;

namespace Kolbi.Backend.Hosting;

internal static partial class PrivateFolder
{
    public const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode OwnerOnly = OwnerReadWrite | UnixFileMode.UserExecute;

    private const uint NoneForOthers = 0b000_111_111;

    /// <summary>On Windows a folder inherits its parent's access list, which under the user's profile is private.</summary>
    public static string Create(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path).FullName
        : Directory.CreateDirectory(path, OwnerOnly).FullName;

    /// <summary>
    /// Creates the folder, or takes an existing one back to the owner alone: a folder that was left open to others is
    /// closed, and one that cannot be closed, being another user's, stops the start with the reason.
    /// </summary>
    public static string CreateClosed(string path)
    {
        string folder;
        try
        {
            folder = Create(path);
        }
        catch (Exception error)
            when (error is UnauthorizedAccessException || (error is IOException && !StorageFailure.IsDiskFull(error)))
        {
            // A file left where the folder belongs, say, which no retry mends until someone moves it.
            throw new BackendStartException(
                BackendTrouble.FolderUnusable, path, $"Kolbi cannot write in {path}: {error.Message}", error);
        }

        if (OperatingSystem.IsWindows() || File.GetUnixFileMode(folder) == OwnerOnly)
            return folder;

        try
        {
            File.SetUnixFileMode(folder, OwnerOnly);
        }
        catch (Exception error) when (error is UnauthorizedAccessException or IOException)
        {
            throw new BackendStartException(
                BackendTrouble.FolderNotPrivate,
                folder,
                $"Kolbi cannot start: only you may open {folder}, and it cannot make it so.");
        }

        return folder;
    }

    /// <summary>Runs the work with no permission for the group and others on what it creates, then restores the mask.</summary>
    public static async Task WithPrivateMaskAsync(Func<Task> work)
    {
        if (OperatingSystem.IsWindows())
        {
            await work();
            return;
        }

        var earlier = Umask(NoneForOthers);
        try
        {
            await work();
        }
        finally
        {
            Umask(earlier);
        }
    }

    [LibraryImport("libc", EntryPoint = "umask")]
    private static partial uint Umask(uint mask);
}
