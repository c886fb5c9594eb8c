using Vexla.Game.Collectibles.CardCollection;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Testing;
using Vexla.Testing.Router;
using Vexla.Tests.Shell.Lobby;

namespace Vexla.Tests.Collectibles;

public sealed class CardAlbumTests
{
    [Fact]
    public void A_pack_opens_card_by_card_and_the_set_it_completes_is_paid_once()
    {
        using var app = Seasoned.InLobby();
        var coins = app.User.Coins;
        app.Tap(app.Find<CardCollectionLobbyButton>());
        app.RunUntil(() => app.Modals.IsOpen<CardCollectionAlbumModal>() && !app.Find<CardCollectionAlbumModal>().IsLoading, 3);
        app.Settle("album");
        var album = app.Find<CardCollectionAlbumModal>();
        Assert.Single(app.Router.Requests(UserPayloadURI.GetCardCollectionAlbumData));
        Assert.Equal("14/54", album.ProgressText);
        Assert.Equal(4, album.OpenPackNode.Count);

        app.Tap("OpenPacks");
        app.Run(CardCollectionPackOpenHandler.AppearSeconds + 0.3f);
        app.Screenshot("album-packs");
        app.Tap(Pack(app, 1));
        app.Run(1.4f);
        app.Screenshot("album-pack-reveal");
        app.RunUntil(() => app.Modals.IsOpen<CardCollectionSetCompleteModal>(), 5);
        app.Settle("set-complete");

        Assert.Equal(coins + 2000, app.User.Coins);
        Assert.Equal(9, CardCollectionManager.Instance.CardCollectionAlbumData.GetOwnedCardsForSet(1).Count);
        Assert.True(album.SetItemFor(1)!.IsComplete);
        for (var tap = 0; tap < 3; tap++)
        {
            app.Tap("TapToContinue");
            app.Run(0.6f);
        }

        app.RunUntil(() => !app.Modals.IsOpen<CardCollectionSetCompleteModal>() && !album.PackOpenHandler.IsRevealing, 5);
        Assert.Equal("16/54", album.ProgressText);
        Assert.Equal(coins + 2000, app.Router.User.Coins);
        Assert.Equal(coins + 2000, app.User.Coins);
        Assert.True(album.PackOpenHandler.Node.Active);
    }

    static CardCollectionCardPack Pack(TestApp app, int type) => app.Find<CardCollectionCardPack>(pack => pack.PackType == type && pack.IsTappable);
}
