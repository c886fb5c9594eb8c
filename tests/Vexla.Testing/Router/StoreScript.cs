/*
 * Plays the paying and granting half of a test server. AddTo hooks one handler per request onto a
 * ScriptedRouter; a handler changes router.User in place and, where the client expects a reply,
 * pushes an answer built from the same amounts. Purchases pass through OnPurchase, which looks the
 * package up among store packs, then offers, then sale tiers, and hands it to the matching Grant
 * method. The price and reward tables are static and shared by all instances, while the record of
 * handled transactions belongs to one instance. User records that are missing are created on first
 * use, so a bare user also works.
 */
using System.Collections.Concurrent;
using Vexla.Game;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The server's side of the store, the offers, the endless sale and the rewarded ads, played from the built-in tables: it credits
/// each transaction once, keeps the router's user in step with what it grants, and hands out the next offer after one is bought.
/// </summary>
public sealed class StoreScript : IRouterScript
{
    /// <summary>
    /// Offer and sale times are kept in seconds, so 24 * Hour is 86,400.
    /// </summary>
    const int Hour = 3600;

    /// <summary>The deal that follows a bought welcome pack: coins and gems, the third layout's price.</summary>
    public const int DealAfterWelcome = 50002;

    /// <summary>What a first redraw costs, which a watched ad pays for.</summary>
    public const int FreeRedrawGems = 5;

    /// <summary>
    /// The four tables are read once, when the type is initialised, so VexlaApp.Content must be
    /// able to open them by then; a missing or empty file surfaces as a type initialisation
    /// failure. Some answers carry objects straight from these tables, so nothing may modify them.
    /// </summary>
    static StoreConfig Store { get; } = BuiltIn<StoreConfig>("storeConfig");
    static EverLastSaleConfig Sale { get; } = BuiltIn<EverLastSaleConfig>("ever_last_sale_config");
    static AdRewardConfig Ads { get; } = BuiltIn<AdRewardConfig>("ad_reward_config");
    static BetConfig Bets { get; } = BuiltIn<BetConfig>("betConfig");

    /// <summary>
    /// Used as a set: the keys are the transaction IDs seen, and the values carry no meaning. A new
    /// StoreScript starts with none and would credit an old ID again.
    /// </summary>
    readonly ConcurrentDictionary<string, bool> credited = [];

    public void AddTo(ScriptedRouter router)
    {
        router.On(UserPayloadURI.Purchase, request => OnPurchase(router, request.Payload<CompletePurchase>()));
        router.On(UserPayloadURI.GetLowGoldPack, request => router.Push(UserPayloadURI.GetLowGoldPack, LowGoldPack(request.Payload<LowGoldPack>())));
        router.On(UserPayloadURI.GetEDLPOfferData, _ => router.Push(UserPayloadURI.GetEDLPOfferData, new EdlpData { ActiveOffers = router.User.ActiveOffers ?? [] }));
        // Shortens the user's offers without pushing an answer; the client sees the new times only
        // when something else sends them.
        router.On(UserPayloadURI.TestExpireOffers, _ => ShortenOffers(router.User));
        router.On(UserPayloadURI.ClaimEverLastTier, _ => router.Push(UserPayloadURI.ClaimEverLastTier, ClaimFreeTier(router.User)));
        // The reply goes out under AdRewardAck, not under the URI of the request as with the other
        // handlers here.
        router.On(UserPayloadURI.GetAdReward, request => router.Push(UserPayloadURI.AdRewardAck, AdReward(router.User, request.Payload<GetAdReward>())));
        router.On(UserPayloadURI.DailyLoginAdRewardAck, _ =>
            router.Push(UserPayloadURI.DailyLoginAdRewardAck, new DailyLoginAdRewardAck { RewardMultiplier = 2 }));
    }

    static T BuiltIn<T>(string name) where T : class
    {
        // Fails loudly on a missing table, since a silent null would only show up later as
        // purchases that match nothing.
        using var stream = VexlaApp.Content.Open($"Config/{name}.json") ?? throw new InvalidOperationException($"{name} is not built in.");
        using var text = new StreamReader(stream);
        return WireJson.Read<T>(text.ReadToEnd()) ?? throw new InvalidOperationException($"{name} is empty.");
    }

    /// <summary>Credits a transaction the first time it comes, and refuses it quietly after that.</summary>
    /// <param name="answers">False plays a server whose answer is lost on the way.</param>
    public void OnPurchase(ScriptedRouter router, CompletePurchase purchase, bool answers = true)
    {
        var user = router.User;
        var answer = new CompletePurchaseAck { PkgId = purchase.PkgID, TransactionID = purchase.TransactionID };
        // TryAdd tests and records the ID in one atomic step, so two deliveries of one transaction
        // cannot both be credited. The ID is recorded before the package is looked up, so a repeat
        // gets code 2 whatever the first outcome was.
        if (!credited.TryAdd(purchase.TransactionID ?? "", true))
        {
            answer.ErrorCode = 2; // Already paid: the client closes the transaction and shows nothing.
            if (answers)
                router.Push(UserPayloadURI.Purchase, answer);
            return;
        }

        // Success is assumed here and withdrawn below if no table knows the package, or by
        // GrantTier if the tier is not the active one.
        answer.Success = true;
        answer.LastGemRelatedPurchasePackID = purchase.PkgID;
        if (Shelf(purchase.PkgID) is var (type, pack) && pack.PkgId is not null)
            GrantPack(user, answer, type, pack);
        else if (OfferOf(purchase.PkgID) is { } offer)
            GrantOffer(user, answer, offer, purchase.PurchasedOfferID);
        else if (Sale.Tiers?.Find(tier => tier.PackageId == purchase.PkgID) is { PackageId: not null } tier)
            GrantTier(user, answer, tier);
        else
            (answer.Success, answer.ErrorCode) = (false, 1);

        // Has to follow the grants, because GrantTier may have turned Success back to false.
        if (answer.Success)
            user.IsBuyer = true;
        if (answers)
            router.Push(UserPayloadURI.Purchase, answer);
    }

    /// <summary>
    /// Finds a pack and the section it lies in, because the section's name, not the pack, decides
    /// what is granted. The regular sections are searched before the limited-time ones, and the
    /// first match wins. A matching section's key must name a StoreType in any letter case,
    /// otherwise Enum.Parse throws.
    /// </summary>
    static (StoreType, StoreOption)? Shelf(string? packageId)
    {
        // Flattens the lists of every cohort in a section into one, so a pack is found whichever
        // cohort it is sold to.
        var shelves = (Store.CohortedStoreSections ?? []).Select(shelf => (shelf.Key, Packs: shelf.Value.Values.SelectMany(packs => packs ?? [])))
            .Concat((Store.LimitedTimeOffers ?? []).Select(shelf => (shelf.Key, Packs: shelf.Value.AsEnumerable())));
        foreach (var (key, packs) in shelves)
        {
            // The PkgId test rejects both the default value of a failed search and a pack without
            // an ID, which a null packageId would otherwise match.
            if (packs.FirstOrDefault(pack => pack.PkgId == packageId) is { PkgId: not null } pack)
                return (Enum.Parse<StoreType>(key, ignoreCase: true), pack);
        }
        return null;
    }

    /// <summary>
    /// Coins and gems are added to the user and reported in the answer; the other types are only
    /// reported, leaving the user's record as it was.
    /// </summary>
    static void GrantPack(UserPayload user, CompletePurchaseAck answer, StoreType type, StoreOption pack)
    {
        switch (type)
        {
            case StoreType.Gold:
                // The inner assignment runs first and yields the grant, so the answer and the
                // user's balance receive the same amount.
                user.Coins += answer.Coins = pack.Grant;
                break;
            case StoreType.Gem:
                user.Gems += answer.Gems = pack.Grant;
                break;
            case StoreType.Boost:
                answer.XpBoostMinutes = (int)pack.Grant;
                break;
            case StoreType.Card:
                answer.CardBonus = (int)pack.Grant;
                break;
            case StoreType.SeasonPass:
                answer.SeasonPassNumber = user.SeasonPassData?.SeasonNumber ?? 1;
                break;
            // Must stay above the plain DiceHeist case: both share a type, and only the package
            // name tells a pass from a bundle of dice.
            case StoreType.DiceHeist when pack.PkgId!.Contains("royalpass", StringComparison.Ordinal):
                answer.RoyalPassForEventID = user.DiceHeistData?.EventID ?? 1;
                break;
            case StoreType.DiceHeist:
                answer.TumbleDicePurchased = (int)pack.Grant;
                break;
        }
    }

    static Offer? OfferOf(string? packageId) =>
        (Store.Offers ?? []).Values.FirstOrDefault(offer => offer.PackageId == packageId)
        ?? (Store.BaseEdlpOffers ?? []).Values.FirstOrDefault(offer => offer.PackageId == packageId);

    /// <summary>The client credits an offer's contents from its own table; the server moves the offers on.</summary>
    static void GrantOffer(UserPayload user, CompletePurchaseAck answer, Offer pack, int paidOfferId)
    {
        // The paid offer is the one named in the request, else the first active one, else the one
        // the package belongs to. With offer 2 active and a paidOfferId of 0, offerId becomes 2.
        var offers = user.ActiveOffers ?? [];
        var offerId = paidOfferId > 0 ? paidOfferId : offers.Keys.FirstOrDefault(pack.Id);
        var offer = (Store.Offers ?? []).GetValueOrDefault(offerId) ?? pack;
        (answer.WelcomePack, answer.OfferID) = (1, offerId);
        // Pays only when the table entry carries the paid ID. If the ID is unknown and the
        // package's own offer stands in under another ID, both factors are 0 and the balances stay
        // put.
        user.Coins += offer.Coins * (offerId == offer.Id ? 1 : 0);
        user.Gems += offer.Gems * (offerId == offer.Id ? 1 : 0);
        // The bought offer goes first, so the count below sees only what remains. A welcome pack
        // bought as the last offer leaves 50002 with 86,400 seconds; with another offer still
        // active, no deal is added.
        offers.Remove(offerId);
        if (offers.Count == 0 && offer.PackageId?.Contains("welcome", StringComparison.Ordinal) == true)
            offers[DealAfterWelcome] = 24 * Hour;
        // Assigned back to the user because the dictionary is a new one when the user had no
        // offers.
        answer.ActiveOffers = user.ActiveOffers = offers;
    }

    /// <summary>
    /// Tiers are bought strictly in order: only the active one is accepted, and paying for it opens
    /// the next. With tier 3 active, a package of tier 4 is refused with code 1 and nothing is
    /// credited.
    /// </summary>
    static void GrantTier(UserPayload user, CompletePurchaseAck answer, EverLastSaleTier tier)
    {
        var sale = user.EverLastSaleData ??= new() { EventID = 1, ActiveTierID = 1, SecondsToEndEvent = 2 * 24 * Hour };
        if (sale.ActiveTierID != tier.TierID)
        {
            (answer.Success, answer.ErrorCode) = (false, 1);
            return;
        }
        Credit(user, tier.Rewards);
        answer.ActiveEverLastSaleTierID = sale.ActiveTierID = tier.TierID + 1;
    }

    /// <summary>
    /// Claims the active tier only if the table marks it "Free"; otherwise the sale does not move
    /// and the answer names the tier still active.
    /// </summary>
    static EverLastSaleClaimResponse ClaimFreeTier(UserPayload user)
    {
        var sale = user.EverLastSaleData ??= new() { EventID = 1, ActiveTierID = 1, SecondsToEndEvent = 2 * 24 * Hour };
        if (Sale.Tiers?.Find(tier => tier.TierID == sale.ActiveTierID) is not { Type: "Free" } tier)
            return new() { Tier = sale.ActiveTierID, Error = 1 };

        Credit(user, tier.Rewards);
        sale.ActiveTierID++;
        // Tier is the one just claimed, while the sale data already points to the next: claiming a
        // free tier 3 answers Tier 3 with ActiveTierID 4.
        return new()
        {
            Tier = tier.TierID,
            IsFree = true,
            SuccessfulClaims = tier.Rewards,
            EverlastSaleData = new()
            {
                EventID = sale.EventID,
                ActiveTierID = sale.ActiveTierID,
                SecondsToEndEvent = sale.SecondsToEndEvent,
                SecondsToStartNextEvent = sale.SecondsToStartNextEvent,
            },
        };
    }

    /// <summary>
    /// Only coins and gems reach the balances; rewards of other types are passed over, and a null
    /// list credits nothing.
    /// </summary>
    static void Credit(UserPayload user, List<GameRewardsInfo>? rewards)
    {
        foreach (var reward in rewards ?? [])
        {
            user.Coins += reward.Type == GameRewardType.Coin ? reward.Coin : 0;
            user.Gems += reward.Type == GameRewardType.Gem ? reward.Gem : 0;
        }
    }

    /// <summary>A low-gold pack: the cheapest that covers the bet twice, else the largest.</summary>
    static LowGoldPack LowGoldPack(LowGoldPack request)
    {
        var packs = request.IsLimitedTimeOffer
            ? Store.LimitedTimeOffers?.GetValueOrDefault("gold") ?? []
            : Store.CohortedStoreSections?.GetValueOrDefault("gold")?.Values.FirstOrDefault() ?? [];
        // A bet of 500 needs a grant of at least 1,000. The fallback is the last pack in table
        // order, so it is the largest only while the table lists its packs by rising grant. With
        // no packs, PkgId is null and the answer carries error 1.
        var pack = packs.OrderBy(option => option.Grant).FirstOrDefault(option => option.Grant >= 2 * request.BetAmount, packs.LastOrDefault());
        return new() { BetAmount = request.BetAmount, PackID = pack.PkgId, Error = pack.PkgId is null ? 1 : 0 };
    }

    static void ShortenOffers(UserPayload user)
    {
        // The keys are copied first so that the loop does not enumerate the dictionary it writes
        // to. Min never lengthens an offer: 129,600 seconds become 5, while 3 stay 3.
        foreach (var id in (user.ActiveOffers ?? []).Keys.ToList())
            user.ActiveOffers![id] = Math.Min(user.ActiveOffers[id], 5);
    }

    /// <summary>The reward box pays its next rung up to the watch limit; an ad for low coins pays the lowest bet.</summary>
    static AdRewardAck AdReward(UserPayload user, GetAdReward request)
    {
        // Takes the first bet option as the lowest, which relies on the order GetBetOptions
        // returns; without options it pays 100.
        var lowestBet = Bets.GetBetOptions().FirstOrDefault()?.BetAmount ?? 100;
        switch (request.RewardType)
        {
            case AdRewardType.LowBalance:
                user.Coins += lowestBet;
                return new() { RewardType = request.RewardType, AdReward = new() { CurrencyType = GameCurrencyType.Coin, CurrencyCount = lowestBet } };
            case AdRewardType.FreeFirstReroll:
                user.Gems += FreeRedrawGems;
                return new() { RewardType = request.RewardType, AdReward = new() { CurrencyType = GameCurrencyType.Gem, CurrencyCount = FreeRedrawGems } };
            case AdRewardType.RewardBox:
                return RewardBox(user, request.StageIndex);
            default:
                return new() { RewardType = request.RewardType, ErrorCode = 1 };
        }
    }

    /// <summary>
    /// The request counts stages from 0 and the table from 1, so stageIndex 0 pays entry 1. The
    /// stage is taken from the request, not compared with the stored one.
    /// </summary>
    static AdRewardAck RewardBox(UserPayload user, int stageIndex)
    {
        var state = user.AdRewardData ??= new() { BatchIndex = 1 };
        var batch = Ads.RewardBox?.GetValueOrDefault(Math.Max(1, state.BatchIndex));
        // Refuses once the watch count reaches the limit, so a limit of 0 refuses every ad, and
        // also when the batch or stage is absent. Nothing is credited or counted then.
        if (user.RewardBoxAdWatchCount >= user.RewardBoxAdCountLimit || batch?.GetValueOrDefault(stageIndex + 1) is not { } reward)
            return new() { RewardType = AdRewardType.RewardBox, ErrorCode = 1, RewardBoxAdWatchCount = user.RewardBoxAdWatchCount };

        user.Coins += reward.CurrencyType == GameCurrencyType.Coin ? reward.CurrencyCount : 0;
        user.Gems += reward.CurrencyType == GameCurrencyType.Gem ? reward.CurrencyCount : 0;
        state.RewardBoxAdWatchCount = ++user.RewardBoxAdWatchCount;
        state.StageIndex = stageIndex + 1;
        // After a batch's last stage the next batch begins, wrapping round: with three batches, 1
        // leads to 2 and 3 % 3 + 1 leads back to 1. The answer below still reports the stage just
        // paid, not the reset 0.
        if (state.StageIndex >= batch.Count)
            (state.StageIndex, state.BatchIndex) = (0, state.BatchIndex % (Ads.RewardBox?.Count ?? 1) + 1);
        return new()
        {
            RewardType = AdRewardType.RewardBox,
            AdReward = reward,
            StageIndex = stageIndex + 1,
            RewardBoxAdWatchCount = user.RewardBoxAdWatchCount,
        };
    }
}
