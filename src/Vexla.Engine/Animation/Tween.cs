namespace Vexla.Engine.Animation;

public enum LoopType
{
    Restart,
    Yoyo,
}

/// <summary>
/// Something that plays out over time. It starts by itself at the next tween step, reads its start values then (after any delay),
/// plays on while its node is inactive, and dies without completing when that node is destroyed.
/// </summary>
public abstract class Tween
{
    private protected const float Tolerance = 1e-5f;

    float elapsed;
    int cycle;
    bool hasBegun;
    bool isKilled;

    private protected Tween(Node target)
    {
        Target = target;
        target.Host.Tweens.Add(this);
    }

    public Node Target { get; }

    /// <summary>Seconds of one pass.</summary>
    public abstract float Duration { get; }

    public bool IsPaused { get; private set; }
    public bool IsComplete { get; private set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !IsComplete && !IsDead;

    public bool IsPlaying => IsActive && !IsPaused;

    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal bool UsesRealTime { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Sequence? Parent { get; set; }
    internal float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;
    internal bool IsDead => isKilled || Target.IsDestroyed;

    /// <summary>Whether a callback has paused or killed this tween or a sequence that holds it.</summary>
    private protected bool IsHalted => IsPaused || IsDead || Parent?.IsHalted == true;

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops for good where it is, without completing.</summary>
    public void Kill() => isKilled = true;

    /// <summary>Jumps to the end, running every callback that is still to come. An endless loop is only killed.</summary>
    public void Complete()
    {
        Play();
        if (Loops < 0)
            Kill();
        for (var reached = -1f; IsPlaying && reached < TotalDuration;)
            GoTo(reached = TotalDuration);
    }

    /// <summary>For a routine to yield: ends when the tween has completed or died.</summary>
    public Wait Finished() => Wait.Until(() => !IsActive);

    internal void Advance(Clock clock) => GoTo(elapsed + (UsesRealTime ? clock.RealDelta : clock.Delta));

    /// <summary>Moves forward with callbacks and gives the time reached, which is earlier if a callback halted the tween.</summary>
    internal float GoTo(float time)
    {
        elapsed = time;
        if (!IsActive || time + Tolerance < Delay)
            return time;
        if (!hasBegun)
        {
            hasBegun = true;
            Started?.Invoke();
            Begin();
        }

        while (PlayCycle(time - Delay - cycle * Duration))
        {
            if (++cycle == Loops || Duration <= 0)
            {
                IsComplete = true;
                Completed?.Invoke();
                break;
            }
            if (!IsBackwards(cycle))
                Rewind();
        }
        return elapsed;
    }

    /// <summary>Shows the tween as it is at a time, without callbacks.</summary>
    internal void Scrub(float time)
    {
        if (!hasBegun || IsDead)
            return;
        var played = Math.Clamp(time - Delay, 0, TotalDuration - Delay);
        var pass = Duration <= 0 ? 0 : (int)Math.Max(0, MathF.Ceiling(played / Duration) - 1);
        var local = played - pass * Duration;
        Show(IsBackwards(pass) ? Duration - local : local);
    }

    /// <summary>Makes a tween inside a looping sequence ready to play again.</summary>
    internal void Restart()
    {
        if (hasBegun && !IsDead)
            Rewind();
        (cycle, IsComplete) = (0, false);
    }

    private protected virtual void Begin() { }

    private protected abstract void Show(float time);

    private protected virtual void Rewind() => Show(0);

    private protected virtual float PlayTo(float time)
    {
        Show(time);
        return time;
    }

    bool IsBackwards(int pass) => LoopType == LoopType.Yoyo && pass % 2 == 1;

    /// <summary>Plays the current pass up to a time and tells whether it has ended.</summary>
    bool PlayCycle(float time)
    {
        var local = time + Tolerance >= Duration ? Duration : Math.Max(0, time);
        if (IsBackwards(cycle))
            Show(Duration - local);
        else
            local = PlayTo(local);
        if (!IsDead)
            Updated?.Invoke();
        if (IsHalted)
            elapsed = Delay + cycle * Duration + local;
        return !IsHalted && !IsComplete && local + Tolerance >= Duration;
    }
}

public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        public T Delayed(float seconds) => tween.Change(() => tween.Delay = seconds);

        /// <summary>Plays that many passes, or for ever if the count is negative.</summary>
        public T Looped(int count = -1, LoopType type = LoopType.Restart) =>
            tween.Change(() => (tween.Loops, tween.LoopType) = (count == 0 ? 1 : count, type));

        public T InRealTime() => tween.Change(() => tween.UsesRealTime = true);

        public T OnStart(Action action) => tween.Change(() => tween.Started += action);

        public T OnUpdate(Action action) => tween.Change(() => tween.Updated += action);

        public T OnComplete(Action? action) => tween.Change(() => tween.Completed += action);

        T Change(Action change)
        {
            change();
            return tween;
        }
    }
}
