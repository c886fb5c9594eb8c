using Vexla.Protocol.Rooms;

namespace Vexla.Protocol.LiveOps;

/// <summary>Opens one of the user's unopened packs.</summary>
public sealed class OpenCCCardPackRequest
{
    [Wire(1, "pt")] public int PackType { get; set; }
}

/// <summary>Sent as "OCP".</summary>
public sealed class OpenCCCardPackRequestMessage : Message<OpenCCCardPackRequest>;

/// <summary>The cards drawn from a pack and what they completed.</summary>
public sealed class OpenCCCardPackResponse
{
    [Wire(1, "pt")] public int PackType { get; set; }
    [Wire(2, "opd")] public CardCollectionCardPackData? OpenedPackData { get; set; }

    /// <summary>A total, not a change.</summary>
    [Wire(3, "uwcc")] public int UpdatedWildCardCount { get; set; }

    /// <summary>A total, not a change.</summary>
    [Wire(4, "uds")] public int UpdatedDuplicateStars { get; set; }

    /// <summary>By set number.</summary>
    [Wire(5, "scr")] public OrderedDictionary<int, List<GameRewardsInfo>>? SetCompleteRewards { get; set; }

    [Wire(6, "acr")] public List<GameRewardsInfo>? AlbumCompleteRewards { get; set; }
    [Wire(7, "err")] public int Error { get; set; }
}

/// <summary>Received as "OCP".</summary>
public sealed class OpenCCCardPackResponseMessage : Message<OpenCCCardPackResponse>;
