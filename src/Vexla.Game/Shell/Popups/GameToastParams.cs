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

    public string? PlayerName { get; set; } = "";
    public string? AvatarId { get; set; } = "";
    public string? ProfilePicUrl { get; set; } = "";
    public string? FrameID { get; set; }
    public int BadgeId { get; set; } = -1;

    /// <summary>The player the toast is about, through the members above.</summary>
    public PlayerIdentity Identity
    {
        get => new()
        {
            Name = PlayerName,
            AvatarId = AvatarId,
            FrameId = FrameID,
            PictureUrl = ProfilePicUrl,
        };
        set
        {
            PlayerName = value.Name;
            AvatarId = value.AvatarId;
            FrameID = value.FrameId;
            ProfilePicUrl = value.PictureUrl;
        }
    }

    public long BetAmount { get; set; }
    public RoomType RoomType { get; set; }
    public string? RoomID { get; set; }
}
