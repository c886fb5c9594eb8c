using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Widgets;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.Shell.Modals;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.LiveOps;

public sealed class DiceHeistTests
{
    static DiceHeistData Heist => UserManager.Instance.User.GetDiceHeistData();

    static string Text(string tag) => LocaleManager.Instance.GetLocaleString(tag);

    [Fact]
    public void A_player_takes_the_free_dice_rolls_climbs_a_tier_and_claims_it()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        app.Tap("EVENTS");
        app.Run(0.5f);
        var card = app.Find<DiceHeistEventCard>();
        Assert.Equal(("4", true), (card.TumblerDice, card.ShowsTumblerDice));
        app.Screenshot("dice-heist-event-card");

        app.Tap(card);
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.FreeTumblerDiceModal));
        app.Run(0.6f);
        app.Screenshot("dice-heist-free-dice");
        app.Tap("ClaimFree");
        app.RunUntil(() => Heist.IsFreeTumblerDiceClaimed);
        Assert.Equal(9, Heist.TumblerDice);
        app.Run(0.5f);
        var modal = app.Find<DiceHeistModal>();
        Assert.Equal((5, "60/80"), (DiceHeistModal.CurrentHeistTier, modal.ProgressText));
        app.Screenshot("dice-heist-modal");

        app.Tap(modal.Roller.RollButton);
        app.RunUntil(() => Heist.DiceHeistPoints == 301);
        app.Run(3);
        Assert.All(modal.Roller.Dice, die => Assert.True(die.IsGlowing));
        Assert.Equal([3, 3, 5, 5, 5], modal.Roller.Dice.Select(die => die.Face));
        app.Screenshot("dice-heist-roll");
        app.Run(3);
        Assert.Equal((6, 8, 301), (DiceHeistModal.CurrentHeistTier, Heist.TumblerDice, modal.ShownPoints));
        Assert.Equal(Text("WILD"), modal.Roller.Message);

        var row = modal.Rows.Single(row => row.TierID == 6);
        Assert.True(row.FreeLane.ShowsClaim);
        Assert.False(row.RoyalLane.IsUnlocked);
        app.Tap(row.RoyalLane);
        Assert.True(row.ShowsRoyalBubble);
        Assert.Equal(Text("BUY_ROYAL_PASS"), row.RoyalBubbleText);
        app.Tap(row.FreeLane.Node.FindAll<ThemeButton>().Single());
        app.RunUntil(() => row.FreeLane.ShowsTick);
        var claim = Assert.Single(app.Router.Requests(UserPayloadURI.ClaimDiceHeistRewards)).Payload<DiceHeistRewardsClaimRequest>();
        Assert.Equal((6, true, false), (claim.Tier, claim.IsFreeReward, claim.ClaimAll));
        Assert.True(Heist.FreePassClaims![6]);
        app.Run(1);
        app.Screenshot("dice-heist-claimed");
    }

    [Fact]
    public void The_royal_pass_is_bought_in_the_sandbox_and_opens_the_royal_lanes()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User(), configure: platform => platform.Device.IsDevBuild = true);
        Heist.IsFreeTumblerDiceClaimed = true;
        app.Modals.OpenEventsModal(FeatureEventType.DiceHeist);
        app.Tap("RoyalPass");
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.DiceHeistRoyalPassModal));
        app.Run(0.6f);
        app.Screenshot("dice-heist-royal-pass");
        app.Tap("BuyRoyalPass");
        app.RunUntil(() => Heist.RoyalPassActive);
        var bought = Assert.Single(app.Router.Requests(UserPayloadURI.Purchase)).Payload<CompletePurchase>();
        Assert.Equal(DiceHeistScript.RoyalPassPackage, bought.PkgID);
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.DiceHeistRoyalPassModal));

        var modal = app.Find<DiceHeistModal>();
        Assert.False(modal.RoyalPassButton.Node.Active);
        Assert.All(modal.Rows.Where(row => row.TierID <= 5), row => Assert.True(row.RoyalLane.ShowsClaim));
        Assert.All(modal.Rows.Where(row => row.TierID > 5), row => Assert.True(row.RoyalLane.ShowsLock));
        app.Run(1);
        app.Screenshot("dice-heist-royal-lanes");
    }
}
