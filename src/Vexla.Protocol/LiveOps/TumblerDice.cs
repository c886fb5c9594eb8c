namespace Vexla.Protocol.LiveOps;

/// <summary>The combination that five tumbler dice show.</summary>
public enum DiceRollsCombo
{
    None = 0,
    AllSame = 1,
    Quadruple = 2,
    FullHouse = 3,
    TwoPairs = 4,
    Triple = 5,
    Pair = 6,
    Straight = 7,
}

/// <summary>One roll of the tumbler dice.</summary>
public sealed class TumblerDiceRollData
{
    [Wire(1, "RLS")] public int[]? TumblerRolls { get; set; }
    [Wire(2, "RSR")] public int RollScore { get; set; }

    /// <summary>The points of the combination.</summary>
    [Wire(3, "BNS")] public int BonusScore { get; set; }

    [Wire(4, "COT")] public DiceRollsCombo ComboType { get; set; }
    [Wire(5, "TD")] public int RemainingTumblerDice { get; set; }

    /// <summary>The points to add to the user's heist.</summary>
    [Wire(6, "TS")] public int TotalScore { get; set; }

    [Wire(7, "E")] public int Error { get; set; }
}

/// <summary>Received as "GTRD".</summary>
public sealed class TumblerDiceRollDataMessage : Message<TumblerDiceRollData>;

/// <summary>The free tumbler dice granted; none means that the claim failed.</summary>
public record struct TumblerDiceClaim
{
    [Wire(1, "DA")] public int DiceAwarded { get; set; }
}

/// <summary>Received as "CTD".</summary>
public sealed class TumblerDiceClaimMessage : Message<TumblerDiceClaim>;

/// <summary>The tumbler dice bought and the gems they cost.</summary>
public record struct TumblerDicePurchaseResponse
{
    [Wire(1, "TDC")] public int TumblerDiceCount { get; set; }
    [Wire(2, "GD")] public int GemsDeducted { get; set; }
    [Wire(3, "ER")] public int Error { get; set; }
}

/// <summary>Received as "TDPS".</summary>
public sealed class TumblerDicePurchaseResponseMessage : Message<TumblerDicePurchaseResponse>;
