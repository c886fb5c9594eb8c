/*
 * Covers the offer screen: which offer it shows and in which layout, the prices and discount badge
 * it prints, and what follows a purchase. The screen tests start a lobby whose user has a given
 * offer, set any stored preference first, and then open the screen from the lobby button. Price
 * text, badge text and the choice of the first gem pack are also checked directly through static
 * methods with tables of cases.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Store;
using Vexla.Game.Store.Offers;
using Vexla.Game.Store.PurchaseSuccess;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;
using Vexla.Tests.Shell.Lobby;

namespace Vexla.Tests.Store;

public sealed class OfferTests
{
    /// <summary>
    /// Far enough ahead that a stored deal has not lapsed, so the screen keeps the layout written
    /// in the record instead of drawing a new one.
    /// </summary>
    const string FarFuture = "12/31/2099 00:00:00";

    static TestApp Lobby(int offerId, Action<UserPayload>? change = null) => StorePlay.SeasonedLobby(user =>
    {
        // The welcome offer is set before the caller's change runs, so a test can still remove or
        // replace it.
        user.WithWelcomeOffer(offerId);
        change?.Invoke(user);
    });

    [Fact]
    public void The_welcome_pack_is_bought_from_its_lobby_button_and_gives_way_to_a_deal()
    {
        using var app = Lobby(2);
        var (coins, gems) = (app.User.Coins, app.User.Gems);
        app.Screenshot("lobby-offer-and-sale-buttons");
        app.Tap(app.Find<WelcomePackButton>());
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.OfferHandlerModal), 2);
        var offers = app.Find<OfferHandlerModal>();
        // One modal hosts all the offer layouts; this checks which of them it has put on show.
        Assert.Same(offers.WelcomePackModal, offers.Shown);
        Assert.Equal(3, offers.WelcomePackModal.GetOfferCardsCount());
        app.Settle("offer-welcome-pack");

        app.Tap(offers.WelcomePackModal.BuyButton);
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal), 5);
        // The success screen takes the offer's place rather than opening on top of it.
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.OfferHandlerModal));
        Assert.Equal((coins + 20_000, gems + 400), (app.User.Coins, app.User.Gems));
        Assert.Equal(GameCurrencyType.WelcomePack, app.Find<PurchaseSuccessfulModal>().Type);
        app.Settle("offer-welcome-pack-bought");
        app.Tap("OK");
        app.Run(3);

        // The bought pack is no longer active and a deal has followed it. The balance is compared
        // a second time to show that closing the success screen does not credit it again.
        Assert.Equal(StoreScript.DealAfterWelcome, UserManager.Instance.GetActiveOfferID());
        Assert.Equal((coins + 20_000, gems + 400), (app.User.Coins, app.User.Gems));
    }

    /// <summary>
    /// The second number is an index into the kind's list of layouts: bundles and gold have four
    /// each, gems only three.
    /// </summary>
    public static TheoryData<int, int, string> Deals() => new()
    {
        { 50002, 0, "bundle" }, { 50002, 1, "bundle" }, { 50002, 2, "bundle" }, { 50002, 3, "bundle" },
        { 20_102, 0, "gold" }, { 20_102, 1, "gold" }, { 20_102, 2, "gold" }, { 20_102, 3, "gold" },
        { 20_203, 0, "gems" }, { 20_203, 1, "gems" }, { 20_203, 2, "gems" },
    };

    [Theory]
    [MemberData(nameof(Deals))]
    public void Each_deal_shows_the_layout_that_the_offer_memory_drew(int offerId, int screenType, string kind)
    {
        using var app = Lobby(offerId);
        // The stored record has to be there before the screen opens, since it decides layout and
        // title. Its fields are offer, layout, title and end.
        KXPrefStore.SetString(Prefs.LastDealInfo, $"{offerId},{screenType},{DealType.BONANZA},{FarFuture}");
        app.Tap(app.Find<WelcomePackButton>());
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.OfferHandlerModal), 2);

        var offers = app.Find<OfferHandlerModal>();
        var layouts = kind switch { "bundle" => offers.GoldAndGemsOfferModal, "gold" => offers.GoldOfferModal, _ => offers.GemOfferModal };
        Assert.Same(layouts[screenType], offers.Shown);
        // Just the last layout of each list is marked as new, for example index 2 for gems and 3
        // for gold.
        Assert.Equal(screenType == layouts.Count - 1, offers.Shown!.IsNew);
        Assert.True(app.Sees("BONANZA"));
        app.Settle($"offer-deal-{kind}-{screenType}");
    }

    /// <summary>
    /// The rows fit the local price times actual over cost, cut down to a ten: 19.99 * 40 / 5 is
    /// 159.92 and gives 150. In the second row 1.99 * 8 / 2 is 7.96, which is cut to 0 and so not
    /// shown. A zero cost, a zero local price or an unreadable number gives no old price at all.
    /// </summary>
    [Theory]
    [InlineData(9.99f, "19.99", "9.99", "$", "$10.00")]
    [InlineData(1.99f, "8", "2", "€", "")]
    [InlineData(19.99f, "40", "5", "€", "€150.00")]
    [InlineData(9.99f, "9.99", "9.99", "$", "")]
    [InlineData(9.99f, "19.99", "0", "$", "")]
    [InlineData(9.99f, "twenty", "9.99", "$", "")]
    [InlineData(0f, "19.99", "9.99", "$", "")]
    public void The_old_price_is_cut_down_to_tens_and_shown_only_above_the_price(
        float local, string actual, string cost, string symbol, string expected)
    {
        using var app = TestApp.Empty();
        Assert.Equal(expected, OfferModal.OldPriceText(new Offer { ActualPrice = actual, Cost = cost }, local, symbol));
    }

    [Fact]
    public void The_old_price_takes_the_stores_currency_symbol_and_not_the_first_letter_of_the_price()
    {
        using var app = Lobby(50002);
        // The stored number is set before the screen opens, because the old price is worked out
        // from it and not from the price text.
        KXPrefStore.SetFloat(Prefs.LocalPrice + "wux_store_edlp_5usd", 9.99f);
        app.Tap(app.Find<WelcomePackButton>());
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.OfferHandlerModal), 2);

        var deal = app.Find<OfferHandlerModal>().Shown!;
        // Here the price text begins with a digit and ends with the symbol, so taking its first
        // character would print a 4 in front of the old price.
        Assert.Equal("4,99 €", deal.BuyButton.Cost);
        Assert.StartsWith("€", deal.BuyButton.CutCost, StringComparison.Ordinal);

        // The old price sits on the buy button's edge, clear of the countdown above it.
        app.Run(0.5f);
        // The label's parent is measured, since the frame around the text could touch the
        // countdown even where the letters do not.
        var oldPrice = deal.BuyButton.Node.FindAll<Label>().Single(label => label.Text == deal.BuyButton.CutCost).Node.Parent!;
        Assert.False(oldPrice.WorldRect.Overlaps(deal.CountDownTimer.Node.WorldRect), "the old price runs into the countdown");
        app.Screenshot("offer-deal-old-price");
    }

    [Fact]
    public void The_discount_badge_puts_the_number_where_each_language_writes_it()
    {
        // The percentage may come with or without its sign. Turkish puts the sign first, Russian
        // puts the word first, and German sets a no-break space before the sign. An empty
        // percentage gives empty texts, not a bare word.
        using var app = Lobby(1);
        (string Language, string Percent, string Line, string Value, string Words)[] badges =
        [
            ("en", "75%", "75% OFF", "75%", "OFF"),
            ("en", "50", "50% OFF", "50%", "OFF"),
            ("tr", "75%", "%75 İNDİRİM", "%75", "İNDİRİM"),
            ("ru", "75%", "СКИДКА 75%", "75%", "СКИДКА"),
            ("ja", "75%", "75%オフ", "75%", "オフ"),
            ("de", "75%", "75\u00a0% RABATT", "75\u00a0%", "RABATT"),
            ("de", "", "", "", ""),
        ];
        Assert.All(badges, badge =>
        {
            LocaleManager.Instance.UpdateCurrLang(badge.Language);
            Assert.Equal((badge.Line, (badge.Value, badge.Words)), (DiscountBadge.Text(badge.Percent), DiscountBadge.Split(badge.Percent)));
        });

        // The table ends in German, so the language is switched again before the screen is built.
        LocaleManager.Instance.UpdateCurrLang("tr");
        app.Tap(app.Find<WelcomePackButton>());
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.OfferHandlerModal), 2);
        // On the screen the value and the word are separate labels, so each is looked for on its
        // own.
        Assert.Contains("%75", app.Texts);
        Assert.Contains("İNDİRİM", app.Texts);
        app.Settle("offer-badge-tr");
    }

    [Fact]
    public void Without_an_offer_the_offer_screen_never_shows()
    {
        using var app = Lobby(2, user => user.ActiveOffers = []);
        // The modal is asked for directly, because the lobby button is hidden when there is no
        // offer.
        app.Modals.OpenOfferPackModal();
        app.Step();
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.OfferHandlerModal));
        // The button stays in the scene and is hidden by its scale, so finding it proves nothing.
        Assert.False(app.Find<WelcomePackButton>().Node.Scale.X > 0);
    }

    /// <summary>
    /// For 500 the last smaller pack is 300, at index 1. For 50 no pack is smaller, so the row
    /// starts at 0. For 100_000 each pack is smaller, yet the start stays at 2, so that three cards
    /// still have packs to show.
    /// </summary>
    [Theory]
    [InlineData(500, 3, 1)]
    [InlineData(50, 3, 0)]
    [InlineData(100_000, 3, 2)]
    [InlineData(500, 5, 1)]
    public void The_low_gem_sale_starts_at_the_last_pack_below_what_is_needed(long needed, int cards, int first)
    {
        StoreOption[] packs = [.. new long[] { 100, 300, 800, 2000, 5000, 9000 }.Select(grant => new StoreOption { Grant = grant })];
        Assert.Equal(first, LowGemSaleModal.FirstShown(packs, cards, needed));
        // With four packs for five cards all of them fit, so the row starts at the first whatever
        // is needed.
        Assert.Equal(0, LowGemSaleModal.FirstShown(packs[..4], 5, 500));
    }
}
