/*
 * Drives the store through a running test app and a scripted router, and checks that refused,
 * repeated or offline actions pay nothing extra and leave the player able to try again. The fault
 * tests set the router's answer with Router.On before the tap, since the reply is pushed from that
 * handler. Run and RunUntil then move the app's time on until the reply or animation has been
 * dealt with, and only then are the balances and buttons read. Smaller tests show a single modal
 * or control and check its layout against a table of cases.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Store.Ads;
using Vexla.Game.Store.EndlessSale;
using Vexla.Game.Store.Offers;
using Vexla.Game.Store.PurchaseSuccess;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.Store;

/// <summary>The places where the store could pay twice, close twice or lock a player out.</summary>
public sealed class StoreFaultTests
{

    /// <summary>
    /// The rows cover a press on OK, a claim without a press, and an offer with no coins or gems
    /// but one die. The callback must run once in all three.
    /// </summary>
    [Theory]
    [InlineData(false, 5000, 200, 1)]
    [InlineData(true, 5000, 200, 1)]
    [InlineData(false, 0, 0, 1)]
    public void The_success_screen_closes_once_a_showing_whether_its_grants_fly_or_not(bool autoClaim, long coins, long gems, int closes)
    {
        using var app = StorePlay.SeasonedLobby();
        var ran = 0;
        var offer = new Offer { Id = 2, Coins = coins, Gems = gems, Dice = ["201"] };
        app.Modals.OpenPurchaseSuccessModal(GameCurrencyType.WelcomePack, 1, () => ran++, offer, isAutoClaim: autoClaim);
        app.Run(0.6f);
        // With autoClaim no tap is sent, so the screen has to close by itself within the six
        // seconds below.
        if (!autoClaim)
            app.Tap("OK");
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal), 6);
        // Two more seconds give a second, late close the time to show up in ran.
        app.Run(2);
        Assert.Equal(closes, ran);

        // A later showing is not closed by the earlier one's delayed press.
        app.Modals.OpenPurchaseSuccessModal(GameCurrencyType.Gem, 100, () => ran++);
        app.Run(1.5f);
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal));
        // Both showings add to the same counter, so a 2 here would mean that the second screen had
        // been closed as well.
        Assert.Equal(closes, ran);
    }

    /// <summary>
    /// Coins, gems and dice add one card each when present, however many dice there are: 10,000
    /// coins, 200 gems and 2 dice make 3 cards, while 3 dice alone make 1.
    /// </summary>
    [Theory]
    [InlineData(10_000, 200, 2, 3)]
    [InlineData(10_000, 0, 1, 2)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 0, 3, 1)]
    public void The_welcome_pack_lays_out_one_card_for_coins_gems_and_its_first_die(long coins, long gems, int dice, int cards)
    {
        using var app = TestApp.Empty();
        var pack = app.Show(new WelcomePackModal());
        pack.Initialize(new Offer { Id = 2, Coins = coins, Gems = gems, Dice = [.. Enumerable.Repeat("201", dice)] }, "", false);
        Assert.Equal(cards, pack.GetOfferCardsCount());
        pack.InitCards();
        // All cards share one active container, hence a single count in the list. With nothing to
        // show, no container may be active at all.
        Assert.Equal(cards == 0 ? [] : [cards], pack.CardContainers.Where(container => container.Node.Active).Select(container => container.Cards.Count));
    }

    [Fact]
    public void A_free_tier_refused_by_the_server_or_tapped_offline_can_be_claimed_again()
    {
        using var app = StorePlay.SeasonedLobby(user => user.EverLastSaleData!.ActiveTierID = 4);
        // The server answers with an error and leaves the active tier at 4, so the client has to
        // release the button without moving on.
        app.Router.On(UserPayloadURI.ClaimEverLastTier, _ => app.Router.Push(UserPayloadURI.ClaimEverLastTier, new EverLastSaleClaimResponse { Tier = 4, Error = 1 }));
        app.Modals.OpenEverlastSaleModal();
        app.Run(1.2f);
        var tier = app.Find<EndlessSaleModal>().VisibleTiers[0];

        app.Tap(tier.FreeBtn);
        app.RunUntil(() => app.Router.Requests(UserPayloadURI.ClaimEverLastTier).Count == 1, 2);
        app.Run(0.5f);
        Assert.True(app.Find<EndlessSaleModal>().VisibleTiers[0].CanClaim);
        Assert.False(app.Find<EndlessSaleModal>().VisibleTiers[0].IsSpinning);

        app.Platform.Device.IsOnline = false;
        app.Tap(app.Find<EndlessSaleModal>().VisibleTiers[0].FreeBtn);
        app.RunUntil(() => app.Sees("NO_INTERNET_CHECK"), 2);
        Assert.True(app.Find<EndlessSaleModal>().VisibleTiers[0].CanClaim);
        // The one request is that of the refused tap. The offline tap must stop at the message and
        // send nothing.
        Assert.Single(app.Router.Requests(UserPayloadURI.ClaimEverLastTier));
        Assert.Equal(4, app.User.GetActiveEverLastTierID());
    }

    [Fact]
    public void A_paid_tier_refused_by_the_server_can_be_paid_for_again_and_is_never_paid_for_while_locked()
    {
        using var app = StorePlay.SeasonedLobby(user => user.EverLastSaleData!.ActiveTierID = 6);
        // The refusal echoes the package id of the request, so that it answers the purchase just
        // made.
        app.Router.On(UserPayloadURI.Purchase, request => app.Router.Push(UserPayloadURI.Purchase, new CompletePurchaseAck
        {
            PkgId = request.Payload<CompletePurchase>().PkgID,
            ErrorCode = 2,
        }));
        app.Modals.OpenEverlastSaleModal();
        app.Run(1.2f);
        var sale = app.Find<EndlessSaleModal>();

        // Tier 7 is paid and locked behind tier 6: its button buys nothing.
        app.Tap(sale.VisibleTiers[1].BuyBtn);
        app.RunUntil(() => app.Sees("ES_CLM_PRV_OFR_ULK"), 1);
        Assert.Empty(app.Platform.Store.OpenTransactions);

        // Once tier 7 is the active one it moves from index 1 to index 0 of the visible tiers, and
        // its button may now start a purchase.
        EverLastSaleRefreshed(app, 7);
        var paid = app.Find<EndlessSaleModal>().VisibleTiers[0];
        app.Tap(paid.BuyBtn);
        app.RunUntil(() => app.Router.Requests(UserPayloadURI.Purchase).Count == 1, 3);
        app.Run(0.5f);
        Assert.True(paid.CanClaim);
        Assert.Equal(7, app.User.GetActiveEverLastTierID());
    }

    [Fact]
    public void An_ad_reward_that_the_server_refuses_frees_the_button_and_pays_nothing()
    {
        using var app = StorePlay.SeasonedLobby(user => user.NewAdFlow = true);
        // The request arrives under GetAdReward but its answer goes out under AdRewardAck, so the
        // reply needs its own address here.
        app.Router.On(UserPayloadURI.GetAdReward, _ => app.Router.Push(UserPayloadURI.AdRewardAck, new AdRewardAck { RewardType = AdRewardType.RewardBox, ErrorCode = 3 }));
        app.Modals.OpenRewardBoxModal();
        app.Run(0.6f);
        var box = app.Find<RewardBoxModal>();
        var coins = app.User.Coins;

        app.Tap(box.WatchAdBtn.Button);
        app.RunUntil(() => app.Platform.Ads.Loaded.Exists(ad => !ad.CanShow), 2);
        // An ad that can no longer be shown is taken as the one on screen. Closing it with a
        // reward makes the client ask the server, which then refuses.
        app.Platform.Ads.Loaded.Last(ad => !ad.CanShow).Close(reward: 1);
        app.RunUntil(() => app.Sees("SOMETHING_WENT_WRONG"), 2);

        Assert.True(box.WatchAdBtn.ButtonEnabled);
        Assert.Equal((coins, 1), (app.User.Coins, app.User.AdRewardData.StageIndex));
    }

    [Fact]
    public void In_the_old_flow_the_ad_button_slides_away_from_its_own_place_once_the_coins_cover_a_bet()
    {
        using var app = TestApp.InLobby(coins: 50, user: user => user.GameStat.GamesPlayed = 3);
        var button = app.Find<RewardedAdsBtn>();
        var x = button.Node.X;
        UserManager.Instance.AddCoins(500);
        app.Run(0.25f);
        // A quarter of a second in, the button must be caught on its way: from x = 400, anything
        // between 300 and 399 passes.
        Assert.InRange(button.Node.X, x - 100, x - 1);
        app.Run(0.5f);
        Assert.False(button.Node.Active);
        // The hidden button is back at its starting place, so a later showing does not begin from
        // where the slide ended.
        Assert.Equal(x, button.Node.X);
    }

    /// <summary>
    /// Changes the router's own user before pushing it, so that server and client agree on the
    /// tier. It then waits for the client to take the tier over, and a little longer for the open
    /// sale to redraw.
    /// </summary>
    static void EverLastSaleRefreshed(TestApp app, int activeTier)
    {
        app.Router.User.EverLastSaleData!.ActiveTierID = activeTier;
        app.Router.Push(UserPayloadURI.EverLastSaleData, app.Router.User.EverLastSaleData);
        app.RunUntil(() => app.User.GetActiveEverLastTierID() == activeTier, 3);
        app.Run(1.2f);
    }

    /// <summary>
    /// The indexes 2 and -1 lie outside the table on either side. Both must hide the button and
    /// leave its package id empty instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(0, "wux_store_card_1usd")]
    [InlineData(1, "wux_store_card_2usd")]
    [InlineData(2, null)]
    [InlineData(-1, null)]
    public void A_card_purchase_sells_its_pack_or_hides_when_the_table_has_none(int index, string? package)
    {
        using var app = TestApp.InLobby();
        var control = app.Show(new Vexla.Game.Store.Catalogue.CardPurchase(index));
        Assert.Equal(package is not null, control.BuyBtn.Node.Active);
        Assert.Equal(package ?? "", control.BuyBtn.PackageId);
    }
}
