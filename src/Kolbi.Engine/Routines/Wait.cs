namespace Kolbi.Engine.Routines;

/// <summary>What a routine yields to say when it wants to go on. A wait holds no state and can be used again.</summary>
public abstract record Wait
{
    private Wait() { }

    /// <summary>Until the next frame.</summary>
    public static Wait Frame { get; } = new ForTime(0, Real: true);

    /// <summary>Until this frame's updates and layout are done, just before destroyed nodes go.</summary>
    public static Wait EndOfFrame { get; } = new ForEndOfFrame();

    public static Wait Seconds(double seconds) => new ForTime(seconds, Real: false);

    public static Wait RealSeconds(double seconds) => new ForTime(seconds, Real: true);

    /// <summary>Asked at once and then once a frame; a condition that already holds costs no frame.</summary>
    public static Wait Until(Func<bool> condition) => new ForCondition(condition);

    public static Wait While(Func<bool> condition) => Until(() => !condition());

    /// <summary>Runs another routine to its end as part of this one.</summary>
    public static Wait For(Routine routine) => new ForRoutine(routine);

    /// <summary>Until a routine that runs elsewhere has ended or was stopped.</summary>
    public static Wait For(RoutineHandle running) => While(() => running.IsRunning);

    /// <summary>Until the task has ended, in whatever way.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    internal sealed record ForTime(double Duration, bool Real) : Wait;

    internal sealed record ForEndOfFrame : Wait;

    internal sealed record ForCondition(Func<bool> Holds) : Wait;

    internal sealed record ForRoutine(Routine Inner) : Wait;
}
