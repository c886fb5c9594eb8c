/*
 * Defines immutable payloads for the event bus; deriving from EventData is what lets a key name
 * them. One raising hands the same instance to its listeners in turn, so the init-only properties
 * keep one listener from altering what the next reads.
 */
namespace Vexla.Game.Foundation;

// What the events of profiles, friends and chat carry.

public sealed record EventDataProfile(int Index, bool Editable) : EventData;

public sealed record ProfileFetchedEventData(string? FbId, string? GameCode, int ErrorCode) : EventData;

public sealed record EventSendFriendClubStatusData(string? Fbid, string? ClubName, int BadgeID, int Designation, int Level) : EventData;

/// <summary>A friend's challenge, with the pair's synergy score and rank.</summary>
public sealed record EventSynergyInfo(string? InviteFbID, string? InviteGameCode, string? Score, string? Rank) : EventData;

public sealed record UserMarkedBlockEventData(string BlockedUserId) : EventData;

/// <summary>
/// Holds a game code, whereas UserMarkedBlockEventData holds a user id, so do not compare the two
/// strings.
/// </summary>
public sealed record UserMarkedUnBlockEventData(string UnBlockedGameCode) : EventData;

public sealed record EventLobbyChatSliderData : EventData
{
    public string? Name { get; init; }
    public string? Fbid { get; init; }
    public string? GameCode { get; init; }
    public string? Message { get; init; }
    public int Type { get; init; }
    public int UniqueUsersCount { get; init; }
    public int IntInfo { get; init; }
}

/// <summary>
/// Properties left out keep their defaults, so a raiser that omits Success reports false.
/// </summary>
public sealed record EventDataBuddyResponse : EventData
{
    public string? GameCode { get; init; }
    public bool Success { get; init; }
    public string? Name { get; init; }
    public string? AvatarID { get; init; }
    public string? FrameID { get; init; }
    public string? Fbid { get; init; }
    public string? ProfilePicURL { get; init; }
}
