/*
 * Heist requests arriving at the scripted router are answered here by changing the heist stored on
 * the router's user, so state carries over from one request to the next. AddTo wires the commands;
 * most go through Answer, which runs one rule method under the lock and pushes its result
 * afterwards. Purchases take a similar path of their own, because they may end without an answer.
 * Tier thresholds, rewards, the free dice and the gem price come from the configuration embedded
 * in the game assembly, while rolls follow a counter kept per instance, so a test can predict
 * every score.
 */
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's side of one dice heist, on the built-in heist table: it rolls the tumbler dice from a fixed run of throws,
/// scores them, pays claimed tiers once, grants the free dice once, sells dice for gems and the royal pass in the sandbox.
/// Every answer carries the heist as it now stands, so the next fetch agrees with it.
/// </summary>
public sealed class DiceHeistScript : IRouterScript
{
    public const string RoyalPassPackage = "wux_store_royalpass_5usd";
    public const string TumblerPackage = "wux_store_tumbler_2usd";

    /// <summary>The throws in turn: a full house, a straight, a pair, four of a kind, nothing.</summary>
    public static readonly int[][] Throws = [[3, 3, 5, 5, 5], [2, 3, 4, 5, 6], [6, 1, 4, 6, 2], [4, 4, 4, 4, 1], [1, 2, 4, 5, 6]];

    /// <summary>
    /// Read once, when the type is first initialised, and shared by all instances; a missing or
    /// unreadable resource therefore fails on first use of the class.
    /// </summary>
    static readonly DiceHeistConfig Table = BuiltIn<DiceHeistConfig>("dice_heist_config.json");

    /// <summary>The points that unlock every tier of the built-in heist.</summary>
    public static int AllTiersPoints => Table.TierDeltas?.Sum() ?? 0;

    /// <summary>
    /// Held while a handler checks and changes the heist or advances the throws counter, so that
    /// each check and its update form one step.
    /// </summary>
    readonly Lock gate = new();
    int throws;

    public void AddTo(ScriptedRouter router)
    {
        // Pushes whatever heist the user holds, without creating one as Answer does.
        router.On(UserPayloadURI.DiceHeistData, _ => router.Push(UserPayloadURI.DiceHeistData, router.User.DiceHeistData));
        router.On(UserPayloadURI.GetTumblerDiceRoll, _ => Answer(router, UserPayloadURI.GetTumblerDiceRoll, Roll));
        router.On(UserPayloadURI.ClaimDiceHeistRewards,
            request => Answer(router, UserPayloadURI.ClaimDiceHeistRewards, heist => Claim(heist, request.Payload<DiceHeistRewardsClaimRequest>())));
        router.On(UserPayloadURI.ClaimTumblerDice, _ => Answer(router, UserPayloadURI.ClaimTumblerDice, ClaimFree));
        // The reply goes out under a different command than the request, even when it reports too
        // few gems.
        router.On(UserPayloadURI.BuyTumblerDice, _ => Answer(router, UserPayloadURI.OnTumblerDicePurchaseSuccess, heist => BuyForGems(router.User, heist)));
        router.On(UserPayloadURI.Purchase, request => Sell(router, request.Payload<CompletePurchase>()));
    }

    /// <summary>The points of a throw: the faces, and a bonus for its combination.</summary>
    public static (int Score, int Bonus, DiceRollsCombo Combo) Score(int[] faces)
    {
        // Group sizes, largest first, identify the combination whatever the faces: 3, 3, 5, 5, 5
        // gives [3, 2].
        var counts = faces.GroupBy(face => face).Select(group => group.Count()).OrderDescending().ToArray();
        // The first matching arm wins, so the exact shapes must stand before the open ones: [3, 2]
        // before [3, ..], and [2, 2, ..] before [2, ..]. The straight is tested only once no face
        // repeats; five different faces spanning 4 must be consecutive, as 2 to 6 are, whereas 1,
        // 2, 4, 5, 6 spans 5 and scores no bonus.
        var combo = counts switch
        {
            [5] => DiceRollsCombo.AllSame,
            [4, ..] => DiceRollsCombo.Quadruple,
            [3, 2] => DiceRollsCombo.FullHouse,
            [3, ..] => DiceRollsCombo.Triple,
            [2, 2, ..] => DiceRollsCombo.TwoPairs,
            [2, ..] => DiceRollsCombo.Pair,
            _ when faces.Max() - faces.Min() == 4 => DiceRollsCombo.Straight,
            _ => DiceRollsCombo.None,
        };
        var bonus = combo switch
        {
            DiceRollsCombo.AllSame => 40,
            DiceRollsCombo.Quadruple => 25,
            DiceRollsCombo.FullHouse or DiceRollsCombo.Straight => 20,
            DiceRollsCombo.Triple => 12,
            DiceRollsCombo.TwoPairs => 10,
            DiceRollsCombo.Pair => 5,
            _ => 0,
        };
        return (faces.Sum(), bonus, combo);
    }

    /// <summary>
    /// Creates the heist if the user has none, and pushes only after the lock is released.
    /// </summary>
    void Answer<T>(ScriptedRouter router, string command, Func<DiceHeistData, T> act)
    {
        T answer;
        lock (gate)
            answer = act(router.User.DiceHeistData ??= new());
        router.Push(command, answer);
    }

    /// <summary>Answers for the heist's own packages only.</summary>
    void Sell(ScriptedRouter router, CompletePurchase purchase)
    {
        CompletePurchaseAck? ack;
        lock (gate)
            ack = Sell(router.User.DiceHeistData ??= new(), purchase);
        if (ack is not null)
            router.Push(UserPayloadURI.Purchase, ack);
    }

    TumblerDiceRollData Roll(DiceHeistData heist)
    {
        // A refused roll returns before the counter moves, so it uses up neither a die nor a throw
        // from the run.
        if (heist.TumblerDice < 1 || heist.SecondsToEventEnd <= 0)
            return new() { Error = 1, RemainingTumblerDice = heist.TumblerDice };

        // The remainder wraps the run: the sixth accepted roll repeats the first, worth 21 for its
        // faces plus 20 for the full house.
        var faces = Throws[throws++ % Throws.Length];
        var (score, bonus, combo) = Score(faces);
        heist.TumblerDice--;
        heist.DiceHeistPoints += score + bonus;
        return new()
        {
            TumblerRolls = faces,
            RollScore = score,
            BonusScore = bonus,
            ComboType = combo,
            RemainingTumblerDice = heist.TumblerDice,
            TotalScore = score + bonus,
        };
    }

    static DiceHeistRewardsClaimResponse Claim(DiceHeistData heist, DiceHeistRewardsClaimRequest request)
    {
        // Tiers count from 1, so a requested tier outside 1 to reached never matches in the loop
        // and ends as Error 1.
        var reached = TierFor(heist.DiceHeistPoints);
        List<DiceHeistTier> claimed = [];
        for (var tier = 1; tier <= reached; tier++)
        {
            if (!request.ClaimAll && tier != request.Tier)
                continue;
            var paid = Table.GetTier(tier, heist.EventID);
            // Take must come last in both conditions because it marks the tier as claimed; placed
            // earlier, it would use up a royal reward for a player without the pass.
            var free = (request.ClaimAll || request.IsFreeReward) && Take(heist.FreePassClaims ??= [], tier);
            var royal = (request.ClaimAll || !request.IsFreeReward) && heist.RoyalPassActive && Take(heist.RoyalPassClaims ??= [], tier);
            if (free || royal)
                claimed.Add(new() { TierID = tier, FreeRewards = free ? paid.FreeRewards : [], RoyalRewards = royal ? paid.RoyalRewards : [] });
        }
        return new()
        {
            ClaimAll = request.ClaimAll,
            IsFreeReward = request.IsFreeReward,
            Tier = request.Tier,
            SuccessfulClaims = claimed,
            DiceHeistData = heist,
            Error = claimed.Count == 0 ? 1 : 0,
        };
    }

    /// <summary>
    /// Marks a tier as claimed and tells whether this call did so; a missing entry counts as
    /// unclaimed.
    /// </summary>
    static bool Take(OrderedDictionary<int, bool> claims, int tier)
    {
        if (claims.GetValueOrDefault(tier))
            return false;
        claims[tier] = true;
        return true;
    }

    static TumblerDiceClaim ClaimFree(DiceHeistData heist)
    {
        if (heist.IsFreeTumblerDiceClaimed)
            return new();
        heist.IsFreeTumblerDiceClaimed = true;
        heist.TumblerDice += Table.FreeTumblerDice;
        return new() { DiceAwarded = Table.FreeTumblerDice };
    }

    static TumblerDicePurchaseResponse BuyForGems(UserPayload user, DiceHeistData heist)
    {
        if (user.Gems < Table.TumberDicePurchaseGems)
            return new() { Error = 1 };
        user.Gems -= Table.TumberDicePurchaseGems;
        heist.TumblerDice += (int)Table.TumblerDicePurchaseCount;
        return new() { TumblerDiceCount = (int)Table.TumblerDicePurchaseCount, GemsDeducted = (int)Table.TumberDicePurchaseGems };
    }

    /// <summary>The heist's two packages; any other is none of this script's business and gets no answer here.</summary>
    static CompletePurchaseAck? Sell(DiceHeistData heist, CompletePurchase purchase)
    {
        var ack = new CompletePurchaseAck { PkgId = purchase.PkgID, TransactionID = purchase.TransactionID, Success = true };
        // Buying the pass while it is active matches neither branch, so it yields null and no
        // answer is pushed.
        if (purchase.PkgID == RoyalPassPackage && !heist.RoyalPassActive)
        {
            heist.RoyalPassActive = true;
            ack.RoyalPassForEventID = heist.EventID;
        }
        else if (purchase.PkgID == TumblerPackage)
        {
            heist.TumblerDice += 25;
            ack.TumbleDicePurchased = 25;
        }
        else
        {
            return null;
        }
        return ack;
    }

    /// <summary>
    /// Counts the tiers whose running total of deltas is covered by the points; meeting a threshold
    /// exactly is enough. With deltas 10, 20, 30 the thresholds are 10, 30, 60, so 30 points reach
    /// tier 2.
    /// </summary>
    static int TierFor(int points)
    {
        var (tier, threshold) = (0, 0);
        foreach (var delta in Table.TierDeltas ?? [])
        {
            threshold += delta;
            if (threshold > points)
                break;
            tier++;
        }
        return tier;
    }

    static T BuiltIn<T>(string file) where T : class
    {
        var assembly = typeof(Vexla.Game.VexlaApp).Assembly;
        // Matches by suffix because resource names usually carry a namespace prefix; Single throws
        // unless exactly one resource fits.
        var name = assembly.GetManifestResourceNames().Single(resource => resource.EndsWith(file, StringComparison.Ordinal));
        using var stream = assembly.GetManifestResourceStream(name)!;
        using var reader = new StreamReader(stream);
        return WireJson.Read<T>(reader.ReadToEnd()) ?? throw new InvalidDataException(file);
    }
}
