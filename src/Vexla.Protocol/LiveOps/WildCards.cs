using Vexla.Protocol.Rooms;

namespace Vexla.Protocol.LiveOps;

/// <summary>Spends a wild card on a missing card.</summary>
public sealed class UseCCWildCardReq
{
    [Wire(1, "CTU")] public CardCollectionCardData? CardToUnlock { get; set; }
}

/// <summary>Sent as "UWC"; the one message whose payload key the server expects in lower case.</summary>
public sealed class UseCCWildCardReqMessage : KXMessage
{
    [Wire(1, "py")] public UseCCWildCardReq? Payload { get; set; }
}

/// <summary>The card that a wild card unlocked and what it completed.</summary>
public sealed class UseCCWildCardAck
{
    [Wire(1, "CTU")] public CardCollectionCardData? CardToUnlock { get; set; }

    /// <summary>A total, not a change.</summary>
    [Wire(2, "NWCC")] public int NewWildCardCount { get; set; }

    /// <summary>Every set of the album, by set number.</summary>
    [Wire(3, "NSD")] public OrderedDictionary<int, CardCollectionSetData>? NewSetData { get; set; }

    /// <summary>By set number.</summary>
    [Wire(4, "SCR")] public OrderedDictionary<int, List<GameRewardsInfo>>? SetCompleteRewards { get; set; }

    [Wire(5, "ACR")] public List<GameRewardsInfo>? AlbumCompleteRewards { get; set; }
    [Wire(6, "err")] public int Error { get; set; }
}

/// <summary>Received as "UWCA".</summary>
public sealed class UseCCWildCardAckMsg : Message<UseCCWildCardAck>;
