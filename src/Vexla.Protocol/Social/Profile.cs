using Vexla.Protocol.Users;

namespace Vexla.Protocol.Social;

/// <summary>Asks for another player's profile.</summary>
public sealed class GetProfile
{
    [Wire(1, "fbid")] public string? Fbid { get; set; }
    [Wire(2, "fgc")] public string? FriendGameCode { get; set; }
    [Wire(3, "nm")] public string? Name { get; set; }
    [Wire(4, "ppu")] public string? ProfilePicUrl { get; set; }
}

/// <summary>Sent as "GP".</summary>
public sealed class GetProfileMessage : Message<GetProfile>;

/// <summary>What other players may see of a player.</summary>
public sealed class Profile : IPlayerRecord
{
    [Wire(1, "fbid")] public string? Fbid { get; set; }
    [Wire(2, "NM")] public string? Name { get; set; }
    [Wire(3, "AV")] public string? AvatarId { get; set; }
    [Wire(4, "FI")] public string? FrameID { get; set; }
    [Wire(5, "PUL")] public string? ProfilePicURL { get; set; }
    [Wire(6, "CO")] public long Coins { get; set; }
    [Wire(7, "XP")] public int Xp { get; set; }
    [Wire(8, "GC")] public string? GameCode { get; set; }
    [Wire(9, "CC")] public string? CountryCode { get; set; }

    /// <summary>Opponents' pawns sent back to start.</summary>
    [Wire(10, "KC")] public int KillCount { get; set; }

    [Wire(11, "GP")] public int GamesPlayed { get; set; }
    [Wire(12, "2GW")] public int TwoGamesWon { get; set; }
    [Wire(13, "PGW")] public int PrivateGamesWon { get; set; }
    [Wire(14, "GW")] public int GamesWon { get; set; }
    [Wire(15, "WS")] public int WinStreak { get; set; }
    [Wire(16, "TB")] public int TitanBadge { get; set; }
    [Wire(17, "CN")] public string? ClubName { get; set; }
    [Wire(18, "BID")] public int BadgeID { get; set; }
    [Wire(19, "DSG")] public int Designation { get; set; }
    [Wire(20, "TE")] public long TotalEarnings { get; set; }
    [Wire(21, "BGW")] public int BackgammonWins { get; set; }
    [Wire(22, "GMW")] public int GammonWins { get; set; }
    [Wire(23, "DO")] public int DoublesOffered { get; set; }
    [Wire(24, "CL")] public int CurrentLeague { get; set; }
    [Wire(25, "ABL")] public OrderedDictionary<int, int>? AllTimeBestLeagueData { get; set; }
    [Wire(26, "SCD")] public List<string>? ShowcaseDice { get; set; }
    [Wire(27, "AGE")] public long AgeInSeconds { get; set; }
    [Wire(28, "RAD")] public RatingData? RatingData { get; set; }
    [Wire(29, "TRPY")] public TrophyData? TrophyData { get; set; }
}

/// <summary>A bare profile; no command carries it at present.</summary>
public sealed class ProfileMessage : Message<Profile>;

/// <summary>The answer to a profile request.</summary>
public sealed class GetProfileAck
{
    [Wire(1, "prf")] public Profile? Profile { get; set; }

    /// <summary>0 when the profile was found; 2 when the player is to be dropped from the user's buddies.</summary>
    [Wire(2, "err")] public int ErrorCode { get; set; }
}

/// <summary>Received as "GP".</summary>
public sealed class GetProfileAckMessage : Message<GetProfileAck>;
