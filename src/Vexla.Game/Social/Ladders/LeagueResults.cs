/*
 * Copies a player's league record into the data that the result screen takes.
 */
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Ladders;

/// <summary>The league result screen's account of a league day.</summary>
public static class LeagueResults
{
    /// <summary>
    /// Values pass over unchanged, apart from the movement, which becomes its number; only the
    /// collecting animation is the caller's choice.
    /// </summary>
    public static LeagueChangeModalData ChangeOf(LeagueData league, bool showCollectAnim) => new()
    {
        CurrentTier = league.CurrentTier,
        LastTier = league.LastTier,
        CurrentSeason = league.CurrentSeason,
        LastSeason = league.LastSeason,
        LastLeagueRewards = league.LastLeagueRewards,
        LastSeasonRewards = league.LastSeasonRewards,
        LastMovement = (int)league.LastMovement,
        TierInBetweenSeason = league.TierInBetweenSeason,
        LastRank = league.LastRank,
        ShowCollectAnim = showCollectAnim,
    };
}
