using System.Text;
using Vexla.Game.Account;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.Json;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social;

/// <summary>
/// The lobby chat's operations on the record's messages and unread counts: merging what the server kept, filing threads,
/// counting the unread, and announcing new lines. A chat partner's key is their Facebook id or their game code; a partner
/// known by both has the same thread under each.
/// </summary>
public static class LobbyChatStore
{
    const float FetchedChatsNoticeDelay = 1;

    static FriendsManager Friends => FriendsManager.Instance;

    static bool OpenedFromChatNotice =>
        !string.IsNullOrEmpty(AppServicesManager.Instance.LobbyChatNotificationOpenedFbid)
        || !string.IsNullOrEmpty(AppServicesManager.Instance.LobbyChatNotificationOpenedGameCode);

    extension(UserData user)
    {
        public void FetchLobbyChats() => SendAboutWaitingChats(user, ChatPayloadURI.FetchLobbyChat);

        /// <summary>Lets the server drop the messages that it has delivered.</summary>
        public void DeleteFetchedLobbyChats() => SendAboutWaitingChats(user, ChatPayloadURI.DeleteLobbyChat);

        /// <summary>Starts the store afresh from the stored unread counts and the cache file.</summary>
        public void LobbyChatOperations()
        {
            user.LobbyChats.Clear();
            user.SortedLobbyChats.Clear();
            user.LobbyChatMessageCount = [];
            user.GetUnreadMessageCount();
            Friends.ReadLobbyChats();
        }

        /// <summary>Merges the messages that waited on the server, and announces the new ones a moment later.</summary>
        public void AddAndSortLobbyChats(IEnumerable<LobbyChatMessage?> fetched)
        {
            var senders = new OrderedDictionary<string, int>();
            foreach (var message in fetched.OfType<LobbyChatMessage>().Where(IsFromFriend))
            {
                if (user.LobbyChats.Exists(stored => IsSameMessage(stored, message)))
                    continue;

                StampLocalTime(message);
                user.LobbyChats.Add(message);
                senders[(Friends.IsGameBuddy(message.GameCode) ? message.GameCode : message.FbID)!] = 1;
                user.AddNewMessageCount(message.FbID, message.GameCode);
            }

            SortAndCapThreads(user);
            TrimUnreadCounts(user);
            if (senders.Count == 0)
                return;

            // Timed by the friends manager, whose calls end with a logout.
            var newest = user.LobbyChats[0];
            Friends.After(FetchedChatsNoticeDelay, () =>
            {
                if (!OpenedFromChatNotice)
                    QueueChatSlider(user, senders, newest, Priority.HIGH);
                EventManager.Instance.TriggerEvent(Events.LobbyChatFetched);
            });
        }

        /// <summary>Adds one message, pushed or just written by the player (<paramref name="self"/>).</summary>
        public void AddLobbychat(LobbyChatMessage message, bool self)
        {
            if (!self && !IsFromFriend(message))
                return;

            StampLocalTime(message);
            message.Self = self;
            user.LobbyChats.Insert(0, message);
            user.AddNewMessageCount(message.FbID, message.GameCode);

            // Threads are filed by partner, so a message that names the player as its sender is turned round.
            if (IsSameId(message.FbID, user.Fbid))
                (message.FbID, message.RecipientFbid) = (message.RecipientFbid, user.Fbid);
            if (IsSameId(message.GameCode, user.GameCode))
                (message.GameCode, message.RecipientGameCode) = (message.RecipientGameCode, user.GameCode);

            user.RebuildThreads();
            user.SaveNewMessageCount();
            if (!self && SenderKey(message) is { Length: > 0 } sender)
                QueueChatSlider(user, new() { [sender] = 1 }, message, Priority.NORMAL);
        }

        public List<LobbyChatMessageData> GetChatMessages(string key) => user.SortedLobbyChats.GetValueOrDefault(key)?.ConvertAll(
            line => new LobbyChatMessageData(
                line.Name, line.Message, line.MsgType, line.TimeDifference, line.RecipientFbid, line.RecipientGameCode, line.Self)) ?? [];

        public void ClearConversation(string? fbid, string? gameCode)
        {
            foreach (var key in KeysOf(fbid, gameCode))
            {
                if (!user.SortedLobbyChats.Remove(key, out var thread))
                    continue;
                user.LobbyChats.RemoveAll(thread.Contains);
                user.LobbyMessageRead(key);
            }
            EventManager.Instance.TriggerEvent(Events.LobbyChatReset);
            Friends.WriteLobbyChats();
        }

        /// <summary>Counts one more unread message: under a buddy's game code, else under the Facebook id. Does not save.</summary>
        public void AddNewMessageCount(string? fbid, string? gameCode)
        {
            var key = Friends.IsGameBuddy(gameCode) && gameCode != user.GameCode ? gameCode : fbid;
            if (!string.IsNullOrEmpty(key) && key != user.Fbid)
                user.LobbyChatMessageCount[key] = user.LobbyChatMessageCount.GetValueOrDefault(key) + 1;
        }

        public void LobbyMessageRead(string key)
        {
            user.LobbyChatMessageCount.Remove(key);
            user.SaveNewMessageCount();
            EventManager.Instance.TriggerEvent(Events.UpdateLobbyChatNewMsgCount);
        }

        public void SaveNewMessageCount()
        {
            KXPrefStore.SetString(Prefs.LobbyChatNewMessageCount, WireJson.WriteText(user.LobbyChatMessageCount));
            KXPrefStore.Flush();
        }

        /// <summary>Loads the stored unread counts of those who are still friends.</summary>
        public void GetUnreadMessageCount()
        {
            var text = KXPrefStore.GetString(Prefs.LobbyChatNewMessageCount);
            if (text.Length == 0)
                return;

            user.LobbyChatMessageCount = WireJson.TryRead(Encoding.UTF8.GetBytes(text), out OrderedDictionary<string, int>? stored)
                ? new(stored.Where(unread => Friends.IsGameBuddy(unread.Key) || Friends.IsFbFriend(unread.Key)))
                : [];
        }

        /// <summary>Opens the new-message slider, unless the only sender's messages were read meanwhile.</summary>
        public void ShowLobbyMessageToast(OrderedDictionary<string, int> senders, LobbyChatMessage latest, bool pauseWaitlist)
        {
            if (OpenedFromChatNotice || (senders.Count == 1 && !HasUnread(user, senders.GetAt(0).Key)))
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

        /// <summary>Files <see cref="UserData.LobbyChats"/> into threads again, after the list was changed.</summary>
        public void RebuildThreads()
        {
            user.SortedLobbyChats.Clear();
            foreach (var message in user.LobbyChats)
            {
                foreach (var key in KeysOf(message.FbID, message.GameCode))
                {
                    user.SortedLobbyChats.TryAdd(key, []);
                    user.SortedLobbyChats[key].Add(message);
                }
            }
        }
    }

    static void SendAboutWaitingChats(UserData user, string command) => Network.SendMessageToRouter(new LobbyChatInfoPayload
    {
        RouterHeader = RouterHeader.Chat,
        PayloadURI = command,
        Payload = new() { FbID = user.Fbid, GameCode = user.GameCode },
    });

    static void SortAndCapThreads(UserData user)
    {
        var newestFirst = user.LobbyChats.OrderByDescending(message => message.TimeDifference).ToList();
        user.LobbyChats.Clear();
        user.LobbyChats.AddRange(newestFirst);
        user.RebuildThreads();

        var overflow = user.SortedLobbyChats.Values.SelectMany(thread => thread.Skip(UserData.CHAT_MESSAGE_CAP_PER_USER)).ToHashSet();
        if (user.LobbyChats.RemoveAll(overflow.Contains) > 0)
            user.RebuildThreads();
    }

    static void TrimUnreadCounts(UserData user)
    {
        foreach (var (key, unread) in user.LobbyChatMessageCount.ToList())
        {
            if (user.SortedLobbyChats.TryGetValue(key, out var thread))
                user.LobbyChatMessageCount[key] = Math.Min(unread, thread.Count);
            else
                user.LobbyChatMessageCount.Remove(key);
        }
        if (user.LobbyChatMessageCount.Count > 0)
            user.SaveNewMessageCount();
    }

    static bool HasUnread(UserData user, string key) =>
        user.GetLobbyMessageCount(key) > 0 || (Friends.IsFbFriend(key) && user.GetLobbyMessageCount(Friends.GetGameBuddyByFbid(key)?.GameCode) > 0);

    static void QueueChatSlider(UserData user, OrderedDictionary<string, int> senders, LobbyChatMessage latest, Priority priority) =>
        WaitlistManager.Instance.AddNewWaitlist(
            () => user.ShowLobbyMessageToast(senders, latest, pauseWaitlist: priority == Priority.HIGH),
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
