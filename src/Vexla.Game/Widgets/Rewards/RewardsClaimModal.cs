/*
 * Takes a list of held rewards and shows it either as a grid or one at a time from a queue.
 * Initialize clears what an earlier opening left, picks the layer, then fills the grid or queues
 * the rewards and calls PresentNext. A claim click, or equipping, leads back to PresentNext until
 * the queue runs dry and the modal closes. The two static methods total rewards and touch none of
 * this state.
 */
using Vexla.Protocol;

namespace Vexla.Game.Widgets.Rewards;

/// <summary>Presents rewards that the user already holds: one large, several in turn, or all at once in a grid.</summary>
[Modal(ModalNames.RewardsClaimModal)]
public sealed class RewardsClaimModal : RewardRevealModal
{
    readonly ThemeButton claimButton = Theme.Button(Tone.Green, "CLAIM").Sized(300, 96);
    readonly Queue<GameRewardsInfo> remaining = new();

    /// <summary>Counts the openings, so that a flight that outlives its own does not advance the next.</summary>
    int opening;

    public RewardsClaimModal() => claimButton.Clicked += OnClickClaimButton;

    /// <summary>The other rewards in their order, then all coins, all gems and all boosts as one reward each.</summary>
    public static List<GameRewardsInfo> GetClubbedRewards(IReadOnlyList<GameRewardsInfo> rewards)
    {
        List<GameRewardsInfo> clubbed =
            [.. rewards.Where(reward => reward.Type is not (GameRewardType.Coin or GameRewardType.Gem or GameRewardType.Boost))];
        // Coins of 100 and 50 become one reward of 150; a kind whose sum is zero adds no entry.
        AddSum(GameRewardType.Coin, sum => sum.Coin);
        AddSum(GameRewardType.Gem, sum => sum.Gem);
        AddSum(GameRewardType.Boost, sum => sum.XpMulInfo.Minutes);
        return clubbed;

        void AddSum(GameRewardType type, Func<GameRewardsInfo, int> amount)
        {
            var sum = new GameRewardsInfo { Type = type };
            foreach (var reward in rewards.Where(reward => reward.Type == type))
                MergeReward(ref sum, reward);
            if (amount(sum) > 0)
                clubbed.Add(sum);
        }
    }

    /// <summary>
    /// Adds only coins, gems and boost minutes into the caller's variable; the target keeps its own
    /// Type and other fields.
    /// </summary>
    public static void MergeReward(ref GameRewardsInfo target, GameRewardsInfo other)
    {
        target.Coin += other.Coin;
        target.Gem += other.Gem;
        target.XpMulInfo = new XPMulInfo { Minutes = target.XpMulInfo.Minutes + other.XpMulInfo.Minutes };
    }

    protected override Node Build() =>
        Layout.Layer(
            TapToContinue,
            SingleLayer(claimButton),
            MultiRewardsLayer.With(MultiRewardsParent),
            Celebration.Ribbon("YOUR_REWARD").At(0, 400)).Blocking();

    public override void Initialize(ModalData? data)
    {
        // Must come before the data check and the queueing: it empties the old queue and raises
        // the opening number, so late callbacks from the previous opening no longer match.
        StopPresenting();
        if (data is not RewardClaimModalData { Rewards: { Count: > 0 } rewards } claim)
        {
            CloseModal();
            return;
        }

        // A lone reward goes to the grid only while a claim-all is pending; three rewards with
        // ClaimOneAfterOther set go through the queue instead.
        var inGrid = !claim.ClaimOneAfterOther && (rewards.Count > 1 || claim.IsClaimAllPending);
        ShowLayer(inGrid);
        if (inGrid)
        {
            PresentGrid(rewards);
            return;
        }
        foreach (var reward in rewards)
            remaining.Enqueue(reward);
        // Without ClaimOneAfterOther the queue holds exactly one reward here, so the tap prompt
        // shows only if that reward can be equipped.
        PresentNext(alwaysPrompt: claim.ClaimOneAfterOther);
    }

    protected override void StopPresenting()
    {
        opening++;
        remaining.Clear();
        base.StopPresenting();
    }

    protected override void OnEquipped() => PresentNext(alwaysPrompt: true);

    void PresentNext(bool alwaysPrompt)
    {
        if (!remaining.TryDequeue(out var reward))
        {
            CloseModal(playSound: false);
            return;
        }

        claimButton.Hidden().KillTweens();
        PresentSingle(reward, isEquippable =>
        {
            Offer(isEquippable ? UseButton : claimButton);
            TapToContinue.SetActive(alwaysPrompt || isEquippable);
        });
    }

    void OnClickClaimButton()
    {
        Retire(claimButton);
        var reward = SingleRewardItem.RewardInfo;
        EventDataCurrency[] flights = [Flight(GameCurrencyType.Gem, reward.Gem), Flight(GameCurrencyType.Coin, reward.Coin)];
        // A reward of 500 coins and no gems leaves just the coin flight; with none left, the next
        // reward follows without the animation.
        flights = Array.FindAll(flights, flight => flight.Grant > 0);
        if (reward.Type is not (GameRewardType.Coin or GameRewardType.Gem) || flights.Length == 0)
        {
            AdvanceAfter(ButtonSeconds);
            return;
        }

        // Copied to a local because the field may have moved on by the time the flight ends.
        var claimedIn = opening;
        ModalManager.Instance.OpenHudAnimModal(flights, () =>
        {
            if (opening == claimedIn)
                AdvanceAfter(ButtonSeconds);
        });
    }

    EventDataCurrency Flight(GameCurrencyType type, int grant) =>
        new() { Type = type, Grant = grant, OriginPos = SingleRewardItem.Node.WorldPosition };

    // Only rewards presented in turn have a next one.
    void AdvanceAfter(float seconds) => After(seconds, () => PresentNext(alwaysPrompt: true));
}
