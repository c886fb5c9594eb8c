using Vexla.Protocol.Rooms;

namespace Vexla.Protocol.Social;

/// <summary>Challenges a friend to a private game.</summary>
public sealed class GameInvite
{
    /// <summary>The sender sets this to "game-invite".</summary>
    [Wire(1, "TY")] public string? Type { get; set; }

    [Wire(2, "fbid")] public string? Fbid { get; set; }
    [Wire(3, "gc")] public string? GameCode { get; set; }
    [Wire(4, "SSC")] public string? SynergyScore { get; set; }
    [Wire(5, "SRK")] public string? SynergyRank { get; set; }
}

/// <summary>Sent as "GI" on the game channel.</summary>
public sealed class GameInviteMessage : Message<GameInvite>;

/// <summary>An invitation to another player's table.</summary>
public sealed class Invite
{
    [Wire(1, "ID")] public long Id { get; set; }
    [Wire(2, "EX")] public long Expiry { get; set; }
    [Wire(3, "RC")] public long RoomCost { get; set; }
    [Wire(4, "GM")] public GameMode GameMode { get; set; }
    [Wire(5, "RT")] public RoomType RoomType { get; set; }
    [Wire(6, "RI")] public string? RoomId { get; set; }
    [Wire(7, "NM")] public string? Name { get; set; }
    [Wire(8, "AV")] public string? AvatarId { get; set; }
    [Wire(9, "PPU")] public string? ProfilePicUrl { get; set; }
    [Wire(10, "UI")] public string? UserId { get; set; }
    [Wire(11, "FI")] public string? FrameID { get; set; }
    [Wire(12, "SGC")] public string? OpponentGameCode { get; set; }
    [Wire(13, "SFB")] public string? OpponentFbid { get; set; }
    [Wire(14, "GC")] public string? GameCode { get; set; }
    [Wire(15, "fbid")] public string? Fbid { get; set; }
}

/// <summary>Received under the router header "iv", whatever its command code.</summary>
public sealed class InviteMessage : Message<Invite>;

/// <summary>Turns a challenge down.</summary>
public sealed class RejectPrivateChallenge
{
    [Wire(1, "RI")] public string? RejectedRoomID { get; set; }
}

/// <summary>Sent as "RPC" on the game channel, outside the room's sequence.</summary>
public sealed class RejectChallengeMessage : Message<RejectPrivateChallenge>;

/// <summary>Tells that a challenge is over.</summary>
public sealed class ChallengeStatus
{
    [Wire(1, "RI")] public string? RoomID { get; set; }

    /// <summary>True removes the challenge from the user's list; false leaves it there, expired.</summary>
    [Wire(2, "DL")] public bool Delete { get; set; }
}

/// <summary>Received as "CS".</summary>
public sealed class ChallengeStatusMessage : Message<ChallengeStatus>;

/// <summary>A count of challenges to buddies.</summary>
public sealed class BuddyChallengeInfo
{
    [Wire(1, "IC")] public int InviteCount { get; set; }
}

/// <summary>No command carries this message at present.</summary>
public sealed class BuddyChallengeInfoMessage : Message<BuddyChallengeInfo>;
