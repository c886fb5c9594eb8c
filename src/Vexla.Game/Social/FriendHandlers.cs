/*
 * Connects the server's social messages to FriendsManager, ProfileManager and the events that
 * screens listen to. AddTo binds each command to its handler, and most handlers update the stored
 * lists before raising events, so that listeners read the new state. A buddy request travels
 * through several of them: OnBuddyRequest stores it and shows a toast, the toast's buttons send
 * the decision, and OnBuddyResponse later settles it with the server's answer.
 */
using Vexla.Game.Account.Messages;
using Vexla.Game.Config;
using Vexla.Game.Match;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Social;
using Vexla.Game.Social.Profiles;
using Vexla.Protocol;
using Vexla.Protocol.Social;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social;

/// <summary>Friends, buddy requests, online status, profiles and challenges.</summary>
sealed class FriendHandlers : MessageHandlers
{
    /// <summary>
    /// The profile error code on which OnProfile drops the buddy.
    /// </summary>
    const int NoLongerABuddy = 2;
    const float ToastSeconds = 5;

    static FriendsManager Friends => FriendsManager.Instance;

    public override void AddTo(CommandTable table)
    {
        table.On<FriendsAndBuddiesGet>(UserPayloadURI.FriendsAndBuddiesGet, OnFriendLists);
        table.On<BuddyUpdate>(UserPayloadURI.BuddyUpdate, OnBuddiesChanged);
        table.On<PendingBuddies>(UserPayloadURI.AddBuddyRequest, OnBuddyRequest);
        table.On<BuddyResponse>(UserPayloadURI.BuddyResponse, OnBuddyResponse);
        table.On<RemoveBuddyUserserver>(UserPayloadURI.RemoveBuddyUserserver, OnBuddyRemoved);
        // Status pushes depend on the player's own setting: whoever hides their online status does
        // not take in that of others either.
        table.When(() => !KXPrefStore.GetBool(Prefs.HideOnlineStatus)).On<StatusUpdate>(UserPayloadURI.StatusUpdate, OnStatus);
        table.On<GetProfileAck>(UserPayloadURI.GetProfile, OnProfile);
        table.On<ChallengeStatus>(UserPayloadURI.ChallengeStatus, OnChallengeOver);
    }

    static void OnFriendLists(FriendsAndBuddiesGet lists)
    {
        // Both lists are set before the event, and the chat and status steps come last because
        // they follow on from the friends now known.
        Friends.SetGameBuddiesInfo(lists.GameBuddiesInfo);
        Friends.SetFBFriendsInfo(lists.FbFriendsInfo);
        Raise(Events.FBFriendsFetched);
        User.LobbyChatOperations();
        Friends.FetchStatus();
    }

    static void OnBuddiesChanged(BuddyUpdate update)
    {
        // An empty or missing list is ignored, so it cannot be used to clear the buddies; removal
        // has its own message.
        if (update.GameBuddies is { Count: > 0 })
            Friends.SetGameBuddy(update.GameBuddies);
    }

    static void OnBuddyRequest(PendingBuddies request)
    {
        // The game code identifies the request in the pending list, the toast and the reply, so a
        // request without one is dropped.
        if (request.GameCode is not { Length: > 0 } gameCode)
            return;

        Friends.UpdatePendingBuddies(request);
        ToastManager.Instance.AddNew(new()
        {
            Type = ToastType.BuddyRequest,
            UniqueId = gameCode + "_BR",
            Message = "ADD_BUDDY",
            PlayerName = request.Name,
            AvatarId = gameCode,
            ProfilePicUrl = request.ProfilePicURL,
            AutoHideTime = ToastSeconds,
            GreenBtnName = "ACCEPT",
            GreenBtnAction = () => Accept(gameCode),
            RedBtnName = "REJECT",
            RedBtnAction = () => Reject(gameCode),
        });
    }

    /// <summary>The request stays pending until the server confirms.</summary>
    static void Accept(string gameCode)
    {
        // With a full list nothing is sent, and the request stays pending for a later try.
        if (Friends.IsBuddyListFull)
            Modals.OpenFloatMessage("GAME_BUDDY_LIMIT");
        else
            SendDecision(gameCode, accepted: true);
    }

    static void Reject(string gameCode)
    {
        SendDecision(gameCode, accepted: false);
        // Unlike an acceptance, a rejection leaves the pending list at once, without waiting for
        // the answer.
        Friends.RemovePendingBuddies(gameCode);
    }

    static void SendDecision(string gameCode, bool accepted) => PayloadSender.Send(
        UserPayloadURI.BuddyResponse, new BuddyResponseMessage { Payload = new() { GameCode = gameCode, Accepted = accepted } });

    static void OnBuddyResponse(BuddyResponse answer)
    {
        // BuddyAcceptedAck marks the other player's yes to a request of ours; other answers
        // concern a decision made here, with AcceptedAck telling whether the acceptance went
        // through.
        if (answer.BuddyAcceptedAck)
            OnOwnRequestAccepted(answer);
        else
            OnOwnDecisionSettled(answer);

        // Status is asked for just when a buddy was gained by either route and the answer names a
        // game code; a settled rejection skips it.
        if (answer is { GameCode: { } gameCode } and ({ AcceptedAck: true } or { BuddyAcceptedAck: true }))
            OnlineStatus.AskAboutBuddies(gameCode);
        Raise(Events.BuddyUpdate, (string?)null);
    }

    static void OnOwnRequestAccepted(BuddyResponse answer)
    {
        ToastManager.Instance.AddNew(new()
        {
            Type = ToastType.BuddyRequest,
            UniqueId = answer.GameCode + "_BuddyResponse",
            Message = "REQUEST_ACCEPTED",
            Identity = answer.Identity,
            AutoHideTime = ToastSeconds,
            GreenBtnName = "OK",
        });

        // The level is worked out here from the XP in the answer.
        Friends.AddGameBuddy(new() { Identity = answer.Identity, Level = ConfigManager.Instance.GetLevelForXp(answer.XP) });
    }

    static void OnOwnDecisionSettled(BuddyResponse answer)
    {
        Raise(Events.BuddyResponse, new EventDataBuddyResponse { Identity = answer.Identity, Success = answer.AcceptedAck });
        // Removed whether or not the acceptance succeeded, so a refused one does not linger as
        // pending; the buddy is added just on success.
        Friends.RemovePendingBuddies(answer.GameCode);
        if (answer.AcceptedAck)
            Friends.AddGameBuddy(RowOf(answer));
    }

    static FriendScrollData RowOf(BuddyResponse answer) =>
        new() { Name = answer.Name, GameCode = answer.GameCode, Fbid = answer.Fbid, ProfilePicUrl = answer.ProfilePicUrl };

    static void OnBuddyRemoved(RemoveBuddyUserserver buddy)
    {
        Friends.RemoveGameBuddy(buddy.GameCode, buddy.Fbid);
        // The buddy is already gone from the list when these events go out, so counts and chat
        // lists are rebuilt without them.
        Raise(Events.UpdateLobbyChatNewMsgCount);
        Raise(Events.LobbyChatAddChatMessage, (string?)null);
        Raise(Events.StatusCountUpdate);
        // Raised under both ids, for listeners that know the buddy by one or the other.
        Bus.TriggerEvent(Events.BuddyUpdate, buddy.Fbid);
        Bus.TriggerEvent(Events.BuddyUpdate, buddy.GameCode);
    }

    static void OnStatus(StatusUpdate push)
    {
        // A push with neither list carries nothing to apply; one list is enough.
        if (push.List is not null || push.BuddiesList is not null)
            Friends.StatusUpdate(push);
    }

    static void OnProfile(GetProfileAck answer)
    {
        // The profile sent along with this code serves to name whom to remove and is not stored,
        // as storing needs code 0.
        if (answer is { ErrorCode: NoLongerABuddy, Profile: { } former })
            Friends.RemoveGameBuddy(former.GameCode, former.Fbid);
        if (answer is { ErrorCode: 0, Profile: { } found })
            ProfileManager.Instance.AddProfile(found);

        // The event goes out on failure too, so waiting screens learn the outcome. An answer with
        // no profile and code 5, say, is raised with two empty ids and 5.
        var profile = answer.Profile ?? new() { Fbid = "", GameCode = "" };
        Raise(Events.ProfileFetched, new ProfileFetchedEventData(profile.Fbid, profile.GameCode, answer.ErrorCode));
    }

    static void OnChallengeOver(ChallengeStatus status)
    {
        // Delete takes the challenge away, while without it the challenge is marked through
        // ExpireChallenge.
        if (status.Delete)
            Friends.RemoveChallenge(status.RoomID);
        else
            Friends.ExpireChallenge(status.RoomID);
    }
}
