using Vexla.Game.Widgets.Lists;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Gifts;

/// <summary>A friend, or the game's own receiver, to whom a lucky dice can be sent.</summary>
public sealed class SendDiceScrollData : BaseScrollData
{
    /// <summary>The receiver, which the members below read and write; no name is the empty one.</summary>
    public PlayerIdentity Identity { get; init; }

    public string Name { get => Identity.Name ?? ""; init => Identity = Identity with { Name = value }; }
    public string? AvatarId { get => Identity.AvatarId; init => Identity = Identity with { AvatarId = value }; }
    public string? FrameID { get => Identity.FrameId; init => Identity = Identity with { FrameId = value }; }
    public string? Fbid { get => Identity.Fbid; init => Identity = Identity with { Fbid = value }; }
    public string? GameCode { get => Identity.GameCode; init => Identity = Identity with { GameCode = value }; }
    public string? ProfilePicUrl { get => Identity.PictureUrl; init => Identity = Identity with { PictureUrl = value }; }
    public int Level { get; init; }
    public string UniqueId { get; init; } = "";
}

/// <summary>A recent opponent who can still be asked to become a buddy.</summary>
public sealed record RecentlyPlayedScrollData(
    string Name, string? AvatarId, string? FrameID, string? Fbid, string GameCode, string? ProfilePicUrl, string UniqueId);
