namespace Vexla.Engine.Timing;

/// <summary>A host's time. Game time is capped per frame and scaled; real time and the wall clock take every second.</summary>
public sealed class Clock(DateTimeOffset start, TimeZoneInfo zone)
{
    public const float FixedStep = 0.02f;

    /// <summary>The most game time that one frame can take, so that a stalled window cannot empty a timer.</summary>
    public const float MaxFrame = 0.1f;

    double unstepped;

    public long Frame { get; private set; }
    public double Elapsed { get; private set; }
    public double Real { get; private set; }
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public float Scale { get; set; } = 1;
    public bool InFixedStep { get; private set; }
    public TimeZoneInfo Zone => zone;

    /// <summary>How far the wall clock has moved apart from real time, as it does while the machine sleeps.</summary>
    public TimeSpan WallOffset { get; set; }

    public DateTimeOffset Now => TimeZoneInfo.ConvertTime(start.AddSeconds(Real) + WallOffset, zone);

    internal void Skip(float seconds) => Real += seconds;

    internal void Advance(float seconds)
    {
        Frame++;
        Real += seconds;
        RealDelta = Math.Min(seconds, MaxFrame);
        Delta = RealDelta * Scale;
        Elapsed += Delta;
        unstepped += Delta;
    }

    internal bool TakeFixedStep()
    {
        InFixedStep = unstepped >= FixedStep - 1e-6;
        if (InFixedStep)
            unstepped -= FixedStep;
        return InFixedStep;
    }
}
