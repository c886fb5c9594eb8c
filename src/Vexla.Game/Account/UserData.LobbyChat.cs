using System.Text;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Social;
using Vexla.Protocol;
using Vexla.Protocol.Json;
using Vexla.Protocol.Social;

namespace Vexla.Game.Account;

// A chat partner's key is their Facebook id or their game code; a partner known by both has the same thread under each.
public sealed partial class UserData
{
    public const int CHAT_MESSAGE_CAP_PER_USER = 100;
    const float FetchedChatsNoticeDelay = 1;

    OrderedDictionary<string, int> lobbyChatMessageCount = [];

    /// <summary>Every stored message, newest first. The chat cache file keeps them between runs.</summary>
    public List<LobbyChatMessage> LobbyChats { get; } = [];

    /// <summary>The threads by partner key, newest message first.</summary>
    public Dictionary<string, List<LobbyChatMessage>> SortedLobbyChats { get; } = [];

    static FriendsManager Friends => FriendsManager.Instance;

    static bool OpenedFromChatNotice =>
        !string.IsNullOrEmpty(AppServicesManager.Instance.LobbyChatNotificationOpenedFbid)
        || !string.IsNullOrEmpty(AppServicesManager.Instance.LobbyChatNotificationOpenedGameCode);

    public void FetchLobbyChats() => SendAboutWaitingChats(ChatPayloadURI.FetchLobbyChat);

    /// <summary>Lets the server drop the messages that it has delivered.</summary>
    public void DeleteFetchedLobbyChats() => SendAboutWaitingChats(ChatPayloadURI.DeleteLobbyChat);

    /// <summary>Starts the store afresh from the stored unread counts and the cache file.</summary>
    public void LobbyChatOperations()
    {
        LobbyChats.Clear();
        SortedLobbyChats.Clear();
        lobbyChatMessageCount = [];
        GetUnreadMessageCount();
        Friends.ReadLobbyChats();
    }

    /// <summary>Merges the messages that waited on the server, and announces the new ones a moment later.</summary>
    public void AddAndSortLobbyChats(IEnumerable<LobbyChatMessage?> fetched)
    {
        var senders = new OrderedDictionary<string, int>();
        foreach (var message in fetched.OfType<LobbyChatMessage>().Where(IsFromFriend))
        {
            if (LobbyChats.Exists(stored => IsSameMessage(stored, message)))
                continue;

            StampLocalTime(message);
            LobbyChats.Add(message);
            senders[(Friends.IsGameBuddy(message.GameCode) ? message.GameCode : message.FbID)!] = 1;
            AddNewMessageCount(message.FbID, message.GameCode);
        }

        SortAndCapThreads();
        TrimUnreadCounts();
        if (senders.Count == 0)
            return;

        // Timed by the friends manager, whose calls end with a logout.
        var newest = LobbyChats[0];
        Friends.After(FetchedChatsNoticeDelay, () =>
        {
            if (!OpenedFromChatNotice)
                QueueChatSlider(senders, newest, Priority.HIGH);
            Raise(Events.LobbyChatFetched);
        });
    }

    /// <summary>Adds one message, pushed or just written by the player (<paramref name="self"/>).</summary>
    public void AddLobbychat(LobbyChatMessage message, bool self)
    {
        if (!self && !IsFromFriend(message))
            return;

        StampLocalTime(message);
        message.Self = self;
        LobbyChats.Insert(0, message);
        AddNewMessageCount(message.FbID, message.GameCode);

        // Threads are filed by partner, so a message that names the player as its sender is turned round.
        if (IsSameId(message.FbID, Fbid))
            (message.FbID, message.RecipientFbid) = (message.RecipientFbid, Fbid);
        if (IsSameId(message.GameCode, GameCode))
            (message.GameCode, message.RecipientGameCode) = (message.RecipientGameCode, GameCode);

        RebuildThreads();
        SaveNewMessageCount();
        if (!self && SenderKey(message) is { Length: > 0 } sender)
            QueueChatSlider(new() { [sender] = 1 }, message, Priority.NORMAL);
    }

    public List<LobbyChatMessageData> GetChatMessages(string key) => SortedLobbyChats.GetValueOrDefault(key)?.ConvertAll(
        line => new LobbyChatMessageData(
            line.Name, line.Message, line.MsgType, line.TimeDifference, line.RecipientFbid, line.RecipientGameCode, line.Self)) ?? [];

    public void ClearConversation(string? fbid, string? gameCode)
    {
        foreach (var key in KeysOf(fbid, gameCode))
        {
            if (!SortedLobbyChats.Remove(key, out var thread))
                continue;
            LobbyChats.RemoveAll(thread.Contains);
            LobbyMessageRead(key);
        }
        Raise(Events.LobbyChatReset);
        Friends.WriteLobbyChats();
    }

    /// <summary>Counts one more unread message: under a buddy's game code, else under the Facebook id. Does not save.</summary>
    public void AddNewMessageCount(string? fbid, string? gameCode)
    {
        var key = Friends.IsGameBuddy(gameCode) && gameCode != GameCode ? gameCode : fbid;
        if (!string.IsNullOrEmpty(key) && key != Fbid)
            lobbyChatMessageCount[key] = lobbyChatMessageCount.GetValueOrDefault(key) + 1;
    }

    /// <summary>The unread messages of one partner, or with <paramref name="total"/> of all.</summary>
    public int GetLobbyMessageCount(string? key, bool total = false) =>
        total ? lobbyChatMessageCount.Values.Sum() : lobbyChatMessageCount.GetValueOrDefault(key ?? "");

    public void LobbyMessageRead(string key)
    {
        lobbyChatMessageCount.Remove(key);
        SaveNewMessageCount();
        Raise(Events.UpdateLobbyChatNewMsgCount);
    }

    public void SaveNewMessageCount()
    {
        KXPrefStore.SetString(Prefs.LobbyChatNewMessageCount, WireJson.WriteText(lobbyChatMessageCount));
        KXPrefStore.Flush();
    }

    /// <summary>Loads the stored unread counts of those who are still friends.</summary>
    public void GetUnreadMessageCount()
    {
        var text = KXPrefStore.GetString(Prefs.LobbyChatNewMessageCount);
        if (text.Length == 0)
            return;

        lobbyChatMessageCount = WireJson.TryRead(Encoding.UTF8.GetBytes(text), out OrderedDictionary<string, int>? stored)
            ? new(stored.Where(unread => Friends.IsGameBuddy(unread.Key) || Friends.IsFbFriend(unread.Key)))
            : [];
    }

    /// <summary>Opens the new-message slider, unless the only sender's messages were read meanwhile.</summary>
    public void ShowLobbyMessageToast(OrderedDictionary<string, int> senders, LobbyChatMessage latest, bool pauseWaitlist)
    {
        if (OpenedFromChatNotice || (senders.Count == 1 && !HasUnread(senders.GetAt(0).Key)))
            return;

        if (pauseWaitlist)
            WaitlistManager.Instance.SetPause(true);
        EventManager.Instance.TriggerEvent(Events.OpenLobbyChatSlider, new EventLobbyChatSliderData
        {
            Name = latest.Name,
            Fbid = latest.FbID,
            GameCode = latest.GameCode,
            Message = latest.Message,
            Type = (int)latest.MsgType,
            UniqueUsersCount = senders.Count,
            IntInfo = senders.Values.Sum(),
        });
    }

    /// <summary>Files <see cref="LobbyChats"/> into threads again, after the list was changed.</summary>
    public void RebuildThreads()
    {
        SortedLobbyChats.Clear();
        foreach (var message in LobbyChats)
        {
            foreach (var key in KeysOf(message.FbID, message.GameCode))
            {
                SortedLobbyChats.TryAdd(key, []);
                SortedLobbyChats[key].Add(message);
            }
        }
    }

    void SendAboutWaitingChats(string command) => Network.SendMessageToRouter(new LobbyChatInfoPayload
    {
        RouterHeader = RouterHeader.Chat,
        PayloadURI = command,
        Payload = new() { FbID = Fbid, GameCode = GameCode },
    });

    void SortAndCapThreads()
    {
        var newestFirst = LobbyChats.OrderByDescending(message => message.TimeDifference).ToList();
        LobbyChats.Clear();
        LobbyChats.AddRange(newestFirst);
        RebuildThreads();

        var overflow = SortedLobbyChats.Values.SelectMany(thread => thread.Skip(CHAT_MESSAGE_CAP_PER_USER)).ToHashSet();
        if (LobbyChats.RemoveAll(overflow.Contains) > 0)
            RebuildThreads();
    }

    void TrimUnreadCounts()
    {
        foreach (var (key, unread) in lobbyChatMessageCount.ToList())
        {
            if (SortedLobbyChats.TryGetValue(key, out var thread))
                lobbyChatMessageCount[key] = Math.Min(unread, thread.Count);
            else
                lobbyChatMessageCount.Remove(key);
        }
        if (lobbyChatMessageCount.Count > 0)
            SaveNewMessageCount();
    }

    bool HasUnread(string key) =>
        GetLobbyMessageCount(key) > 0 || (Friends.IsFbFriend(key) && GetLobbyMessageCount(Friends.GetGameBuddyByFbid(key)?.GameCode) > 0);

    void QueueChatSlider(OrderedDictionary<string, int> senders, LobbyChatMessage latest, Priority priority) =>
        WaitlistManager.Instance.AddNewWaitlist(
            () => ShowLobbyMessageToast(senders, latest, pauseWaitlist: priority == Priority.HIGH),
            WaitlistType.LobbyChatToast,
            KxHelper.IsActiveScene(Scenes.Game) ? Scenes.Game : Scenes.Home,
            priority: priority);

    static string? SenderKey(LobbyChatMessage message)
    {
        if (!string.IsNullOrEmpty(message.RecipientGameCode) && Friends.IsGameBuddy(message.GameCode))
            return message.GameCode;
        return string.IsNullOrEmpty(message.RecipientFbid) ? null : message.FbID;
    }

    /// <summary>Turns the age in seconds that a message arrives with into its local time in ticks.</summary>
    static void StampLocalTime(LobbyChatMessage message)
    {
        var ticks = Time.Now.Ticks - (Int128)message.TimeDifference * TimeSpan.TicksPerSecond;
        message.TimeDifference = (long)Int128.Clamp(ticks, 0, DateTime.MaxValue.Ticks);
    }

    static bool IsFromFriend(LobbyChatMessage message) => Friends.IsGameBuddy(message.GameCode) || Friends.IsFbFriend(message.FbID);

    static bool IsSameMessage(LobbyChatMessage one, LobbyChatMessage other) =>
        one.Timestamp == other.Timestamp && (IsSameId(one.FbID, other.FbID) || IsSameId(one.GameCode, other.GameCode));

    static bool IsSameId(string? one, string? other) => !string.IsNullOrEmpty(one) && one == other;

    static IEnumerable<string> KeysOf(params string?[] ids) => ids.OfType<string>().Where(id => id.Length > 0).Distinct();
}
