/*
 * Exercises the magic pick modal: the free card, the second pick earned by an ad, a missing or
 * unasked answer, and the paid set with its card packs. The tests enter the lobby with timers and
 * card counts set on the user, and Open takes them to the point where a set can be picked from.
 * Picks are answered by the router, which the tests also silence or push from directly to check
 * that a prize is paid once and only for a pick that was made.
 */
using Vexla.Game.Quests.MagicPick;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Testing;
using Vexla.Tests.LiveOps;

namespace Vexla.Tests.Quests;

public sealed class MagicPickTests
{
    /// <summary>
    /// Both timers have to stand at zero for the free pick to be due when the lobby opens.
    /// </summary>
    static TestApp FreePickReady() => LiveOpsLobby.Enter(user =>
    {
        user.MagicPickTimeLeft = 0;
        user.CardsBonus!.DbTimeLeft = 0;
    });

    static MagicPickModal Open(TestApp app)
    {
        app.Tap(app.Find<MagicPickButton>());
        app.RunUntil(() => app.Modals.IsOpen<MagicPickModal>());
        var modal = app.Find<MagicPickModal>();
        // Waits for either set, so the same helper serves the free pick and the paid one. Tapping
        // a card before this would come too early to count as a pick.
        app.RunUntil(() => modal.FreeSet.All(card => card.CanPick) || modal.PaidSet.All(card => card.CanPick));
        return modal;
    }

    [Fact]
    public void A_free_card_is_picked_then_picked_again_after_an_ad_and_both_rewards_fly_home()
    {
        using var app = FreePickReady();
        Assert.Equal(1, app.Find<MagicPickButton>().NotifCount);
        var modal = Open(app);
        app.Run(0.6f);
        app.Screenshot("magic-pick");
        Assert.True(modal.ShowsFreeSet);

        // Taken before the first pick, so the sums further down hold both prizes, 250 coins and 5
        // gems.
        var (coins, gems) = (app.User.Coins, app.User.Gems);
        app.Tap(modal.FreeSet[1]);
        app.RunUntil(() => app.CanTap(modal.PickAgainButton));
        app.Run(0.4f);
        app.Screenshot("magic-pick-revealed");
        var first = app.Router.User.CardsBonus!;
        Assert.True(modal.FreeSet[1].IsFaceUp);
        Assert.False(modal.FreeSet[0].IsFaceUp);
        // The picked card turns over where it lies, and the two buttons stand apart.
        Assert.Equal([0, 1, 2], modal.FreeSet.Select(card => card.Node.SiblingIndex));
        Assert.False(modal.CollectButton.Node.WorldRect.Overlaps(modal.PickAgainButton.Node.WorldRect));

        app.Tap(modal.PickAgainButton);
        app.RunUntil(() => app.Platform.Ads.Loaded.Any(ad => !ad.CanShow));
        // An ad that can no longer be shown is the one on screen; closing it with 1 grants the
        // second pick.
        app.Platform.Ads.Loaded.First(ad => !ad.CanShow).Close(1);
        app.RunUntil(() => modal.FreeSet[0].CanPick);
        // The card already turned stays out of the second round, while its neighbours can be
        // picked again.
        Assert.False(modal.FreeSet[1].CanPick);
        app.Tap(modal.FreeSet[2]);
        app.RunUntil(() => app.CanTap(modal.CollectButton));
        app.Run(0.5f);
        app.Screenshot("magic-pick-again");
        // The balance holds both prizes before Collect is tapped. The flight that follows is only
        // a display and must not pay again.
        Assert.Equal((coins + 250, gems + 5), (app.User.Coins, app.User.Gems));
        Assert.Single(app.Router.Requests(UserPayloadURI.CardSelectAgain));

        app.Tap(modal.CollectButton);
        app.RunUntil(() => app.Modals.IsOpen<HudAnimModal>());
        app.RunUntil(() => !app.Modals.IsOpen<HudAnimModal>());
        app.Run(2);
        // The free pick is used: the paid set waits for magic cards.
        Assert.False(modal.ShowsFreeSet);
        Assert.True(modal.ShowsCloseButton);
        app.Screenshot("magic-pick-paid");
    }

    [Fact]
    public void A_pick_whose_answer_never_comes_lets_the_player_leave_and_a_late_answer_still_pays_once()
    {
        using var app = FreePickReady();
        var modal = Open(app);
        // Keeps the router from answering, so the pick stays open and the modal must decide by
        // itself when to let the player go.
        app.Router.Ignore(UserPayloadURI.CardSelectResponse);
        app.Tap(modal.FreeSet[0]);
        app.Run(1);
        Assert.False(modal.ShowsCloseButton);

        // Together with the second above this passes the waiting limit: no close button early on,
        // one after the limit.
        app.Run(MagicPickModal.AnswerSeconds);
        Assert.True(modal.ShowsCloseButton);
        var coins = app.User.Coins;
        // The answer arrives after the modal has given up waiting. The 250 coins are still owed,
        // but the card is no longer turned over.
        app.Router.Push(UserPayloadURI.CardSelectResponse, new Vexla.Protocol.LiveOps.CardSelectResponse { Quantity = 250, Type = 1, DbTimeLeft = 600 });
        app.Run(1);
        Assert.Equal(coins + 250, app.User.Coins);
        Assert.False(modal.FreeSet[0].IsFaceUp);
    }

    /// <summary>
    /// The same prize as in the late answer above, but with no pick before it. The balance must
    /// ignore it and the modal must stay shut.
    /// </summary>
    [Fact]
    public void A_prize_that_no_pick_asked_for_pays_nothing()
    {
        using var app = FreePickReady();
        var (coins, gems) = (app.User.Coins, app.User.Gems);
        app.Router.Push(UserPayloadURI.CardSelectResponse, new Vexla.Protocol.LiveOps.CardSelectResponse { Quantity = 250, Type = 1, DbTimeLeft = 600 });
        app.Run(1);
        Assert.False(app.Modals.IsOpen<MagicPickModal>());
        Assert.Equal((coins, gems), (app.User.Coins, app.User.Gems));
    }

    [Fact]
    public void Without_magic_cards_the_paid_set_sells_the_packs_and_a_bought_pack_lets_the_player_pick()
    {
        using var app = LiveOpsLobby.Enter(user =>
        {
            // An hour left on the free pick and no cards of either kind leave the paid set with
            // nothing to pay with.
            user.MagicPickTimeLeft = 3600;
            (user.Cards_10, user.Cards_100) = (0, 0);
        });
        var modal = Open(app);
        Assert.False(modal.ShowsFreeSet);
        app.RunUntil(() => app.CanTap(modal.CardPacksOnSale[0].BuyBtn));
        app.Screenshot("magic-pick-packs");
        Assert.All(modal.CardPacksOnSale, pack => Assert.NotEmpty(pack.BuyBtn.Cost));

        app.Tap(modal.CardPacksOnSale[1].BuyBtn);
        // The second pack brings 3 cards, counted from zero.
        app.RunUntil(() => app.User.CardsCount == 3, 5);
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal), 5);
        app.Run(1);
        app.Back();
        // Once the success modal is closed, the packs must give way to the pick prompt in the same
        // modal, without the store being opened.
        app.RunUntil(() => app.Sees("PICK_CARD") && !app.CanTap(modal.CardPacksOnSale[0].BuyBtn), 5);
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.StoreModal));
    }
}
