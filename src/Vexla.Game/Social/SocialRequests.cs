using Vexla.Game.Account;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social;

/// <summary>The players whom this one has blocked or asked to be buddies, on the record, and the buddy-request quest.</summary>
public static class SocialRequests
{
    const char BuddyRequestSeparator = ':';

    extension(UserManager manager)
    {
        public void AddBlockedUser(string gameCode)
        {
            if (!manager.IsUserBlocked(gameCode))
                manager.UserData?.BlockedUsers.Add(gameCode);
        }

        public void RemoveBlockedUser(string gameCode) => manager.UserData?.BlockedUsers.Remove(gameCode);

        /// <summary>Whether a buddy request to this player is still unanswered.</summary>
        public bool IsBuddyRequestSent(string? gameCode) => gameCode is not null && manager.UserData?.BuddyRequestIds.Contains(gameCode) == true;

        public void AddBuddyRequestSent(string gameCode) => manager.UserData?.BuddyRequestIds.Add(gameCode);

        /// <summary>Advances the buddy-request quest, once per player ever asked from this device; tells whether it did.</summary>
        public bool CheckAndProgressBuddyRequestQuest(string gameCode)
        {
            var everAsked = KXPrefStore.GetString(Prefs.BuddyRequestsSent);
            if (everAsked.Split(BuddyRequestSeparator).Contains(gameCode))
                return false;

            manager.UserData?.ProgressQuest(QuestType.SendBuddyRequest);
            KXPrefStore.SetString(Prefs.BuddyRequestsSent, everAsked + BuddyRequestSeparator + gameCode);
            KXPrefStore.Flush();
            return true;
        }
    }
}
