namespace Kolbi.Engine;

/// <summary>Keeps one failing handler from taking the frame, or the handlers after it, down with it.</summary>
public static class Guard
{
    public static void Run<T>(T target, Action<T> action)
    {
        try
        {
            action(target);
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    public static void Raise(this Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Run(handler, static call => call());
    }

    public static void Raise<T>(this Action<T>? handlers, T value)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Run(value, handler);
    }

    /// <summary>Lets a task run on by itself; a failure is logged instead of lost.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Its owner went away, which is how such a task is meant to stop.
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }
}
