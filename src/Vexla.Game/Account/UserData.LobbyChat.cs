using Vexla.Protocol.Social;

namespace Vexla.Game.Account;

// The lobby chat's messages and unread counts, for this run; the chat's operations on them are the social feature's.
public sealed partial class UserData
{
    public const int CHAT_MESSAGE_CAP_PER_USER = 100;

    /// <summary>Every stored message, newest first. The chat cache file keeps them between runs.</summary>
    public List<LobbyChatMessage> LobbyChats { get; } = [];

    /// <summary>The threads by partner key, newest message first.</summary>
    public Dictionary<string, List<LobbyChatMessage>> SortedLobbyChats { get; } = [];

    /// <summary>The unread messages by partner key; the preferences keep them between runs.</summary>
    internal OrderedDictionary<string, int> LobbyChatMessageCount { get; set; } = [];

    /// <summary>The unread messages of one partner, or with <paramref name="total"/> of all.</summary>
    public int GetLobbyMessageCount(string? key, bool total = false) =>
        total ? TotalLobbyMessageCount() : LobbyChatMessageCount.GetValueOrDefault(key ?? "");

    // A plain loop: the lobby's first frame counts them, and a query over the counts would be compiled there.
    int TotalLobbyMessageCount()
    {
        var total = 0;
        foreach (var count in LobbyChatMessageCount.Values)
            total = checked(total + count);
        return total;
    }
}
