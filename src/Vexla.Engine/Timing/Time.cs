namespace Vexla.Engine.Timing;

/// <summary>The running host's clock.</summary>
public static class Time
{
    public const float FixedDelta = Clock.FixedStep;

    /// <summary>Game seconds of this frame, or of this fixed step.</summary>
    public static float Delta => Clock.InFixedStep ? FixedDelta : Clock.Delta;

    /// <summary>Seconds of this frame, whatever the time scale.</summary>
    public static float RealDelta => Clock.RealDelta;

    /// <summary>Game seconds since the start.</summary>
    public static float Elapsed => (float)Clock.Elapsed;

    /// <summary>Real seconds since the start, pauses included.</summary>
    public static double Real => Clock.Real;

    public static long Frame => Clock.Frame;
    public static float Scale { get => Clock.Scale; set => Clock.Scale = value; }

    /// <summary>The wall clock in the device's time zone.</summary>
    public static DateTime Now => Clock.Now.DateTime;

    public static DateTime UtcNow => Clock.Now.UtcDateTime;
    public static TimeZoneInfo Zone => Clock.Zone;

    static Clock Clock => Host.Current.Clock;
}
