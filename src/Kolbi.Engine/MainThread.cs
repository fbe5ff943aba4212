using System.Collections.Concurrent;

namespace Kolbi.Engine;

/// <summary>Brings awaited tasks back to the frame loop, and sends slow work away from it.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly HashSet<Task> offloaded = [];
    private readonly ManualResetEventSlim arrived = new();

    /// <summary>Work started by <see cref="Offload{T}"/> whose result has not been posted yet.</summary>
    public IReadOnlyList<Task> Outstanding
    {
        get
        {
            offloaded.RemoveWhere(task => task.IsCompleted);
            return [.. offloaded];
        }
    }

    /// <summary>
    /// Called on the posting thread after each post, so that a host that sleeps between frames can wake. Set by the host.
    /// </summary>
    public Action? Posted { get; set; }

    public override void Post(SendOrPostCallback d, object? state)
    {
        posted.Enqueue((d, state));
        arrived.Set();
        Posted?.Invoke();
    }

    /// <summary>
    /// For a host between frames: waits until another thread posts, or the time is up, and says which came first. What
    /// was posted before the wait does not end it, so the main thread cannot keep itself awake. A time already up,
    /// as the clock may have passed it since the caller read it, says no at once.
    /// </summary>
    public bool WaitForPost(TimeSpan timeout)
    {
        arrived.Reset();
        return arrived.Wait(timeout > TimeSpan.Zero ? timeout : TimeSpan.Zero);
    }

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs input and output off the main thread; the task completes in a later frame. A host with a manual clock waits
    /// for such work between frames, which makes its runs repeatable.
    /// </summary>
    public Task<T> Offload<T>(Func<Task<T>> work)
    {
        var result = new TaskCompletionSource<T>();
        offloaded.RemoveWhere(task => task.IsCompleted);
        offloaded.Add(Task.Run(work).ContinueWith(done => Post(() => result.SetFromTask(done)), TaskScheduler.Default));
        return result.Task;
    }

    public Task Offload(Func<Task> work) => Offload(async () =>
    {
        await work();
        return true;
    });

    internal Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    /// <summary>Only what was waiting at the start: a continuation that posts again cannot hold the frame for ever.</summary>
    internal void RunPosted()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var item); left--)
            Guard.Run(item, static call => call.Callback(call.State));
    }

    public readonly struct Scope(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(previous);
    }
}
