using Vexla.Game.Shell.Lobby;
using Vexla.Game.Store.Catalogue;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Tests.Shell.Lobby;

namespace Vexla.Tests.Store;

/// <summary>What a player does in the store.</summary>
static class StorePlay
{
    /// <summary>A seasoned player, logged in, in the lobby with no popup of the login in the way.</summary>
    public static TestApp SeasonedLobby(Action<UserPayload>? change = null) => Seasoned.InLobby(change);

    public static void OpenStoreFromCoins(this TestApp app)
    {
        app.Tap(app.Find<Headup>().GoldContainer);
        app.RunUntil(() => app.Modals.IsModalOpenByName(Vexla.Game.Shell.Modals.ModalNames.StoreModal), 2);
        app.Run(0.7f);
    }

    /// <summary>The card of a pack in the open store.</summary>
    public static BuyOption Card(this TestApp app, string packageId) =>
        app.Find<BuyOption>(card => card.Node.ActiveInHierarchy && card.StoreOption.PkgId == packageId);

    /// <summary>Scrolls the card into view and taps its buy button.</summary>
    public static void Buy(this TestApp app, string packageId)
    {
        var card = app.Card(packageId);
        app.Find<StoreModal>().StoreItem.ScrollView.ScrollTo(card);
        app.Run(0.6f);
        app.Tap(card.BuyBtn);
        app.Run(0.2f);
    }
}
