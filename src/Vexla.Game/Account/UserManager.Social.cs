using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserManager
{
    const char BuddyRequestSeparator = ':';
    const char SeenQuestSeparator = ',';

    public bool IsUserBlocked(string? gameCode) => gameCode is not null && UserData?.BlockedUsers.Contains(gameCode) == true;

    public void AddBlockedUser(string gameCode)
    {
        if (!IsUserBlocked(gameCode))
            UserData?.BlockedUsers.Add(gameCode);
    }

    public void RemoveBlockedUser(string gameCode) => UserData?.BlockedUsers.Remove(gameCode);

    /// <summary>Whether a buddy request to this player is still unanswered.</summary>
    public bool IsBuddyRequestSent(string? gameCode) => gameCode is not null && UserData?.BuddyRequestIds.Contains(gameCode) == true;

    public void AddBuddyRequestSent(string gameCode) => UserData?.BuddyRequestIds.Add(gameCode);

    /// <summary>Advances the buddy-request quest, once per player ever asked from this device; tells whether it did.</summary>
    public bool CheckAndProgressBuddyRequestQuest(string gameCode)
    {
        var everAsked = KXPrefStore.GetString(Prefs.BuddyRequestsSent);
        if (everAsked.Split(BuddyRequestSeparator).Contains(gameCode))
            return false;

        UserData?.ProgressQuest(QuestType.SendBuddyRequest);
        KXPrefStore.SetString(Prefs.BuddyRequestsSent, everAsked + BuddyRequestSeparator + gameCode);
        KXPrefStore.Flush();
        return true;
    }

    /// <summary>Remembers the active quests as seen.</summary>
    public void SetSeenQuestIDs()
    {
        var active = UserData?.QuestsData?.Where(quest => quest.QuestState == QuestState.Active) ?? [];
        KXPrefStore.SetString(Prefs.SeenQuests, string.Concat(active.Select(quest => quest.QuestID + SeenQuestSeparator)));
        KXPrefStore.Flush();
    }

    /// <summary>The seen quests' ids, followed by one empty entry.</summary>
    public string[] GetSeenQuestIDs() => KXPrefStore.GetString(Prefs.SeenQuests).Split(SeenQuestSeparator);

    public void SendLuckyDice(string[] friendIds)
    {
        foreach (var friendId in friendIds)
        {
            EventManager.Instance.TriggerEvent(Events.UpdateLuckyDiceSendTime, friendId);
            UserData.SetLuckyDiceSendTime(friendId, flush: false);
        }
        KXPrefStore.Flush();
        var request = new SendLuckyDiceMessage { Payload = new() { Uid = User.GameCode, Friends = friendIds } };
        PayloadSender.Send(UserPayloadURI.SendLuckyDice, request);
    }

    public void UpdateInvitometerRewardData(ReferralRewardInfo referrals)
    {
        User.ReferralRewardInfo = referrals;
        if (!KxHelper.IsActiveScene(Scenes.Game))
            ModalManager.Instance.OpenModal(ModalNames.InviteBuddyPopup);
    }
}
