namespace Kolbi.Engine.Routines;

/// <summary>Resumes routines in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<RoutineHandle> running = [];

    public void Start(RoutineHandle handle)
    {
        running.Add(handle);
        handle.Resume(onlyIfDue: false);
    }

    public void Resume()
    {
        running.RemoveAll(static handle => !handle.IsRunning);
        for (var i = 0; i < running.Count; i++)
            running[i].Resume(onlyIfDue: true);
    }

    // Routines started during this pass wait for the next frame's end, like those that yield again.
    public void ResumeEndOfFrame()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].WaitsForEndOfFrame)
                running[i].Resume(onlyIfDue: false);
        }
    }
}
