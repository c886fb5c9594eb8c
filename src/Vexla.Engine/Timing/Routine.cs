/*
 * Walks an iterator of waits one step at a time as the clock reaches each. The scheduler calls
 * ResumeIfDue, which tests the current wait; Resume then advances the iterator, and Await records
 * when the next step is due. Clearing the iterator ends the routine.
 */
namespace Vexla.Engine.Timing;

/// <summary>The handle of a running routine or timed call.</summary>
public sealed class Routine
{
    const double Tolerance = 1e-5;

    readonly Component owner;
    IEnumerator<Wait>? steps;
    Wait wait;
    double due;
    long yieldedInFrame;

    internal Routine(Component owner, IEnumerable<Wait> steps, string? name, bool isTimedCall)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
        Name = name;
        IsTimedCall = isTimedCall;
    }

    public bool IsRunning => steps is not null && !owner.IsDestroyed;

    internal string? Name { get; }
    internal bool IsTimedCall { get; }

    public void Stop() => steps = null;

    internal void ResumeIfDue(Clock clock, bool endOfFrame)
    {
        if (!IsRunning || endOfFrame != (wait.Kind == WaitKind.EndOfFrame))
            return;
        var now = wait.Kind == WaitKind.RealSeconds ? clock.Real : clock.Elapsed;
        // The frame test holds even a wait of zero seconds until a later frame.
        if (endOfFrame || (clock.Frame > yieldedInFrame && now + Tolerance >= due))
            Resume(clock);
    }

    internal void Resume(Clock clock)
    {
        try
        {
            // A false condition leaves the wait in place, so the next pass asks again.
            if (wait.Condition?.Invoke() == false || steps is not { } running)
                return;
            if (running.MoveNext())
                Await(running.Current, clock);
            else
                Stop();
        }
        catch (Exception error) when (owner.Host.CanReport)
        {
            Stop();
            owner.Host.Report(error);
        }
    }

    void Await(Wait next, Clock clock)
    {
        wait = next;
        yieldedInFrame = clock.Frame;
        // An interval adds to the old due time: due at 1.0 but resumed at 1.03, one of 0.5 falls
        // due at 1.5, not 1.53.
        due = next.Duration + next.Kind switch
        {
            WaitKind.RealSeconds => clock.Real,
            WaitKind.Interval => due,
            _ => clock.Elapsed,
        };
    }
}
