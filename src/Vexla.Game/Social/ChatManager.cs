/*
 * Routes chat messages from the server into the user's stored conversations and tells the screens
 * to refresh. OnMessage parses the payload and passes it to OnPushed for a single live line or
 * OnFetched for a batch, in both cases through the cache's WhenRestored. Both handlers change the
 * store first, write the cache next and raise the event last, so listeners find the new lines in
 * place.
 */
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social;

/// <summary>Takes the chat channel's lines into the player's store, and announces the player at each join.</summary>
public sealed class ChatManager : Singleton<ChatManager>
{
    static LobbyChatCache Cache => FriendsManager.Instance.LobbyChatCache;
    static UserData User => UserManager.Instance.User;

    /// <summary>Applies one message; <paramref name="json"/> is its whole envelope.</summary>
    public void OnMessage(string? command, byte[] json)
    {
        WireLog.Write($"OnMessage {command} ", json);
        switch (command)
        {
            // A payload that yields null fails the guard, and the message is dropped.
            case ChatPayloadURI.SendLobbyChat when CommandTable.PayloadOf<LobbyChatMessage>(json) is { } line:
                Cache.WhenRestored(() => OnPushed(line));
                break;
            case ChatPayloadURI.FetchLobbyChatAck:
                // A missing list counts as an empty one, so the refresh event is still raised.
                var lines = CommandTable.PayloadOf<List<LobbyChatMessage>>(json) ?? [];
                Cache.WhenRestored(() => OnFetched(lines));
                break;
        }
    }

    protected override void OnEnable()
    {
        Network.RouterJoinAckHandler += RouterJoinAckHandler;
        WhileEnabled(() => Network.RouterJoinAckHandler -= RouterJoinAckHandler);
    }

    static void RouterJoinAckHandler()
    {
        EventManager.Instance.TriggerEvent(Events.Reconnect);
        if (UserManager.Instance.UserData is not null)
            OnlineStatus.Announce();
    }

    static void OnPushed(LobbyChatMessage line)
    {
        var (fbid, gameCode) = (line.FbID, line.GameCode);
        // A mute may be stored under either id. Blank entries are skipped, since "" would match a
        // sender with an empty id and silence them.
        if (User.LobbyChatMutedUsers.Exists(muted => !string.IsNullOrEmpty(muted) && (muted == fbid || muted == gameCode)))
            return;

        User.AddLobbychat(line, self: false);
        Cache.Write();
        // Raised once per id, so a listener that knows the sender by either one is reached.
        EventManager.Instance.TriggerEvent(Events.LobbyChatAddChatMessage, fbid);
        EventManager.Instance.TriggerEvent(Events.LobbyChatAddChatMessage, gameCode);
    }

    static void OnFetched(List<LobbyChatMessage> lines)
    {
        User.AddAndSortLobbyChats(lines);
        var isSaved = Cache.Write();
        // Null names no single sender, as a batch can span several conversations.
        EventManager.Instance.TriggerEvent(Events.LobbyChatAddChatMessage, (string?)null);

        // The server's copy goes only once this device has one.
        if (isSaved)
            User.DeleteFetchedLobbyChats();
    }
}
