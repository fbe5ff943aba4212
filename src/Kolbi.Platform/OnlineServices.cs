namespace Kolbi.Platform;

public sealed class OnlineServices(Func<Task<string>> backendSocket, BuiltInData? data = null)
{
    private Task? latest;
    private bool restoreTold;

    /// <summary>Ends when the built-in backend listens, and fails when it could not start. Requests wait by themselves.</summary>
    public Task InitializeAsync() => latest = Runtime.Current.MainThread.Offload(backendSocket);

    /// <summary>
    /// Why the built-in backend could not open its data, once <see cref="InitializeAsync"/> has failed; null when it started,
    /// or for another reason, such as a full disk.
    /// </summary>
    public LocalDataException? Trouble => latest is { IsFaulted: true } failed
        ? failed.Exception.InnerExceptions.OfType<LocalDataException>().FirstOrDefault()
        : null;

    /// <summary>
    /// The local time of the copy from which damaged data was restored at this start, the first time that it is asked;
    /// null after that, and when nothing was restored.
    /// </summary>
    public DateTimeOffset? TakeRestoreNotice()
    {
        if (restoreTold || data?.RestoredFrom() is not { } time)
            return null;

        restoreTold = true;
        return time;
    }

    /// <summary>Lets the backend begin with empty data in place of a damaged file; the next request starts it.</summary>
    public void StartFresh() => data?.StartFresh();
}

/// <summary>What the host tells of the built-in backend's data.</summary>
public sealed record BuiltInData(Func<DateTimeOffset?> RestoredFrom, Action StartFresh);
