using Vexla.Protocol.Users;

namespace Vexla.Game.Quests.DailyLogin;

/// <summary>The server's answer to an ad watched to multiply the daily login reward.</summary>
public sealed record EventDataDLARAck(int RewardMultiplier, int ErrorCode) : EventData;

/// <summary>The server's fresh daily login data.</summary>
public sealed record EventDataDLDG(DailyLoginDataUpdate DailyLoginDataUpdate) : EventData;
