namespace Vexla.Protocol.LiveOps;

/// <summary>Equips a board skin, or the default board.</summary>
public sealed class ActivateBoardReq
{
    [Wire(1, "BI")] public string? BoardId { get; set; }
    [Wire(2, "SD")] public bool SetDefault { get; set; }
}

/// <summary>Sent as "ABRD" and echoed as "ABRDA".</summary>
public sealed class ActivateBoardReqMsg : Message<ActivateBoardReq>;

/// <summary>Chooses the die to play with; "0" is the default die.</summary>
public sealed class EquipDice
{
    [Wire(1, "DI")] public string? DiceID { get; set; }
    [Wire(2, "E")] public int Error { get; set; }
}

/// <summary>Travels both ways as "EQD".</summary>
public sealed class EquipDiceMessage : Message<EquipDice>;

/// <summary>Buys a past season's die with gems.</summary>
public sealed class OldSeasonDicePurchase
{
    [Wire(1, "DID")] public string? DiceId { get; set; }
    [Wire(2, "E")] public int Error { get; set; }

    /// <summary>The price shown in the request; the gems to deduct in the answer.</summary>
    [Wire(3, "G")] public long Gems { get; set; }
}

/// <summary>Travels both ways as "POSD".</summary>
public sealed class OldSeasonDicePurchaseMessage : Message<OldSeasonDicePurchase>;

/// <summary>The dice in the user's showcase, in order.</summary>
public sealed class DiceShowcasePayload
{
    [Wire(1, "DI")] public List<string>? Dice { get; set; }
    [Wire(2, "ER")] public int Error { get; set; }
}

/// <summary>Travels both ways as "UDS"; with no payload, "BTD" buys tumbler dice.</summary>
public sealed class DiceShowcaseMessage : Message<DiceShowcasePayload>;
