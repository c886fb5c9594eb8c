/*
 * Takes the server's season pass answers, writes them to the player's record and only then tells
 * the screens. AddTo ties each message to its handler. A bought tier updates the season points and
 * the gems, then raises SeasonPassTierUnlocked. A claim is checked as a whole, credited type by
 * type through Credit, and passed to Announce, which chooses between a reward screen and a bare
 * event. An answer with an error changes no balance and shows a failure.
 */
using Vexla.Game.Account;
using Vexla.Game.Account.Messages;
using Vexla.Game.Config;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.LiveOps.SeasonPass;

/// <summary>The season's state, tiers bought with gems, and claimed rewards, which are credited before any screen shows them.</summary>
sealed class SeasonPassHandlers : MessageHandlers
{
    public override void AddTo(CommandTable table)
    {
        table.OnOptional<SeasonPassData>(UserPayloadURI.SeasonPassData, season => User.SetSeasonPassData(season));
        table.Answering(UserPayloadURI.UnlockSeasonPassTier).On<UnlockSeasonPassTier>(UserPayloadURI.UnlockSeasonPassTier, OnReceiveUnlockSeasonPassTier);
        table.Answering(UserPayloadURI.ClaimSeasonPassRewards)
            .OnOptional<SeasonPassRewardsClaim>(UserPayloadURI.ClaimSeasonPassRewards, OnReceiveSeasonPassRewardsClaim);
    }

    /// <summary>
    /// The flag allAtOnce reaches the modal as IsClaimAllPending, and Announce also sets it for a
    /// single tier that granted several rewards.
    /// </summary>
    public static void OpenRewards(List<RewardDetail> rewards, bool allAtOnce) =>
        Modals.OpenModal(ModalNames.SeasonPassRewardsClaimModal, new SeasonRewardClaimModalData
        {
            Rewards = rewards,
            GameRewardFeature = GameRewardFeature.SeasonPass,
            IsClaimAllPending = allAtOnce,
        });

    static void OnReceiveUnlockSeasonPassTier(UnlockSeasonPassTier answer)
    {
        if (answer.Error != 0)
        {
            ShowFailure();
            SeasonPassTierUnlockModal.OnUnlockRefused();
            return;
        }

        // The price is read before the record is touched, so a failure here leaves season and gems
        // as they were.
        var cost = Balances.Amount(answer.Gems, "The tier's price");
        var season = User.GetSeasonPassData();
        // Counts the tiers gained by comparing old and new points, so it must run before
        // SeasonPoints is overwritten. Going from tier 4 to tier 5 adds 1. The total later picks
        // the next price from the list.
        season.TiersUnlockedFromGems +=
            SeasonPassConfig.GetTierForSeasonPoints(answer.SeasonPoints) - SeasonPassConfig.GetTierForSeasonPoints(season.SeasonPoints);
        season.SeasonPoints = answer.SeasonPoints;
        // Marks these points as already notified, so that the popup check, which looks for
        // notified points below the current ones, does not announce them again.
        KXPrefStore.SetInt(Prefs.NotifiedSeasonPoints, answer.SeasonPoints);
        Users.AddGems(-cost);
        // Raised last, because the open season modal reads the new points from the record as it
        // hears this.
        Raise(Events.SeasonPassTierUnlocked);
    }

    static void OnReceiveSeasonPassRewardsClaim(SeasonPassRewardsClaim? answer)
    {
        Modals.CloseLoaderModal();
        // A missing answer, an error and an empty set of claims all end as the same failure.
        if (answer is not { Error: 0, SuccessfulClaims: { Count: > 0 } claims })
        {
            ShowFailure();
            return;
        }
        // All amounts are checked before the first credit, so one negative quantity rejects the
        // whole message instead of leaving it half paid.
        if (AmountFault(claims) is { } fault)
        {
            ShowFailure();
            throw new BadMessageException(fault);
        }

        // An answer without season data keeps the record that the user already has.
        User.SetSeasonPassData(answer.SeasonPassData ?? User.SeasonPassData);
        List<RewardDetail> rows = [];
        var granted = 0;
        foreach (var (type, details) in claims)
        {
            if (details is null || Credit(type, details) is not { } shown)
                continue;
            rows.AddRange(shown);
            // Counts the details, not the rows: three coin details of 100 give one row of 300 but
            // add 3 here.
            granted += details.Count;
        }
        Announce(answer, rows, granted);
    }

    /// <summary>Why the claimed rewards cannot be paid: a coin, gem, pip or boost quantity below 0.</summary>
    static string? AmountFault(IEnumerable<KeyValuePair<GameRewardType, List<RewardDetail>>> claims) => claims
        .Where(claim => claim.Key is GameRewardType.Coin or GameRewardType.Gem or GameRewardType.Pips or GameRewardType.Boost)
        .SelectMany(claim => (claim.Value ?? []).Where(detail => detail.Quantity < 0).Select(detail => (claim.Key, detail.Quantity)))
        .Select(bad => $"The season's rewards hold {bad.Key} of {bad.Quantity}, which cannot be an amount.")
        .FirstOrDefault();

    /// <summary>Credits the rewards of one type and gives the rows that show them; null for a type that no season grants.</summary>
    static List<RewardDetail>? Credit(GameRewardType type, List<RewardDetail> details)
    {
        // Coins, gems, pips and boosts collapse into one row with their sum. Dice faces are each
        // added, but the rows name every dice once.
        return type switch
        {
            GameRewardType.Coin => Summed(sum => Users.AddCoins(sum)),
            GameRewardType.Gem => Summed(sum => Users.AddGems(sum)),
            GameRewardType.Pips => Summed(sum => Users.AddPips(sum)),
            GameRewardType.Boost => Summed(Users.AddSuperBoostTime),
            GameRewardType.Dice => Each((id, _) => User.AddDice(id)),
            GameRewardType.DiceFace => [.. Each((id, face) => User.AddDiceFace(id, face, 1)).DistinctBy(detail => detail.Value)],
            GameRewardType.Avatar => Each((id, _) => User.AddUnlockedAvatar(id)),
            _ => null,
        };

        // Only the upper bound needs a limit, since AmountFault has already refused negative
        // quantities for the four types that come here. Two quantities of 2,000,000,000 are
        // credited as 2,147,483,647.
        List<RewardDetail> Summed(Action<int> add)
        {
            // Summed wide, so that quantities which add up beyond the type stop at its maximum.
            var sum = (int)Math.Min(details.Sum(detail => (long)detail.Quantity), int.MaxValue);
            add(sum);
            return [new() { Type = type, Quantity = sum }];
        }

        // Details without a Value are neither credited nor shown. Order is passed as the second
        // argument, which only the dice face case uses, as the face.
        List<RewardDetail> Each(Action<string, int> add)
        {
            var named = details.FindAll(detail => detail.Value is not null);
            named.ForEach(detail => add(detail.Value!, detail.Order));
            return named;
        }
    }

    static void Announce(SeasonPassRewardsClaim answer, List<RewardDetail> rows, int granted)
    {
        if (answer.ClaimAllPending)
        {
            // The update event lets an open season modal recheck its claim-all sheet against the
            // new claims.
            QueueReward(() => OpenRewards(rows, allAtOnce: true));
            Raise(Events.SeasonPassDataUpdate);
            return;
        }
        // With no tier or no row there is nothing to show, although the credits already made
        // stand.
        if (answer.Tier < 0 || rows is not [var first, ..])
            return;

        // A lone amount of coins or gems needs no screen: it flies from its tier to the top bar.
        if (granted > 1)
            QueueReward(() => OpenRewards(rows, allAtOnce: true));
        else if (first.Type is not (GameRewardType.Coin or GameRewardType.Gem))
            QueueForLobby(() => OpenRewards(rows, allAtOnce: false));
        Raise(Events.OnSuccessfulSeasonPassTierRewardClaim, new EventDataTierRewardsClaim(first, answer.Tier, answer.IsBonusReward));
    }
}
