using Vexla.Game.Widgets.Avatars;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match.Spectators;

/// <summary>One slot of the spectator strip: a small picture, and the name that the strip's tooltip lists.</summary>
public sealed class SpectatorProfile : View
{
    readonly ProfileHolder picture = new(34);

    public Label PlayerName { get; } = Theme.Body(size: TextSize.Small).Literal().Within(260).Hidden();

    /// <summary>Empty while the slot is free.</summary>
    public string UserID { get; private set; } = "";

    public void Init(Spectator spectator)
    {
        UserID = spectator.UserId ?? "";
        picture.SetFrame(spectator.FrameID);
        picture.SetAvatar(spectator.AvatarId, spectator.ProfilePicURL);
        PlayerName.Text = spectator.PlayerName ?? "";
        Node.Active = PlayerName.Node.Active = true;
    }

    /// <summary>Frees and hides the slot.</summary>
    public void Reset()
    {
        UserID = "";
        Node.Active = PlayerName.Node.Active = false;
    }

    protected override Node Build() => Layout.Box(34, 34, picture).Hidden();
}
