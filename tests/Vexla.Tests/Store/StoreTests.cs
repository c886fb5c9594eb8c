/*
 * Follows the store from its opening to the credited purchase, on a logged-in account and on the
 * local profile without a server. The purchase tests open the store, buy through the platform's
 * sandbox and compare the balance with the one read before, in two cases after a killed and
 * restarted app as well. Router.Requests shows what the client sent and Store.OpenTransactions
 * what is still unfinished, so a double or lost credit is seen from both sides. The other tests
 * check which shelves, offers and pass pages appear, depending on the place that opened the store
 * and on what the player owns.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Store.Ads;
using Vexla.Game.Store.Catalogue;
using Vexla.Game.Store.PurchaseSuccess;
using Vexla.Game.Widgets.Paging;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Testing;
using Vexla.Testing.Router;
using Vexla.Tests.Shell.Lobby;

namespace Vexla.Tests.Store;

public sealed class StoreTests
{
    /// <summary>
    /// The pack that the purchase tests buy. It is worth 30,000 coins, the sum added to the
    /// starting balance in their checks.
    /// </summary>
    const string GoldPack = "wux_store_gold_5usd";

    [Fact]
    public void The_coin_counter_opens_the_whole_store_and_a_sandbox_purchase_is_credited_once_with_its_success_screen()
    {
        using var app = StorePlay.SeasonedLobby(user => user.WithWelcomeOffer());

        app.OpenStoreFromCoins();
        var store = app.Find<StoreModal>();
        Assert.True(store.StoreItem.ShowsWelcomePack);
        Assert.All(store.StoreItem.BuySections, section => Assert.True(section.Node.ActiveInHierarchy, $"{section.StoreType}"));
        app.Settle("store-modal-gold");
        // Zero is the lower end of the scroll view, so the second picture shows the last shelves.
        store.StoreItem.ScrollView.VerticalNormalizedPosition = 0;
        app.Settle("store-modal-boosts");

        var coins = app.User.Coins;
        app.Buy(GoldPack);
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal), 5);
        Assert.Equal(coins + 30_000, app.User.Coins);
        app.Settle("store-purchase-success");
        app.Tap("OK");
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal), 5);

        // The balance must outlive a kill, and the start must not send the finished purchase
        // again: the request count below stays at one.
        app.Restart(killed: true);
        app.RunUntil(() => UserManager.Instance.UserGetDone);
        app.RunToLobby();
        app.Run(2);
        Assert.Equal(coins + 30_000, app.User.Coins);
        Assert.Single(app.Router.Requests(UserPayloadURI.Purchase));
    }

    [Fact]
    public void On_the_local_profile_the_store_shows_its_catalogue_and_every_buy_tap_says_it_needs_a_server()
    {
        // InLobby starts on the local profile, with no server to confirm a purchase. The 50 coins
        // are too few for the lowest bet, which brings out the ad button tapped further down.
        using var app = TestApp.InLobby(coins: 50, user: user => user.GameStat.GamesPlayed = 3);
        app.OpenStoreFromCoins();
        var store = app.Find<StoreModal>();
        Assert.False(store.StoreItem.ShowsWelcomePack);
        Assert.Equal("5 USD", app.Card(GoldPack).BuyBtn.Cost);
        app.Settle("store-local-profile");

        app.Buy(GoldPack);
        app.RunUntil(() => app.Sees("NO_SERVER_MSG"), 2);
        // The refused tap must give the button back, or the card would stay dead until the store
        // is opened again.
        Assert.True(app.Card(GoldPack).BuyBtn.ButtonEnabled);
        app.Tap("OKAY");

        app.Tap("close");
        app.Run(0.5f);
        app.Tap(app.Find<RewardedAdsBtn>());
        app.RunUntil(() => app.Sees("NO_SERVER_MSG"), 2);
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.RewardBoxModal));
        app.Tap("OKAY");

        app.Modals.OpenRewardedAdModal();
        app.Run(0.6f);
        app.Tap(app.Find<RewardedAdModal>().WatchAdButton.Button);
        app.RunUntil(() => app.Sees("NO_SERVER_MSG"), 2);
        app.Tap("OKAY");

        // After three refused attempts, one purchase and two ads, the balance is as it began, no
        // transaction is open and no ad has been shown.
        Assert.Equal((50, 200), (app.User.Coins, app.User.Gems));
        Assert.Empty(app.Platform.Store.OpenTransactions);
        Assert.DoesNotContain(app.Platform.Ads.Loaded, ad => !ad.CanShow);
    }

    [Theory]
    [InlineData(StoreSource.LobbyShop, new[] { StoreType.Gold, StoreType.Gem, StoreType.Boost }, true)]
    [InlineData(StoreSource.BetModal, new[] { StoreType.Gold, StoreType.Gem }, true)]
    [InlineData(StoreSource.InGameGemButton, new[] { StoreType.Gem }, false)]
    [InlineData(StoreSource.GameEndScreenSuperBoost, new[] { StoreType.Gem, StoreType.Boost }, false)]
    public void The_place_that_opens_the_store_decides_its_shelves_and_the_offer_panel(StoreSource source, StoreType[] shown, bool welcome)
    {
        using var app = TestApp.LoggedIn(SampleLogin.User().WithWelcomeOffer());
        // Stubborn modals are closed too, so that nothing from the login lies over the store.
        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Modals.OpenStoreModal(new StoreModalData(StoreType.Gold, source));
        app.Run(0.7f);

        var store = app.Find<StoreModal>();
        Assert.Equal(shown, store.StoreItem.BuySections.Where(section => section.Node.Active).Select(section => section.StoreType));
        Assert.Equal(welcome, store.StoreItem.ShowsWelcomePack);

        // A price or offer update fills the shelves again, but the place's choice stays the last word.
        EventManager.Instance.TriggerEvent(Events.LocalPriceFetched);
        EventManager.Instance.TriggerEvent(Events.OfferUpdated);
        // No time is run between the events and these checks, so they see the shelves just as the
        // event handlers leave them.
        Assert.Equal(shown, store.StoreItem.BuySections.Where(section => section.Node.Active).Select(section => section.StoreType));
        Assert.Equal(welcome, store.StoreItem.ShowsWelcomePack);
    }

    [Fact]
    public void The_visibility_table_has_a_row_for_every_place_and_no_row_for_seven()
    {
        // Seven is not among the declared sources, and the lookup must return null for it. Each
        // declared source needs a row of six entries, so a new source without a row fails the
        // check below.
        Assert.Null(StoreWizard.GetStoreVisibilityForSource((StoreSource)7));
        Assert.All(Enum.GetValues<StoreSource>(), source => Assert.Equal(6, StoreWizard.GetStoreVisibilityForSource(source)!.Count));
    }

    /// <summary>
    /// In both rows the app dies before an answer comes. If the server had not booked the purchase,
    /// the repeat credits it and shows the success screen. If it had, the coins arrive with the
    /// login and no screen appears.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_purchase_cut_short_by_a_kill_before_the_servers_answer_is_credited_once_after_the_restart(bool serverCredited, int successScreens)
    {
        using var app = StorePlay.SeasonedLobby();
        var (coins, server, shown) = (app.User.Coins, new StoreScript(), 0);
        // This first handler never answers. It only lets the server book the purchase when the row
        // asks for it, which leaves the transaction open on the device.
        app.Router.On(UserPayloadURI.Purchase, request =>
        {
            if (serverCredited)
                server.OnPurchase(app.Router, request.Payload<CompletePurchase>(), answers: false);
        });

        app.OpenStoreFromCoins();
        app.Buy(GoldPack);
        app.RunUntil(() => app.Router.Requests(UserPayloadURI.Purchase).Count == 1, 3);
        app.Restart(killed: true);

        // The handler now answers, but it uses the same server object, so a purchase booked before
        // the kill is known when the client sends it again.
        app.Router.On(UserPayloadURI.Purchase, request => server.OnPurchase(app.Router, request.Payload<CompletePurchase>()));
        app.RunUntil(() => UserManager.Instance.UserGetDone);
        app.RunToLobby();
        for (var wait = 0; wait < 40; wait++)
        {
            // Looks in every tenth of a second for four seconds. The count stops at 1 on the first
            // sighting, so a screen that stays open is not counted at each look.
            shown += app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal) && shown == 0 ? 1 : 0;
            app.Run(0.1f);
        }

        Assert.Equal(coins + 30_000, app.User.Coins);
        // One request from before the kill and one from the open transaction after it. The answer
        // to the second closes the transaction.
        Assert.Equal(2, app.Router.Requests(UserPayloadURI.Purchase).Count);
        Assert.Empty(app.Platform.Store.OpenTransactions);
        Assert.Equal(successScreens, shown);
    }

    [Fact]
    public void The_season_and_royal_passes_are_sold_on_the_first_shelf_until_they_are_bought()
    {
        using var app = StorePlay.SeasonedLobby(user => (user.DiceHeistData!.RoyalPassActive, user.SeasonPassData!.BonusPassActive) = (false, false));
        app.Modals.OpenStoreModal(new StoreModalData(StoreType.Gold, StoreSource.LobbyShop));
        app.Run(0.7f);
        var store = app.Find<StoreModal>().StoreItem;
        // The welcome page is filtered out, which leaves the order of the two passes as the thing
        // tested: season pass first, royal pass second.
        Assert.Equal<ICarouselItemHandler>([store.SeasonPassPurchaseModal, store.DiceHeistRoyalPassModal], store.Pages.Where(page => page != store.WelcomePackModal));
        // The royal pass stands on the second page, so its button is out of reach until the
        // carousel is turned.
        Assert.False(app.CanTap(store.DiceHeistRoyalPassModal.BuyButton));
        app.Settle("store-modal-passes");

        // A change of the season closes the offer as a modal; as the store's page it stays, refreshed.
        EventManager.Instance.TriggerEvent(Events.SeasonPassDataUpdate);
        app.Run(0.1f);
        Assert.Contains(store.SeasonPassPurchaseModal, store.Pages);
        Assert.True(app.CanTap(store.SeasonPassPurchaseModal.BuyButton));
        app.Tap(store.Carousel.Node.FindChild("next")!);
        app.Run(0.5f);
        Assert.True(app.CanTap(store.DiceHeistRoyalPassModal.BuyButton));
        app.Settle("store-modal-royal-pass");
        app.Tap(store.Carousel.Node.FindChild("back")!);
        app.Run(0.5f);

        app.Tap(store.SeasonPassPurchaseModal.BuyButton);
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal), 5);
        Assert.True(app.User.GetSeasonPassData().BonusPassActive);
        // The page's content goes at once, but the page itself leaves the carousel's list only
        // after a further moment, hence the short run before the next check.
        Assert.False(store.SeasonPassPurchaseModal.Content.Active);
        app.Run(0.1f);
        Assert.DoesNotContain(store.SeasonPassPurchaseModal, store.Pages);
        Assert.Equal(GameCurrencyType.SeasonPass, app.Find<PurchaseSuccessfulModal>().Type);
        app.Settle("store-season-pass-bought");

        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Modals.OpenStoreModal(new StoreModalData(StoreType.Gem, StoreSource.BetModal));
        app.Run(0.7f);
        // The royal pass has not been bought, yet a store opened from the bet modal must not offer
        // it.
        Assert.False(store.DiceHeistRoyalPassModal.Content.Active);
        Assert.DoesNotContain(store.DiceHeistRoyalPassModal, store.Pages);
    }
}
