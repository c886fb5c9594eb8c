using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Protocol.Commerce;

/// <summary>Received as "GEVD".</summary>
public sealed class EverLastSaleDataMessage : Message<EverLastSaleData>;

/// <summary>A new endless sale and the user's state in it.</summary>
public sealed class EverLastSaleRefresh
{
    [Wire(1, "EVD")] public EverLastSaleData? EverlastSaleData { get; set; }
    [Wire(2, "EVSC")] public EverLastSaleConfig? EverLastSaleConfig { get; set; }
}

/// <summary>Received as "EVLSR".</summary>
public sealed class EverLastSaleRefreshMessage : Message<EverLastSaleRefresh>;

/// <summary>What claiming the endless sale's active free tier granted.</summary>
public sealed class EverLastSaleClaimResponse
{
    [Wire(1, "T")] public int Tier { get; set; }
    [Wire(2, "IF")] public bool IsFree { get; set; }
    [Wire(3, "SC")] public List<GameRewardsInfo>? SuccessfulClaims { get; set; }
    [Wire(4, "EVD")] public EverLastSaleData? EverlastSaleData { get; set; }
    [Wire(5, "E")] public int Error { get; set; }
}

/// <summary>Received as "EVTC".</summary>
public sealed class EverLastSaleClaimResponseMessage : Message<EverLastSaleClaimResponse>;
