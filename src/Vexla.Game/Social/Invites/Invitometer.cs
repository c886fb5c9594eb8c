using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Invites;

/// <summary>The progress towards the referral rewards, and the claim of those that are due.</summary>
public static class Invitometer
{
    public const int StepsOnBar = 5;

    static InvitometerConfig Config => ConfigManager.Instance.GetInvitometerConfig();

    /// <summary>A percentage of the bar, each step taking a fifth of it.</summary>
    public static int GetProgressValue(int count, IReadOnlyList<InvitometerRewardConfig> steps)
    {
        var max = steps.Count == 0 ? 0 : steps[^1].ReferralCount;
        if (max < count)
            return 100;
        var previous = 0;
        for (var i = 0; i < steps.Count; i++)
        {
            var reached = steps[i].ReferralCount;
            if (reached > count)
                return 100 / StepsOnBar * i + (count - previous) * (100 / StepsOnBar) / Math.Max(1, reached - previous);
            previous = reached;
        }
        return 100 / StepsOnBar * steps.Count;
    }

    /// <summary>Whether the referrals reach this step.</summary>
    public static bool IsClaimed(ReferralRewardInfo? referrals, InvitometerRewardConfig step) =>
        referrals is not null && referrals.RewardClaimCount >= step.ReferralCount;

    /// <summary>Whether referrals wait for their reward, so that a claim is due.</summary>
    public static bool HasUnclaimed(ReferralRewardInfo? referrals) =>
        referrals is { ReferralUserIds: { } ids } && referrals.RewardClaimCount < ids.Length && Config.GetMaxReferralCount() >= referrals.RewardClaimCount;

    /// <summary>Credits a claim's answer once, as it arrives, and hands it to whichever screen presents it.</summary>
    public static void OnClaimed(ClaimInvitometerRewardsAck answer)
    {
        var users = UserManager.Instance;
        if (users.UserData is not { } user)
            return;
        Balances.Amount(answer.GemDelta, "The referral gems");
        if (user.ReferralRewardInfo is { } referrals)
            referrals.RewardClaimCount = referrals.ReferralUserIds?.Length ?? referrals.RewardClaimCount;
        if (answer.GemDelta > 0)
            users.AddGems(answer.GemDelta);
        foreach (var diceId in answer.DiceIDs ?? [])
        {
            if (!string.IsNullOrEmpty(diceId))
                user.AddDice(diceId);
        }
        users.SaveUserData();
        EventManager.Instance.TriggerEvent(Events.ClaimInvitometerRewards, new ClaimInvitometerReward(answer));
    }

    /// <summary>What a claim's answer shows: its gems, then each dice.</summary>
    public static List<GameRewardsInfo> RewardsOf(ClaimInvitometerRewardsAck answer)
    {
        var rewards = new List<GameRewardsInfo>();
        if (answer.GemDelta > 0)
            rewards.Add(new() { Type = GameRewardType.Gem, Gem = answer.GemDelta });
        foreach (var diceId in answer.DiceIDs ?? [])
        {
            if (!string.IsNullOrEmpty(diceId))
                rewards.Add(new() { Type = GameRewardType.Dice, DiceInfo = new() { DiceId = diceId, Quantity = 1 } });
        }
        return rewards;
    }
}
