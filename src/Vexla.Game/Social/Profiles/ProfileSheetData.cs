using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Profiles;

/// <summary>What the profile sheet shows of a player, and which of its actions it offers.</summary>
public sealed record ProfileSheetData : ModalData
{
    public string? ProfileName { get; set; }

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
    public string? AvatarId { get; set; }
    public string? FrameID { get; init; }
    public string? CountryCode { get; set; }
    public string? ProfilePicURL { get; init; }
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
    public string GameCode { get; init; } = "";
    public string Fbid { get; init; } = "";

    /// <summary>The player shown, through the members above; no game code or Facebook id is the empty one.</summary>
    public PlayerIdentity Identity
    {
        get => new()
        {
            Name = ProfileName,
            GameCode = GameCode,
            Fbid = Fbid,
            AvatarId = AvatarId,
            FrameId = FrameID,
            PictureUrl = ProfilePicURL,
            CountryCode = CountryCode,
        };
        init
        {
            ProfileName = value.Name;
            GameCode = value.GameCode ?? "";
            Fbid = value.Fbid ?? "";
            AvatarId = value.AvatarId;
            FrameID = value.FrameId;
            ProfilePicURL = value.PictureUrl;
            CountryCode = value.CountryCode;
        }
    }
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
