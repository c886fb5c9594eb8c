namespace Vexla.Protocol.LiveOps;

/// <summary>The timed features.</summary>
public enum FeatureEventType
{
    XpBoost = 1,
    OnARoll = 2,
    LiveOpsRace = 3,
    DiceHeist = 4,
    CardCollection = 5,
}

/// <summary>The current event of a timed feature and its countdowns.</summary>
public sealed class FeatureEventTimeData
{
    [Wire(1, "CID")] public string? CurrentEventId { get; set; }
    [Wire(2, "TLTS")] public float TimeLeftToNextStartInSeconds { get; set; }
    [Wire(3, "TLTE")] public float TimeLeftToNextEndInSeconds { get; set; }
}
