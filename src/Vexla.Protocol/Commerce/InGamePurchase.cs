namespace Vexla.Protocol.Commerce;

/// <summary>Asks for a booster package.</summary>
public sealed class InGamePurchase
{
    [Wire(1, "PK")] public string? PkgID { get; set; }
}

/// <summary>No command carries this message at present.</summary>
public sealed class InGamePurchaseMessage : Message<InGamePurchase>;

/// <summary>The answer to a booster purchase.</summary>
public sealed class InGamePurchaseAck
{
    [Wire(1, "GE")] public long Gems { get; set; }
    [Wire(2, "PK")] public string? PkgID { get; set; }
    [Wire(3, "ER")] public int ErrorCode { get; set; }
    [Wire(4, "GBL")] public int GoalBoosterLeft { get; set; }
    [Wire(5, "KBL")] public int KillBoosterLeft { get; set; }
    [Wire(6, "SWB")] public bool ShowWeeklyBooster { get; set; }
}

/// <summary>No command carries this message at present.</summary>
public sealed class InGamePurchaseAckMessage : Message<InGamePurchaseAck>;
