/*
 * Registers the handlers for league and leaderboard messages and copies what they carry into the
 * user's data, then raises events for the views. Both league packet handlers run CheckRewards,
 * then UpdateLeagueData, then the reward check, and that order matters because the first must be
 * able to refuse a packet before the others store or pay anything. The leaderboard handlers also
 * decide whether a result opens now or waits in the queue.
 */
using Vexla.Game.Account;
using Vexla.Game.Account.Messages;
using Vexla.Game.LiveOps;
using Vexla.Game.Match;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;

namespace Vexla.Game.Social.Ladders;

/// <summary>The player's standing against others: in the league and on the leaderboards.</summary>
sealed class LadderHandlers : MessageHandlers
{
    public override void AddTo(CommandTable table)
    {
        table.Answering(UserPayloadURI.GetLeagueRewards).On<LeaguePacket>(UserPayloadURI.GetLeagueRewards, OnLeagueDayOver);
        table.Answering(UserPayloadURI.GetLeagueMembers).On<LeaguePacket>(UserPayloadURI.GetLeagueMembers, OnLeagueMembers);
        table.On<LeagueRankChange>(UserPayloadURI.LeagueRankChange, OnLeagueRankChange);
        table.On<LeaderboardData>(UserPayloadURI.GetLeaderboardData, OnReceiveLeaderboardData);
        table.On<LeaderboardResult>(UserPayloadURI.GetLeaderboardResult, OnReceiveLeaderboardResult);
    }

    static void OnLeagueDayOver(LeaguePacket league)
    {
        // Must stay ahead of UpdateLeagueData, which writes the time left to the user even when
        // the league has not changed.
        CheckRewards(league);
        UpdateLeagueData(league);
        if (league.LeagueChanged)
        {
            Users.CheckForLeagueRewards(league, addRewards: true);
            // While the tutorial is under way the league modal stays open.
            if (LeagueFtueManager.IsComplete)
                Modals.Close<LeagueModal>();
            GameManager.Instance.LeagueChangeMidGame = true;
        }
        if (league.AllTimeBestLeagueTierData is { } bestTiers)
            User.SetAllTimeBestLeagueData(bestTiers);
    }

    static void OnLeagueMembers(LeaguePacket league)
    {
        CheckRewards(league);
        UpdateLeagueData(league);
        // Called for each members packet, whether or not LeagueChanged is set, unlike in
        // OnLeagueDayOver.
        Users.CheckForLeagueRewards(league, addRewards: true);
        Raise(Events.LeagueMembersFetched, new EventDataLeagueMembers(league.Members));
    }

    /// <summary>A league record that is taken pays its rewards; one whose rewards are below 0 is refused before anything changes.</summary>
    static void CheckRewards(LeaguePacket league)
    {
        if (league is not { LeagueChanged: true, LeagueData: { } data })
            return;
        foreach (var rewards in new[] { data.LastLeagueRewards, data.LastSeasonRewards })
        {
            // A missing dictionary or key counts as 0, so only amounts that are present can be
            // refused.
            Balances.Amount(rewards?.GetValueOrDefault("gold") ?? 0, "The league's coins");
            Balances.Amount(rewards?.GetValueOrDefault("gems") ?? 0, "The league's gems");
        }
    }

    static void UpdateLeagueData(LeaguePacket league)
    {
        // Both times are taken from each packet, while the league record is replaced only when the
        // packet marks a change and carries one.
        User.LeagueDailyTimeLeft = league.LeagueDailyTimeleft;
        User.LeagueSeasonTimeLeft = league.LeagueSeasonTimeleft;
        if (league is not { LeagueChanged: true, LeagueData: not null })
            return;

        User.LeagueData = league.LeagueData;
        Raise(Events.LeagueRefreshed);
    }

    static void OnLeagueRankChange(LeagueRankChange change)
    {
        GameManager.Instance.LeagueRankChangeOnGameEnd = change.CurrRank;
        // Keeps a change noted earlier: true stays true when a later message reports none.
        GameManager.Instance.LeagueChangeMidGame |= change.LeagueChanged;
        Raise(Events.OnLeagueRankChangeReceived);
    }

    static void OnReceiveLeaderboardData(LeaderboardData page)
    {
        // Listeners get pages of each type, but only the global page updates the user's own rank
        // and time left.
        Raise(Events.LeaderboardDataFetched, new EventDataLeaderboard(page));
        if (page.LeaderboardType != LeaderboardType.Global)
            return;

        User.LeaderboardTimeLeft = page.TimeLeft;
        User.CurrentLeaderboardRank = page.SelfRank;
        Raise(Events.LeaderboardRefreshed);
    }

    static void OnReceiveLeaderboardResult(LeaderboardResult result)
    {
        User.LastLeaderboardResult = result;
        User.LeaderboardTimeLeft = result.TimeLeft;
        User.LeaderboardIdentifier = result.NextLBIdentifier;
        User.CurrentLeaderboardRank = 0;
        User.FrameID = result.FrameID;
        Raise(Events.LeaderboardRefreshed);
        // CheckForLeaderboardRewards compares this stored identifier with the user's, so saving it
        // keeps that step from showing the same result again. The key includes the login type.
        KXPrefStore.SetString(Prefs.LeaderboardIdentifier + Users.LoginType, result.NextLBIdentifier);
        KXPrefStore.Flush();

        // A rank of 0 or below opens nothing. With the leaderboard already open the result shows
        // at once, otherwise it is queued.
        if (result.Rank > 0 && Modals.IsOpen<LeaderboardModal>())
            Modals.OpenLeaderboardGlobalResult();
        else if (result.Rank > 0)
            QueueReward(Modals.OpenLeaderboardGlobalResult, checkNoModal: true);
        Raise(Events.UpdateFrame);
    }
}
