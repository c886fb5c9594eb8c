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
    /// <summary>Who challenges or asks, which the members below read and write.</summary>
    public PlayerIdentity Identity { get; init; }

    public string? Name { get => Identity.Name; init => Identity = Identity with { Name = value }; }
    public string? AvatarId { get => Identity.AvatarId; init => Identity = Identity with { AvatarId = value }; }
    public string? FrameID { get => Identity.FrameId; init => Identity = Identity with { FrameId = value }; }
    public string? ProfilePicUrl { get => Identity.PictureUrl; init => Identity = Identity with { PictureUrl = value }; }
    public string? UserID { get; init; }
    public string? Fbid { get => Identity.Fbid; init => Identity = Identity with { Fbid = value }; }
    public string? GameCode { get => Identity.GameCode; init => Identity = Identity with { GameCode = value }; }
    public string? RoomID { get; init; }
    public long RoomCost { get; init; }
    public GameMode GameMode { get; init; }
    public RoomType RoomType { get; init; }
    public bool Expired { get; set; }
    public FriendNotifType Type { get; init; }

    /// <summary>The challenger as the matching overlay shows them; a challenge does not say their level.</summary>
    public PlayerInfo AsOpponent() =>
        new() { Name = Name, Index = 1, AvatarID = AvatarId, FrameID = FrameID, ProfilePicURL = ProfilePicUrl, Xp = 1 };
}
