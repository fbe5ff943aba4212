namespace Kolbi.App;

public static class CoroutineExtensions
{
    /// <summary>Runs the routine on <paramref name="owner"/>. If it fails or is stopped, the task never completes.</summary>
    public static Task<bool> AsTask(this Routine routine, Component owner)
    {
        var completion = new TaskCompletionSource<bool>();
        owner.StartRoutine(WrapCoroutine(routine, completion));
        return completion.Task;
    }

    public static Routine WrapCoroutine(Routine routine, TaskCompletionSource<bool> completion)
    {
        yield return Wait.For(routine);
        completion.SetResult(true);
    }
}
