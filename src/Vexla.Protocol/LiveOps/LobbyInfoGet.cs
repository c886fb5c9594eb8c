namespace Vexla.Protocol.LiveOps;

/// <summary>What the lobby asks for after each login.</summary>
public sealed class LobbyInfoGet
{
    /// <summary>By pack type.</summary>
    [Wire(1, "CUPC")] public OrderedDictionary<int, int>? CcUnopenedCardPacksCounts { get; set; }

    [Wire(2, "FTDBT")] public OrderedDictionary<FeatureEventType, FeatureEventTimeData>? FeatureTimeDataByType { get; set; }
    [Wire(3, "err")] public int Error { get; set; }
}

/// <summary>Sent with no payload as "LOIGR" and answered as "LOIG".</summary>
public sealed class LobbyInfoGetMessage : Message<LobbyInfoGet>;
