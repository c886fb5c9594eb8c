using Vexla.Game.Account;
using Vexla.Game.Account.Messages;
using Vexla.Game.Config;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Store;
using Vexla.Game.Store.PurchaseSuccess;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;

namespace Vexla.Game.Store;

/// <summary>The server's verdict on a store purchase: grants and shows it, saves, and only then confirms the transaction.</summary>
sealed class PurchaseHandler : MessageHandlers
{
    const int GenericRefusal = 1;
    const int SilentRefusal = 2;
    const float InMatchTimeFactor = 0.4f;

    public override void AddTo(CommandTable table) => table.OnAnswer<CompletePurchaseAck>(
        UserPayloadURI.Purchase, [UserPayloadURI.Purchase, UserPayloadURI.TestPurchase], AnswersOpenPurchase, OnPurchase);

    /// <summary>
    /// A verdict counts only for a package that awaits it: one whose payment was sent and stands in the pending map, or a
    /// test purchase of it that is still open. Completing the purchase removes the entry, so a repeat finds none. The
    /// endless sale's rewards whose delivery was delayed are the server's own word, and come whenever it delivers them.
    /// </summary>
    static bool AnswersOpenPurchase(CompletePurchaseAck answer)
    {
        var package = answer.PkgId ?? "";
        var requests = OpenRequests.Current;
        return (PurchaseManager.Instance.IsPackPurchasePending(package) && requests.Close(UserPayloadURI.Purchase))
            || requests.Close(UserPayloadURI.TestPurchase, package)
            || DeliversDelayedRewardsOnly(answer);
    }

    static bool DeliversDelayedRewardsOnly(CompletePurchaseAck answer) => answer is
    {
        Success: true, EverlastSalePendingRewards.Count: > 0, Coins: 0, Gems: 0, CardBonus: 0, CardBonus100: 0, WelcomePack: 0,
        XpBoostMinutes: 0, SeasonPassNumber: 0, RoyalPassForEventID: 0, TumbleDicePurchased: 0, ActiveEverLastSaleTierID: 0,
    };

    static void OnPurchase(CompletePurchaseAck answer)
    {
        if (answer.Success && GrantFault(answer) is { } fault)
        {
            // Refused before anything is granted or confirmed: the transaction stays open, to be sent again at the next start.
            PurchaseManager.Instance.Release(answer.PkgId);
            throw new BadMessageException(fault);
        }

        // The server has settled the purchase, so nothing that goes wrong here may leave the transaction pending.
        if (answer.Success)
            Host.Current.Guard(() => Accept(answer));
        else
            Host.Current.Guard(() => ShowRefusal(answer));

        User.LastGemRelatedPurchasePackID = answer.LastGemRelatedPurchasePackID;
        Users.SaveUserData();
        PurchaseManager.Instance.CompletePurchase(answer.PkgId);
        Raise(Events.OfferUpdated);
    }

    /// <summary>Why a granted purchase cannot be taken as one: a count or an amount that it grants is below 0.</summary>
    static string? GrantFault(CompletePurchaseAck answer) =>
        new (long Amount, string Name)[]
        {
            (answer.Coins, "coins"), (answer.Gems, "gems"), (answer.CardBonus, "cards"), (answer.CardBonus100, "hundredfold cards"),
            (answer.XpBoostMinutes, "boost minutes"), (answer.TumbleDicePurchased, "tumbler dice"),
        }.Where(grant => grant.Amount < 0).Select(grant => $"The purchase's {grant.Name} of {grant.Amount} cannot be an amount.").FirstOrDefault()
        ?? Balances.RewardFault(answer.EverlastSalePendingRewards, "The purchase's delayed rewards");

    static void ShowRefusal(CompletePurchaseAck answer)
    {
        if (answer.ErrorCode is 0 or SilentRefusal)
            return;

        var fallback = answer.ErrorCode == GenericRefusal ? "PURCH_UNSUCCESSFUL" : "";
        Modals.OpenNotice(heading: "", string.IsNullOrEmpty(answer.ErrorMessage) ? fallback : answer.ErrorMessage, stubborn: true);
    }

    static void Accept(CompletePurchaseAck answer)
    {
        User.AddGold(answer.Coins);
        User.AddGems(answer.Gems);
        if (Grant(answer) is { } receipt)
            Show(receipt, changesHeist: answer.RoyalPassForEventID != 0 || answer.TumbleDicePurchased > 0);

        User.IsBuyer = true;
        if (!answer.IsTestPurchase)
            PurchaseReport.Send(answer.PkgId ?? "", answer.TransactionID);
        Raise(Events.PurchaseSuccessful, new EventDataPurchaseSuccessful(answer.PkgId ?? ""));
    }

    /// <summary>A purchase is of the first kind that its answer names. Null when it has no success screen.</summary>
    static Receipt? Grant(CompletePurchaseAck answer) => answer switch
    {
        { Coins: > 0 } => new(GameCurrencyType.Coin, answer.Coins),
        { Gems: > 0 } => new(GameCurrencyType.Gem, answer.Gems),
        { CardBonus: > 0 } or { CardBonus100: > 0 } => GrantMagicPicks(answer.CardBonus, answer.CardBonus100),
        { WelcomePack: > 0 } => GrantOffer(answer),
        { XpBoostMinutes: > 0 } => GrantBoost(answer.XpBoostMinutes),
        { SeasonPassNumber: not 0 } => GrantSeasonPass(),
        { RoyalPassForEventID: not 0 } => GrantRoyalPass(),
        { TumbleDicePurchased: > 0 } => GrantTumblerDice(answer.TumbleDicePurchased),
        { ActiveEverLastSaleTierID: > 0 } => GrantEndlessTier(answer.ActiveEverLastSaleTierID),
        { EverlastSalePendingRewards: { Count: > 0 } delayed } => GrantDelayedRewards(delayed),
        _ => new(GameCurrencyType.None),
    };

    static Receipt GrantMagicPicks(int tenfold, int hundredfold)
    {
        User.CardsCount += tenfold;
        User.CardsCount100 += hundredfold;
        return new(GameCurrencyType.Card, Math.Max(tenfold, hundredfold));
    }

    static Receipt GrantOffer(CompletePurchaseAck answer)
    {
        (User.LastOfferBought ??= []).Add(answer.PkgId ?? "");
        var offer = ConfigManager.Instance.GetOfferDetails(answer.OfferID);
        if (answer.OfferID >= 1 && offer.Id >= 1)
        {
            User.AddGold(offer.Coins);
            User.AddGems(offer.Gems);
            User.ActiveOffers = answer.ActiveOffers ?? new(User.ActiveOffers?.Where(active => active.Key != offer.Id) ?? []);
        }
        else
        {
            Debug.Log($"OfferID: {answer.OfferID}");
        }

        Raise(Events.OfferUpdated);
        offer.Dice?.ForEach(User.AddDice);
        return new(GameCurrencyType.WelcomePack, answer.WelcomePack, offer);
    }

    static Receipt GrantBoost(int minutes)
    {
        Users.AddSuperBoostTime(minutes);
        return new(GameCurrencyType.Pip, minutes); // The success screen shows this type as minutes of boost.
    }

    static Receipt GrantSeasonPass()
    {
        User.GetSeasonPassData().BonusPassActive = true;
        Raise(Events.SeasonPassDataUpdate);
        return new(GameCurrencyType.SeasonPass);
    }

    static Receipt GrantRoyalPass()
    {
        User.GetDiceHeistData().RoyalPassActive = true;
        Raise(Events.OnPurchaseDiceHeistRoyalPass);
        return new(GameCurrencyType.DiceHeistRoyalPass);
    }

    static Receipt GrantTumblerDice(int count)
    {
        User.GetDiceHeistData().TumblerDice += count;
        return new(GameCurrencyType.TumblerDice, count);
    }

    /// <summary>The answer names the tier that is on offer now; the one bought is the one that was.</summary>
    static Receipt? GrantEndlessTier(int nextTier)
    {
        var bought = User.GetActiveEverLastTierID();
        (User.EverLastSaleData ??= new()).ActiveTierID = nextTier;
        StoreHandlers.GrantEndlessTier(bought, EverLastSaleConfig.GetRewardsForTier(bought), Events.OnEverlastSaleTierPurchaseAck);
        return null;
    }

    static Receipt? GrantDelayedRewards(List<GameRewardsInfo> rewards)
    {
        User.UpdateUserWithEverLastTierClaim(rewards);
        WaitlistManager.Instance.AddNewWaitlist(
            () => Modals.OpenRewardsClaimModal(new() { Rewards = rewards, GameRewardFeature = GameRewardFeature.EverLastSale }),
            WaitlistType.None,
            Scenes.Home,
            info: "From Usermanager, for ever last sale delayed purchase rewards",
            checkModalName: ModalNames.RewardsClaimModal);
        return null;
    }

    /// <summary>In a match the screens open at once and claim themselves quickly; otherwise they wait for the lobby.</summary>
    static void Show(Receipt receipt, bool changesHeist)
    {
        var inMatch = KxHelper.IsActiveScene(Scenes.Game);
        Action claimed = changesHeist ? DiceHeistHandlers.OnPurchaseClaimed : () => Raise(Events.ConsumableUpdated);
        Present(WaitlistType.PurchaseComplete, () => Modals.OpenPurchaseSuccessModal(
            receipt.Type, receipt.Amount, claimed, receipt.Offer, isAutoClaim: inMatch, timeMultiplier: inMatch ? InMatchTimeFactor : 0));

        // The dice are shown after the success screen, not over it.
        if (receipt.Offer?.Dice is { Count: > 0 } dice)
        {
            void OpenDice() => SeasonPassHandlers.OpenRewards(
                [.. dice.Select(id => new RewardDetail { Type = GameRewardType.Dice, Quantity = 1, Value = id })], allAtOnce: false);
            if (inMatch)
                OpenDice();
            else
                WaitlistManager.Instance.AddNewWaitlist(OpenDice, WaitlistType.None, Scenes.Home, checkNoModal: true);
        }

        void Present(WaitlistType type, Action open)
        {
            if (inMatch)
                open();
            else
                QueueForLobby(open, type);
        }
    }

    /// <summary>What the success screen shows.</summary>
    sealed record Receipt(GameCurrencyType Type, long Amount = 0, Offer? Offer = null);
}
