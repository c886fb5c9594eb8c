using Vexla.Game.Account;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;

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

    /// <summary>The player talked to, through the members above.</summary>
    public PlayerIdentity Identity
    {
        get => new()
        {
            Name = Name,
            GameCode = GameCode,
            Fbid = Fbid,
            AvatarId = AvatarId,
            FrameId = FrameID,
            PictureUrl = ProfilePicUrl,
        };
        init
        {
            Name = value.Name;
            GameCode = value.GameCode;
            Fbid = value.Fbid;
            AvatarId = value.AvatarId;
            FrameID = value.FrameId;
            ProfilePicUrl = value.PictureUrl;
        }
    }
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
