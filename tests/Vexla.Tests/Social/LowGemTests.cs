/*
 * Checks which pack the low gem sheet offers for a given need, that it offers none when the need
 * is too large, and how a price is read from a pack's id.
 */
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social.Gems;
using Vexla.Testing;

namespace Vexla.Tests.Social;

public sealed class LowGemTests
{
    [Fact]
    public void The_sheet_offers_the_dearest_pack_that_covers_the_need_and_no_button_when_none_does()
    {
        using var app = TestApp.InLobby(gems: 3, user: user =>
        {
            user.DefaultGemPackId = "wux_store_gems_2usd";
            user.LastGemRelatedPurchasePackID = "wux_store_welcome_4.99usd";
        });
        app.Modals.OpenLowGemSlidingPopup(40);
        var sheet = app.Find<LowGemSlidingPopup>();
        app.Run(0.6f);
        Assert.Equal("wux_store_gems_5usd", sheet.PackToShow.PkgId);
        Assert.Equal("wux_store_gems_5usd", sheet.PackView.BuyBtn.PackageId);
        Assert.True(app.CanTap(sheet.PackView.BuyBtn));
        app.Screenshot("low-gem-sheet");

        // The need is changed on the open sheet, so the choice must be made afresh on each call.
        sheet.SetPackToShow(1300);
        Assert.Equal("wux_store_gems_10usd", sheet.PackToShow.PkgId);
        sheet.SetPackToShow(100_000);
        Assert.False(sheet.OffersPack);
        app.Run(0.1f);
        Assert.True(app.Sees("NO_GEM_PACK"));

        app.Tap("MoreOffers");
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.LowGemSlidingPopup));
        // The price comes from the id's ending: "4.99usd" gives 4.99, and an id without such an
        // ending gives 0.
        Assert.Equal(4.99, LowGemSlidingPopup.PriceInUsd("wux_store_welcome_4.99usd"));
        Assert.Equal(0, LowGemSlidingPopup.PriceInUsd("wux_store_welcome"));
    }
}
