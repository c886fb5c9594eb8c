namespace Vexla.Protocol.Users;

/// <summary>The win streak and countdowns of the XP boost event.</summary>
public sealed class XpBoostData
{
    [Wire(1, "ceid")] public int CurrentEventID { get; set; }
    [Wire(2, "pws")] public int PreviousWinStreak { get; set; }
    [Wire(3, "ews")] public int EventWinStreak { get; set; }
    [Wire(4, "eet")] public float EventEndTime { get; set; }
    [Wire(5, "nest")] public float NextEventStartTime { get; set; }
    [Wire(6, "canRecover")] public bool CanRecover { get; set; }
}

/// <summary>The points, claimed tiers and countdowns of the season pass.</summary>
public sealed class SeasonPassData
{
    [Wire(1, "sn")] public int SeasonNumber { get; set; }
    [Wire(2, "sp")] public int SeasonPoints { get; set; }
    [Wire(3, "spa")] public bool BonusPassActive { get; set; }
    [Wire(4, "fpc")] public OrderedDictionary<int, bool>? FreePassClaims { get; set; }
    [Wire(5, "bpc")] public OrderedDictionary<int, bool>? BonusPassClaims { get; set; }
    [Wire(6, "set")] public float SeasonEndTime { get; set; }
    [Wire(7, "tu")] public int TiersUnlockedFromGems { get; set; }
    [Wire(8, "nst")] public float NextSeasonStartTime { get; set; }
}

/// <summary>The win streak and countdowns of the on-a-roll event.</summary>
public sealed class OnARollData
{
    [Wire(1, "cei")] public string? CurrentEventID { get; set; }
    [Wire(2, "pwc")] public int PreviousWinCount { get; set; }
    [Wire(3, "wc")] public int WinCount { get; set; }
    [Wire(4, "net")] public float NextEndTime { get; set; }
    [Wire(5, "nst")] public float NextStartTime { get; set; }
    [Wire(6, "rc")] public int RecoverCount { get; set; }
    [Wire(7, "canRecover")] public bool CanRecover { get; set; }
}

/// <summary>The points, dice, claimed tiers and countdowns of the dice heist.</summary>
public sealed class DiceHeistData
{
    [Wire(1, "EID")] public int EventID { get; set; }
    [Wire(2, "RPA")] public bool RoyalPassActive { get; set; }
    [Wire(3, "FPC")] public OrderedDictionary<int, bool>? FreePassClaims { get; set; }
    [Wire(4, "RPC")] public OrderedDictionary<int, bool>? RoyalPassClaims { get; set; }
    [Wire(5, "TD")] public int TumblerDice { get; set; }
    [Wire(6, "DHP")] public int DiceHeistPoints { get; set; }
    [Wire(7, "STE")] public float SecondsToEventEnd { get; set; }
    [Wire(8, "STS")] public float SecondsToStartNextEvent { get; set; }
    [Wire(9, "IFTC")] public bool IsFreeTumblerDiceClaimed { get; set; }
}

/// <summary>The tier and countdowns of the endless sale.</summary>
public sealed class EverLastSaleData
{
    [Wire(1, "EID")] public int EventID { get; set; }

    /// <summary>The tier on offer, from 1.</summary>
    [Wire(2, "ATI")] public int ActiveTierID { get; set; }

    [Wire(3, "STE")] public float SecondsToEndEvent { get; set; }
    [Wire(4, "STS")] public float SecondsToStartNextEvent { get; set; }
}
