/*
 * Payload records for three social event keys: a fetched profile, a friend's club status and an
 * answer to a buddy request. The first two hold plain values; the buddy answer keeps the player's
 * details in one identity and exposes them through flat members.
 */
using Vexla.Protocol.Users;

namespace Vexla.Game.Social;

public sealed record ProfileFetchedEventData(string? FbId, string? GameCode, int ErrorCode) : EventData;

public sealed record EventSendFriendClubStatusData(string? Fbid, string? ClubName, int BadgeID, int Designation, int Level) : EventData;

public sealed record EventDataBuddyResponse : EventData
{
    /// <summary>The player who answered, which the members below read and write.</summary>
    public PlayerIdentity Identity { get; init; }

    /// <summary>
    /// Each init copies the identity with one field replaced, so in an object initializer Identity
    /// must come before these members; set after them, it overwrites their values.
    /// </summary>
    public string? GameCode { get => Identity.GameCode; init => Identity = Identity with { GameCode = value }; }
    public bool Success { get; init; }
    public string? Name { get => Identity.Name; init => Identity = Identity with { Name = value }; }
    public string? AvatarID { get => Identity.AvatarId; init => Identity = Identity with { AvatarId = value }; }
    public string? FrameID { get => Identity.FrameId; init => Identity = Identity with { FrameId = value }; }
    public string? Fbid { get => Identity.Fbid; init => Identity = Identity with { Fbid = value }; }
    public string? ProfilePicURL { get => Identity.PictureUrl; init => Identity = Identity with { PictureUrl = value }; }
}
