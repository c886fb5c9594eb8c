namespace Vexla.Engine.Tree;

public abstract partial class Component
{
    List<Routine>? routines;

    /// <summary>
    /// Starts a routine, running its first step inside this call. It ends when the node is deactivated or destroyed,
    /// and does not start on a node that is not active.
    /// </summary>
    public Routine StartRoutine(IEnumerable<Wait> steps, string? name = null) => Launch(steps, name, isTimedCall: false);

    /// <summary>Calls the action after a delay in game time; 0 means the next frame. It outlasts deactivation, not destruction.</summary>
    public Routine After(float seconds, Action action, string? name = null) =>
        Launch(Repeat(seconds, null, action), name, isTimedCall: true);

    /// <summary>Calls the action again and again, first after <paramref name="firstAfter"/> or else after one interval.</summary>
    public Routine Every(float seconds, Action action, float? firstAfter = null, string? name = null) =>
        Launch(Repeat(firstAfter ?? seconds, seconds, action), name, isTimedCall: true);

    /// <summary>Stops this component's routines and timed calls of that name; a routine may stop itself.</summary>
    public void StopRoutine(string name) => StopWhere(routine => routine.Name == name);

    public bool IsRunning(string name) => routines?.Exists(routine => routine.Name == name && routine.IsRunning) == true;

    /// <summary>Stops the routines but not the timed calls.</summary>
    public void StopAllRoutines() => StopWhere(static routine => !routine.IsTimedCall);

    public void CancelTimedCalls() => StopWhere(static routine => routine.IsTimedCall);

    static IEnumerable<Wait> Repeat(float delay, float? interval, Action action)
    {
        yield return Wait.Seconds(delay);
        action();
        while (interval is { } seconds)
        {
            yield return Wait.Interval(seconds);
            Host.Current.Guard(action);
        }
    }

    Routine Launch(IEnumerable<Wait> steps, string? name, bool isTimedCall)
    {
        var routine = new Routine(this, steps, name, isTimedCall);
        if (IsDestroyed || (!isTimedCall && !Node.ActiveInHierarchy))
        {
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(static old => !old.IsRunning);
        routines.Add(routine);
        Host.Scheduler.Add(routine);
        routine.Resume(Host.Clock);
        return routine;
    }

    void StopWhere(Predicate<Routine> match) => routines?.FindAll(match).ForEach(static routine => routine.Stop());
}
