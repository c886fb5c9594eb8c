/*
 * Follows purchases from the store's payment to the server's verdict, with kills, repeats,
 * refusals and bad answers in between. The router ignores purchase messages by default; a test
 * answers them itself, by pushing a verdict or by installing a handler that credits each
 * transaction once. The app holds a purchase as pending, and the store keeps its transaction open,
 * until a valid verdict arrives; after a restart an open transaction is sent again. The simulated
 * store, the router's user and the set of credited transactions outlive the app's restarts, which
 * is how double or lost credits come to light.
 */
using System.Collections.Concurrent;
using Vexla.Desktop.Platform;
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Store;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Store;

public sealed class PurchaseTests : IDisposable
{
    const string GemPack = "wux_store_gems_5usd";
    const string WelcomePack = "wux_store_welcome2_2usd";
    /// <summary>
    /// A logged-in user starts with 200 gems, so one credited pack makes 750 and a double credit
    /// would make 1300.
    /// </summary>
    const int Grant = 550;

    readonly TestApp app = TestApp.LoggedIn();
    /// <summary>
    /// The server's memory of paid transactions. It belongs to the test and not to the app, so a
    /// kill does not clear it.
    /// </summary>
    readonly ConcurrentDictionary<string, bool> creditedTransactions = [];

    // These tests play the server's side themselves.
    public PurchaseTests() => app.Router.Ignore(UserPayloadURI.Purchase);

    /// <summary>
    /// Looked up at each use, so that a test reaches the manager in place after a restart rather
    /// than one it kept from before.
    /// </summary>
    static PurchaseManager Purchases => PurchaseManager.Instance;

    /// <summary>
    /// Built anew from the router's record at each read. Messages sent before a restart stay in it,
    /// so a resend shows up as a second entry.
    /// </summary>
    List<CompletePurchase> Sent =>
        [.. app.Router.Requests(UserPayloadURI.Purchase).Select(request => request.Payload<CompletePurchase>())];

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_purchase_stays_open_with_the_store_until_the_server_has_credited_it()
    {
        var completed = new List<string>();
        Purchases.PurchaseCompleted += completed.Add;

        Buy(GemPack);
        var sent = Assert.Single(Sent);
        Assert.Equal(
            (GemPack, "order-1", "token-1", null, 0),
            (sent.PkgID, sent.TransactionID, sent.GoogleToken, sent.Receipt, sent.PurchasedOfferID));
        // The store has been paid and the server told, but without a verdict the transaction stays
        // open and no gems are given.
        Assert.Single(app.Platform.Store.OpenTransactions);
        Assert.Equal(200, app.User.Gems);

        Verify(app.Router.Requests(UserPayloadURI.Purchase)[0]);
        app.Run(1);
        Assert.Equal([GemPack], completed);
        AssertCreditedOnce();

        // A settled purchase must not be sent again at the next start, so the count of messages
        // stays at one.
        RestartAndLogIn();
        Assert.Single(Sent);
        AssertCreditedOnce();
    }

    /// <summary>Where in a purchase's way the app is killed.</summary>
    public enum Kill
    {
        /// <summary>
        /// The server has no trace of the purchase, so the resent message is the one that earns the
        /// gems.
        /// </summary>
        BeforeTheServerCredits,
        /// <summary>
        /// The server has paid but the app does not know. The resend is refused as a repeat, and
        /// the gems come with the user's data at login.
        /// </summary>
        BeforeItAnswers,
        /// <summary>
        /// The app has shown the gems but its own record still says pending, so it asks once more
        /// and must not add them twice.
        /// </summary>
        AfterItsAnswerBeforeTheSave,
    }

    [Theory]
    [InlineData(Kill.BeforeTheServerCredits)]
    [InlineData(Kill.BeforeItAnswers)]
    [InlineData(Kill.AfterItsAnswerBeforeTheSave)]
    public void A_purchase_cut_short_by_a_kill_is_credited_exactly_once(Kill kill)
    {
        if (kill == Kill.AfterItsAnswerBeforeTheSave)
        {
            // The server's verdict comes in a later frame than the payment that it answers.
            RouterMessage? paid = null;
            app.Router.On(UserPayloadURI.Purchase, request => paid = request);
            Buy(GemPack);
            // Installed before the kill, so that the resend after the restart finds a server that
            // answers.
            app.Router.On(UserPayloadURI.Purchase, Verify);
            // The second argument delivers the verdict; the first recognises the moment at which
            // the gems have arrived but are not yet saved.
            app.KillBeforeItsSave(() => app.User.Gems == 200 + Grant, () => Verify(paid!));
            app.RunUntil(() => UserManager.Instance.UserGetDone);
            app.RunToLobby();
        }
        else
        {
            // Either way no answer is pushed here, so the app is killed while it still waits.
            app.Router.On(UserPayloadURI.Purchase, request =>
            {
                if (kill == Kill.BeforeItAnswers)
                    Credit(request.Payload<CompletePurchase>());
            });
            Buy(GemPack);
            app.Router.On(UserPayloadURI.Purchase, Verify);
            RestartAndLogIn();
        }
        // The resend has to carry the same transaction number, or the server could not tell it
        // from a new purchase.
        Assert.Equal(["order-1", "order-1"], Sent.Select(purchase => purchase.TransactionID));
        AssertCreditedOnce();

        // Once the verdict is in, a further start sends nothing more.
        RestartAndLogIn();
        Assert.Equal(2, Sent.Count);
    }

    [Fact]
    public void A_recovered_purchase_pays_once_however_often_its_answer_comes_and_an_unasked_one_pays_nothing()
    {
        var paid = new CompletePurchaseAck { Success = true, PkgId = GemPack, TransactionID = "order-1", Gems = Grant };
        // No purchase is pending yet, so even a well-formed success must be dropped.
        app.Router.Push(UserPayloadURI.Purchase, paid);
        app.Run(0.5f);
        Assert.Equal(200, app.User.Gems);
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal));

        Buy(GemPack);
        // This handler leaves the router's user at 200 gems, so the 550 can only come from one of
        // the two answers.
        app.Router.On(UserPayloadURI.Purchase, _ =>
        {
            app.Router.Push(UserPayloadURI.Purchase, paid);
            app.Router.Push(UserPayloadURI.Purchase, paid);
        });
        RestartAndLogIn();
        app.Run(0.5f);
        AssertCreditedOnce();

        // A late repeat finds nothing pending any more and is dropped as well.
        app.Router.Push(UserPayloadURI.Purchase, paid);
        app.Run(0.2f);
        Assert.Equal(200 + Grant, app.User.Gems);
        // The three drops are the unasked answer, the second of the pair and the late repeat.
        Assert.Equal(3, app.Platform.Log.Lines.Count(line => line.Line.StartsWith("Dropped a bad message us/PU", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The last two rows mix a proper grant with a negative one: a single bad amount has to refuse
    /// the whole verdict, not just its own part.
    /// </summary>
    [Theory]
    [InlineData("\"CB\":-500")]
    [InlineData("\"TD\":-500")]
    [InlineData("\"XM\":-500")]
    [InlineData("\"GM\":550,\"CB100\":-1")]
    [InlineData("\"EVPP\":[{\"typ\":2,\"gem\":550},{\"typ\":1,\"coin\":-500}]")]
    public void A_verdict_that_grants_less_than_nothing_is_refused_and_its_purchase_stays_pending(string grants)
    {
        var released = new List<string>();
        Purchases.PurchaseFailed += released.Add;
        Buy(GemPack);
        var user = app.User;
        var before = (user.Coins, user.Gems, user.CardsCount, user.CardsCount100, user.GetDiceHeistData().TumblerDice, user.SuperBoostTime);

        app.Router.PushRaw(UserPayloadURI.Purchase, $"{{\"SU\":true,\"PK\":\"{GemPack}\",\"TX\":\"order-1\",{grants}}}");
        app.Run(0.5f);

        Assert.Equal(before, (user.Coins, user.Gems, user.CardsCount, user.CardsCount100, user.GetDiceHeistData().TumblerDice, user.SuperBoostTime));
        Assert.False(user.IsBuyer);
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal));
        Assert.Single(app.Platform.Store.OpenTransactions);
        Assert.True(Purchases.IsPackPurchasePending(GemPack));
        // The failure event frees whoever waits for the purchase, although the purchase itself
        // stays pending.
        Assert.Equal([GemPack], released);
        Assert.Contains(app.Platform.Log.Lines, line => line.Line.StartsWith("Dropped a bad message us/PU", StringComparison.Ordinal));

        // The store hands the open transaction over again at the next start, and the server's own verdict then pays it once.
        app.Router.On(UserPayloadURI.Purchase, Verify);
        RestartAndLogIn();
        AssertCreditedOnce();
    }

    [Fact]
    public void A_resent_offer_names_the_offer_that_ran_when_it_was_paid_and_holds_back_new_ones()
    {
        app.User.ActiveOffers = new() { [2] = 600 };
        // The helper is not used here because it runs the app; the purchase has to count as
        // pending at once, before any frame has passed.
        Purchases.BuyProductID(WelcomePack);
        Assert.True(Purchases.IsOfferPurchasePending());
        app.Run(0.1f);

        // After the restart the server lists no offers, so the 2 expected below can only come from
        // what was stored with the purchase.
        app.Router.User.ActiveOffers = [];
        RestartAndLogIn();
        UserManager.Instance.CheckAndRequestOffer();
        app.Step();

        Assert.Equal(2, Sent[^1].PurchasedOfferID);
        // While an offer purchase is pending no new offer is requested, or the paid one might be
        // replaced.
        Assert.Empty(app.Router.Requests(UserPayloadURI.GetEDLPOfferData));
    }

    [Fact]
    public void A_failed_purchase_is_forgotten_for_good()
    {
        Buy(WelcomePack);
        var failed = new List<string>();
        Purchases.PurchaseFailed += failed.Add;
        // Set after the first buy, so only the second one is refused by the store.
        app.Platform.Store.Failure = "UserCancelled";

        Buy(WelcomePack);
        // A kill gives no chance to tidy up on exit, so the pending mark must already be gone from
        // storage.
        app.Restart(killed: true);

        Assert.Equal([WelcomePack], failed);
        Assert.False(Purchases.IsOfferPurchasePending());
    }

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 1, 0)]
    public void The_unpaid_test_purchase_works_in_a_development_build_only(bool isDevBuild, int unpaid, int paid)
    {
        app.Platform.Device.IsDevBuild = isDevBuild;
        // The debug setting is on in both rows; a release has to ignore it and send the real
        // purchase.
        KXPrefStore.SetBool(DebugPrefs.CustomPurchase, true);

        Buy(GemPack);

        Assert.Equal((unpaid, paid), (app.Router.Requests(UserPayloadURI.TestPurchase).Count, Sent.Count));
    }

    [Theory]
    [InlineData(PlatformKind.Android, false, null)]
    [InlineData(PlatformKind.IOS, true, "proof")]
    [InlineData(PlatformKind.Other, true, null)]
    public void Only_a_phones_paid_record_goes_to_the_server(PlatformKind kind, bool isPaid, string? receipt)
    {
        app.Platform.Device.Kind = kind;

        // The record is handed over directly, which allows unpaid and foreign ones. Only the paid
        // iOS record is sent, with its proof as the receipt and no token.
        Purchases.ProcessPurchase(GemPack, [new(GemPack, "order", "proof", isPaid)]);
        app.Step();

        Assert.Equal(receipt is null ? [] : [(null, receipt)], Sent.Select(sent => (sent.GoogleToken, sent.Receipt)));
    }

    [Fact]
    public void Prices_are_stored_for_the_catalogue_and_for_products_that_waited_for_the_store()
    {
        Assert.Equal(
            ("4,99 €", "4.99", "€"),
            (Text(Prefs.StorePrice + GemPack), Text(Prefs.StoreDecimalPrice + GemPack), Text(Prefs.StoreSymbol)));

        // The store is down from here until it is initialised again. By then "too_early" has
        // waited some 22 seconds and has been given up, while "in_time" has waited 12 and still
        // gets its price.
        Purchases.Reload();
        Purchases.FetchAdditionalProducts(["too_early"]);
        app.Run(10);
        Purchases.FetchAdditionalProducts(["in_time"]);
        Buy(GemPack);
        app.Run(12);
        Purchases.InitializePurchasing();
        app.Run(10);

        Assert.Equal(("", "1,99 €"), (Text(Prefs.StorePrice + "too_early"), Text(Prefs.StorePrice + "in_time")));
        // A buy made while the store was down is not carried out later, when it comes back.
        Assert.Empty(Sent);

        static string Text(string key) => KXPrefStore.GetString(key);
    }

    [Fact]
    public void The_desktop_sandbox_sells_only_in_a_development_build_and_keeps_open_transactions()
    {
        app.Host.Provide<IAlerts>(new WindowAlerts());
        OpenSandbox();
        Assert.False(Purchases.IsInitialized());
        Buy(GemPack);
        Assert.True(app.Sees("PURCH_UNSUCCESSFUL"), "a buy where the store sells nothing is answered");
        app.Run(2);

        app.Platform.Device.IsDevBuild = true;
        OpenSandbox();
        Buy(GemPack);
        app.Run(0.5f);
        app.Screenshot("sandbox-store");
        // The server still ignores purchases at this point, so the payment is left open in the
        // sandbox's ledger.
        app.Tap("BUY");

        app.Router.On(UserPayloadURI.Purchase, Verify);
        // The first reopening hands the open transaction over and gets it credited; the second
        // finds it closed, so two messages remain the total.
        OpenSandbox();
        OpenSandbox();
        Assert.Equal(2, Sent.Count);
        AssertCreditedOnce();

        void OpenSandbox()
        {
            // A new store over the same ledger path stands in for a restart of the desktop app.
            app.Host.Provide<IPurchasing>(new SandboxStore(app.Host, Path.Join(app.DataDir, "ledger")));
            Purchases.Reload();
            Purchases.InitializePurchasing();
            app.Run(0.5f);
        }
    }

    void Buy(string package)
    {
        Purchases.BuyProductID(package);
        app.Run(0.1f);
    }

    void RestartAndLogIn()
    {
        app.Restart(killed: true);
        // Open transactions are sent again on the way to the lobby, so both waits are needed
        // before a test counts messages.
        app.RunUntil(() => UserManager.Instance.UserGetDone);
        app.RunToLobby();
    }

    bool Credit(CompletePurchase purchase)
    {
        // Adding fails for a number already present, so a repeat leaves the router's user as it
        // was and returns false.
        var isNew = creditedTransactions.TryAdd(purchase.TransactionID!, true);
        app.Router.User.Gems += isNew ? Grant : 0;
        return isNew;
    }

    /// <summary>The server's side: a transaction pays once, and is refused when it comes again.</summary>
    void Verify(RouterMessage request)
    {
        var purchase = request.Payload<CompletePurchase>();
        var isNew = Credit(purchase);
        app.Router.Push(UserPayloadURI.Purchase, new CompletePurchaseAck
        {
            Success = isNew,
            PkgId = purchase.PkgID,
            TransactionID = purchase.TransactionID,
            Gems = isNew ? Grant : 0,
        });
    }

    /// <summary>
    /// Three places have to agree: the balance, the store's open transactions and the app's own
    /// list of pending purchases.
    /// </summary>
    void AssertCreditedOnce()
    {
        Assert.Equal(200 + Grant, app.User.Gems);
        Assert.Empty(app.Platform.Store.OpenTransactions);
        Assert.Empty(KXPrefStore.GetDictionary(Prefs.PendingPurchasesMap));
    }
}
