namespace Vexla.Protocol.Users;

/// <summary>Sent with no payload as "DLDG" to ask for the calendar, or as "EDLD" to expire it for testing.</summary>
public sealed class GetDailyLoginDataMessage : Message<DailyLoginData>;

/// <summary>The user's daily login state, with what the day granted.</summary>
public sealed class DailyLoginDataUpdate
{
    [Wire(1, "LS")] public int LoginStreak { get; set; }
    [Wire(2, "DM")] public int Days { get; set; }

    /// <summary>Seconds until the next reward.</summary>
    [Wire(3, "TL")] public float TimeLeft { get; set; }

    /// <summary>Seconds until the state must be asked for again.</summary>
    [Wire(4, "ITL")] public float IntervalExpireTime { get; set; }

    /// <summary>An amount to add, not a balance.</summary>
    [Wire(5, "UC")] public long Coins { get; set; }

    /// <summary>An amount to add, not a balance.</summary>
    [Wire(6, "UG")] public long Gems { get; set; }

    [Wire(7, "ULA")] public string[]? NewUnlockedAvatars { get; set; }
}

/// <summary>Received as "DLDG".</summary>
public sealed class GetDailyLoginDataUpdateMessage : Message<DailyLoginDataUpdate>;

/// <summary>Claims the day's reward; although it is a payload, the server expects the envelope's keys in it too.</summary>
public sealed class ClaimDailyRewardFactor : KXMessage
{
    [Wire(1, "RF")] public int RewardFactor { get; set; }
}

/// <summary>Sent as "CDR".</summary>
public sealed class ClaimDailyLoginRewardMessage : Message<ClaimDailyRewardFactor>;
