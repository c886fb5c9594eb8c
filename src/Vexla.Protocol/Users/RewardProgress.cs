namespace Vexla.Protocol.Users;

/// <summary>The three magic pick cards dealt to the user: an amount and a currency for each position.</summary>
public sealed class CardBonus
{
    [Wire(1, "QU")] public int[]? Quantity { get; set; }
    [Wire(2, "TY")] public GameCurrencyType[]? Type { get; set; }

    /// <summary>Seconds until the next free pick.</summary>
    [Wire(3, "CB")] public int DbTimeLeft { get; set; }

    /// <summary>1 when no set could be dealt.</summary>
    [Wire(4, "ER")] public int Error { get; set; }
}

/// <summary>The user's place in the daily login calendar.</summary>
public sealed class DailyLoginData
{
    /// <summary>The day reached in the seven-day calendar, from 1.</summary>
    [Wire(1, "ls")] public int LoginStreak { get; set; }

    /// <summary>Days logged in altogether.</summary>
    [Wire(2, "dm")] public int Days { get; set; }

    [Wire(3, "tl")] public float TimeLeft { get; set; }
    [Wire(4, "itl")] public float IntervalExpireTime { get; set; }
}

/// <summary>The user's place in the reward box for watching ads.</summary>
public sealed class AdRewardData
{
    /// <summary>Counts from 1, unlike <see cref="StageIndex"/>; 0 means the first batch.</summary>
    [Wire(1, "BI")] public int BatchIndex { get; set; }

    [Wire(2, "SI")] public int StageIndex { get; set; }
    [Wire(3, "RBAWC")] public int RewardBoxAdWatchCount { get; set; }
}

/// <summary>Limits on the free-rewards popup and on ads for young accounts.</summary>
public sealed class AdExperimentsConfig
{
    [Wire(1, "MPC")] public int MaxPopupCountPerInterval { get; set; }
    [Wire(2, "SPWC")] public int StopPopupSurfaceRBWatchCount { get; set; }
    [Wire(3, "EPA")] public int EnablePopupMinAgeInDays { get; set; }
    [Wire(4, "PSI")] public int PopupSurfaceIntervalInSeconds { get; set; }
    [Wire(5, "EAA")] public int EnableAdsMinAgeInDays { get; set; }
}

/// <summary>The players that the user brought in, and how many of them have been rewarded.</summary>
public sealed class ReferralRewardInfo
{
    [Wire(1, "ruid")] public string[]? ReferralUserIds { get; set; }
    [Wire(2, "rcc")] public int RewardClaimCount { get; set; }
}
