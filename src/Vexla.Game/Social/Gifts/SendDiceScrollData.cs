using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Gifts;

/// <summary>A friend, or the game's own receiver, to whom a lucky dice can be sent.</summary>
public sealed class SendDiceScrollData : BaseScrollData
{
    public string Name { get; init; } = "";
    public string? AvatarId { get; init; }
    public string? FrameID { get; init; }
    public string? Fbid { get; init; }
    public string? GameCode { get; init; }
    public string? ProfilePicUrl { get; init; }
    public int Level { get; init; }
    public string UniqueId { get; init; } = "";

    /// <summary>The receiver, through the members above; no name is the empty one.</summary>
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
            Name = value.Name ?? "";
            GameCode = value.GameCode;
            Fbid = value.Fbid;
            AvatarId = value.AvatarId;
            FrameID = value.FrameId;
            ProfilePicUrl = value.PictureUrl;
        }
    }
}

/// <summary>A recent opponent who can still be asked to become a buddy.</summary>
public sealed record RecentlyPlayedScrollData(
    string Name, string? AvatarId, string? FrameID, string? Fbid, string GameCode, string? ProfilePicUrl, string UniqueId);
