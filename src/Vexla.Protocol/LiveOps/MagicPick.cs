using Vexla.Protocol.Users;

namespace Vexla.Protocol.LiveOps;

/// <summary>A new set of magic pick cards, received as "CB".</summary>
public sealed class CardBonusMessage : Message<CardBonus>;

/// <summary>Picks a magic pick card.</summary>
public sealed class CardSelect
{
    /// <summary>1 for a free card; 10 or 100 for a paid one.</summary>
    [Wire(1, "MU")] public int Multiplier { get; set; }
}

/// <summary>Sent as "CBS".</summary>
public sealed class CardSelectMessage : Message<CardSelect>;

/// <summary>What a picked card won.</summary>
public sealed class CardSelectResponse
{
    [Wire(1, "QU")] public int Quantity { get; set; }
    [Wire(2, "TY")] public int Type { get; set; }

    /// <summary>Seconds until the next free pick.</summary>
    [Wire(3, "CB")] public int DbTimeLeft { get; set; }

    [Wire(4, "XPMUL")] public int XpMul { get; set; }
    [Wire(5, "ER")] public int Error { get; set; }
}

/// <summary>Received as "CBS".</summary>
public sealed class CardSelectResponseMessage : Message<CardSelectResponse>;

/// <summary>Picks again after an ad; sent as "CBSA" with a payload of 0.</summary>
public sealed class CardSelectAgainMessage : Message<int>;

/// <summary>What the second pick won.</summary>
public sealed class CardSelectAgainAck
{
    [Wire(1, "ER")] public int ErrorCode { get; set; }
    [Wire(2, "QU")] public int Quantity { get; set; }
    [Wire(3, "TY")] public int Type { get; set; }
}

/// <summary>Received as "CBSAA".</summary>
public sealed class CardSelectAgainAckMessage : Message<CardSelectAgainAck>;
