using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Platform;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Store;
using Vexla.Protocol;

namespace Vexla.Tests.Account.Messages;

public sealed class PurchaseAnswerTests : MessageTest
{
    const string Pack = "wux_store_gold_1usd";

    readonly List<PurchaseSuccessData?> screens;

    public PurchaseAnswerTests() => screens = StandIn<PurchaseSuccessData>(ModalNames.PurchaseSuccessfulModal);

    /// <summary>
    /// The state is a fragment looked for in the summary built below. With 'CO':500 and 'GM':7 both
    /// are credited, giving 1500 and 107, but the screen names the coins; with gems and cards it
    /// names the gems. A boost of 30 is stored as 1800, sixty times as much. A welcome pack without
    /// an offer id leaves the balances alone.
    /// </summary>
    [Theory]
    [InlineData("'CO':500,'GM':7", GameCurrencyType.Coin, 500, "1500 107")]
    [InlineData("'GM':7,'CB':3", GameCurrencyType.Gem, 7, "1000 107")]
    [InlineData("'CB':3,'CB100':5", GameCurrencyType.Card, 5, "picks 3 5")]
    [InlineData("'WP':1,'OFID':1", GameCurrencyType.WelcomePack, 1, "11000 300")]
    [InlineData("'WP':1", GameCurrencyType.WelcomePack, 1, "1000 100")]
    [InlineData("'XM':30", GameCurrencyType.Pip, 30, "boost 1800")]
    [InlineData("'SP':1", GameCurrencyType.SeasonPass, 0, "pass True")]
    [InlineData("'RP':1", GameCurrencyType.DiceHeistRoyalPass, 0, "heist True 0")]
    [InlineData("'TD':5", GameCurrencyType.TumblerDice, 5, "heist False 5")]
    [InlineData("'EVPP':[]", GameCurrencyType.None, 0, "1000 100")]
    public void APurchaseIsSavedAtOnceAndShownInTheLobby(string grant, GameCurrencyType type, long amount, string state)
    {
        Receive("PU", $"{{'SU':true,{grant}}}");
        var (saved, heist) = (Saved, Saved.DiceHeistData);
        Assert.Contains(
            state,
            $"{saved.Coins} {saved.Gems}, picks {saved.CardsCount} {saved.CardsCount100}, boost {saved.SuperBoostTime}, "
            + $"pass {saved.SeasonPassData?.BonusPassActive}, heist {heist?.RoyalPassActive} {heist?.TumblerDice}");
        Assert.True(saved.IsBuyer);
        // The grant is already saved here, yet the screen holds back until the lobby is entered.
        Assert.Empty(screens);

        EnterLobby();
        Assert.Equal((type, amount, false), (screens.Single()!.Type, screens[0]!.Count, screens[0]!.IsAutoClaim));

        var raised = Watch(Events.ConsumableUpdated, Events.DiceHeistDataUpdate);
        // The screen's own action tells the rest of the game about the grant: one event as a rule,
        // two when the heist record changed.
        screens[0]!.Action!();
        Assert.Equal(state.StartsWith("heist") ? 2 : 1, raised.Count);
    }

    /// <summary>
    /// The record starts with offers 2 and 9, and offer 2 is bought. Without 'AO' in the answer,
    /// only the bought one goes and 9 stays; with it, the list sent replaces the old one and leaves
    /// 3.
    /// </summary>
    [Theory]
    [InlineData("", new[] { 9 })]
    [InlineData(",'AO':{'3':60}", new[] { 3 })]
    public void AnOfferBoughtInAMatchIsShownAtOnceWithItsDice(string offersAfter, int[] active)
    {
        var rewards = StandIn<SeasonRewardClaimModalData>(ModalNames.SeasonPassRewardsClaimModal);
        Given("'AO':{'2':100,'9':100}");
        Enter(Scenes.Game);
        Receive("PU", $"{{'SU':true,'PK':'pack','WP':1,'OFID':2{offersAfter}}}");

        Assert.Equal((true, 0.4f, 2), (screens.Single()!.IsAutoClaim, screens[0]!.TimeMultiplier, screens[0]!.Offer!.Id));
        Assert.Equal("201", rewards.Single()!.Rewards.Single().Value);
        Assert.True(Account.IsDiceOwned("201"));
        Assert.Equal(active, User.ActiveOffers!.Keys);
        Assert.Equal(["pack"], User.LastOfferBought);
    }

    [Fact]
    public void TheEndlessSalePaysTheTierThatWasOnOfferWithoutASuccessScreen()
    {
        var delayed = StandIn<RewardClaimModalData>(ModalNames.RewardsClaimModal);
        var (bought, claimed) = (Carried(Events.OnEverlastSaleTierPurchaseAck), Carried(Events.OnEverlastSaleTierClaimAck));
        var completions = Watch(Events.OnEverLastComplete);
        // Tier 3 is the one on offer when the purchase arrives, and it is the tier that must be
        // paid.
        Given("'EVD':{'EID':1,'ATI':3}");

        Receive("PU", "{'SU':true,'EVP':4}");
        // This claim carries an error, so its 9 coins must not be paid. The balances below come
        // from the purchase alone, which adds 8000 coins and 80 gems and moves the offer on to
        // tier 4.
        Receive("EVTC", "{'E':1,'SC':[{'typ':1,'coin':9}]}");
        Assert.Equal(((9000, 180), 4), (Wallet, User.GetActiveEverLastTierID()));
        Assert.Empty(completions);

        // The successful claim adds 5 coins to 9000, and the rewards listed in the next answer add
        // 20 gems to 180.
        Receive("EVTC", "{'SC':[{'typ':1,'coin':5}],'EVD':{'EID':1,'ATI':99}}");
        Receive("PU", "{'SU':true,'EVPP':[{'typ':2,'gem':20}]}");
        EnterLobby();
        Assert.Equal((9005, 200), Wallet);
        // The purchase reports tier 3 and the claim tier 4, in each case the tier on offer before
        // the answer moved it on.
        Assert.Equal([new EndlessSaleTierID(3), new EndlessSaleTierID(4)], bought.Concat(claimed));
        Assert.Single(completions);
        Assert.Equal(GameRewardFeature.EverLastSale, delayed.Single()!.GameRewardFeature);
        Assert.Empty(screens);
    }

    /// <summary>
    /// The second case names a tier that pays nothing and the third is refused. Both leave 1000
    /// coins, yet both must still close the transaction and record the pack under 'LGP'.
    /// </summary>
    [Theory]
    [InlineData("'SU':true,'CO':500", 1500)]
    [InlineData("'SU':true,'EVP':77", 1000)]
    [InlineData("'SU':false,'CO':500,'EC':2", 1000)]
    public void TheTransactionIsConfirmedAfterTheSaveWhateverTheVerdict(string verdict, long coins)
    {
        BuyPack();
        long? savedAtConfirmation = null;
        // Reads the saved record at the moment of confirmation, so coins that were saved later
        // would show up as the old amount.
        PurchaseManager.Instance.PurchaseCompleted += _ => savedAtConfirmation = Saved.Coins;
        Receive("PU", $"{{'PK':'{Pack}','LGP':'gems',{verdict}}}");

        Assert.Equal((coins, "gems"), (savedAtConfirmation, User.LastGemRelatedPurchasePackID));
        Assert.Empty(Platform.Store.OpenTransactions);
        Assert.False(App.Modals.IsModalOpen());
    }

    [Fact]
    public void AFailingListenerDoesNotLeaveTheTransactionOpen()
    {
        BuyPack();
        EventManager.Instance.StartListening(Events.PurchaseSuccessful, _ => throw new FormatException());
        Receive("PU", $"{{'PK':'{Pack}','SU':true,'CO':500}}");

        // The listener's exception does not come out of Receive but surfaces in the next step, by
        // which time the coins are saved and the transaction is closed.
        Assert.Throws<FormatException>(() => App.Step());
        Assert.Equal(1500, Saved.Coins);
        Assert.Empty(Platform.Store.OpenTransactions);
    }

    /// <summary>
    /// Neither case sends 'SU', and a verdict without it counts as refused. A message in the answer
    /// is shown in place of the general text.
    /// </summary>
    [Theory]
    [InlineData("'EC':1", "PURCH_UNSUCCESSFUL")]
    [InlineData("'EC':5,'EM':'The receipt was used before.'", "The receipt was used before.")]
    public void ARefusalIsExplained(string refusal, string text)
    {
        Receive("PU", $"{{{refusal}}}");
        App.Run(1);
        AssertShown(text);
        App.Tap("OKAY");
        Assert.False(App.Modals.IsModalOpen());
    }

    /// <summary>
    /// The last part of the id holds price and currency: A_12_99eur gives 99 and EUR, and the 12 is
    /// passed over. The event name is lower-cased while the content id keeps its case. An id
    /// without a price reports the completion alone, and a test purchase reports nothing, though
    /// listeners hear of it as well.
    /// </summary>
    [Theory]
    [InlineData("A_12_99eur", false, "purchase_completed_a_12_99eur|fb_mobile_purchase 99 (fb_currency, EUR) (fb_content_id, A_12_99eur)")]
    [InlineData("priceless", false, "purchase_completed_priceless")]
    [InlineData("a_99eur", true, "")]
    public void RevenueIsReadOffTheProductId(string productId, bool isTest, string reported)
    {
        Platform.Facebook.IsInitialized = true;
        var successes = Carried(Events.PurchaseSuccessful);
        Receive("PU", $"{{'SU':true,'PK':'{productId}','TX':'t1','TP':{(isTest ? "true" : "false")}}}");

        Assert.Equal(reported, string.Join('|', Platform.Facebook.AppEvents));
        Assert.Equal(reported.Contains("EUR") ? [new AttributionEvent("fy1ghk", 99, "EUR", "t1")] : [], Platform.Attribution.Events);
        Assert.Equal([new EventDataPurchaseSuccessful(productId)], successes);
    }

    [Fact]
    public void ADiceBoughtWithGemsIsPaidSavedAndShown()
    {
        Receive("POSD", "{'DID':'101','G':60}");
        Assert.Equal((40, "101"), (Saved.Gems, screens.Single()!.DiceID));
        Assert.True(Account.IsDiceOwned("101"));
    }

    /// <summary>
    /// The empty offer list must not wipe offer 2, and the null answer is passed to listeners as an
    /// empty pack with error 1.
    /// </summary>
    [Fact]
    public void OffersAreKeptUnlessNewOnesArriveAndAMissingPackIsAnError()
    {
        var packs = Carried(Events.LowGoldPackUpdate);
        Receive("GEOD", "{'AO':{'2':60}}");
        Receive("GEOD", "{'AO':{}}");
        Receive("GLGP", "{'BA':500,'PI':'pack'}");
        Receive("GLGP", "null");

        Assert.Equal([2], User.ActiveOffers!.Keys);
        Assert.Equal([new EventDataLowGoldPack(500, "pack", 0), new EventDataLowGoldPack(0, "", 1)], packs);
    }

    [Theory]
    [InlineData(0, 1200, 1, 2)]
    [InlineData(3, 1000, 0, 0)]
    public void AnAdRewardCountsOnlyWhenItWasGranted(int error, long coins, int watched, int stage)
    {
        Given("'QD':[{'id':'MT_03','qs':1,'qt':8,'mp':5}]");
        // Saved beforehand so that the refused case, which changes nothing, also has a stored
        // record equal to the one in memory.
        Account.SaveUserData();
        var raised = Watch(Events.AdReward);
        Receive("ARA", $"{{'AR':{{'TY':1,'VL':200}},'RT':1,'SI':2,'ER':{error}}}");

        Assert.Equal(User.ToString(), Saved.ToString());
        Assert.Equal((coins, watched, stage), (User.Coins, User.QuestsData![0].CurrentProgress, User.AdRewardData.StageIndex));
        // Listeners hear of the answer in both cases, so a refusal reaches them too.
        Assert.Single(raised);
    }

    /// <summary>
    /// Leaves one open transaction for Pack. The store must be initialised before the purchase, and
    /// each short run gives it time to respond.
    /// </summary>
    void BuyPack()
    {
        PurchaseManager.Instance.InitializePurchasing();
        Run(0.1f);
        PurchaseManager.Instance.BuyProductID(Pack);
        Run(0.1f);
        Assert.Single(Platform.Store.OpenTransactions);
    }
}
