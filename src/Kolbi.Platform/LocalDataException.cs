namespace Kolbi.Platform;

public enum LocalDataTrouble
{
    /// <summary>The data file was damaged and no copy was left to restore; the path is where the damaged file was kept.</summary>
    Damaged,

    /// <summary>The data folder, which the path names, is missing or cannot be written.</summary>
    FolderUnusable,

    /// <summary>Others may open the folder that the path names, and it could not be closed to them.</summary>
    FolderNotPrivate,
}

/// <summary>Why the data on this device cannot be opened, with the file or folder that the user has to see to.</summary>
public sealed class LocalDataException(LocalDataTrouble trouble, string path, Exception? cause = null)
    : Exception(cause?.Message ?? trouble.ToString(), cause)
{
    public LocalDataTrouble Trouble => trouble;

    public string Path => path;
}
