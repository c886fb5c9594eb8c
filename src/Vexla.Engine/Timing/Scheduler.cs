namespace Vexla.Engine.Timing;

/// <summary>Resumes the routines that are due, in the order in which they were started.</summary>
sealed class Scheduler
{
    readonly List<Routine> routines = [];

    public void Add(Routine routine) => routines.Add(routine);

    public void Run(Clock clock, bool endOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].ResumeIfDue(clock, endOfFrame);
        if (endOfFrame)
            routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
