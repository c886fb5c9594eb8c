/*
 * Converts the records that describe a player to one common PlayerIdentity, so that display code
 * need not know which record a player came from. Each extension block maps one record's own member
 * names to the shared ones. ChallengeInfo, LeaderboardMember and ShareData can also be written, so
 * assigning one record's Identity to another copies the person across. Fields that the source
 * lacks arrive as null and overwrite what the target held.
 */
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;

namespace Vexla.Protocol.Users;

/// <summary>
/// Who a player is, as the rows, sheets and toasts that show them need it: the fields that the records about a player carry
/// side by side, each under a name of its own. Records keep their own members; this is how one is filled from another.
/// </summary>
/// <remarks>A record that lacks one of the fields gives null for it and ignores it when filled.</remarks>
public readonly record struct PlayerIdentity
{
    /// <summary>
    /// Every field may be null, and a default value has them all null. Equality compares all the
    /// fields, so the same player read from a RecentGameInfo and from a Profile with an avatar
    /// gives two unequal identities; compare a single id to ask whether it is the same person.
    /// </summary>
    public string? Name { get; init; }
    public string? GameCode { get; init; }
    public string? Fbid { get; init; }
    public string? AvatarId { get; init; }
    public string? FrameId { get; init; }
    public string? PictureUrl { get; init; }
    public string? CountryCode { get; init; }
}

/// <summary>The identities of the wire records that describe a player.</summary>
public static class PlayerIdentities
{
    extension(UserPayload reply)
    {
        // Builds a new value at each read, so an identity kept by a caller does not follow later
        // changes to the record.
        public PlayerIdentity Identity => new()
        {
            Name = reply.Name,
            GameCode = reply.GameCode,
            Fbid = reply.Fbid,
            AvatarId = reply.AvatarId,
            FrameId = reply.ActiveFrame,
            PictureUrl = reply.ProfilePicURL,
            CountryCode = reply.CountryCode,
        };
    }

    extension(RecentGameInfo game)
    {
        // AvatarId, FrameId and CountryCode stay null, so a view of a recent opponent has only the
        // picture address to go by.
        public PlayerIdentity Identity => new() { Name = game.Name, GameCode = game.GameCode, Fbid = game.Fbid, PictureUrl = game.ProfilePicURL };
    }

    extension(PendingBuddies request)
    {
        public PlayerIdentity Identity =>
            new() { Name = request.Name, GameCode = request.GameCode, Fbid = request.Fbid, PictureUrl = request.ProfilePicURL };
    }

    extension(Profile profile)
    {
        public PlayerIdentity Identity => new()
        {
            Name = profile.Name,
            GameCode = profile.GameCode,
            Fbid = profile.Fbid,
            AvatarId = profile.AvatarId,
            FrameId = profile.FrameID,
            PictureUrl = profile.ProfilePicURL,
            CountryCode = profile.CountryCode,
        };
    }

    extension(PlayerStat stat)
    {
        public PlayerIdentity Identity => new()
        {
            Name = stat.Name,
            GameCode = stat.GameCode,
            Fbid = stat.FbID,
            AvatarId = stat.AvatarId,
            FrameId = stat.FrameID,
            PictureUrl = stat.ProfilePicUrl,
            CountryCode = stat.CountryCode,
        };
    }

    extension(FriendOrBuddyInfo info)
    {
        // CountryCode is left null here, as it is for BuddyResponse, Invite and ChallengeInfo.
        public PlayerIdentity Identity => new()
        {
            Name = info.Name,
            GameCode = info.GameCode,
            Fbid = info.Fbid,
            AvatarId = info.AvatarID,
            FrameId = info.FrameID,
            PictureUrl = info.ProfilePicURL,
        };
    }

    extension(BuddyResponse answer)
    {
        public PlayerIdentity Identity => new()
        {
            Name = answer.Name,
            GameCode = answer.GameCode,
            Fbid = answer.Fbid,
            AvatarId = answer.AvatarID,
            FrameId = answer.FrameID,
            PictureUrl = answer.ProfilePicUrl,
        };
    }

    extension(Invite invite)
    {
        public PlayerIdentity Identity => new()
        {
            Name = invite.Name,
            GameCode = invite.GameCode,
            Fbid = invite.Fbid,
            AvatarId = invite.AvatarId,
            FrameId = invite.FrameID,
            PictureUrl = invite.ProfilePicUrl,
        };
    }

    extension(ChallengeInfo challenge)
    {
        public PlayerIdentity Identity
        {
            get => new()
            {
                Name = challenge.Name,
                GameCode = challenge.GameCode,
                Fbid = challenge.Fbid,
                AvatarId = challenge.AvatarId,
                FrameId = challenge.FrameID,
                PictureUrl = challenge.ProfilePicURL,
            };
            // Replaces all six fields, nulls included: filled from a RecentGameInfo, the challenge
            // loses any AvatarId and FrameID it had. CountryCode is dropped, and UserID, which no
            // identity carries, keeps its value and must be set separately.
            set
            {
                challenge.Name = value.Name;
                challenge.GameCode = value.GameCode;
                challenge.Fbid = value.Fbid;
                challenge.AvatarId = value.AvatarId;
                challenge.FrameID = value.FrameId;
                challenge.ProfilePicURL = value.PictureUrl;
            }
        }
    }

    extension(LeaderboardMember member)
    {
        public PlayerIdentity Identity
        {
            get => new()
            {
                Name = member.Name,
                GameCode = member.GameCode,
                AvatarId = member.AvatarId,
                FrameId = member.FrameID,
                PictureUrl = member.ProfilePicURL,
                CountryCode = member.CountryCode,
            };
            // Fbid is dropped, so reading the identity back gives null for it. Rank, Score, Zone
            // and LastWeekCountryCode are left as they were.
            set
            {
                member.Name = value.Name;
                member.GameCode = value.GameCode;
                member.AvatarId = value.AvatarId;
                member.FrameID = value.FrameId;
                member.ProfilePicURL = value.PictureUrl;
                member.CountryCode = value.CountryCode;
            }
        }
    }

    extension(ShareData invite)
    {
        public PlayerIdentity Identity
        {
            get => new() { Name = invite.Name, Fbid = invite.Fbid, AvatarId = invite.AvatarId, FrameId = invite.FrameID };
            // Takes only four fields; GameCode, PictureUrl and CountryCode are lost. UserID and
            // SenderID are not touched, and since a link without a UserID is ignored, whoever
            // builds an invitation must set that one as well.
            set
            {
                invite.Name = value.Name;
                invite.Fbid = value.Fbid;
                invite.AvatarId = value.AvatarId;
                invite.FrameID = value.FrameId;
            }
        }
    }
}
