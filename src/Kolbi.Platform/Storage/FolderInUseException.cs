namespace Kolbi.Platform;

/// <summary>Another instance holds the data folder.</summary>
public sealed class FolderInUseException(string folder, Exception cause)
    : IOException(ProgramSettings.AlreadyRunning(folder, ProgramSettings.Language), cause);

/// <summary>A data folder that cannot be made or written: read-only, another user's, or a file in its place.</summary>
public sealed class FolderUnusableException(string folder, Exception cause)
    : IOException(ProgramSettings.CannotWrite(folder, ProgramSettings.Language), cause)
{
    public string Folder => folder;
}
