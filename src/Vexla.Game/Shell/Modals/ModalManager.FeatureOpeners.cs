/*
 * Turns typed calls into a modal name and, where one is needed, a payload, and passes both to
 * OpenModal or OpenListed. Some openers first consult live state, such as the open modals, the
 * card event, the race or a stored preference, and return silently when it forbids opening. Timed
 * events enter through OpenEventsModal, which sends the race on to OpenRace and from there to its
 * rules, its leaderboard or its start popup. The openers hold no fields here; they read the shared
 * managers at the moment of the call, so the same call can open different modals, or none, at
 * different times.
 */
using Vexla.Game.Account;
using Vexla.Game.Collectibles.CardCollection;
using Vexla.Game.Collectibles.Cosmetics;
using Vexla.Game.LiveOps;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Rules;

namespace Vexla.Game.Shell.Modals;

// The named openers of the store, friends, collections, ladders, timed events and test tools.
public sealed partial class ModalManager
{
    /// <summary>
    /// Passes no payload, as do the other openers that give a name alone. A modal opened this way
    /// must cope with null data: one derived from BaseModal&lt;TData&gt; would close itself at
    /// once.
    /// </summary>
    public void OpenRewardedAdModal() => OpenModal(ModalNames.RewardedAdModal);

    public void OpenDailyLoginBonusModal() => OpenModal(ModalNames.DailyLoginBonusModal);

    public void OpenLuckyDiceModal() => OpenModal(ModalNames.LuckyDiceModal);

    public void OpenLeaderboardModal() => OpenModal(ModalNames.LeaderboardModal);

    public void OpenLeaderboardInfoModal() => OpenModal(ModalNames.LeaderboardInfoModal);

    public void OpenLeaderboardGlobalResult() => OpenModal(ModalNames.LeaderboardGlobalResult);

    public void OpenNotificationsModal() => OpenModal(ModalNames.FriendNotifModal);

    public void OpenDailyQuestModal() => OpenModal(ModalNames.DailyQuestModal);

    public void OpenRewardBoxModal() => OpenModal(ModalNames.RewardBoxModal);

    public void OpenLeagueModal() => OpenModal(ModalNames.LeagueModal);

    public void OpenInvitometerInfoPopUp() => OpenModal(ModalNames.InviteBuddyInfoPopup);

    public void OpenThanksForRatingModal() => OpenModal(ModalNames.ThanksForRatingModal);

    public void OpenInviteBuddyPopup() => OpenModal(ModalNames.InviteBuddyPopup);

    public void OpenOfferPackModal() => OpenModal(ModalNames.OfferHandlerModal);

    public void OpenRatingReqModal() => OpenModal(ModalNames.AppReviewModal);

    public void OpenMagicPickModal() => OpenModal(ModalNames.MagicPickModal);

    public void OpenEverlastSaleModal() => OpenModal(ModalNames.EverlastSaleModal);

    public void OpenStoreModal(StoreModalData data) => OpenModal(ModalNames.StoreModal, data);

    public void OpenLowGoldModal(LowGoldModalData data) => OpenModal(ModalNames.LowGoldModal, data);

    /// <param name="gems">How many gems the player is short of.</param>
    public void OpenLowGemSlidingPopup(long gems = 0) => OpenModal(ModalNames.LowGemSlidingPopup, new ModalData<long>(gems));

    /// <param name="timeMultiplier">Scales the reward's flight; 0 takes the usual factor.</param>
    public void OpenPurchaseSuccessModal(
        GameCurrencyType type,
        long count,
        Action? action = null,
        Offer? offer = null,
        string diceID = "",
        bool isAutoClaim = false,
        float timeMultiplier = 0)
    {
        // Exactly 0 stands for "not given" and is replaced by the constant; any other value passes
        // unchanged, so 0.5 stays 0.5.
        var factor = timeMultiplier == 0 ? WUXConstants.CURRENCY_ANIMATION_TIME_FACTOR : timeMultiplier;
        OpenListed(ModalNames.PurchaseSuccessfulModal, new PurchaseSuccessData(type, count, action, offer, diceID, isAutoClaim, factor));
    }

    /// <summary>
    /// Besides opening the modal, this updates the user's state and reports the showing, so each
    /// call counts as one surfacing of the offer.
    /// </summary>
    public void OpenRerollAdModal(long gemsAmount, long betAmount, Action? callback)
    {
        OpenListed(ModalNames.RerollAdModal, new RerollAdData(gemsAmount, betAmount, callback));
        var user = UserManager.Instance.User;
        user.CanShowRerollAdPopup = false;
        // The time left starts again from the full interval, while the flag above is cleared.
        user.RerollAdSurfaceTimeLeft = user.RerollAdSurfaceInterval;
        // Only the bet is reported; the gems and the callback travel in the modal's payload alone.
        var surfaced = new RerollAdModalSurfaceMessage { Payload = new() { BetAmount = betAmount } };
        PayloadSender.Send(UserPayloadURI.RerollAdModalSurface, surfaced);
    }

    /// <summary>
    /// Any payload kind compiles here, so a wrong one shows up only at run time, when the modal
    /// reads it.
    /// </summary>
    public void OpenLobbyChatModal(ModalData data) => OpenListed(ModalNames.LobbyChatMessageModal, data);

    public void OpenProfileSheet(ModalData profile, string sourceScreen) =>
        OpenListed(ModalNames.ProfileBottomSheet, new ProfileSheetRequest(profile, sourceScreen));

    public void OpenLuckyDiceInfoModal(int index) => OpenModal(ModalNames.LuckyDiceInfoModal, new LuckyDiceInfoModalData(index));

    public void OpenLastLeaderboardResultsModal(LastLeaderboardResultData data) => OpenModal(ModalNames.LastLeaderboarResultsModal, data);

    public void OpenLeaderboardLastDayModal(LastDayModalData data) => OpenModal(ModalNames.LeaderboarLastDayModal, data);

    public void OpenLeagueInfoModal(ModalData? data) => OpenModal(ModalNames.LeagueInfoModal, data);

    /// <summary>Opens nothing while the league's tutorial is under way.</summary>
    public void OpenLeagueDelightModal(ModalData? data)
    {
        // When the flag reads false the call and its data are dropped; nothing is queued to open
        // later.
        if (KXPrefStore.GetBool(Prefs.LeagueFtueComplete, true))
            OpenModal(ModalNames.LeagueDelightModal, data);
    }

    public void OpenDiceFaceModal(string diceId)
    {
        // Set before opening, so that code run by the opening finds this ID in the data manager.
        // The modal also gets it as its payload.
        DiceFaceModalDataManager.Instance.UpdateCurrentDiceID(diceId);
        OpenModal(ModalNames.DiceCollectionModal, new ModalData<string>(diceId));
    }

    public void OpenDiceShowcaseModal(ModalData? data) => OpenModal(ModalNames.DiceShowcaseModal, data);

    /// <summary>
    /// The payload's type follows the argument's compile-time type. A card held in a variable of a
    /// base type gives ModalData of that base, which does not cast to ModalData of the derived
    /// type.
    /// </summary>
    public void OpenBoardFaceModal<TCard>(TCard card) => OpenModal(ModalNames.BoardCollectionModal, new ModalData<TCard>(card));

    public void OpenCardCollectionAlbumModal() => OpenUnlessOpen(ModalNames.CardCollectionAlbumModal);

    public void OpenCardCollectionSetPopupModal(ModalData? data) => OpenModal(ModalNames.CardCollectionSetPopup, data);

    public void OpenCardCollectionCardPopup(ModalData? data) => OpenModal(ModalNames.CardCollectionCardPopup, data);

    public void OpenCardCollectionNewAlbumPopupModal(ModalData? data) => OpenModal(ModalNames.CardCollectionNewAlbumPopup, data);

    public void OpenCardCollectioncardInfoPopUpModal(ModalData? data) => OpenModal(ModalNames.CardCollectionInfoPopUp, data);

    public void OpenCardCollectionAlbumCompleteModal(ModalData<List<GameRewardsInfo>> data) =>
        OpenDuringCardEvent(ModalNames.CardCollectionAlbumCompleteModal, data);

    public void OpenCardCollectionSetCompleteModal(SetCompleteModalData data) =>
        OpenDuringCardEvent(ModalNames.CardCollectionSetCompleteModal, data);

    public void OpenTumblerDicePurchaseModal() => OpenUnlessOpen(ModalNames.TumblerDicePurchaseModal);

    /// <summary>Opens a timed event's screen, if the event is running.</summary>
    /// <param name="openInfo">For the race: its rules instead.</param>
    public void OpenEventsModal(FeatureEventType eventType, bool openInfo = false)
    {
        // The race leaves early because its own manager decides what to show; openInfo has no
        // effect on the other events.
        if (eventType == FeatureEventType.LiveOpsRace)
        {
            OpenRace(openInfo);
            return;
        }

        var modalName = eventType switch
        {
            FeatureEventType.XpBoost => ModalNames.XpBoostModal,
            FeatureEventType.OnARoll => ModalNames.OnARollModal,
            FeatureEventType.DiceHeist => ModalNames.DiceHeistModal,
            _ => null,
        };
        // The null test comes first, so an event type without a screen opens nothing and its
        // status is never looked up.
        if (modalName is not null && UserManager.Instance.User.GetFeatureEventStatusData(eventType).Status == FeatureEventStatus.Active)
            OpenModal(modalName);
    }

    /// <summary>
    /// The race level is read before the check for an open leaderboard, since arguments are
    /// evaluated first.
    /// </summary>
    public void OpenLiveOpsRaceLeaderboardModal() => OpenUnlessOpen(
        ModalNames.LiveOpsRaceLeaderboardModal, new ModalData<int>(LiveOpsRaceManager.Instance.GetLiveOpsRaceData().RaceLevel));

    /// <summary>Offers the next race. The fourth level shares the popup of the third.</summary>
    public void OpenLiveOpsRaceStartModal()
    {
        // The order matters: the level, less one, is the index into this array.
        string[] popups = [ModalNames.LiveOpsRace1StartPopup, ModalNames.LiveOpsRace2StartPopup, ModalNames.LiveOpsRace3StartPopup];
        // A level outside 1 to 4 opens nothing, and neither does any level while one of the three
        // popups is open. Level 4 gives Min(4, 3) - 1 = 2, the third popup, yet the payload still
        // carries 4.
        if (LiveOpsRaceManager.Instance.GetNextLiveOpsRaceLevel() is >= 1 and <= 4 and var level && !popups.Any(IsModalOpenByName))
            OpenModal(popups[Math.Min(level, popups.Length) - 1], new ModalData<int>(level));
    }

    public void OpenEventsCalloutPopup(EventsCalloutPopupData data) => OpenModal(ModalNames.EventsCallOutPopup, data);

    public void OpenTestCardModal() => OpenModal(ModalNames.TestDiceNumsModal);

    public void OpenCustomLeaderboardMembersModal() => OpenModal(ModalNames.CustomLeaderbaordMembers);

    public void OpenCustomLeagueMembersModal() => OpenModal(ModalNames.CustomLeagueMembers);

    public void OpenCustomDelightModal() => OpenModal(ModalNames.CustomLeagueDelight);

    public void OpenTestBoardSetupModal(GameConfiguration configuration, Action? callback, Action? closeCallback) =>
        OpenModal(ModalNames.TestBoardSetupModal, new TestBoardSetupData(configuration, callback, closeCallback));

    /// <summary>
    /// The rules open whatever the event's state. Otherwise unclaimed race data leads to the
    /// leaderboard even after the event has ended, so it must be tested before the event is. With
    /// the data claimed, a running race also shows the leaderboard, an active event without a
    /// running race offers the next one, and an inactive event opens nothing.
    /// </summary>
    void OpenRace(bool openInfo)
    {
        var races = LiveOpsRaceManager.Instance;
        if (openInfo)
            OpenModal(ModalNames.LiveOpsRaceInfoModal);
        else if (!races.GetLiveOpsRaceData().IsClaimed || (races.IsEventActive() && races.IsLiveOpsRaceActive()))
            OpenLiveOpsRaceLeaderboardModal();
        else if (races.IsEventActive())
            OpenLiveOpsRaceStartModal();
    }

    void OpenDuringCardEvent(string modalName, ModalData data)
    {
        if (CardCollectionManager.Instance.IsEventActive())
            OpenUnlessOpen(modalName, data);
    }

    /// <summary>
    /// Only the name is compared: if that modal is already open, the new data is discarded and the
    /// open one keeps what it shows.
    /// </summary>
    void OpenUnlessOpen(string modalName, ModalData? data = null)
    {
        if (!IsModalOpenByName(modalName))
            OpenModal(modalName, data);
    }
}
