using Vexla.Protocol.Users;

namespace Vexla.Game.Social;

public sealed record ProfileFetchedEventData(string? FbId, string? GameCode, int ErrorCode) : EventData;

public sealed record EventSendFriendClubStatusData(string? Fbid, string? ClubName, int BadgeID, int Designation, int Level) : EventData;

public sealed record EventDataBuddyResponse : EventData
{
    public string? GameCode { get; init; }
    public bool Success { get; init; }
    public string? Name { get; init; }
    public string? AvatarID { get; init; }
    public string? FrameID { get; init; }
    public string? Fbid { get; init; }
    public string? ProfilePicURL { get; init; }

    /// <summary>The player who answered, through the members above.</summary>
    public PlayerIdentity Identity
    {
        get => new() { Name = Name, GameCode = GameCode, Fbid = Fbid, AvatarId = AvatarID, FrameId = FrameID, PictureUrl = ProfilePicURL };
        init
        {
            Name = value.Name;
            GameCode = value.GameCode;
            Fbid = value.Fbid;
            AvatarID = value.AvatarId;
            FrameID = value.FrameId;
            ProfilePicURL = value.PictureUrl;
        }
    }
}
