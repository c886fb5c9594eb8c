using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;

namespace Vexla.Game.Shell.Popups;

public enum ToastType
{
    None,
    Status,
    GameInvite,
    BuddyRequest,
    ClubInvite,
}

/// <summary>A request for a toast. Its message and button names are locale tags; an action runs after the toast closes.</summary>
public sealed class GameToastParams
{
    public ToastType Type { get; set; }

    /// <summary>Keeps the same news from being queued twice, and lets the CloseToast event name the toast.</summary>
    public string UniqueId { get; set; } = "";

    public string Message { get; set; } = "";
    public string GreenBtnName { get; set; } = "";
    public Action? GreenBtnAction { get; set; }
    public string RedBtnName { get; set; } = "";
    public Action? RedBtnAction { get; set; }

    /// <summary>Seconds; 0 keeps the toast until it is answered.</summary>
    public float AutoHideTime { get; set; }

    /// <summary>The player the toast is about, which the members below read and write.</summary>
    public PlayerIdentity Identity { get; set; } = new() { Name = "", AvatarId = "", PictureUrl = "" };

    public string? PlayerName { get => Identity.Name; set => Identity = Identity with { Name = value }; }
    public string? AvatarId { get => Identity.AvatarId; set => Identity = Identity with { AvatarId = value }; }
    public string? ProfilePicUrl { get => Identity.PictureUrl; set => Identity = Identity with { PictureUrl = value }; }
    public string? FrameID { get => Identity.FrameId; set => Identity = Identity with { FrameId = value }; }
    public int BadgeId { get; set; } = -1;

    public long BetAmount { get; set; }
    public RoomType RoomType { get; set; }
    public string? RoomID { get; set; }
}
