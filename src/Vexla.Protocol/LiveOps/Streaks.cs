using Vexla.Protocol.Users;

namespace Vexla.Protocol.LiveOps;

/// <summary>Travels both ways as "GXBD"; the request has no payload.</summary>
public sealed class XpBoostDataMessage : Message<XpBoostData>;

/// <summary>Gives the XP boost's win streak back, for gems.</summary>
public sealed class XpBoostStreakRevive
{
    [Wire(1, "SR")] public int StreakToRevive { get; set; }
    [Wire(2, "RG")] public int RevivingGems { get; set; }
    [Wire(3, "EC")] public int ErrorCode { get; set; }
    [Wire(4, "RS")] public string? RoomSummary { get; set; }
}

/// <summary>Received as "XBSR".</summary>
public sealed class XpBoostStreakReviveMessage : Message<XpBoostStreakRevive>;

/// <summary>The XP multiplier in force.</summary>
public sealed class SuperBoostData
{
    [Wire(1, "XPM")] public int XpMul { get; set; }

    /// <summary>Seconds until it ends; 0 when none runs.</summary>
    [Wire(2, "XPMEX")] public float XpMulExpire { get; set; }
}

/// <summary>Received as "SBD".</summary>
public sealed class SuperBoostDataMessage : Message<SuperBoostData>;

/// <summary>Travels both ways as "OARD"; the request has no payload.</summary>
public sealed class OnARollDataMessage : Message<OnARollData>;

/// <summary>Buys back a lost on-a-roll streak; the answer carries the event's new state.</summary>
public sealed class OnARollRecover
{
    [Wire(1, "oard")] public OnARollData? OnARollData { get; set; }

    /// <summary>In gems.</summary>
    [Wire(2, "cost")] public long RecoverCost { get; set; }

    /// <summary>A float on the wire; exactly 0 is success.</summary>
    [Wire(3, "err")] public float ErrorCode { get; set; }
}

/// <summary>Travels both ways as "ROAR".</summary>
public sealed class OnARollRecoverMessage : Message<OnARollRecover>;
