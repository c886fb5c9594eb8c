/*
 * Drives the race manager through a login against a scripted router and checks when it claims a
 * reward, when it asks for fresh standings and which level it opens next. A test first scripts the
 * router's replies, then calls Enter, which stores a race record and logs in, then moves the clock
 * with Run or StayAway. The outcome is read from the requests the router recorded and from the
 * state of the user and the manager. Replies must be scripted before Enter, because the race
 * starts running with the login.
 */
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Tests.Account;

namespace Vexla.Tests.LiveOps;

public sealed class RaceTests : AccountTest
{
    const string Ended = "{'RL':2,'RS':9,'ICE':true,'fed':{'TLTE':9000}}";

    static LiveOpsRaceManager Races => LiveOpsRaceManager.Instance;

    /// <summary>
    /// Both counts are read from the router's recorded requests at the moment of use, so they
    /// include what was sent during login.
    /// </summary>
    int Claims => Router.Requests(UserPayloadURI.ClaimLiveOpsRaceReward).Count;
    int Refreshes => Router.Requests(UserPayloadURI.UpdateLiveOpsRaceDataReq).Count;

    [Fact]
    public void A_race_ends_with_one_claim()
    {
        // Like the standings, this asks for the result at the race's end and again at every record.
        EventManager.Instance.StartListening(Events.OnLiveOpsRaceEnd, () => Races.ClaimRaceIfOver());
        EventManager.Instance.StartListening(Events.OnLiveOpsRaceDataUpdate, () => Races.ClaimRaceIfOver());
        Router.On(UserPayloadURI.UpdateLiveOpsRaceDataReq, _ => Push(UserPayloadURI.UpdateLiveOpsRaceData, Ended));
        Router.On(UserPayloadURI.ClaimLiveOpsRaceReward, _ =>
            Push(UserPayloadURI.ClaimLiveOpsRaceRewardAck, $"{{'grs':[{{'typ':1,'coin':800}}],'lord':{Ended}}}"));
        var raised = Watch(Events.OnLiveOpsRaceStarted, Events.OnLiveOpsRaceEnd, Events.LiveOpsRaceGameRewardClaimAck);

        // Three seconds are left and five are run, so the race ends midway. The 5800 coins below
        // include the 800 of the reply once; a second grant would read 6600.
        Enter("{'RET':3,'RL':2,'RS':9,'ICE':true,'fed':{'TLTE':9000}}");
        Run(5);

        Assert.Equal([Events.OnLiveOpsRaceStarted, Events.OnLiveOpsRaceEnd, Events.LiveOpsRaceGameRewardClaimAck], raised);
        Assert.Equal((1, 5800, 3), (Claims, User.Coins, Races.GetNextLiveOpsRaceLevel()));
    }

    [Fact]
    public void A_claim_lost_with_its_connection_can_be_made_again()
    {
        // The claim goes unanswered, as when the connection drops with it.
        Router.Ignore(UserPayloadURI.ClaimLiveOpsRaceReward);
        Enter(Ended);
        Races.ClaimRaceIfOver();
        Run(0.1f);

        Router.DropConnections();
        App.RunUntil(() => Router.Joins.Count == 2 && Network.IsConnected());
        // Asked twice on the new connection, the manager sends one claim. With the one lost
        // earlier that makes two, where a repeat for each call would make three.
        Races.ClaimRaceIfOver();
        Races.ClaimRaceIfOver();
        Run(0.1f);

        Assert.Equal(2, Claims);
    }

    [Theory]
    [InlineData("null", FeatureEventStatus.Inactive)]
    [InlineData("{'fed':{'TLTE':9000}}", FeatureEventStatus.Active)]
    public void A_player_who_has_not_raced_has_nothing_to_claim(string record, FeatureEventStatus status)
    {
        Enter(record);

        Races.ClaimRaceIfOver();
        Run(0.1f);

        // With no race behind the player, IsClaimed reads true, so nothing counts as owed and the
        // next level stays at 1.
        Assert.Equal((0, true, 1), (Claims, Races.GetLiveOpsRaceData().IsClaimed, Races.GetNextLiveOpsRaceLevel()));
        Assert.Equal(status, User.GetFeatureEventStatusData(FeatureEventType.LiveOpsRace).Status);
    }

    /// <summary>
    /// After 241 away, 10 of 251 seconds remain and one refresh is expected, while 9 of 250 bring
    /// none. An absence of 1000 outlasts the race, and its end is still followed by one refresh.
    /// </summary>
    [Theory]
    [InlineData(251, 241, 1)]
    [InlineData(250, 241, 0)]
    [InlineData(250, 1000, 1)]
    public void Standings_are_refreshed_early_in_a_race_and_at_its_end_even_after_time_away(int raceSeconds, int away, int refreshes)
    {
        Enter($"{{'RET':{raceSeconds},'RL':1}}");

        StayAway(away);
        Run(1);

        Assert.Equal(refreshes, Refreshes);
    }

    /// <summary>
    /// A score of 7 ties with Ann and Bob and is placed first. That win turns level 2 into 3 but
    /// leaves 4 at 4, and a 6 behind two sevens keeps level 2.
    /// </summary>
    [Theory]
    [InlineData(7, 4, "Guest Ann Bob Cy", 4)]
    [InlineData(7, 2, "Guest Ann Bob Cy", 3)]
    [InlineData(6, 2, "Ann Bob Guest Cy", 2)]
    public void The_player_wins_ties_and_only_a_win_opens_the_next_level(int score, int level, string standings, int nextLevel)
    {
        Enter($"{{'RS':{score},'RL':{level},'ICE':true,'LBI':[{{'NM':'Cy','RSC':6}},{{'NM':'Bob','RSC':7}},{{'NM':'Ann','RSC':7}}]}}");

        Assert.Equal(standings.Split(' '), Races.GetSortedLiveOpsRacePlayersInfo().Select(racer => racer.Name));
        Assert.Equal(nextLevel, Races.GetNextLiveOpsRaceLevel());
    }

    /// <summary>
    /// The record goes onto the router's user before LogIn, so the client meets the race as part of
    /// its login data.
    /// </summary>
    void Enter(string race)
    {
        (Router.User.Xp, Router.User.LiveOpsRaceData) = (100_000_000, Parse<LiveOpsRaceData>(race));
        LogIn();
    }
}
