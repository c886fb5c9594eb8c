using Vexla.Game.Account;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Chat;

/// <summary>Whom the chat modal talks to, and their conversation, newest line first.</summary>
public sealed record LobbyChatModalData : ModalData
{
    /// <summary>The player talked to, which the members below read and write.</summary>
    public PlayerIdentity Identity { get; init; }

    public string? Name { get => Identity.Name; init => Identity = Identity with { Name = value }; }
    public string? Fbid { get => Identity.Fbid; init => Identity = Identity with { Fbid = value }; }
    public string? GameCode { get => Identity.GameCode; init => Identity = Identity with { GameCode = value }; }
    public string? AvatarId { get => Identity.AvatarId; init => Identity = Identity with { AvatarId = value }; }
    public string? FrameID { get => Identity.FrameId; init => Identity = Identity with { FrameId = value }; }
    public string? ProfilePicUrl { get => Identity.PictureUrl; init => Identity = Identity with { PictureUrl = value }; }
    public bool IsOnline { get; init; }
    public GameMode GameMode { get; init; }
    public MatchType MatchType { get; init; }
    public int NewMessages { get; init; }
    public int Level { get; init; }
    public List<LobbyChatMessageData> ChatList { get; init; } = [];

    /// <summary>The chat with a friend's row, and the conversation kept under <paramref name="key"/>.</summary>
    public static LobbyChatModalData For(FriendScrollData row, string key, UserData user) => new()
    {
        Identity = row.Identity,
        IsOnline = row.Online,
        GameMode = row.GameMode,
        MatchType = row.MatchType,
        Level = row.Level,
        NewMessages = user.GetLobbyMessageCount(key),
        ChatList = user.GetChatMessages(key),
    };
}
