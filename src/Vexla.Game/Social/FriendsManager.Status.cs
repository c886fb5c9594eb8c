using System.Globalization;
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social;

// Who is online.
public sealed partial class FriendsManager
{
    const float StatusRequestDelay = 0.5f;
    const float ChatFetchDelay = 2;

    // Hiding one's own status leaves no one counted until the next push tells who is online.
    bool countCleared;

    /// <summary>Game codes whose status the lobby asks for at its next start.</summary>
    public List<string> NewlyAddedGameBuddies { get; } = [];

    /// <summary>The friends and buddies online among those the lists hold, so never more than they hold.</summary>
    public int GetActiveFriendCount() => countCleared ? 0 : OnlineIn(fbFriends) + OnlineIn(gameBuddies);

    public void ResetActiveFriendCount() => countCleared = true;

    /// <summary>Asks, a moment from now, who is online, unless the player hides their own status.</summary>
    public void FetchStatus()
    {
        if (User is { } user)
            StartRoutine(RequestStatus(user));
    }

    /// <summary>Applies a status push, and offers to challenge those who have just come into the lobby.</summary>
    public void StatusUpdate(StatusUpdate push)
    {
        var toasts = new StatusToasts();
        foreach (var friend in ApplyStatuses(fbFriends, push.List, push.Refresh).Where(friend => !IsGameBuddyFbid(friend.Fbid)))
            toasts.AddFriend(friend);
        foreach (var buddy in ApplyStatuses(gameBuddies, push.BuddiesList, push.Refresh))
            toasts.AddBuddy(buddy);

        countCleared = false;
        toasts.Offer();
        Raise(Events.StatusCountUpdate);
    }

    static int OnlineIn(OrderedDictionary<string, FriendScrollData> table)
    {
        var online = 0;
        foreach (var (_, friend) in table)
            online += friend.Online ? 1 : 0;
        return online;
    }

    /// <returns>Those who were offline and are now in the lobby.</returns>
    static List<FriendScrollData> ApplyStatuses(
        OrderedDictionary<string, FriendScrollData> table, OrderedDictionary<string, string>? statuses, bool isComplete)
    {
        if (statuses is null)
            return [];

        var arrivals = new List<FriendScrollData>();
        foreach (var (id, friend) in table)
        {
            var wasOnline = friend.Online;
            if (statuses.TryGetValue(id, out var status) ? status is not null : isComplete)
                SetStatus(friend, status ?? "0");
            if (!wasOnline && friend is { Online: true, GameMode: GameMode.None })
                arrivals.Add(friend);
        }
        return arrivals;
    }

    /// <param name="status">"online:game mode:match type", where "0" first means offline.</param>
    static void SetStatus(FriendScrollData friend, string status)
    {
        var fields = status.Split(':');
        (friend.Online, friend.GameMode, friend.MatchType) = (fields[0] != "0", (GameMode)Number(1), (MatchType)Number(2));

        int Number(int index) => int.TryParse(fields.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out var value) ? value : 0;
    }

    void RouterJoinAckHandler()
    {
        FetchStatus();
        After(ChatFetchDelay, () => User?.FetchLobbyChats());
    }

    IEnumerable<Wait> RequestStatus(UserData user)
    {
        yield return Wait.RealSeconds(StatusRequestDelay);
        if (OnlineStatus.IsHidden)
            yield break;

        Network.SendMessageToRouter(new StatusGetMessage
        {
            RouterHeader = RouterHeader.Status,
            PayloadURI = StatusPayloadURI.StatusGet,
            Payload = new()
            {
                FbToken = KXPrefStore.GetString(Prefs.FbToken),
                Fbid = KXPrefStore.GetString(Prefs.Fbid),
                GameCode = user.GameCode,
                ClientVersion = DeviceManager.Instance.ClientVersion,
                GameBuddy = gameBuddies.Count > 0,
                Friends = UserManager.Instance.ShouldBypassFbAuth() ? string.Join('|', fbFriends.Keys) : null,
            },
        });
    }
}
