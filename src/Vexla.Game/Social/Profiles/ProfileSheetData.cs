using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Profiles;

/// <summary>What the profile sheet shows of a player, and which of its actions it offers.</summary>
public sealed record ProfileSheetData : ModalData
{
    /// <summary>The player shown, which the members below read and write; no game code or Facebook id reads as the empty one.</summary>
    public PlayerIdentity Identity { get; set; }

    public string? ProfileName { get => Identity.Name; set => Identity = Identity with { Name = value }; }

    /// <summary>The player's game code, filled for the user's own profile.</summary>
    public string? PlayerId { get; init; }

    public int GamesWon { get; init; }
    public int GamesPlayed { get; init; }
    public int WinStreak { get; init; }
    public int TwoPlayerWins { get; init; }
    public int Xp { get; init; }
    public float WinRate { get; init; }
    public long CurrentGold { get; init; }
    public long TotalEarnings { get; init; }
    public string? AvatarId { get => Identity.AvatarId; set => Identity = Identity with { AvatarId = value }; }
    public string? FrameID { get => Identity.FrameId; init => Identity = Identity with { FrameId = value }; }
    public string? CountryCode { get => Identity.CountryCode; set => Identity = Identity with { CountryCode = value }; }
    public string? ProfilePicURL { get => Identity.PictureUrl; init => Identity = Identity with { PictureUrl = value }; }
    public int PrivateGameWins { get; init; }
    public int GammonWins { get; init; }
    public int BackgammonWins { get; init; }
    public int DoublesOffered { get; init; }
    public bool CanEdit { get; init; }
    public bool LobbyProfileClick { get; init; }
    public bool CanAddBuddy { get; init; }
    public bool CanRemoveBuddy { get; init; }
    public bool CanBlockUser { get; init; }
    public bool IsUserBlocked { get; init; }
    public string GameCode { get => Identity.GameCode ?? ""; init => Identity = Identity with { GameCode = value }; }
    public string Fbid { get => Identity.Fbid ?? ""; init => Identity = Identity with { Fbid = value }; }
    public int Index { get; init; }
    public int CurrentLeague { get; init; }
    public int Designation { get; init; }
    public List<string>? ShowCaseDice { get; init; }
    public OrderedDictionary<int, int>? AllTimeBestLeagueData { get; init; }
    public long AgeInSeconds { get; init; }
    public RatingData? RatingData { get; init; }
    public TrophyData? TrophyData { get; init; }

    /// <summary>The showcase, or three empty slots.</summary>
    public List<string> GetShowcaseDice() => ShowCaseDice ?? ["", "", ""];
}
