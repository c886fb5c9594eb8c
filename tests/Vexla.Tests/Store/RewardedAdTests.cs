/*
 * Covers the places where a player can watch an ad for a reward: the lobby button after a loss,
 * the reward box, the testers' shortcut and the free redraw. A test taps the button, ends the
 * simulated ad by hand, and then checks the claim sent to the router and the balance that comes
 * back. An ad that is playing is known by being neither showable nor disposed. The reward is
 * credited by the server's answer to the claim, so the tests run the app on after the ad closes.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Store.Ads;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;
using Vexla.Tests.Shell.Lobby;

namespace Vexla.Tests.Store;

public sealed class RewardedAdTests
{

    /// <summary>Plays the ad that the last tap asked for to its end.</summary>
    static void WatchToTheEnd(TestApp app)
    {
        app.RunUntil(() => app.Platform.Ads.Loaded.Exists(ad => !ad.CanShow && !ad.IsDisposed), 2);
        // The latest match is taken, since earlier ads stay in the list.
        app.Platform.Ads.Loaded.Last(ad => !ad.CanShow && !ad.IsDisposed).Close(reward: 1);
        app.Run(0.2f);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_lost_match_that_leaves_the_player_short_brings_out_the_ad_button_where_ads_are_enabled(int adCohort, bool shown)
    {
        // The player owns exactly the bet of the match below, so losing it leaves nothing.
        using var app = TestApp.InLobby(coins: 100);
        (app.User.AdEnabledCohort, app.User.RewardBoxData.AdExperimentsConfig) = (adCohort, new() { EnableAdsMinAgeInDays = 3 });
        Assert.Empty(app.FindAll<RewardedAdsLayer>());

        // The one game played is what lets the lobby offer coins for an ad.
        var match = new MatchPlayer(app);
        match.Start(100, theirs: [77, 77, 76]);
        match.PlayTurn();
        MatchPlayer.Stack("1");
        Assert.False(match.PlayToEnd());
        match.CloseEndScreen();

        Assert.Equal((0, 1), (app.User.Coins, app.User.GameStat.GamesPlayed));
        // Both rows lose the same match, so the cohort alone decides whether the button appears.
        Assert.Equal(shown, app.FindAll<RewardedAdsLayer>().Any(layer => layer.RewardedAdsBtn.Node.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_testers_ad_watch_credits_the_next_reward_only_in_a_development_build(bool devBuild)
    {
        using var app = TestApp.InLobby(configure: platform => platform.Device.IsDevBuild = devBuild);
        var (reward, coins, gems) = (app.User.GetNextRewardInBox(), app.User.Coins, app.User.Gems);
        // With a reward of zero both builds would show the same balance and the test would prove
        // nothing.
        Assert.True(reward.CurrencyCount > 0);
        var answers = new List<AdRewardAck>();
        EventManager.Instance.StartListening(Events.AdReward, answer => answers.Add(answer.AdRewardAck));

        new WatchAdButton().TestAdWatch();

        var credit = devBuild ? reward.CurrencyCount : 0;
        // The next reward may be coins or gems; the other balance must stay as it was.
        var isCoin = reward.CurrencyType == GameCurrencyType.Coin;
        Assert.Equal((coins + (isCoin ? credit : 0), gems + (isCoin ? 0 : credit)), (app.User.Coins, app.User.Gems));
        Assert.Equal(devBuild ? [app.User.AdRewardData.StageIndex + 1] : [], answers.Select(answer => answer.StageIndex));
    }

    [Fact]
    public void The_reward_box_pays_a_rung_for_each_ad_and_starts_over_after_the_sixth()
    {
        using var app = StorePlay.SeasonedLobby(user => user.NewAdFlow = true);
        var button = app.Find<RewardedAdsBtn>();
        Assert.True(button.Node.ActiveInHierarchy);
        app.Tap(button);
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.RewardBoxModal), 2);
        var box = app.Find<RewardBoxModal>();
        Assert.Equal("1/6", box.ProgressText);
        Assert.True(box.AdRewardItems[0].ShowsTick);
        app.Settle("reward-box");

        var (coins, gems) = (app.User.Coins, app.User.Gems);
        // The first rung is already ticked, so five ads are left. Stage 2 sends the first claim,
        // hence stage - 1 requests.
        for (var stage = 2; stage <= 6; stage++)
        {
            app.Tap(box.WatchAdBtn.Button);
            WatchToTheEnd(app);
            app.RunUntil(() => app.Router.Requests(UserPayloadURI.GetAdReward).Count == stage - 1, 2);
            // Leaves time for the claim's answer and for the button to take the next tap.
            app.Run(2.5f);
            if (stage == 4)
                app.Screenshot("reward-box-rung-4");
        }

        // Batch 1 pays 2 + 200 + 4 + 400 + 10 for rungs 2 to 6.
        Assert.Equal((coins + 600, gems + 16), (app.User.Coins, app.User.Gems));
        // After the sixth rung the user moves on to the second batch with no rung taken, so the
        // box shows 0/6 rather than 1/6.
        Assert.Equal((2, 0), (app.User.AdRewardData.BatchIndex, app.User.AdRewardData.StageIndex));
        app.Run(1.5f);
        Assert.Equal("0/6", box.ProgressText);
        Assert.DoesNotContain(box.AdRewardItems, rung => rung.ShowsTick);
        Assert.Equal("2", box.AdRewardItems[0].Amount);
        app.Settle("reward-box-next-batch");
    }

    [Fact]
    public void At_the_watch_limit_the_box_says_so_and_greys_its_button_but_still_hears_taps()
    {
        using var app = StorePlay.SeasonedLobby(user => (user.NewAdFlow, user.RewardBoxAdCountLimit) = (true, 1));
        app.Modals.OpenRewardBoxModal();
        app.Run(0.6f);
        var watch = app.Find<RewardBoxModal>().WatchAdBtn;
        Assert.False(watch.ButtonEnabled);

        // The button is greyed but not deaf: the tap has to bring the limit message, and no ad may
        // start.
        app.Tap(watch.Button);
        app.RunUntil(() => app.Sees("RB_LIMIT"), 1);
        Assert.DoesNotContain(app.Platform.Ads.Loaded, ad => !ad.CanShow);
        // Time alone must not bring the button back or leave it spinning.
        app.Run(10.5f);
        Assert.False(watch.ButtonEnabled);
        Assert.False(watch.IsSpinning);
    }

    [Fact]
    public void A_claim_that_finds_the_router_down_is_sent_once_when_it_comes_back()
    {
        using var app = StorePlay.SeasonedLobby(user => user.NewAdFlow = true);
        app.Modals.OpenRewardBoxModal();
        app.Run(0.6f);
        app.Tap(app.Find<RewardBoxModal>().WatchAdBtn.Button);
        app.RunUntil(() => app.Platform.Ads.Loaded.Exists(ad => !ad.CanShow), 2);

        // Joins are refused before the connection is cut; the other way round the app could
        // reconnect at once and send its claim.
        app.Router.AcknowledgesJoins = false;
        app.Router.DropConnections();
        app.RunUntil(() => !Vexla.Game.Networking.Network.IsConnected(), 5);
        // The claim hangs on the ad's closing: even with reward 0 here, one is sent in the end.
        app.Platform.Ads.Loaded.Last(ad => !ad.CanShow).Close(reward: 0);
        app.Run(6);
        Assert.Empty(app.Router.Requests(UserPayloadURI.GetAdReward));

        app.Router.AcknowledgesJoins = true;
        // The join made during the outage went unanswered, so its acknowledgement is now given by
        // hand.
        app.Router.Signal(RouterHeader.JoinAck);
        app.RunUntil(() => app.Router.Requests(UserPayloadURI.GetAdReward).Count > 0, 30);
        // A claim that was queued and also retried would show up as a second request in these
        // seconds.
        app.Run(11);
        Assert.Single(app.Router.Requests(UserPayloadURI.GetAdReward));
    }

    [Fact]
    public void The_free_redraw_is_claimed_for_its_bet_once_the_ad_closes_and_the_match_goes_on()
    {
        // Starting from zero gems, the final balance is exactly what the ad paid.
        using var app = StorePlay.SeasonedLobby(user => user.Gems = 0);
        var started = 0;
        app.Modals.OpenRerollAdModal(5, 100, () => started++);
        app.Settle("free-redraw-offer");

        app.Tap(app.Find<RerollAdModal>().WatchAdBtn.Button);
        WatchToTheEnd(app);
        // The offer has to close by itself after the ad, because the match waits behind it.
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.RerollAdModal), 3);
        var claim = Assert.Single(app.Router.Requests(UserPayloadURI.GetAdReward)).Payload<GetAdReward>();
        // The bet of 100 passed when opening has to reach the server with the claim.
        Assert.Equal((AdRewardType.FreeFirstReroll, 100L), (claim.RewardType, claim.BetAmount));
        // The callback is what lets the match go on, so it must run once and not again when the
        // reward arrives.
        Assert.Equal(1, started);
        app.RunUntil(() => app.User.Gems == StoreScript.FreeRedrawGems, 3);
    }
}
