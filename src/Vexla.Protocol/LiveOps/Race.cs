namespace Vexla.Protocol.LiveOps;

/// <summary>The user's current race; although it is a payload, it carries the envelope's keys too.</summary>
public sealed class LiveOpsRaceData : KXMessage
{
    /// <summary>Seconds until the race ends; 0 or less when none runs.</summary>
    [Wire(1, "RET")] public float RaceEndTime { get; set; }

    [Wire(2, "RL")] public int RaceLevel { get; set; }
    [Wire(3, "RS")] public int RaceScore { get; set; }
    [Wire(4, "IC")] public bool IsClaimed { get; set; }
    [Wire(5, "ICE")] public bool IsRacePartOfCurrentEvent { get; set; }

    /// <summary>The other racers.</summary>
    [Wire(6, "LBI")] public List<LiveOpsRaceUserInfo>? RaceUsersInfo { get; set; }

    [Wire(7, "fed")] public FeatureEventTimeData? FeatureEventTimeData { get; set; } = new();

    /// <summary>Seconds until fresh data is to be asked for.</summary>
    [Wire(8, "nextUpdateTimer")] public float NextUpdateTimer { get; set; }
}

/// <summary>One racer.</summary>
public sealed class LiveOpsRaceUserInfo
{
    [Wire(1, "NM")] public string? Name { get; set; }
    [Wire(2, "PP")] public string? ProfilePic { get; set; }
    [Wire(3, "CC")] public string? CountryCode { get; set; }
    [Wire(4, "RSC")] public int RaceScore { get; set; }
    [Wire(5, "AID")] public string? AvatarID { get; set; }

    /// <summary>True only on the row that the client makes for the user.</summary>
    [Wire(6, "isUser")] public bool IsUser { get; set; }
}

/// <summary>Received as "ULRD"; with no payload, "ULRDRQ" asks for it and "CRR" claims the reward.</summary>
public sealed class UpdateLiveOpsRaceDataMessage : Message<LiveOpsRaceData>;

/// <summary>What a race's reward claim granted, and the race after it.</summary>
public record struct LiveOpsRaceRewardAck
{
    [Wire(1, "grs")] public List<GameRewardsInfo>? GameRewardsInfo { get; set; }
    [Wire(2, "lord")] public LiveOpsRaceData? LiveOpsRaceData { get; set; }
}

/// <summary>Received as "CRRA".</summary>
public sealed class LiveOpsRaceRewardAckMessage : Message<LiveOpsRaceRewardAck>;
