namespace Kolbi.Platform;

public sealed class FolderInUseException(string folder, Exception cause)
    : IOException($"Kolbi is already running with the data folder '{folder}'.", cause);
