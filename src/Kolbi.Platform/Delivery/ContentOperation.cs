namespace Kolbi.Platform;

/// <summary>A measurement or a download under way, for a progress bar to read each frame.</summary>
public sealed class ContentOperation
{
    private readonly CancellationTokenSource release = new();
    private long downloadedBytes;

    internal ContentOperation(Func<ContentOperation, CancellationToken, Task> work) => Completion = RunAsync(work);

    /// <summary>Follows work that counts no bytes, such as a scene being built, so that a progress bar can show it.</summary>
    public static ContentOperation Following(Task work) => new((_, _) => work);

    /// <summary>Never fails; see <see cref="Succeeded"/>.</summary>
    public Task Completion { get; }

    public bool IsDone => Completion.IsCompleted;

    public bool Succeeded { get; private set; }

    public bool IsReleased => release.IsCancellationRequested;

    public string? Error { get; private set; }

    /// <summary>It failed for want of a connection, not because the content was refused, damaged or could not be stored.</summary>
    public bool IsUnreachable { get; private set; }

    /// <summary>What the cache lacks. This is a measurement's result.</summary>
    public long TotalBytes { get; internal set; }

    public long DownloadedBytes => Interlocked.Read(ref downloadedBytes);

    /// <summary>From 0 to 1.</summary>
    public float Progress => Succeeded ? 1 : (float)DownloadedBytes / Math.Max(1, TotalBytes);

    /// <summary>Stops the operation if it still runs. Bundles that were complete stay in the cache.</summary>
    public void Release() => release.Cancel();

    internal void AddDownloaded(int bytes) => Interlocked.Add(ref downloadedBytes, bytes);

    private async Task RunAsync(Func<ContentOperation, CancellationToken, Task> work)
    {
        try
        {
            await work(this, release.Token);
            Succeeded = true;
        }
        catch (Exception error)
        {
            // Network, disk and archive faults all end here; the boot screen tells a lost connection from the rest.
            Error = error.Message;
            IsUnreachable = ServiceException.IsConnectionFailure(error);
        }
    }
}
