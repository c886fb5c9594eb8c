/*
 * Applies the server's answers about the dice heist to the player's data and tells the interface.
 * AddTo binds the payload URIs to the handlers. The claim, roll and purchase handlers check the
 * answer first and report a failure without touching the data; otherwise they update the data and
 * only then raise events or queue a modal, so that listeners read the new state. OnPurchaseClaimed
 * runs later, from the success screen's button.
 */
using Vexla.Game.Account;
using Vexla.Game.Account.Messages;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.LiveOps.DiceHeist;

/// <summary>The dice heist's state, its claimed rewards and its tumbler dice.</summary>
sealed class DiceHeistHandlers : MessageHandlers
{
    /// <summary>
    /// Looked up at each use and not held, because SetDiceHeistData may put another record in
    /// place.
    /// </summary>
    static DiceHeistData Heist => User.GetDiceHeistData();

    public override void AddTo(CommandTable table)
    {
        table.OnOptional<DiceHeistData>(UserPayloadURI.DiceHeistData, heist => User.SetDiceHeistData(heist));
        // Claims of one's own choosing and claims of pending rewards are both answered under
        // ClaimDiceHeistRewards, so they share one handler.
        table.Answering(UserPayloadURI.ClaimDiceHeistRewards, UserPayloadURI.ClaimPendingDiceHeistRewards)
            .OnOptional<DiceHeistRewardsClaimResponse>(UserPayloadURI.ClaimDiceHeistRewards, OnReceiveDiceHeistRewardsClaim);
        table.Answering(UserPayloadURI.GetTumblerDiceRoll).OnOptional<TumblerDiceRollData>(UserPayloadURI.GetTumblerDiceRoll, OnReceiveTumblerDiceRoll);
        table.Answering(UserPayloadURI.ClaimTumblerDice).On<TumblerDiceClaim>(UserPayloadURI.ClaimTumblerDice, claim => OnClaimTumblerDice(claim.DiceAwarded));
        table.Answering(UserPayloadURI.BuyTumblerDice)
            .On<TumblerDicePurchaseResponse>(UserPayloadURI.OnTumblerDicePurchaseSuccess, OnTumblerDiceBought);
    }

    /// <summary>The success screen's button, after tumbler dice or the royal pass were bought.</summary>
    public static void OnPurchaseClaimed()
    {
        Raise(Events.ConsumableUpdated);
        if (!Modals.IsOpen<DiceHeistModal>())
            TierClaims.CheckFinalTierAutoClaims();
        Raise(Events.DiceHeistDataUpdate);
    }

    static void OnReceiveDiceHeistRewardsClaim(DiceHeistRewardsClaimResponse? answer)
    {
        Modals.CloseLoaderModal();
        TierClaims.OnAnswer();
        // A null answer, an error code and a missing or empty list of tiers all count as failure.
        if (answer is not { Error: 0, SuccessfulClaims: { Count: > 0 } tiers })
        {
            ShowFailure();
            return;
        }

        // Free and royal rewards of all tiers become one list, with a null part read as empty. It
        // is checked before anything is stored, so a fault leaves the balances as they were.
        var rewards = tiers.SelectMany(tier => (tier.FreeRewards ?? []).Concat(tier.RoyalRewards ?? [])).ToList();
        if (Balances.RewardFault(rewards, "The heist's rewards") is { } fault)
        {
            ShowFailure();
            throw new BadMessageException(fault);
        }

        // An answer without heist data sets the present record again. The notification is held
        // back because the rewards are not added yet; the events below follow once both are in
        // place.
        User.SetDiceHeistData(answer.DiceHeistData ?? User.DiceHeistData, notify: false);
        User.AddGameRewardsInfo(rewards);

        // The open heist screen shows a single tier's reward itself.
        if (!answer.ClaimAll && tiers is [var only] && Modals.IsOpen<DiceHeistModal>())
        {
            // This path ends without ConsumableUpdated, DiceHeistDataUpdate or a queued modal, so
            // the heist screen has to act on this event.
            Raise(Events.OnSuccessfulDiceHeistTierRewardClaim, new EventData<DiceHeistTier>(only));
            return;
        }

        Raise(Events.ConsumableUpdated);
        Raise(Events.DiceHeistDataUpdate);
        var shown = new RewardClaimModalData
        {
            Rewards = RewardsClaimModal.GetClubbedRewards(rewards),
            GameRewardFeature = GameRewardFeature.DiceHeist,
            IsClaimAllPending = tiers.Count > 1,
        };
        QueueReward(() => Modals.OpenRewardsClaimModal(shown), checkModalName: ModalNames.RewardsClaimModal);
    }

    static void OnReceiveTumblerDiceRoll(TumblerDiceRollData? roll)
    {
        Modals.CloseLoaderModal();
        if (roll is not { Error: 0 })
        {
            ShowFailure();
            return;
        }

        if (roll is { TotalScore: < 0 } or { RemainingTumblerDice: < 0 })
        {
            ShowFailure();
            throw new BadMessageException($"A roll of {roll.TotalScore} points that leaves {roll.RemainingTumblerDice} tumbler dice cannot be one.");
        }

        // The score is added to the points held, but the dice count is replaced: with 40 points
        // and 3 dice, a roll of 12 that leaves 2 gives 52 points and 2 dice.
        Heist.DiceHeistPoints += roll.TotalScore;
        Heist.TumblerDice = roll.RemainingTumblerDice;
        Raise(Events.ShowTumblerRollAnimation, new EventData<TumblerDiceRollData>(roll));
    }

    static void OnClaimTumblerDice(int diceAwarded)
    {
        Modals.CloseLoaderModal();
        Modals.Close<FreeTumblerDiceModal>();
        // An award below one is a refused claim, so the free dice are not marked as claimed.
        if (diceAwarded < 1)
        {
            ShowFailure();
            return;
        }

        Heist.IsFreeTumblerDiceClaimed = true;
        Heist.TumblerDice += diceAwarded;
        Raise(Events.DiceHeistDataUpdate);
        Raise(Events.OnClaimFreeTumblerDice);
    }

    static void OnTumblerDiceBought(TumblerDicePurchaseResponse answer)
    {
        // A count of zero fails just as an error code does; other counts go on to the Amount check
        // below.
        if (answer is not { Error: 0, TumblerDiceCount: not 0 and var count })
        {
            Raise(Events.DiceHeistDataUpdate);
            Modals.OpenFloatMessage("ERROR_GENERIC");
            return;
        }

        var cost = Balances.Amount(answer.GemsDeducted, "The tumbler dice's price");
        // The result is not used: the call only checks the count, before dice or gems change.
        Balances.Amount(count, "The tumbler dice bought");
        Heist.TumblerDice += count;
        Users.AddGems(-cost);
        // OnPurchaseClaimed is handed to the success screen, so its events wait for that screen's
        // button.
        var shown = new PurchaseSuccessData(
            GameCurrencyType.TumblerDice, count, OnPurchaseClaimed, null, "", false, WUXConstants.CURRENCY_ANIMATION_TIME_FACTOR);
        QueueForLobby(() => Modals.OpenListed(ModalNames.PurchaseSuccessfulModal, shown), WaitlistType.PurchaseComplete);
    }
}
