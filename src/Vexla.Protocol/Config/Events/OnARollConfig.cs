namespace Vexla.Protocol.Config;

/// <summary>The events in which wins are collected towards a goal.</summary>
public sealed class OnARollConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "ul")] public int UnlockLevel { get; set; }
    [Wire(3, "rbed")] public float RecoverBeforeEndInSeconds { get; set; }
    [Wire(4, "oare")] public OrderedDictionary<string, OnARollEvent>? OnARollEvents { get; set; }

    public OnARollEvent? GetOnARollEvent(string? eventID) =>
        string.IsNullOrEmpty(eventID) ? null : OnARollEvents?.GetValueOrDefault(eventID);

    public float GetRecoverBeforeEndInSeconds() => RecoverBeforeEndInSeconds;
}

/// <summary>The terms of one on-a-roll event.</summary>
public sealed class OnARollEvent
{
    [Wire(1, "frc")] public int FreeRerollCount { get; set; }

    /// <summary>The gem price of each successive recovery. The last holds for all later ones.</summary>
    [Wire(2, "rc")] public List<int>? RecoverCosts { get; set; }
}
