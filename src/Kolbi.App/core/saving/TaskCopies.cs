using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Kolbi.App;

/// <summary>
/// The task copies of the last snapshot. A snapshot is never changed, so the next one shares each copy whose task still
/// holds the same values: a save of a long-standing user's record then allocates only for what changed since the last one.
/// Comparing is spelled out for the same reason as copying; a test changes every field in turn to find any that it misses.
/// </summary>
public sealed class TaskCopies
{
    // Tasks move in the list only when one before them is added or removed, so the last copy of a task is looked for near
    // its old place, by how far the tasks before it have moved. Arrays read in order cost the frame far less than a table.
    private const int Reach = 16;

    // The tasks as they were at the last call, in a buffer that two calls take turns with, and that call's copies, which
    // only the snapshot that holds them can read.
    private MainTask?[] tasks = [];
    private MainTask?[] spare = [];
    private int count;
    private List<MainTask> copies = [];

    /// <summary>The copies of <paramref name="live"/>, in their order; they become the ones that the next call may share.</summary>
    /// <remarks>A save is too rare for the runtime to optimise this loop by itself before it has cost many frames.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public List<MainTask> Of(List<MainTask>? live)
    {
        if (live is null)
            return null!;

        var span = CollectionsMarshal.AsSpan(live);
        var last = tasks.AsSpan(0, count);
        var kept = CollectionsMarshal.AsSpan(copies);
        if (spare.Length < span.Length)
            spare = new MainTask[span.Length];
        var result = new List<MainTask>(span.Length);
        CollectionsMarshal.SetCount(result, span.Length);
        var made = CollectionsMarshal.AsSpan(result);
        var moved = 0;
        for (var i = 0; i < span.Length; i++)
        {
            var task = span[i];
            spare[i] = task;
            var at = task is null ? -1 : Find(last, task, i + moved);
            if (at >= 0)
                moved = at - i;
            made[i] = at >= 0 && Same(task!, kept[at]) ? kept[at] : RecordSnapshot.Of(task!);
        }

        last.Clear();
        (tasks, spare, count, copies) = (spare, tasks, span.Length, result);
        return result;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int Find(ReadOnlySpan<MainTask?> lastTasks, MainTask task, int guess)
    {
        for (var step = 0; step <= Reach; step++)
        {
            if ((uint)(guess + step) < (uint)lastTasks.Length && ReferenceEquals(lastTasks[guess + step], task))
                return guess + step;
            if (step > 0 && (uint)(guess - step) < (uint)lastTasks.Length && ReferenceEquals(lastTasks[guess - step], task))
                return guess - step;
        }

        return -1;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Same(MainTask task, MainTask copy) =>
        task.TaskID == copy.TaskID
        && task.Title == copy.Title
        && task.Note == copy.Note
        && Same(task.TaskDate, copy.TaskDate)
        && task.isNoticTime == copy.isNoticTime
        && Same(task.TaskTime, copy.TaskTime)
        && task.priority == copy.priority
        && task.isAlert == copy.isAlert
        && Same(task.CustomTime, copy.CustomTime)
        && task.HexColor == copy.HexColor
        && task.isPomodoro == copy.isPomodoro
        && Same(task.FocusedTime, copy.FocusedTime)
        && Same(task.ShotTime, copy.ShotTime)
        && Same(task.LongTime, copy.LongTime)
        && task.PomoRound == copy.PomoRound
        && task.isCompleted == copy.isCompleted
        && task.TypeRedo == copy.TypeRedo
        && Same(task.DateTimeForNotic, copy.DateTimeForNotic)
        && Same(task.Compeleted, copy.Compeleted)
        && Same(task.HideTask, copy.HideTask)
        && Same(task.TaskNoticId, copy.TaskNoticId)
        && task.isDateStopShowCom == copy.isDateStopShowCom
        && task.isDateStopShowFuture == copy.isDateStopShowFuture
        && Same(task.DateStopShowFuture, copy.DateStopShowFuture)
        && task.Color30 == copy.Color30;

    // Dates are compared with their kind, and floats by their bits, since equal values of another kind or sign are written
    // differently. A date's bits are its ticks and its kind.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Same(DateTime one, DateTime other) => Bits(one) == Bits(other);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Same(float one, float other) => BitConverter.SingleToInt32Bits(one) == BitConverter.SingleToInt32Bits(other);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static ulong Bits(DateTime date) => Unsafe.As<DateTime, ulong>(ref date);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Same(List<DateTime>? days, List<DateTime>? copies) =>
        days is null || copies is null
            ? days == copies
            : MemoryMarshal.Cast<DateTime, ulong>(CollectionsMarshal.AsSpan(days))
                .SequenceEqual(MemoryMarshal.Cast<DateTime, ulong>(CollectionsMarshal.AsSpan(copies)));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Same(List<int>? ids, List<int>? copies) =>
        ids is null || copies is null ? ids == copies : CollectionsMarshal.AsSpan(ids).SequenceEqual(CollectionsMarshal.AsSpan(copies));
}
