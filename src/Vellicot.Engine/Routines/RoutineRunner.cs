namespace Vellicot.Engine;

/// <summary>Resumes a world's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Resume();
    }

    public void ResumeDue() => Resume(routine => routine.IsDue);

    public void ResumeEndOfFrame()
    {
        Resume(routine => routine.AwaitsEndOfFrame);
        routines.RemoveAll(routine => !routine.IsRunning);
    }

    // A routine started during the pass has just run, and is left for the next.
    private void Resume(Predicate<Routine> ready)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (ready(routines[i]))
                routines[i].Resume();
        }
    }
}
