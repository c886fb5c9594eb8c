using Vexla.Protocol.LiveOps;

namespace Vexla.Protocol.Config;

/// <summary>Where one timed event stands for the user; a time of -1 is not known.</summary>
public sealed class FeatureEventStatusData
{
    public FeatureEventType Type { get; set; }
    public FeatureEventStatus Status { get; set; }
    public float TimeToEndInSeconds { get; set; } = -1;
    public float TimeToStartInSeconds { get; set; } = -1;
    public int UnlockLevel { get; set; }
}

/// <summary>Whether a timed event runs, rests, or lies above the user's level.</summary>
public enum FeatureEventStatus
{
    Active = 1,
    Inactive = 2,
    Locked = 3,
}
