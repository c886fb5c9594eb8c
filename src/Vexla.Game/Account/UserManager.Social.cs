/*
 * Answers whether a player is blocked, sends lucky dice to friends, and offers the invite popup
 * once new referral figures are on the record.
 */
using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Account;

public sealed partial class UserManager
{
    /// <summary>
    /// Without a game code or a loaded record the answer is false.
    /// </summary>
    public bool IsUserBlocked(string? gameCode) => gameCode is not null && UserData?.BlockedUsers.Contains(gameCode) == true;

    public void SendLuckyDice(string[] friendIds)
    {
        // The send times are stored unflushed inside the loop, so the one flush after it covers
        // the whole batch before the request goes out.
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
        // In the game scene the figures are stored, but the popup is neither opened nor queued.
        if (KxHelper.IsActiveScene(Scenes.Game))
            return;

        // Over a tutorial the invitation waits for the lobby, where it comes once the tutorial lets go.
        if (IPopupScreens.Current.HoldsMessages)
            WaitlistManager.Instance.AddNewWaitlist(OpenInvitation, WaitlistType.Invitometer, Scenes.Home, checkNoModal: true);
        else
            OpenInvitation();
    }

    static void OpenInvitation() => ModalManager.Instance.OpenModal(ModalNames.InviteBuddyPopup);
}
