namespace Vexla.Protocol.Config;

/// <summary>What inviting friends earns, and when the lobby suggests it.</summary>
public sealed class InvitometerConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "gemBalanceToDisplayPopUp")] public int GemBalanceToDisplayPopUp { get; set; }
    [Wire(3, "maxDailyInvitometerCount")] public int MaxDailyInvitometerCount { get; set; }
    [Wire(4, "levelToDisplayToolTip")] public int LevelToDisplayToolTip { get; set; }
    [Wire(5, "rewardConfig")] public InvitometerRewardConfig[]? RewardConfig { get; set; }

    public InvitometerRewardConfig[] GetInvitometerRewardConfig() => RewardConfig ?? [];

    public int GetMaxReferralCount() => RewardConfig?.LastOrDefault()?.ReferralCount ?? 0;

    public int GetMaxGemsCount() => RewardConfig?.LastOrDefault()?.GemDelta ?? 0;

    /// <summary>The first dice of the last step that has any; empty when none has.</summary>
    public string GetDiceId() => RewardConfig?.LastOrDefault(step => step.DiceIds is [_, ..])?.DiceIds?[0] ?? "";
}

/// <summary>The reward for reaching a number of referred friends.</summary>
public sealed class InvitometerRewardConfig
{
    [Wire(1, "Gem")] public int GemDelta { get; set; }
    [Wire(2, "DiceId")] public string[]? DiceIds { get; set; }
    [Wire(3, "referralCount")] public int ReferralCount { get; set; }
}
