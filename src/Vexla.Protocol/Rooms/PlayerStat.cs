/*
 * Carries a player's statistics card and the request for it. GetPlayerStat names a seat by its
 * index, and PlayerStat has an Index of its own that ties a card to a seat. The card also
 * implements IPlayerRecord, so code written against that interface can work on it without knowing
 * this class.
 */
using Vexla.Protocol.Users;

namespace Vexla.Protocol.Rooms;

/// <summary>The statistics card of a player in the room.</summary>
public sealed class PlayerStat : IPlayerRecord
{
    [Wire(1, "NM")] public string? Name { get; set; }
    [Wire(2, "AV")] public string? AvatarId { get; set; }
    [Wire(3, "FI")] public string? FrameID { get; set; }
    [Wire(4, "PUL")] public string? ProfilePicUrl { get; set; }
    [Wire(5, "IN")] public int Index { get; set; }
    /// <summary>
    /// An int here but a long in PlayerInfo, so copying from there needs a narrowing cast, which
    /// cannot represent values above 2,147,483,647.
    /// </summary>
    [Wire(6, "XP")] public int Xp { get; set; }
    [Wire(7, "CO")] public long Coins { get; set; }
    [Wire(8, "GC")] public string? GameCode { get; set; }
    [Wire(9, "FBID")] public string? FbID { get; set; }
    [Wire(10, "CC")] public string? CountryCode { get; set; }
    [Wire(11, "KC")] public int KillCount { get; set; }
    [Wire(12, "GP")] public int GamesPlayed { get; set; }
    [Wire(13, "2GW")] public int TwoGamesWon { get; set; }
    [Wire(14, "PGW")] public int PrivateGamesWon { get; set; }
    [Wire(15, "GW")] public int GamesWon { get; set; }
    [Wire(16, "WS")] public int WinStreak { get; set; }
    [Wire(17, "TB")] public int TitanBadge { get; set; }
    [Wire(18, "CN")] public string? ClubName { get; set; }
    [Wire(19, "BID")] public int BadgeID { get; set; }
    [Wire(20, "DSG")] public int Designation { get; set; }
    [Wire(21, "TE")] public long TotalEarnings { get; set; }
    [Wire(22, "BGW")] public int BackgammonWins { get; set; }
    [Wire(23, "GMW")] public int GammonWins { get; set; }
    [Wire(24, "DO")] public int DoublesOffered { get; set; }
    [Wire(25, "CL")] public int CurrentLeague { get; set; }
    /// <summary>
    /// An OrderedDictionary enumerates its entries in the order in which they were added. The
    /// property is null, not empty, until it is set.
    /// </summary>
    [Wire(26, "ABL")] public OrderedDictionary<int, int>? AllTimeBestLeagueData { get; set; }
    [Wire(27, "SCD")] public List<string>? ShowcaseDice { get; set; }
    [Wire(28, "AGE")] public long AgeInSeconds { get; set; }
    [Wire(29, "RAD")] public RatingData? RatingData { get; set; }
    [Wire(30, "TRPY")] public TrophyData? TrophyData { get; set; }

    /// <summary>
    /// Replaces the balance instead of adding to it: with 500 coins, SetCoins(200) leaves 200, not
    /// 700. Zero and negative amounts are stored as given.
    /// </summary>
    public void SetCoins(long coins) => Coins = coins;
}

public sealed class PlayerStatMessage : Message<PlayerStat>;

/// <summary>Asks for the statistics card of a seat.</summary>
public sealed class GetPlayerStat
{
    [Wire(1, "IN")] public int Index { get; set; }
}

public sealed class GetPlayerStatMessage : Message<GetPlayerStat>;
