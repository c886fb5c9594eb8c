using Vexla.Game.Social.Ladders;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event<EventDataLeaderboard> LeaderboardDataFetched = new(EventType.LeaderboardDataFetched);
    public static readonly Event LeaderboardRefreshed = new(EventType.LeaderboardRefreshed);
    public static readonly Event LeagueRefreshed = new(EventType.LeagueRefreshed);
    public static readonly Event<EventDataLeagueMembers> LeagueMembersFetched = new(EventType.LeagueMembersFetched);
    public static readonly Event LeagueFTUE = new(EventType.LeagueFTUE);
    public static readonly Event OnLeagueAnimEnd = new(EventType.OnLeagueAnimEnd);
    public static readonly Event OnLeagueRankChangeReceived = new(EventType.OnLeagueRankChangeReceived);
    public static readonly Event OnLeagueShowReward = new(EventType.OnLeagueShowReward);
}
