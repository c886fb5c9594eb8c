using Vexla.Game.Shell.Popups;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social;

// What waits for the player's answer: buddy requests and challenges.
public sealed partial class FriendsManager
{
    const int MaxPushedChallenges = 5;

    readonly OrderedDictionary<string, FriendNotifScrollData> pendingBuddies = [];
    readonly List<FriendNotifScrollData> challenges = [];

    /// <summary>By game code.</summary>
    public OrderedDictionary<string, FriendNotifScrollData> GetPendingBuddyRequests() => pendingBuddies;

    /// <summary>Newest first.</summary>
    public List<FriendNotifScrollData> GetChallenges() => challenges;

    public int GetPendingBuddyRequestsCount() => pendingBuddies.Count;

    public int GetActiveChallengesCount() => challenges.Count(challenge => !challenge.Expired);

    public void SetPendingBuddies(IEnumerable<PendingBuddies?>? requests)
    {
        foreach (var request in Present(requests))
            if (request.GameCode is { } gameCode)
                pendingBuddies[gameCode] = RowOf(request);
    }

    public void UpdatePendingBuddies(PendingBuddies request)
    {
        if (request.GameCode is { } gameCode && pendingBuddies.TryAdd(gameCode, RowOf(request)))
            Raise(Events.PendingBuddyUpdate);
    }

    public void RemovePendingBuddies(string? gameCode)
    {
        if (gameCode is not null && pendingBuddies.Remove(gameCode))
            Raise(Events.PendingBuddyUpdate);
    }

    /// <summary>Appends the challenges of a login reply; a room already listed, as after a second login, is not listed again.</summary>
    /// <param name="received">Oldest first.</param>
    public void SetChallenges(IEnumerable<ChallengeInfo?>? received)
    {
        foreach (var challenge in Present(received).Reverse())
        {
            if (!challenges.Exists(listed => listed.RoomID == challenge.RoomID))
                challenges.Add(RowOf(challenge));
        }
    }

    /// <summary>Adds a challenge to a room not yet listed, which may push the oldest one out.</summary>
    public void UpdateChallenges(ChallengeInfo challenge)
    {
        if (challenges.Exists(listed => listed.RoomID == challenge.RoomID))
            return;

        challenges.Insert(0, RowOf(challenge));
        if (challenges.Count > MaxPushedChallenges)
            challenges.RemoveAt(challenges.Count - 1);
        Raise(Events.ChallengeUpdate);
    }

    public void ExpireChallenge(string? roomId)
    {
        foreach (var challenge in challenges.Where(challenge => challenge.RoomID == roomId))
            challenge.Expired = true;
        Raise(Events.ChallengeUpdate);
    }

    /// <summary>Removes the challenge, and its toast if that is still waiting.</summary>
    public void RemoveChallenge(string? roomId)
    {
        if (challenges.FindLast(challenge => challenge.RoomID == roomId) is { } listed)
            challenges.Remove(listed);
        Raise(Events.ChallengeUpdate);
        ToastManager.Instance.RemoveToastWithRoomID(roomId);
    }

    static FriendNotifScrollData RowOf(PendingBuddies request) => new()
    {
        Type = FriendNotifType.BuddyRequest,
        Identity = request.Identity,
    };

    static FriendNotifScrollData RowOf(ChallengeInfo challenge) => new()
    {
        Type = FriendNotifType.Challenge,
        Identity = challenge.Identity,
        UserID = challenge.UserID,
        RoomID = challenge.RoomID,
        RoomCost = challenge.RoomCost,
        GameMode = challenge.GameMode,
        RoomType = challenge.RoomType,
        Expired = challenge.Expired,
    };
}
