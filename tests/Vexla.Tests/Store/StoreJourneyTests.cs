using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Store.Ads;
using Vexla.Game.Store.Offers;
using Vexla.Game.Tutorials;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;
using Vexla.Tests.Shell.Lobby;

namespace Vexla.Tests.Store;

/// <summary>What the store offers a player on the way through matches: after a loss, after a win streak; and what a redraw without the gems does.</summary>
public sealed class StoreJourneyTests
{
    const long LowestBet = 100;


    static void LoseAMatch(TestApp app, long bet)
    {
        var match = new MatchPlayer(app);
        match.Start(bet, theirs: [65, 65, 64]);
        match.PlayTurn();
        MatchPlayer.Stack("1");
        Assert.False(match.PlayToEnd());
        match.CloseEndScreen();

        // The match was the device's own; the server books its result as well.
        app.Router.User.Coins = app.User.Coins;
    }

    static void WaitFor(TestApp app, string modal) => app.RunUntil(() => app.Modals.IsModalOpenByName(modal), 10, modal);

    [Fact]
    public void After_each_match_the_lobby_brings_back_the_deal_and_the_free_rewards_notice()
    {
        using var app = StorePlay.SeasonedLobby(user =>
        {
            // A deal runs, and no season, race or sale asks for the player's attention on the way back.
            (user.EverLastSaleData, user.SeasonPassData, user.LiveOpsRaceData) = (null, null, null);
            user.WithWelcomeOffer(50002);
            user.AdExperimentsConfig = new() { MaxPopupCountPerInterval = 2, StopPopupSurfaceRBWatchCount = 3, PopupSurfaceIntervalInSeconds = 24 * 3600 };
        });

        // The player has rated the game and been shown the card album and this event's album before.
        KXPrefStore.SetBool(Prefs.RateDone, true);
        KXPrefStore.SetBool(Prefs.CCLobbyFtueShown, true);
        KXPrefStore.SetString(Prefs.CurCardCollectionEventIdKey, "1");
        for (var match = 1; match <= 2; match++)
        {
            var player = new MatchPlayer(app);
            player.WinAtOnce();
            player.CloseEndScreen();

            // The lobby's popups come one after another; each is seen and put away.
            var seen = new HashSet<string>();
            for (var wait = 0; wait < 30; wait++)
            {
                app.Run(0.5f);
                if (app.Modals.TopModal is { } top)
                {
                    seen.Add(top.ModalName);
                    top.CloseModal();
                }
            }
            Assert.Superset(new HashSet<string> { ModalNames.OfferHandlerModal, ModalNames.FreeRewardsModal }, seen);
        }
    }

    [Fact]
    public void A_lost_match_that_leaves_too_few_coins_offers_gold_and_then_coins_for_an_ad()
    {
        using var app = StorePlay.SeasonedLobby(user => (user.Coins, user.EverLastSaleData) = (LowestBet, null));
        LoseAMatch(app, LowestBet);
        Assert.Equal(0, app.User.Coins);

        // The arena of the match just lost is now beyond the player's purse.
        new MatchPlayer(app).PlaceBet(LowestBet);
        WaitFor(app, ModalNames.LowGoldModal);
        var lowGold = app.Find<LowGoldModal>();
        app.RunUntil(() => lowGold.BuyOption.Node.ActiveInHierarchy, 3);
        Assert.True(app.Sees("STAY_IN_GAME") || app.Texts.Contains(LocaleManager.Instance.GetLocaleString("STAY_IN_GAME").ToUpperInvariant()));
        Assert.Equal(LowestBet, Assert.Single(app.Router.Requests(UserPayloadURI.GetLowGoldPack)).Payload<LowGoldPack>().BetAmount);
        app.Settle("low-gold-after-a-loss");

        app.Tap("close");
        WaitFor(app, ModalNames.RewardedAdModal);
        app.Settle("rewarded-ad-for-coins");
        app.Tap(app.Find<RewardedAdModal>().WatchAdButton.Button);
        app.RunUntil(() => app.Platform.Ads.Loaded.Exists(ad => !ad.CanShow && !ad.IsDisposed), 2);
        app.Platform.Ads.Loaded.Last(ad => !ad.CanShow && !ad.IsDisposed).Close(reward: 1);
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.RewardedAdModal), 5);

        Assert.Equal(LowestBet, app.User.Coins);
        Assert.Equal(AdRewardType.LowBalance, Assert.Single(app.Router.Requests(UserPayloadURI.GetAdReward)).Payload<GetAdReward>().RewardType);
        app.Restart(killed: true);
        app.RunUntil(() => UserManager.Instance.UserGetDone);
        Assert.Equal(LowestBet, app.User.Coins);
    }

    [Fact]
    public void A_redraw_that_the_gems_do_not_cover_says_so_and_leaves_the_card_and_the_gems()
    {
        using var app = StorePlay.SeasonedLobby(user => user.Gems = 2);
        var match = new MatchPlayer(app);
        match.Start(LowestBet);
        var deck = match.Board.DeckController;
        app.Tap(deck.WithdrawCard);
        app.RunUntil(() => deck.RedrawBtn.IsActive, 3);
        var card = match.Board.Match!.Data.CurrentCardID;
        app.Tap(deck.RedrawBtn.Button);
        app.Run(0.3f);

        Assert.True(app.Modals.IsModalOpenByName(ModalNames.FloatMessage));
        Assert.True(app.Sees("NOT_ENOUGH_GEMS"));
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.LowGemSaleModal));
        Assert.Equal((2, card), (app.User.Gems, match.Board.Match.Data.CurrentCardID));
        Assert.True(deck.RedrawBtn.IsActive);
    }

    [Fact]
    public void A_win_on_a_streak_of_three_asks_for_a_rating_and_says_how_it_went()
    {
        using var app = StorePlay.SeasonedLobby(user => (user.GameStat!.WinStreak, user.EverLastSaleData) = (3, null));
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.AppReviewModal));
        var match = new MatchPlayer(app);
        match.WinAtOnce(LowestBet);
        match.CloseEndScreen();

        WaitFor(app, ModalNames.AppReviewModal);
        app.Settle("review-request");
        app.Tap("RATE_US");
        WaitFor(app, ModalNames.ThanksForRatingModal);
        app.RunUntil(() => app.Router.Requests(UserPayloadURI.ReviewStatData).Count > 0, 2);
        var report = Assert.Single(app.Router.Requests(UserPayloadURI.ReviewStatData)).Payload<ReviewStatData>();
        Assert.Equal((0, 1), (report.ClassValue, report.PhylumValue));
        Assert.True(KXPrefStore.GetBool(Prefs.RateDone));
    }

    [Fact]
    public void A_player_short_of_coins_gets_the_ad_button_its_tutorial_and_the_free_rewards_notice()
    {
        using var app = StorePlay.SeasonedLobby(user =>
        {
            // No season runs, so that its pass is not offered on the way back from the match.
            (user.Coins, user.EverLastSaleData, user.SeasonPassData) = (LowestBet, null, null);

            // Owning the heist's pass, the player meets no offer of it before the notice.
            user.DiceHeistData!.RoyalPassActive = true;
            user.AdExperimentsConfig = new() { MaxPopupCountPerInterval = 1, StopPopupSurfaceRBWatchCount = 3, PopupSurfaceIntervalInSeconds = 24 * 3600 };
        });
        // With the coins for the lowest bet, the lobby's column has no place for the ad button.
        Assert.Empty(app.FindAll<RewardedAdsLayer>());

        LoseAMatch(app, LowestBet);
        new MatchPlayer(app).PlaceBet(LowestBet);
        WaitFor(app, ModalNames.LowGoldModal);
        app.RunUntil(() => app.Find<LowGoldModal>().BuyOption.Node.ActiveInHierarchy, 3);
        app.Tap("close");
        WaitFor(app, ModalNames.RewardedAdModal);
        app.Tap("close");
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.RewardedAdModal), 2);
        app.Tap("close");
        app.RunUntil(() => !app.Modals.IsModalOpen(), 3);

        // Back in the lobby after a game, a player who never paid hears of the reward box.
        WaitFor(app, ModalNames.FreeRewardsModal);
        Assert.Equal(1, app.User.GetFreeRewardsModalSurfacingInfo().LastSurfaceCount);
        app.Settle("free-rewards");
        app.Tap("close");

        // Then the ad button, which the shortage of coins has brought out, is pointed out once.
        var button = app.Find<RewardedAdsLayer>().RewardedAdsBtn;
        app.RunUntil(() => button.ShowsTutorial, 5);
        Assert.Equal(TutorialType.AdFTUE, FtueHandler.GetTutorialType());
        Assert.False(KXPrefStore.GetBool(Prefs.ShowAdFTUE, true));
        app.Run(0.5f);
        app.Screenshot("ad-button-tutorial");
        app.RunUntil(() => !button.ShowsTutorial, 7);
        Assert.True(button.Node.ActiveInHierarchy);
        Assert.Equal(TutorialType.None, FtueHandler.GetTutorialType());

        // A callout of the events that have begun comes and closes by itself first.
        app.Run(4);
        app.RunUntil(() => !app.Modals.IsModalOpen(), 5);
        app.Tap(button);
        WaitFor(app, ModalNames.RewardBoxModal);
    }
}
