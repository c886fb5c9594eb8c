using Vexla.Protocol.LiveOps;

namespace Vexla.Protocol.Users;

/// <summary>Fills a leaderboard with made-up members whose scores lie in a range.</summary>
public sealed class CustomLeaderboardMembers
{
    [Wire(1, "MC")] public int MemberCounts { get; set; }
    [Wire(2, "SS")] public int StartScore { get; set; }
    [Wire(3, "ES")] public int EndScore { get; set; }

    /// <summary>"friends", "national" or "global".</summary>
    [Wire(4, "TY")] public string? Type { get; set; }

    [Wire(5, "STY")] public string? Subtype { get; set; }
}

/// <summary>Sent as "ACLM".</summary>
public sealed class AddCustomLeaderboardMember : Message<CustomLeaderboardMembers>;

/// <summary>Fills a league tier with made-up members whose scores lie in a range.</summary>
public sealed class CustomLeagueMembers
{
    [Wire(1, "MC")] public int MemberCounts { get; set; }
    [Wire(2, "SS")] public int StartScore { get; set; }
    [Wire(3, "ES")] public int EndScore { get; set; }
    [Wire(4, "TI")] public int Tier { get; set; }
}

/// <summary>Sent as "ACLGM".</summary>
public sealed class AddCustomLeagueMember : Message<CustomLeagueMembers>;

/// <summary>Forces the XP boost's win streak or event times; -1 leaves a value as it is.</summary>
public sealed class CustomXpBoostDataUpdate
{
    [Wire(1, "ST")] public int StreakToSet { get; set; }
    [Wire(2, "SA")] public float StartAfterMinutes { get; set; }
    [Wire(3, "EA")] public float EndAfterMinutes { get; set; }
}

/// <summary>Sent as "CXBU".</summary>
public sealed class CustomXpBoostUpdateMessage : Message<CustomXpBoostDataUpdate>;

/// <summary>Sets the user's values for testing, and echoes what was applied; -1 leaves a value as it is.</summary>
/// <remarks>A key that an echo leaves out reads as 0, which for the balances, the level and the XP is a value given.</remarks>
public sealed class CustomDataUpdate
{
    [Wire(1, "GO")] public long Gold { get; set; }
    [Wire(2, "GE")] public long Gems { get; set; }
    [Wire(3, "LVL")] public int Level { get; set; }

    /// <summary>XP above the start of the level.</summary>
    [Wire(4, "XP")] public int Xp { get; set; }

    [Wire(5, "LVLUP")] public bool ShowLevelup { get; set; }

    /// <summary>In minutes.</summary>
    [Wire(6, "SBT")] public float SuperBoostTime { get; set; }

    [Wire(7, "RAT")] public float UserRating { get; set; }
    [Wire(8, "SPT")] public int SeasonPassTier { get; set; }
    [Wire(9, "XPBWS")] public int XpBoostWinStreak { get; set; }
    [Wire(10, "OARWC")] public int OnARollWinCount { get; set; }
    [Wire(11, "OARRC")] public int OnARollRecoverCount { get; set; }
    [Wire(12, "LDTA")] public int LuckyDiceToAdd { get; set; }

    /// <summary>True when the added lucky dice are to arrive as if a friend had sent them.</summary>
    [Wire(13, "GRLD")] public bool GetResentLuckyDice { get; set; }

    [Wire(14, "AAGE")] public long AccountAgeInSeconds { get; set; }
    [Wire(15, "DHP")] public int DiceHeistPoints { get; set; }
    [Wire(16, "STU")] public int CcSetToUnlock { get; set; }
    [Wire(17, "WCC")] public int CcWildCardsCount { get; set; }
    [Wire(18, "PTA")] public int CcPacksToAdd { get; set; }

    /// <summary>Filled only in the echo.</summary>
    [Wire(19, "CCAD")] public CardCollectionAlbumData? CcAlbumData { get; set; }

    [Wire(20, "SEVA")] public int ActiveTierForEverlastSale { get; set; }
}

/// <summary>Travels both ways as "CDU".</summary>
public sealed class CustomUpdateMessage : Message<CustomDataUpdate>;
