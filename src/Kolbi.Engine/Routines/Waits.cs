using System.Runtime.CompilerServices;

namespace Kolbi.Engine.Routines;

/// <summary>Bridges between routines and asynchronous methods.</summary>
public static class Waits
{
    /// <summary>Makes <c>await Wait.Seconds(1)</c> work. Such a wait has no owner, so hiding a node does not stop it.</summary>
    public static TaskAwaiter GetAwaiter(this Wait wait)
    {
        var done = new TaskCompletionSource();
        var handle = new RoutineHandle(Then(wait, done.SetResult));

        // A wait that fails has been logged; whoever awaits it must still get to clean up.
        handle.Ended += () => done.TrySetCanceled();
        Runtime.Current.Routines.Start(handle);
        return done.Task.GetAwaiter();
    }

    /// <summary>Calls <paramref name="action"/> after the wait, unless the owner is hidden first.</summary>
    public static RoutineHandle After(this Component owner, Wait wait, Action action) => owner.StartRoutine(Then(wait, action));

    private static Routine Then(Wait wait, Action action)
    {
        yield return wait;
        action();
    }
}
