/*
 * Keeps steps sorted by start time and gives each tween the time since its own start. The base
 * class drives it: PlayTo goes forward with callbacks, Show scrubs without them, and Rewind
 * readies the steps for another pass.
 */
namespace Vexla.Engine.Animation;

/// <summary>Tweens, waits and callbacks on one time line. It may be added to while it plays; a tween whose node has gone is skipped.</summary>
public sealed class Sequence(Node target) : Tween(target)
{
    readonly List<Step> steps = [];
    float duration;
    float lastStart;

    public override float Duration => duration;

    /// <summary>Plays after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = duration, tween);

    /// <summary>Plays together with the last appended tween.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Loops < 0)
            throw new ArgumentException("An endless loop cannot be part of a sequence.", nameof(tween));
        // Through this, pausing or killing the sequence in a child's callback halts the child too.
        tween.Parent = this;
        return Add(new Step(time, tween, null), tween.TotalDuration);
    }

    public Sequence AppendInterval(float seconds)
    {
        // A Join after this starts with the wait, not after it.
        lastStart = duration;
        duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action? action) => InsertCallback(lastStart = duration, action);

    public Sequence InsertCallback(float time, Action? action) => Add(new Step(time, null, action), 0);

    private protected override float PlayTo(float time)
    {
        // Count is read afresh each round because callbacks may add steps.
        for (var i = 0; i < steps.Count && steps[i].Start <= time + Tolerance; i++)
        {
            var step = steps[i];
            var reached = step.Start;
            if (step.Tween is { IsActive: true } tween)
            {
                // GoTo can return a time past the child's end. If a one-second tween at 2 pauses
                // the sequence on completing during a jump to 5, the cap makes this 3.
                reached += Math.Min(tween.GoTo(time - step.Start), tween.TotalDuration);
            }
            else if (!step.HasRun)
            {
                // Set before the call, so a callback that moves the sequence on does not run
                // twice.
                step.HasRun = true;
                step.Callback?.Invoke();
            }
            if (IsHalted || IsComplete)
                return reached;
        }
        return time;
    }

    private protected override void Show(float time)
    {
        // Later steps go back to their start first, then started ones apply in order, so the
        // latest started wins where two move the same thing.
        for (var i = steps.Count - 1; i >= 0 && steps[i].Start > time; i--)
            steps[i].Tween?.Scrub(0);
        for (var i = 0; i < steps.Count && steps[i].Start <= time; i++)
            steps[i].Tween?.Scrub(time - steps[i].Start);
    }

    private protected override void Rewind()
    {
        // Runs backwards so that the earliest step's start values are written last and stand.
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            steps[i].HasRun = false;
            steps[i].Tween?.Restart();
        }
    }

    Sequence Add(Step step, float length)
    {
        // Goes after steps with the same start, so ties play in the order added.
        steps.Insert(steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        duration = Math.Max(duration, step.Start + length);
        return this;
    }

    sealed record Step(float Start, Tween? Tween, Action? Callback)
    {
        public bool HasRun { get; set; }
    }
}
