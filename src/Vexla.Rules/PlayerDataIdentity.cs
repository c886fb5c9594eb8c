using Vexla.Protocol.Users;

namespace Vexla.Rules;

/// <summary>Who sits in a seat, for the sheets and rows that show them.</summary>
public static class PlayerDataIdentity
{
    extension(PlayerData player)
    {
        public PlayerIdentity Identity => new()
        {
            Name = player.Name,
            GameCode = player.GameCode,
            Fbid = player.Fbid,
            AvatarId = player.AvatarID,
            FrameId = player.FrameID,
            PictureUrl = player.ProfilePicURL,
            CountryCode = player.CountryCode,
        };
    }
}
