using Vexla.Protocol.Rooms;

namespace Vexla.Game.Match;

public sealed record EventDataPredictWinType(WinType WinType, long PenaltyAmount) : EventData;

public sealed record EventDataProfile(int Index, bool Editable) : EventData;

/// <summary>A friend's challenge, with the pair's synergy score and rank.</summary>
public sealed record EventSynergyInfo(string? InviteFbID, string? InviteGameCode, string? Score, string? Rank) : EventData;
