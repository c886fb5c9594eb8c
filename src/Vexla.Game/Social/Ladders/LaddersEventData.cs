using Vexla.Protocol.Commerce;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Protocol;

namespace Vexla.Game.Social.Ladders;

public sealed record EventDataLeaderboard(LeaderboardData LeaderboardData) : EventData;

public sealed record EventDataLeagueMembers(List<LeaderboardMember>? Members) : EventData;
