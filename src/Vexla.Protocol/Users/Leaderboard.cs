namespace Vexla.Protocol.Users;

/// <summary>One row of a leaderboard or of a league group.</summary>
public sealed class LeaderboardMember
{
    [Wire(1, "NM")] public string? Name { get; set; }
    [Wire(2, "AV")] public string? AvatarId { get; set; }
    [Wire(3, "PPU")] public string? ProfilePicURL { get; set; }
    [Wire(4, "FI")] public string? FrameID { get; set; }
    [Wire(5, "XP")] public int Xp { get; set; }
    [Wire(6, "GC")] public string? GameCode { get; set; }
    [Wire(7, "CC")] public string? CountryCode { get; set; }
    [Wire(8, "RK")] public int Rank { get; set; }
    [Wire(9, "SC")] public long Score { get; set; }
    [Wire(10, "LWC")] public string? LastWeekCountryCode { get; set; }
    [Wire(11, "ZN")] public LeagueZone Zone { get; set; }
}

/// <summary>The user's result in the last leaderboard period, with the id and time left of the running one.</summary>
public sealed class LeaderboardResult
{
    [Wire(1, "RK")] public int Rank { get; set; }
    [Wire(2, "SC")] public long Score { get; set; }
    [Wire(3, "FI")] public string? FrameID { get; set; }
    [Wire(4, "TL")] public float TimeLeft { get; set; }
    [Wire(5, "NLI")] public string? NextLBIdentifier { get; set; }
}
