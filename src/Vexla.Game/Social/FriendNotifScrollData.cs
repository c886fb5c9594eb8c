using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social;

public enum FriendNotifType
{
    Challenge,
    BuddyRequest,
}

/// <summary>A challenge or a buddy request that waits for the player's answer.</summary>
public sealed class FriendNotifScrollData : BaseScrollData
{
    public string? Name { get; init; }
    public string? AvatarId { get; init; }
    public string? FrameID { get; init; }
    public string? ProfilePicUrl { get; init; }
    public string? UserID { get; init; }
    public string? Fbid { get; init; }
    public string? GameCode { get; init; }
    public string? RoomID { get; init; }
    public long RoomCost { get; init; }
    public GameMode GameMode { get; init; }
    public RoomType RoomType { get; init; }
    public bool Expired { get; set; }
    public FriendNotifType Type { get; init; }

    /// <summary>The challenger as the matching overlay shows them; a challenge does not say their level.</summary>
    public PlayerInfo AsOpponent() =>
        new() { Name = Name, Index = 1, AvatarID = AvatarId, FrameID = FrameID, ProfilePicURL = ProfilePicUrl, Xp = 1 };

    /// <summary>Who challenges or asks, through the members above.</summary>
    public PlayerIdentity Identity
    {
        get => new()
        {
            Name = Name,
            GameCode = GameCode,
            Fbid = Fbid,
            AvatarId = AvatarId,
            FrameId = FrameID,
            PictureUrl = ProfilePicUrl,
        };
        init
        {
            Name = value.Name;
            GameCode = value.GameCode;
            Fbid = value.Fbid;
            AvatarId = value.AvatarId;
            FrameID = value.FrameId;
            ProfilePicUrl = value.PictureUrl;
        }
    }
}
