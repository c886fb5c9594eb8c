/*
 * Turns the server's store answers into changes to the user's data and events for the screens.
 * AddTo binds each message to its handler; a handler checks the answer first, then changes the
 * user, and raises its events after the change they announce. Refused answers credit nothing,
 * though ad and tier refusals still raise an event so that screens can react.
 */
using Vexla.Game.Account;
using Vexla.Game.Account.Messages;
using Vexla.Game.Networking;
using Vexla.Game.Store.PurchaseSuccess;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Store;

/// <summary>Offers, the endless sale, dice bought with gems, and the rewards of ads and referrals.</summary>
sealed class StoreHandlers : MessageHandlers
{
    public override void AddTo(CommandTable table)
    {
        table.Answering(UserPayloadURI.PurchaseOldSeasonDice).On<OldSeasonDicePurchase>(UserPayloadURI.PurchaseOldSeasonDice, OnDiceBought);
        // A missing pack becomes an empty PackID with Error 1, so listeners hear of the failure
        // too.
        table.OnOptional<LowGoldPack>(UserPayloadURI.GetLowGoldPack, pack => OnLowGoldPack(pack ?? new() { PackID = "", Error = 1 }));
        table.On<EdlpData>(UserPayloadURI.GetEDLPOfferData, OnOffers);
        table.Answering(UserPayloadURI.ClaimEverLastTier).On<EverLastSaleClaimResponse>(UserPayloadURI.ClaimEverLastTier, OnEndlessTierClaimed);
        table.OnOptional<EverLastSaleData>(UserPayloadURI.EverLastSaleData, OnEndlessSale);
        // The request and its answer have different URIs here, unlike the dice and tier claims,
        // which use one for both.
        table.Answering(UserPayloadURI.GetAdReward).On<AdRewardAck>(UserPayloadURI.AdRewardAck, OnAdReward);
    }

    /// <summary>Pays out a tier that the sale has just moved past.</summary>
    public static void GrantEndlessTier(int tier, List<GameRewardsInfo>? rewards, Event<EndlessSaleTierID> announcement)
    {
        // Rewards are credited before the announcement, so its listeners find the user already
        // paid.
        User.UpdateUserWithEverLastTierClaim(rewards);
        Raise(announcement, new EndlessSaleTierID(tier));
        if (User.IsEverlastSaleComplete())
            Raise(Events.OnEverLastComplete);
    }

    static void OnDiceBought(OldSeasonDicePurchase answer)
    {
        // Success needs both an Error of 0 or less and a dice id: Error 0 without an id fails, and
        // so does Error 1 with one.
        if (answer is not { Error: <= 0, DiceId: { } diceId })
        {
            ShowFailure();
            return;
        }

        User.AddGems(-Balances.Amount(answer.Gems, "The dice's price"));
        User.AddDice(diceId);
        Users.SaveUserData();
        Modals.OpenPurchaseSuccessModal(GameCurrencyType.None, 0, diceID: diceId);
        Raise(Events.OnDiceDataUpdated);
    }

    static void OnLowGoldPack(LowGoldPack pack) =>
        Raise(Events.LowGoldPackUpdate, new EventDataLowGoldPack(pack.BetAmount, pack.PackID, pack.Error));

    static void OnOffers(EdlpData offers)
    {
        // A missing or empty list keeps the offers already held and raises nothing.
        if (offers.ActiveOffers is not { Count: > 0 })
            return;
        User.ActiveOffers = offers.ActiveOffers;
        Raise(Events.OfferUpdated);
    }

    static void OnEndlessTierClaimed(EverLastSaleClaimResponse answer)
    {
        // A refused claim leaves the sale as it was; the screens fill themselves again, so that the tier can be claimed anew.
        // A claim that would take rather than give is refused so too, and then dropped as a bad message.
        var fault = Balances.RewardFault(answer.SuccessfulClaims, "The tier's rewards");
        if (answer.Error != 0 || fault is not null)
        {
            Raise(Events.OnEverlastSaleRefresh);
            if (fault is not null)
                throw new BadMessageException(fault);
            return;
        }

        // The tier must be read before the sale data is replaced, since the new data may already
        // point to the next tier. An answer without sale data keeps the current data.
        var claimed = User.GetActiveEverLastTierID();
        User.SetEverLastSaleData(answer.EverlastSaleData ?? User.EverLastSaleData);
        GrantEndlessTier(claimed, answer.SuccessfulClaims, Events.OnEverlastSaleTierClaimAck);
    }

    static void OnEndlessSale(EverLastSaleData? sale)
    {
        User.SetEverLastSaleData(sale);
        Raise(Events.OnEverlastSaleRefresh);
    }

    static void OnAdReward(AdRewardAck answer)
    {
        var announcement = new EventDataAdRewardAck(answer);
        if (answer.ErrorCode != 0)
        {
            Raise(Events.AdReward, announcement);
            return;
        }

        // The returned amount is unused; the call stands ahead of the crediting, and a missing
        // reward counts as 0.
        Balances.Amount(answer.AdReward?.CurrencyCount ?? 0, "An ad's reward");
        User.AddGameReward(answer.AdReward ?? new());
        User.ProgressQuest(QuestType.WatchAds);
        Raise(Events.AdReward, announcement);
        if (answer.RewardType == AdRewardType.RewardBox)
            User.UpdateAdRewardData(answer);
        // Saving comes last so that it covers the reward, the quest progress and the reward box
        // data.
        Users.SaveUserData();
    }
}
