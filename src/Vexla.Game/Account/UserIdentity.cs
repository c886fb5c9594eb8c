using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

/// <summary>The user's own identity, for the records that show the user to others and the reply that sets it.</summary>
public static class UserIdentity
{
    extension(UserData user)
    {
        /// <summary>The user as others see them: the avatar is <see cref="UserData.GetAvatarID"/>, the Facebook id when none is chosen.</summary>
        public PlayerIdentity Identity => new()
        {
            Name = user.Name,
            GameCode = user.GameCode,
            Fbid = user.Fbid,
            AvatarId = user.GetAvatarID(),
            FrameId = user.FrameID,
            PictureUrl = user.ProfilePicURL,
            CountryCode = user.CountryCode,
        };

        /// <summary>Takes every field as it is given; no name is the empty name.</summary>
        public void SetIdentity(PlayerIdentity identity)
        {
            user.Name = identity.Name ?? "";
            user.GameCode = identity.GameCode;
            user.Fbid = identity.Fbid;
            user.AvatarID = identity.AvatarId;
            user.FrameID = identity.FrameId;
            user.ProfilePicURL = identity.PictureUrl;
            user.CountryCode = identity.CountryCode;
        }
    }
}
