namespace Vexla.Protocol.LiveOps;

/// <summary>The lucky dice that the user holds; the text before an entry's first colon names its sender.</summary>
public sealed class LuckyDiceData
{
    [Wire(1, "LD")] public string[]? LuckyDices { get; set; }
}

/// <summary>Received as "LDD".</summary>
public sealed class LuckyDiceDataMessage : Message<LuckyDiceData>;

/// <summary>Rolls one held lucky die.</summary>
public sealed class UseLuckyDice
{
    /// <summary>The user's game code.</summary>
    [Wire(1, "uid")] public string? Uid { get; set; }

    /// <summary>The die's entry in the user's list.</summary>
    [Wire(2, "IF")] public string? Info { get; set; }
}

/// <summary>Sent as "ULD".</summary>
public sealed class UseLuckyDiceMessage : Message<UseLuckyDice>;

/// <summary>The result of a lucky dice roll.</summary>
public sealed class UseLuckyDiceAck
{
    [Wire(1, "EC")] public int ErrorCode { get; set; }
    [Wire(2, "EM")] public string? ErrorMessage { get; set; }
    [Wire(3, "LD")] public string[]? LuckyDices { get; set; }
    [Wire(4, "RV")] public int[]? RolledVal { get; set; }

    /// <summary>The combination rolled, which is the key of its reward in the lucky dice configuration; 0 for none.</summary>
    [Wire(5, "RT")] public int RewType { get; set; }

    /// <summary>The balance after the roll; null when the answer leaves it out.</summary>
    [Wire(6, "GM")] public long? Gems { get; set; }

    /// <summary>The balance after the roll; null when the answer leaves it out.</summary>
    [Wire(7, "GOLD")] public long? Gold { get; set; }

    [Wire(8, "IGR")] public bool IsGemReward { get; set; }
}

/// <summary>Received as "ULDA".</summary>
public sealed class UseLuckyDiceAckMessage : Message<UseLuckyDiceAck>;

/// <summary>Sends one lucky die to each of some friends.</summary>
public sealed class SendLuckyDice
{
    /// <summary>The user's game code.</summary>
    [Wire(1, "uid")] public string? Uid { get; set; }

    [Wire(2, "FR")] public string[]? Friends { get; set; }
}

/// <summary>Sent as "SLD".</summary>
public sealed class SendLuckyDiceMessage : Message<SendLuckyDice>;

/// <summary>How many lucky dice were delivered, of how many sent.</summary>
public sealed class SendLuckyDiceAck
{
    [Wire(1, "ER")] public int ErrorCode { get; set; }
    [Wire(2, "SS")] public int SuccessSend { get; set; }
    [Wire(3, "SR")] public int RequestSendCount { get; set; }
}

/// <summary>Received as "SLDA".</summary>
public sealed class SendLuckyDiceAckMessage : Message<SendLuckyDiceAck>;

/// <summary>A lucky die from a friend.</summary>
public sealed class ReceiveLuckyDice
{
    /// <summary>The entry to append to the user's list.</summary>
    [Wire(1, "S")] public string? Sender { get; set; }
}

/// <summary>Received under the router header "sld", whatever its command code.</summary>
public sealed class ReceiveLuckyDiceMessage : Message<ReceiveLuckyDice>;
