/*
 * Handles three kinds of push, told apart by the envelope's header. An invite becomes a toast and
 * a challenge entry in FriendsManager, and the toast's buttons later act on that same invite.
 * Lucky dice go into the user's own list and are announced by events, while referral data is
 * passed straight to UserManager.
 */
using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social;

/// <summary>The pushes that have a header of their own. Each is dropped whole when it has no payload, or there is no user yet.</summary>
[RouterChannel(RouterHeader.Invite, RouterHeader.SendLuckyDice, RouterHeader.UpdateInvitometerRewardData)]
sealed class RouterPushes : RouterChannel
{
    const float InviteToastSeconds = 5;

    public override void Receive(KXMessage envelope, byte[] json)
    {
        if (UserManager.Instance.UserData is not { } user)
            return;

        switch (envelope.RouterHeader)
        {
            // The payload is decoded in the guard, so a null one matches no case and the push ends
            // without effect.
            case RouterHeader.Invite when CommandTable.PayloadOf<Invite>(json) is { } invite:
                ShowInvite(user, invite);
                break;
            case RouterHeader.SendLuckyDice when CommandTable.PayloadOf<ReceiveLuckyDice>(json) is { } dice:
                TakeLuckyDice(user, dice.Sender);
                break;
            case RouterHeader.UpdateInvitometerRewardData when CommandTable.PayloadOf<ReferralRewardInfo>(json) is { } referrals:
                UserManager.Instance.UpdateInvitometerRewardData(referrals);
                break;
        }
    }

    static void TakeLuckyDice(UserData user, string? sender)
    {
        Debug.Log("Received lucky dice: " + sender);
        // A full store drops the dice without raising an event: with a cap of 5 and 5 held,
        // nothing is added.
        if (string.IsNullOrEmpty(sender) || user.LuckyDices.Count >= user.GetStorageCap())
            return;

        user.LuckyDices.Add(sender);
        // Both events come after the add, so a handler that reads the list finds the new sender in
        // it.
        EventManager.Instance.TriggerEvent(Events.LuckyDiceUpdate);
        EventManager.Instance.TriggerEvent(Events.LuckyDiceReceived);
    }

    static void ShowInvite(UserData user, Invite invite)
    {
        if (ToastManager.Instance.HasShownInvite(invite.Id))
        {
            Debug.Log($"Invite is shown {invite.Id}");
            return;
        }

        Debug.Log($"Game Invite is being processed {invite.Id}");
        // The user's own invite gets neither a toast nor a challenge entry.
        if (invite.UserId == user.Id)
            return;

        if (GameManager.Instance.GameConfig is not null)
            GameManager.Instance.SetReadQueue(true);
        ToastManager.Instance.AddNew(ToastFor(invite), addInFront: true);
        FriendsManager.Instance.UpdateChallenges(ChallengeFrom(invite));
    }

    /// <summary>
    /// The button actions capture the invite, so they use its room and mode however late the tap
    /// comes. The unique id joins sender and room: user 7 and room 42 give 7_42.
    /// </summary>
    static GameToastParams ToastFor(Invite invite) => new()
    {
        Type = ToastType.GameInvite,
        Message = invite.GameMode == GameMode.Private ? "CHALLENGED_YOU_PRIVATE" : "INVITED_YOU",
        Identity = invite.Identity,
        RoomType = invite.RoomType,
        RoomID = invite.RoomId,
        BetAmount = invite.RoomCost,
        UniqueId = $"{invite.UserId}_{invite.RoomId}",
        AutoHideTime = InviteToastSeconds,
        RedBtnName = "CANCEL",
        RedBtnAction = () => Reject(invite),
        GreenBtnName = "JOIN",
        GreenBtnAction = () => Accept(invite),
    };

    static ChallengeInfo ChallengeFrom(Invite invite) => new()
    {
        Identity = invite.Identity,
        UserID = invite.UserId,
        RoomID = invite.RoomId,
        RoomCost = invite.RoomCost,
        GameMode = invite.GameMode,
        RoomType = invite.RoomType,
    };

    static void Reject(Invite invite)
    {
        // Both calls go by room id: the first turns the challenge down, the second takes out the
        // entry that ShowInvite handed to FriendsManager.
        GameManager.Instance.RejectPrivateChallenge(invite.RoomId);
        FriendsManager.Instance.RemoveChallenge(invite.RoomId);
    }

    static void Accept(Invite invite)
    {
        // Modals are closed before the challenge is accepted, and false asks for the stubborn ones
        // to go too.
        ModalManager.Instance.CloseAllModals(excludeStubborn: false);
        GameManager.Instance.OnAcceptPrivateChallenge(new()
        {
            GameMode = invite.GameMode,
            RoomType = invite.RoomType,
            RoomId = invite.RoomId,
            RoomCost = invite.RoomCost,
            IsRemoteGame = true,
            ChallengerGameCode = invite.GameCode,
        });
    }
}
