/*
 * Registers three handlers on the router: one pushes the user's season, the other two check a
 * purchase or a claim, change that user in place and push the verdict. Both verdicts start as a
 * refusal and turn into a success only after the checks pass, so a refused request leaves the
 * player as it was. Prices, steps and rewards come from one lazily loaded table, while progress
 * and claims live in the user's SeasonPassData, where a later fetch finds them. SellPass opens the
 * bonus lanes that Claim then pays.
 */
using Vexla.Engine.Content;
using Vexla.Game.Account;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// The router's side of the season pass, on the game's own built-in table: it sends the season, sells the next tier for its
/// price in gems, and pays each reached lane once, marking it claimed in the season that the next fetch shows.
/// </summary>
public sealed class SeasonPassScript : IRouterScript
{
    /// <summary>
    /// The error code of a verdict that was turned down; 0 stands for success.
    /// </summary>
    const int Refused = 1;

    /// <summary>
    /// Read on first use and then shared by every caller, so a router that nobody asks about the
    /// season never loads it.
    /// </summary>
    static readonly Lazy<SeasonPassConfig> Table = new(() =>
    {
        using var stream = new EmbeddedContent(typeof(UserData).Assembly).Open("Config/season_pass_config.json")
            ?? throw new InvalidOperationException("The season pass table is not built in.");
        using var reader = new StreamReader(stream);
        return WireJson.Read<SeasonPassConfig>(reader.ReadToEnd()) ?? new();
    });

    public void AddTo(ScriptedRouter router)
    {
        router.On(UserPayloadURI.SeasonPassData, _ => router.Push(UserPayloadURI.SeasonPassData, router.User.SeasonPassData));
        // A player whom the router holds no season for gets no answer, as from a server without the season pass.
        router.On(UserPayloadURI.UnlockSeasonPassTier, request =>
        {
            if (router.User.SeasonPassData is not null)
                router.Push(UserPayloadURI.UnlockSeasonPassTier, Unlock(router.User, request.Payload<UnlockSeasonPassTier>()));
        });
        router.On(UserPayloadURI.ClaimSeasonPassRewards, request =>
        {
            if (router.User.SeasonPassData is not null)
                router.Push(UserPayloadURI.ClaimSeasonPassRewards, Claim(router.User, request.Payload<SeasonPassRewardsClaim>()));
        });
    }

    /// <summary>The router's verdict on a store purchase of the bonus pass: the season holds it from now on.</summary>
    public static void SellPass(ScriptedRouter router, string packageId)
    {
        // Without a season there is nothing to attach the pass to, so no acknowledgement goes out
        // either.
        if (router.User.SeasonPassData is not { } season)
            return;
        season.BonusPassActive = true;
        router.Push(UserPayloadURI.Purchase, new CompletePurchaseAck { Success = true, PkgId = packageId, SeasonPassNumber = season.SeasonNumber });
    }

    /// <summary>The points at which a tier is reached: the sum of the steps before it.</summary>
    public static int PointsFor(int tier) => (Table.Value.TierDeltas ?? []).Take(Math.Max(0, tier)).Sum();

    /// <summary>
    /// The inverse of PointsFor: counts the steps that the points cover in full. With steps of 10,
    /// 20 and 30, 29 points give tier 1 and 30 give tier 2, since a sum equal to the points still
    /// counts. Points beyond the last step stay at the last tier.
    /// </summary>
    public static int TierFor(int points)
    {
        var (tier, sum) = (0, 0);
        foreach (var delta in Table.Value.TierDeltas ?? [])
        {
            if ((sum += delta) > points)
                break;
            tier++;
        }
        return tier;
    }

    static UnlockSeasonPassTier Unlock(UserPayload user, UnlockSeasonPassTier? request)
    {
        var answer = new UnlockSeasonPassTier { Tier = request?.Tier ?? 0, Gems = request?.Gems ?? 0, Error = Refused };
        if (user.SeasonPassData is not { SeasonEndTime: > 0 } season || request is null)
            return answer;
        var prices = Table.Value.UnlockGems ?? [];
        // The price follows how many tiers were bought before, not which tier is wanted: with
        // prices of 50 and 80, the second purchase costs 80 at any tier. Past the end of the list,
        // int.MaxValue stands in for a price.
        var price = season.TiersUnlockedFromGems < prices.Count ? prices[season.TiersUnlockedFromGems] : int.MaxValue;
        // The client must name the exact price and the very next tier, so a request made from
        // stale data is refused before any gems are taken.
        if (request.Gems != price || user.Gems < price || request.Tier != TierFor(season.SeasonPoints) + 1)
            return answer;

        user.Gems -= price;
        // Buying a tier lifts the points to its threshold, which swallows partial progress: with
        // steps of 10 and 20, a player at 15 points who buys tier 2 ends at 30, not 45.
        season.SeasonPoints = Math.Max(season.SeasonPoints, PointsFor(request.Tier));
        season.TiersUnlockedFromGems++;
        (answer.Error, answer.SeasonPoints) = (0, season.SeasonPoints);
        return answer;
    }

    static SeasonPassRewardsClaim Claim(UserPayload user, SeasonPassRewardsClaim? request)
    {
        var answer = new SeasonPassRewardsClaim
        {
            ClaimAllPending = request?.ClaimAllPending ?? false,
            IsBonusReward = request?.IsBonusReward ?? false,
            Tier = request?.Tier ?? -1,
            Error = Refused,
        };
        if (user.SeasonPassData is not { } season || request is null)
            return answer;

        var reached = TierFor(season.SeasonPoints);
        // Claiming everything tries both lanes of each tier from 0, which needs no points, up to
        // the reached one; reached tier 2 gives six candidates. A single claim goes through the
        // same checks as a list of one.
        var lanes = request.ClaimAllPending
            ? Enumerable.Range(0, reached + 1).SelectMany(tier => new[] { (tier, false), (tier, true) })
            : [(request.Tier, request.IsBonusReward)];
        var claims = new OrderedDictionary<GameRewardType, List<RewardDetail>>();
        foreach (var (tier, bonus) in lanes)
        {
            if (tier > reached || (bonus && !season.BonusPassActive) || Lane(season, tier, bonus) is not { } reward)
                continue;
            var claimed = bonus ? season.BonusPassClaims ??= [] : season.FreePassClaims ??= [];
            // Skipping a claimed lane is what keeps a repeated request from paying twice.
            if (claimed.GetValueOrDefault(tier))
                continue;
            claimed[tier] = true;
            var paid = Pay(user, season.SeasonNumber, reward, bonus);
            (claims.TryGetValue(paid.Type, out var list) ? list : claims[paid.Type] = []).Add(paid);
        }
        // A claim succeeds if at least one lane paid, and lists just those lanes; if none did, the
        // refusal stands.
        if (claims.Count == 0)
            return answer;
        (answer.Error, answer.SuccessfulClaims, answer.SeasonPassData) = (0, claims, season);
        return answer;
    }

    /// <summary>
    /// Null for a tier that the table lacks as well as for an empty reward, so the caller skips
    /// both alike.
    /// </summary>
    static RewardDetail? Lane(SeasonPassData season, int tier, bool bonus) =>
        Table.Value.Tiers?.GetValueOrDefault(tier) is { } row && (bonus ? row.BonusReward : row.FreeReward) is { IsEmpty: false } reward
            ? reward : null;

    /// <summary>Credits the lane's reward to the player and names what it granted: the season's dice or avatar by its id.</summary>
    static RewardDetail Pay(UserPayload user, int seasonNumber, RewardDetail reward, bool bonus)
    {
        // A season missing from the table becomes an empty one, whose lists yield no id, so dice
        // and avatar rewards are then returned unchanged.
        var season = Table.Value.Seasons?.GetValueOrDefault(seasonNumber) ?? new();
        var dice = bonus ? season.BonusDice : season.LegendaryDice;
        switch (reward.Type)
        {
            case GameRewardType.Coin:
                user.Coins += reward.Quantity;
                break;
            case GameRewardType.Gem:
                user.Gems += reward.Quantity;
                break;
            // Order comes in as an index into the season's dice list; for a dice face it goes out
            // as the face number instead.
            case GameRewardType.Dice or GameRewardType.DiceFace when Pick(dice, reward.Order) is { } id:
                return reward with { Value = id, Order = reward.Type == GameRewardType.DiceFace ? FaceFor(user, id) : reward.Order };
            case GameRewardType.Avatar when Pick(season.Avatars, reward.Order) is { } avatar:
                (user.UnlockedAvatars ??= [])[avatar] = true;
                return reward with { Value = avatar };
        }
        return reward;
    }

    /// <summary>The first face of the dice that the player lacks.</summary>
    static int FaceFor(UserPayload user, string diceId)
    {
        // Each face takes three decimal digits, face 1 lowest. 5,000,012 holds 12 for face 1 and 0
        // for face 2, so the result is 2; a dice without an entry counts as 0 and gives face 1.
        var packed = user.DiceData?.GetValueOrDefault(diceId) ?? 0;
        for (var face = 1; face <= 6; face++, packed /= 1000)
        {
            if (packed % 1000 == 0)
                return face;
        }
        // With no face lacking, the last one is named.
        return 6;
    }

    static string? Pick(List<string>? list, int index) => list is not null && index >= 0 && index < list.Count ? list[index] : null;
}
