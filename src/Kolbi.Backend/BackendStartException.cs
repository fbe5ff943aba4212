namespace Kolbi.Backend;

public enum BackendTrouble
{
    /// <summary>
    /// The database was damaged and no good copy of it was left; <see cref="BackendStartException.Path"/> is where the
    /// damaged file was kept.
    /// </summary>
    Damaged,

    /// <summary>The data folder could not be made or written; the path names it.</summary>
    FolderUnusable,

    /// <summary>The folder of the socket is open to others and could not be closed; the path names it.</summary>
    FolderNotPrivate,
}

/// <summary>Why the backend could not start, with the file or folder concerned, for a message that says what to do.</summary>
public sealed class BackendStartException(BackendTrouble trouble, string path, string message, Exception? cause = null)
    : Exception(message, cause)
{
    public BackendTrouble Trouble => trouble;

    public string Path => path;
}
