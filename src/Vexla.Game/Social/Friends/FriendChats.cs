using Vexla.Game.Account;
using Vexla.Protocol.Social;

namespace Vexla.Game.Social.Friends;

/// <summary>Where a friend's lobby chat is kept: under a buddy's game code, else under the Facebook id.</summary>
public static class FriendChats
{
    public static string KeyOf(string? fbid, string? gameCode) =>
        !string.IsNullOrEmpty(gameCode) && FriendsManager.Instance.IsGameBuddy(gameCode) ? gameCode : fbid ?? "";

    public static string KeyOf(FriendScrollData friend) => KeyOf(friend.Fbid, friend.GameCode);

    /// <summary>The unread lines of a friend, wherever they were counted.</summary>
    public static int UnreadOf(FriendScrollData friend) =>
        UserManager.Instance.UserData?.GetLobbyMessageCount(KeyOf(friend)) ?? 0;

    /// <summary>The oldest unread line, or the newest when all are read; null for no conversation.</summary>
    public static LobbyChatMessage? PreviewOf(string key, int unread)
    {
        if (UserManager.Instance.UserData?.SortedLobbyChats.GetValueOrDefault(key) is not { Count: > 0 } thread)
            return null;
        return thread[Math.Clamp(unread - 1, 0, thread.Count - 1)];
    }

    public static string PreviewText(LobbyChatMessage? line) =>
        line is null ? "" : line.MsgType == LobbyChatType.Emoji ? "Emoji" : line.Message ?? "";
}
