using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Store.Catalogue;
using Vexla.Game.Store.PurchaseSuccess;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Store;

public sealed class StoreTests
{
    const string GoldPack = "wux_store_gold_5usd";

    [Fact]
    public void The_coin_counter_opens_the_whole_store_and_a_sandbox_purchase_is_credited_once_with_its_success_screen()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User().WithWelcomeOffer());
        WaitlistManager.Instance.Reload();
        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Run(0.5f);

        app.OpenStoreFromCoins();
        var store = app.Find<StoreModal>();
        Assert.True(store.StoreItem.ShowsWelcomePack);
        Assert.All(store.StoreItem.BuySections, section => Assert.True(section.Node.ActiveInHierarchy, $"{section.StoreType}"));
        app.Settle("store-modal-gold");
        store.StoreItem.ScrollView.VerticalNormalizedPosition = 0;
        app.Settle("store-modal-boosts");

        var coins = app.User.Coins;
        app.Buy(GoldPack);
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal), 5);
        Assert.Equal(coins + 30_000, app.User.Coins);
        app.Settle("store-purchase-success");
        app.Tap("OK");
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal), 5);

        app.Restart(killed: true);
        app.RunUntil(() => UserManager.Instance.UserGetDone);
        app.RunToLobby();
        app.Run(2);
        Assert.Equal(coins + 30_000, app.User.Coins);
        Assert.Single(app.Router.Requests(UserPayloadURI.Purchase));
    }
}
