namespace Kolbi.Backend.Hosting;

internal static class PrivateFolder
{
    public const UnixFileMode OwnerReadWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>On Windows a folder inherits its parent's access list, which under the user's profile is private.</summary>
    public static string Create(string path) => OperatingSystem.IsWindows()
        ? Directory.CreateDirectory(path).FullName
        : Directory.CreateDirectory(path, OwnerReadWrite | UnixFileMode.UserExecute).FullName;
}
