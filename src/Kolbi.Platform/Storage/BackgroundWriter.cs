using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Kolbi.Platform;

/// <summary>Takes writes off the main thread and keeps their order. What piles up meanwhile is written in one go.</summary>
internal sealed class BackgroundWriter<T>(string path, Action<IReadOnlyList<T>> write)
{
    private readonly ILogger logger = Runtime.Current.Logger;
    private readonly ConcurrentQueue<T> waiting = new();
    private readonly Lock writing = new();

    public void Add(T item)
    {
        waiting.Enqueue(item);
        Runtime.Current.MainThread.Offload(() => Task.Run(Flush)).Forget();
    }

    /// <summary>Returns when all that was added has been written. Safe from any thread.</summary>
    public void Flush()
    {
        lock (writing)
        {
            var batch = new List<T>();
            while (waiting.TryDequeue(out var item))
                batch.Add(item);

            try
            {
                if (batch.Count > 0)
                    write(batch);
            }
            catch (Exception error) when (error.IsDiskFailure())
            {
                logger.LogError(error, "Could not write {File}.", Path.GetFileName(path));
            }
        }
    }
}
