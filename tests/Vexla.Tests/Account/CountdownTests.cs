/*
 * Exercises the countdowns in the player's record: a test loads a record from JSON with a timer
 * about to end, lets time pass with Run (in play) or StayAway (absence), then checks fields,
 * raised events and messages that reached the router. Watch has to start before time passes,
 * because it only collects what is raised afterwards.
 */
using Vexla.Game.Foundation;
using Vexla.Protocol.Users;

namespace Vexla.Tests.Account;

public sealed class CountdownTests : AccountTest
{
    [Theory]
    [InlineData("'Bank':{'TimeLeft':1}", null, EventType.BankReward)]
    [InlineData("'MPTL':1", null, EventType.MagicPickUpdate)]
    [InlineData("'LTL':1", "GLR", null)]
    [InlineData("'RBRTL':1,'RBRI':60", null, EventType.UpdateRewardBox)]
    [InlineData("'QD':[{'tta':1},{'tta':1}]", null, EventType.DailyQuestNotifUpdate)]
    [InlineData("'DLD':{'itl':1}", "DLDG", EventType.OnRequestingGetDailyLoginData)]
    [InlineData("'XBD':{'eet':1}", "GXBD", null)]
    [InlineData("'XBD':{'nest':1}", "GXBD", null)]
    [InlineData("'XPMEX':1", null, EventType.XpBoostUpdate)]
    [InlineData("'LGI':{'LDTL':1},'XP':100000000", "GLGR", null)]
    [InlineData("'LGI':{'LDTL':1},'XP':100000000,'LGD':true", null, null)]
    [InlineData("'LGI':{'LDTL':1}", null, null)]
    [InlineData("'SPD':{'set':1}", "SPD", null)]
    [InlineData("'SPD':{'nst':1}", "SPD", null)]
    [InlineData("'OARD':{'net':1}", "OARD", null)]
    [InlineData("'OARD':{'nst':1}", "OARD", null)]
    [InlineData("'DHD':{'STE':1}", "DHD", EventType.OnDiceHeistOver)]
    [InlineData("'DHD':{'STS':1}", "DHD", null)]
    [InlineData("'EVD':{'STE':1}", "GEVD", null)]
    [InlineData("'EVD':{'STS':1}", "GEVD", null)]
    public void ATimerActsOnceWhetherItRunsOutInPlayOrWhileAway(string timer, string? request, EventType? signal)
    {
        // A row without a signal still needs a list to look at, so it watches LeagueNoInternet,
        // which must stay empty.
        var raised = Watch(signal is { } kind ? Events.Of(kind) : Events.LeagueNoInternet);
        LogIn();
        foreach (var away in new[] { false, true })
        {
            Load($"{{{timer}}}");
            raised.Clear();
            var before = Router.Received.Count;
            // This is evaluated afresh at each call, so it covers whatever arrived since this
            // round began, not the login traffic or the previous round.
            IEnumerable<string> Sent() => Router.Received.Skip(before).Where(m => m.Header == "us").Select(m => m.Command!);

            Run(0.9f);
            if (away)
                StayAway(600);
            // Even 600 seconds away must not fire the timer by itself; it acts once play runs
            // again, which keeps both rounds to a single outcome.
            Assert.Empty(raised);
            Assert.Empty(Sent());

            Run(5);
            Assert.Equal(request is null ? [] : [request], Sent());
            Assert.Equal(signal is null ? 0 : 1, raised.Count);
        }
    }

    /// <summary>
    /// Long values show up rounding: near 2,000,000 a single-precision float moves in steps of
    /// 0.125, so subtracting small frame times from one would drift well past the 0.01 tolerance.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(100_000)]
    [InlineData(300_000)]
    [InlineData(2_000_000)]
    public void LongTimersRunAtTheSpeedOfShortOnes(int seconds)
    {
        var user = Load($"{{'AGE':{seconds},'SPD':{{'set':{seconds}}},'QD':[{{'tta':{seconds}}}]}}");
        Run(30);
        StayAway(20);

        Assert.Equal(seconds + 50, user.AgeInSeconds, tolerance: 0.01);
        Assert.Equal(seconds - 50, user.SeasonPassData!.SeasonEndTime, tolerance: 0.01);
        Assert.Equal(seconds - 50, user.QuestsData![0].TimeToActivate, tolerance: 0.01);
    }

    [Fact]
    public void RepeatingTimersStartOverAndEndedStreaksAreReset()
    {
        var user = Load("{'RASI':30,'RASTL':1,'RBRI':60,'RBRTL':1,'ARD':{'RBAWC':4},'XBD':{'ews':2,'eet':1},'OARD':{'wc':2,'net':1}}");
        Assert.False(user.CanShowRerollAdPopup);
        Run(2);

        // Each one-second timer ends halfway through the two seconds and restarts from its
        // interval, leaving 30 - 1 = 29 and 60 - 1 = 59.
        Assert.True(user.CanShowRerollAdPopup);
        Assert.Equal(29, user.RerollAdSurfaceTimeLeft, tolerance: 0.05);
        Assert.Equal(59, user.RewardBoxData.ResetTimeLeft, tolerance: 0.05);
        Assert.Equal((0, 0, 0), (user.RewardBoxData.AdWatchCount, user.XpBoostData!.EventWinStreak, user.OnARollData!.WinCount));
    }

    [Fact]
    public void AResumeSavesTheRecordButOneWithoutAPauseChangesNothing()
    {
        Host.Step(500);
        Host.SetPaused(true);
        var user = Load("{'UI':'server-id','Bank':{'TimeLeft':100}}");
        var resumes = Watch(Events.OnApplicationResume);
        Host.SetPaused(false);
        // The 500 seconds stepped before the record was loaded must not be taken off its timer.
        Assert.Equal(100, user.GetBankTimeLeft());

        StayAway(30);
        Assert.Equal(70, Saved.GetBankTimeLeft());
        Assert.False(KXPrefStore.HasKey("server-id"));
        Assert.Single(resumes);
    }

    [Fact]
    public void TheLeagueResultIsAskedForUntilTheRequestCanGoOut()
    {
        var failures = Watch(Events.LeagueNoInternet);
        LogIn(Parse<UserPayload>("{'UI':'u','XP':100000000,'LGI':{'LDTL':1}}"));
        Platform.Device.IsOnline = false;
        Run(6);
        // The timer ran out offline, so the request is retried and each failed try raises the
        // event; once online, one request goes out and the retries stop.
        Assert.Equal(3, failures.Count);

        Platform.Device.IsOnline = true;
        Run(6);
        Assert.Equal(3, failures.Count);
        Assert.Single(Router.Requests("GLGR"));
    }
}
