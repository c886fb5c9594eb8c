/*
 * Tests sending a gift and opening a box of rewards, starting in a lobby with 20 coins and no
 * gems. The sending tests tap a card by its gift id and check that nothing is charged when the
 * gift does not go through. The box tests follow the reveals on screen and count the closing
 * callback in completions, which starts at zero for each case.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Match.Gifts;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Widgets.Gifts;
using Vexla.Testing;
using static Vexla.Tests.Widgets.SampleRewards;

namespace Vexla.Tests.Widgets;

public sealed class GiftTests : IDisposable
{
    readonly TestApp app = TestApp.InLobby(coins: 20, gems: 0);
    int completions;

    public void Dispose() => app.Dispose();

    [Fact]
    public void AGiftCostsNothingWhenItCannotBePaidOrDelivered()
    {
        app.Modals.OpenGiftModal(2);
        app.Run(0.6f);
        app.Screenshot(ModalNames.GiftModal);

        app.Tap(Card("tomato"));
        Assert.True(app.Sees("NOT_ENOUGH_GOLD"));
        Assert.False(KXPrefStore.GetBool(Prefs.SentFirstGift));

        // The tomato fails on its price and the rose gets past that check but is not delivered.
        // Its coins are kept, no first gift is recorded, and the gift modal closes.
        app.Tap(Card("rose"));
        Assert.Equal(20, app.User.Coins);
        Assert.False(KXPrefStore.GetBool(Prefs.SentFirstGift));
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.GiftModal));
    }

    [Fact]
    public void TooFewGemsLeadToTheStore()
    {
        app.Modals.Register(ModalNames.StoreModal, () => new StandInStore());
        app.Modals.OpenGiftModal(2);
        app.Run(0.6f);
        app.Tap(Card("diamond"));

        Assert.Equal(StoreSource.InGameGemInGiftModal, app.Find<StandInStore>().Source);
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.GiftModal));
        Assert.Equal(0, app.User.Gems);
    }

    /// <summary>
    /// An unknown box name must go through the same steps as a known one.
    /// </summary>
    [Theory]
    [InlineData("violet")]
    [InlineData("no such box")]
    public void TheBoxRevealsByItselfPastRewardsWithoutAClip(string box)
    {
        app.Modals.OpenGiftRewardsModal([Coins(900), Board, Avatar], box, () => completions++);
        app.RunUntil(() => app.Sees("900"), 3);
        app.Run(1);
        if (box == "violet")
            app.Screenshot(ModalNames.GiftRewardsModal);
        app.RunUntil(() => app.Sees("TAP_TO_CONTINUE"), 4);
        app.Tap("USE");
        // USE puts the avatar on but does not finish the box; the callback runs only when the
        // player taps to continue.
        Assert.Equal(("101", 0), (app.User.AvatarID, completions));

        app.Tap("TAP_TO_CONTINUE");
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ATapHurriesARevealAndTheNextStartsAnother()
    {
        // Without automation the reveals wait for taps. The first tap only hurries the coins, so
        // 900 is still there 0.6 seconds later, and the second brings on the 7 gems.
        var gift = new GiftRewardsModalData("red", [Coins(900), Gems(7)], () => completions++, IsAnimationAutomated: false);
        app.Modals.OpenModal(ModalNames.GiftRewardsModal, gift);
        app.RunUntil(() => app.Sees("900"));
        app.TapAt(default);
        app.Run(0.6f);
        Assert.True(app.Sees("900"));
        app.TapAt(default);
        Assert.True(app.Sees("7"));

        // Leaving with the back button must also run the callback, and just once.
        app.Back();
        app.Run(1);
        Assert.Equal(1, completions);
    }

    GiftCard Card(string id) => app.Find<GiftCard>(card => card.GiftId == id);

    /// <summary>
    /// Builds an empty node and keeps the source from its data, so a test can check which shortage
    /// led to the store.
    /// </summary>
    sealed class StandInStore : BaseModal<StoreModalData>
    {
        public StoreSource Source { get; private set; }

        protected override Node Build() => new();

        protected override void Initialize(StoreModalData data) => Source = data.StoreSource;
    }
}
