using Vexla.Game.Account;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Social.Chat;

/// <summary>Whom the chat modal talks to, and their conversation, newest line first.</summary>
public sealed record LobbyChatModalData : ModalData
{
    public string? Name { get; init; }
    public string? Fbid { get; init; }
    public string? GameCode { get; init; }
    public string? AvatarId { get; init; }
    public string? FrameID { get; init; }
    public string? ProfilePicUrl { get; init; }
    public bool IsOnline { get; init; }
    public GameMode GameMode { get; init; }
    public MatchType MatchType { get; init; }
    public int NewMessages { get; init; }
    public int Level { get; init; }
    public List<LobbyChatMessageData> ChatList { get; init; } = [];

    /// <summary>The chat with a friend's row, and the conversation kept under <paramref name="key"/>.</summary>
    public static LobbyChatModalData For(FriendScrollData row, string key, UserData user) => new()
    {
        AvatarId = row.AvatarId,
        FrameID = row.FrameID,
        ProfilePicUrl = row.ProfilePicUrl,
        Name = row.Name,
        Fbid = row.Fbid,
        GameCode = row.GameCode,
        IsOnline = row.Online,
        GameMode = row.GameMode,
        MatchType = row.MatchType,
        Level = row.Level,
        NewMessages = user.GetLobbyMessageCount(key),
        ChatList = user.GetChatMessages(key),
    };
}
