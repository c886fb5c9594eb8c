/*
 * Carries the fetched leaderboard page and league members from LadderHandlers to the events'
 * listeners.
 */
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Ladders;

public sealed record EventDataLeaderboard(LeaderboardData LeaderboardData) : EventData;

public sealed record EventDataLeagueMembers(List<LeaderboardMember>? Members) : EventData;
