using System.Security.Cryptography;
using System.Text;
using Vexla.Game.Account;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social;

/// <summary>Gives a login reply's social lists to the friends manager and has it fetch the rest.</summary>
static class SocialHandover
{
    public static void Apply(UserData user, UserPayload reply)
    {
        var friends = FriendsManager.Instance;
        friends.SetRecentGames(reply.RecentGames);
        friends.SetPendingBuddies(reply.PendingBuddies);
        friends.SetChallenges(reply.Challenges);

        if (!string.IsNullOrEmpty(user.Fbid))
            friends.LoadFBFriendsFromFile();
        if (string.IsNullOrEmpty(user.Fbid) || !TryExpireOwnPicture(user.Fbid))
            friends.FetchGameBuddiesAndFriendsInfo(getFbFriends: false, getGameBuddies: true);
        friends.FetchStatus();
    }

    /// <summary>Drops the cached picture once a day, so that a new one is noticed. False when it could not be deleted.</summary>
    static bool TryExpireOwnPicture(string fbid)
    {
        var now = KXTime.UnixTimeNow();
        var cachedAt = KXPrefStore.GetLong(Prefs.SelfPic);
        if (cachedAt != 0 && now < cachedAt + KXTime.ONE_DAY)
            return true;

        KXPrefStore.SetLong(Prefs.SelfPic, now);
        try
        {
            if (cachedAt != 0)
                DataFile.Delete(DataFolder.PathOf("download/pics/" + Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(fbid)))));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
