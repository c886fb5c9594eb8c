namespace Vexla.Engine.Timing;

/// <summary>What a routine yields. Every wait but the one for the end of the frame lasts at least until the next frame.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float duration = 0, Func<bool>? condition = null) => (Kind, Duration, Condition) = (kind, duration, condition);

    public static Wait NextFrame => default;
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal Func<bool>? Condition { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Seconds, 0, condition);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    /// <summary>Counts from when the previous wait was due, so that repeating calls do not drift.</summary>
    internal static Wait Interval(float seconds) => new(WaitKind.Interval, seconds);
}

enum WaitKind
{
    Seconds,
    RealSeconds,
    Interval,
    EndOfFrame,
}
