namespace Vexla.Protocol.Commerce;

/// <summary>Asks which pack to offer a user who cannot afford a bet, and names it in the answer.</summary>
public sealed class LowGoldPack
{
    [Wire(1, "BA")] public long BetAmount { get; set; }
    [Wire(2, "PI")] public string? PackID { get; set; }
    [Wire(3, "IAIBP")] public bool IsAllInBetPack { get; set; }
    [Wire(4, "ILTO")] public bool IsLimitedTimeOffer { get; set; }
    [Wire(5, "ER")] public int Error { get; set; }
}

/// <summary>Travels both ways as "GLGP".</summary>
public sealed class LowGoldPackMessage : Message<LowGoldPack>;

/// <summary>The user's running limited-time offers.</summary>
public sealed class EdlpData
{
    /// <summary>Seconds left by offer id.</summary>
    [Wire(1, "AO")] public OrderedDictionary<int, float>? ActiveOffers { get; set; }
}

/// <summary>Received as "GEOD".</summary>
public sealed class EdlpDataMessage : Message<EdlpData>;
