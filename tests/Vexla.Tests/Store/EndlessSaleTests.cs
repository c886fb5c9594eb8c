/*
 * Plays the endless sale from its lobby button, claiming tiers in turn and checking balances,
 * server requests and the cards on show. Each test builds a lobby with the user at a chosen tier,
 * opens the sale and taps the buttons of its visible cards, of which the first is the active tier.
 * A claim changes the user's data before the cards have finished moving, so a test waits for both
 * before it touches the next card. Card legibility is checked on its own and again after claims,
 * since the cards are drawn at different scales.
 */
using Vexla.Game.Account;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Store.EndlessSale;
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Tests.Shell.Lobby;

namespace Vexla.Tests.Store;

public sealed class EndlessSaleTests
{

    static EndlessSaleModal Open(TestApp app)
    {
        // The sale is opened the way a player does it. The modal counts as open before it is ready
        // to be looked at, hence the extra 1.2 seconds.
        app.Tap(app.Find<EndlessSaleBtn>());
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.EverlastSaleModal), 2);
        app.Run(1.2f);
        return app.Find<EndlessSaleModal>();
    }

    /// <summary>
    /// The cards shrink up the trail, but no text on them is drawn below the small text size nor cut short, and no reward's
    /// picture or lock shrinks to a speck.
    /// </summary>
    static void AssertReadable(EndlessSaleModal sale)
    {
        // Near the end of the sale some cards are switched off; they are left out, as nobody sees
        // them.
        var cards = sale.VisibleTiers.Where(card => card.Node.Active).ToList();
        // A label's style size is not what the player sees: the card's own scale shrinks it, so a
        // size of 40 on a card at 0.5 counts as 20.
        var drawn = cards.SelectMany(card => card.Node.FindAll<Label>().Where(label => label.Text.Length > 0 && label.Node.ActiveInHierarchy)
            .Select(label => (label.Text, Size: label.Style.Size * card.Node.Scale.X, label.Fits, Shown: string.Join(" / ", label.Lines))));
        // The small allowance absorbs rounding in the multiplication by the scale.
        Assert.All(drawn, text => Assert.True(text.Size >= TextSize.Small - 0.01f, $"{text.Text} at {text.Size}"));
        Assert.All(drawn, text => Assert.True(text.Fits, $"{text.Text} shows as {text.Shown}"));
        // Lock pictures are recognised by the name of their parent node, so renaming FreeLock or
        // BuyLock would silently drop them from this check.
        var pictures = cards.SelectMany(card => card.Node.FindAll<RewardItem>().Where(item => item.Node.ActiveInHierarchy).Select(item => item.Node)
            .Concat(card.Node.FindAll<Image>().Where(image => image.Node.ActiveInHierarchy && image.Node.Parent?.Name is "FreeLock" or "BuyLock").Select(image => image.Node)));
        // The height is measured after scaling, so a picture that is large on its card can still
        // fail on a small one.
        Assert.All(pictures, picture => Assert.True(picture.WorldRect.Height >= 33, $"{picture.Path} is {picture.WorldRect.Height} high"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(10)]
    public void Every_card_of_the_trail_shows_its_rewards_whole(int activeTier)
    {
        using var app = StorePlay.SeasonedLobby(user => user.EverLastSaleData!.ActiveTierID = activeTier);
        var sale = Open(app);
        app.Screenshot($"endless-sale-from-{activeTier}");
        AssertReadable(sale);
    }

    static void WaitForTheTrail(TestApp app, EndlessSaleModal sale, int activeTier)
    {
        // The user's tier moves first and the cards follow. Waiting for the tier alone would let
        // the next tap hit a card still in motion, or one that belongs to the tier just claimed.
        app.RunUntil(() => UserManager.Instance.User.GetActiveEverLastTierID() == activeTier, 5);
        app.RunUntil(() => !sale.IsMoving && sale.VisibleTiers[0].EverLastSaleTier.TierID == activeTier, 6);
        app.Run(1);
    }

    [Fact]
    public void Three_tiers_are_claimed_in_turn_a_paid_one_and_two_free_ones_while_the_trail_moves_on()
    {
        using var app = StorePlay.SeasonedLobby();
        var sale = Open(app);
        // The seasoned user stands at tier 3, and six cards are laid out from there.
        Assert.Equal([3, 4, 5, 6, 7, 8], sale.VisibleTiers.Select(card => card.EverLastSaleTier.TierID));
        Assert.True(sale.VisibleTiers[0].CanClaim);
        Assert.True(sale.VisibleTiers[1].IsLocked);
        app.Settle("endless-sale");
        AssertReadable(sale);

        // Tapping a locked tier explains that the previous offer must be claimed first, and leaves
        // the active tier where it was.
        app.Tap(sale.VisibleTiers[1].FreeBtn);
        app.RunUntil(() => app.Sees("ES_CLM_PRV_OFR_ULK"), 1);
        Assert.Equal(3, app.User.GetActiveEverLastTierID());

        var (coins, gems) = (app.User.Coins, app.User.Gems);
        app.Tap(sale.VisibleTiers[0].BuyBtn);
        // The picture is taken before the wait below, to catch the cards on their way.
        app.Run(0.9f);
        app.Screenshot("endless-sale-moving");
        WaitForTheTrail(app, sale, 4);
        Assert.Equal((coins + 8000, gems + 80), (app.User.Coins, app.User.Gems));
        Assert.Equal([4, 5, 6, 7, 8, 9], sale.VisibleTiers.Select(card => card.EverLastSaleTier.TierID));

        app.Tap(sale.VisibleTiers[0].FreeBtn);
        WaitForTheTrail(app, sale, 5);
        app.Tap(sale.VisibleTiers[0].FreeBtn);
        WaitForTheTrail(app, sale, 6);
        // The two free tiers add 750 coins between them, 8750 less the paid tier's 8000, and no
        // gems.
        Assert.Equal((coins + 8750, gems + 80), (app.User.Coins, app.User.Gems));
        Assert.Equal([6, 7, 8, 9, 10, 11], sale.VisibleTiers.Select(card => card.EverLastSaleTier.TierID));
        AssertReadable(sale);
        // Three tiers were claimed but only the free ones use this request; the paid one goes
        // through the store.
        Assert.Equal(2, app.Router.Requests(UserPayloadURI.ClaimEverLastTier).Count);

        // The boost of tier 5 is no currency: the claim screen shows it.
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.RewardsClaimModal), 3);
        app.Tap("CLAIM");
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.RewardsClaimModal), 5);
        app.Settle("endless-sale-three-claimed");
    }

    [Fact]
    public void Near_its_end_the_trail_shortens_and_the_last_claim_completes_the_sale()
    {
        using var app = StorePlay.SeasonedLobby(user => user.EverLastSaleData!.ActiveTierID = 14);
        var sale = Open(app);
        // Tiers 14 and 15 are the last two, so the other cards are switched off.
        Assert.Equal(2, sale.VisibleTiers.Count(card => card.Node.Active));
        app.Tap(sale.VisibleTiers[0].FreeBtn);
        WaitForTheTrail(app, sale, 15);
        Assert.Single(sale.VisibleTiers, card => card.Node.Active);

        app.Tap(sale.VisibleTiers[0].FreeBtn);
        // No tier follows the last one, so there is no next card to wait for; the congratulations
        // mark the end instead.
        app.RunUntil(() => sale.ShowsCongrats, 6);
        app.Settle("endless-sale-complete");
        // A completed sale must also take its entrance out of the lobby.
        Assert.False(app.Find<EndlessSaleBtn>().IsShown);
    }
}
