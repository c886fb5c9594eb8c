using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;
using Vexla.Rules;

namespace Vexla.Game.Social;

/// <summary>Holds the player's Facebook friends, game buddies, recent opponents, buddy requests and challenges.</summary>
/// <remarks>One person may be both a friend and a buddy. The getters hand out the tables themselves, in insertion order.</remarks>
public sealed partial class FriendsManager : Singleton<FriendsManager>
{
    readonly OrderedDictionary<string, FriendScrollData> fbFriends = [];
    readonly OrderedDictionary<string, FriendScrollData> gameBuddies = [];
    readonly List<FriendScrollData> recentGames = [];

    static UserData? User => UserManager.Instance.UserData;

    /// <summary>By Facebook id.</summary>
    public OrderedDictionary<string, FriendScrollData> GetFbFriends() => fbFriends;

    /// <summary>By game code.</summary>
    public OrderedDictionary<string, FriendScrollData> GetGameBuddies() => gameBuddies;

    /// <summary>The most buddies that the server allows, or null when its login reply named no limit above zero.</summary>
    public static int? BuddyLimit => User is { BuddyLimit: > 0 and var limit } ? limit : null;

    /// <summary>Whether the list has reached a known limit; with none known the device refuses nothing and leaves it to the server.</summary>
    public bool IsBuddyListFull => BuddyLimit is { } limit && gameBuddies.Count >= limit;

    /// <summary>Newest first.</summary>
    public List<FriendScrollData> GetRecentGames() => recentGames;

    /// <summary>A new map of the friends by Facebook id, followed by the buddies by game code.</summary>
    public OrderedDictionary<string, FriendScrollData> GetAllFriends() =>
        new(fbFriends.Concat(gameBuddies).DistinctBy(entry => entry.Key));

    /// <summary>The row for a Facebook id or a game code; for a stranger, a nameless one that is in no table.</summary>
    public FriendScrollData GetFriendData(string id) =>
        fbFriends.GetValueOrDefault(id)
        ?? gameBuddies.GetValueOrDefault(id)
        ?? fbFriends.Values.FirstOrDefault(friend => friend.GameCode == id)
        ?? gameBuddies.Values.FirstOrDefault(buddy => buddy.Fbid == id)
        ?? new() { Name = "Player", AvatarId = "" };

    public FriendScrollData? GetGameBuddyByFbid(string? fbid) =>
        string.IsNullOrEmpty(fbid) ? null : gameBuddies.Values.FirstOrDefault(buddy => buddy.Fbid == fbid);

    /// <summary>The given game code if there is one, else that of the buddy with this Facebook id, else "".</summary>
    public string GetGameCodeForFbid(string? fbid, string? gameCode) =>
        string.IsNullOrEmpty(gameCode) ? GetGameBuddyByFbid(fbid)?.GameCode ?? "" : gameCode;

    public bool IsFbFriend(string? fbid) => !string.IsNullOrEmpty(fbid) && fbFriends.ContainsKey(fbid);

    public bool IsGameBuddy(string? gameCode) => !string.IsNullOrEmpty(gameCode) && gameBuddies.ContainsKey(gameCode);

    public bool IsGameBuddyFbid(string? fbid) => GetGameBuddyByFbid(fbid) is not null;

    /// <param name="games">Oldest first.</param>
    public void SetRecentGames(IEnumerable<RecentGameInfo?>? games) =>
        recentGames.AddRange(Present(games).Reverse().Select(game => new FriendScrollData
        {
            Identity = game.Identity,
            AmtWonOrLost = game.AmtWonOrLost,
        }));

    public void UpdateRecentGames(PlayerData opponent, long amount)
    {
        recentGames.Insert(0, new()
        {
            // Like the server's list of recent games, the row keeps no frame.
            Identity = opponent.Identity with { FrameId = null },
            AmtWonOrLost = amount,
        });
        if (recentGames.Count > User?.RecentGamesLimit)
            recentGames.RemoveAt(recentGames.Count - 1);
    }

    /// <param name="buddies">By game code, "fbid|name|avatar|picture|frame"; fields may be missing from the end.</param>
    public void SetGameBuddy(IEnumerable<KeyValuePair<string, string>>? buddies)
    {
        foreach (var (gameCode, text) in buddies ?? [])
        {
            var fields = text?.Split('|') ?? [];
            gameBuddies[gameCode] = new()
            {
                GameCode = gameCode,
                Fbid = Field(0),
                Name = Field(1),
                AvatarId = Field(2),
                ProfilePicUrl = Field(3),
                FrameID = Field(4),
            };

            string Field(int index) => fields.ElementAtOrDefault(index) ?? "";
        }
    }

    /// <summary>Replaces these buddies' rows. They start offline, until the next status push.</summary>
    public void SetGameBuddiesInfo(IEnumerable<FriendOrBuddyInfo?>? buddies)
    {
        foreach (var buddy in Present(buddies))
            AddGameBuddy(RowOf(buddy, isFbFriend: false));
    }

    /// <summary>Replaces these friends' rows. They start offline, until the next status push.</summary>
    public void SetFBFriendsInfo(IEnumerable<FriendOrBuddyInfo?>? friends)
    {
        foreach (var friend in Present(friends))
            if (!string.IsNullOrEmpty(friend.Fbid) && !sync.Unfriended.Contains(friend.Fbid))
                fbFriends[friend.Fbid] = RowOf(friend, isFbFriend: true);
    }

    public void AddGameBuddy(FriendScrollData buddy)
    {
        if (!string.IsNullOrEmpty(buddy.GameCode))
            gameBuddies[buddy.GameCode] = buddy;
    }

    public void RemoveGameBuddy(string? gameCode, string? fbid)
    {
        RemoveBuddy(fbid);
        RemoveBuddy(gameCode);
        Raise(Events.StatusCountUpdate);
    }

    /// <summary>Drops the buddy listed under this id, if any, and the unread count of the chat under it.</summary>
    public void RemoveBuddy(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return;

        User?.LobbyMessageRead(id);
        gameBuddies.Remove(id);
    }

    /// <summary>Forgets everyone, and disowns whatever is still on its way for the account that is leaving.</summary>
    public void Reload()
    {
        StopAllRoutines();
        CancelTimedCalls();
        sync = new();
        lobbyChatCache = null;
        countCleared = false;
        fbFriends.Clear();
        gameBuddies.Clear();
        NewlyAddedGameBuddies.Clear();
        recentGames.Clear();
        pendingBuddies.Clear();
        challenges.Clear();
    }

    protected override void OnEnable()
    {
        Network.RouterJoinAckHandler += RouterJoinAckHandler;
        WhileEnabled(() => Network.RouterJoinAckHandler -= RouterJoinAckHandler);
    }

    protected override void OnDestroy()
    {
        FileWork.Wait();
        base.OnDestroy();
    }

    static FriendScrollData RowOf(FriendOrBuddyInfo info, bool isFbFriend) => new()
    {
        Identity = info.Identity,
        Level = ConfigManager.Instance.GetLevelForXp(info.Xp),
        IsFbFriend = isFbFriend,
    };

    static IEnumerable<T> Present<T>(IEnumerable<T?>? entries) where T : class => entries?.OfType<T>() ?? [];

    static void Raise(Event key) => EventManager.Instance.TriggerEvent(key);
}
