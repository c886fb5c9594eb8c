/*
 * Plays the season pass as a user would, from the lobby button through the season modal to claims,
 * the pass purchase, tiers bought with gems and the dice reward, and checks the layout on the way.
 * LiveOpsLobby.Enter supplies a lobby with a season and a scripted router; a callback adjusts the
 * user before login. OpenSeason and Lane then reach the parts the tests tap. Results are checked
 * in three places: what the modal shows, what the user holds and which requests the router
 * recorded. Animations take time, so a test runs the app between a tap and its check.
 */
using Vexla.Engine.Geometry;
using Vexla.Engine.Graphics;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Store.Offers;
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.LiveOps;

public sealed class SeasonPassTests
{
    /// <summary>
    /// A tier has two lanes, free and bonus, told apart by isFree. Lanes that are not active are
    /// passed over, so a test scrolls to a tier with GoToTier before it asks for one far away.
    /// </summary>
    static SeasonTierItem Lane(TestApp app, int tier, bool isFree) =>
        app.Find<SeasonTierItem>(lane => lane.TierNumber == tier && lane.IsFree == isFree && lane.Node.ActiveInHierarchy);

    /// <summary>
    /// Opens the season through its lobby button. The modal counts as open before its opening
    /// animation is over, so 0.6 seconds are run before it is returned for tapping.
    /// </summary>
    static SeasonPassModal OpenSeason(TestApp app)
    {
        app.Tap(app.Find<SeasonPassButton>());
        app.RunUntil(() => app.Modals.IsOpen<SeasonPassModal>());
        app.Run(0.6f);
        return app.Find<SeasonPassModal>();
    }

    [Fact]
    public void A_tier_that_the_gems_do_not_cover_offers_gem_packs_around_its_price_and_a_bought_pack_pays_for_it()
    {
        // Two gems fall short of the 20 that the tier after 10 costs in this season.
        using var app = LiveOpsLobby.Enter(user => user.Gems = 2);
        var modal = OpenSeason(app);
        // The lock button on the list offers the tier after the one reached, so the list is
        // brought to tier 10 first.
        modal.GoToTier(10);
        app.Run(0.5f);
        app.Tap(modal.LockButton);
        app.RunUntil(() => app.Modals.IsOpen<SeasonPassTierUnlockModal>());
        app.Tap(app.Find<SeasonPassTierUnlockModal>().BuyButton);

        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.LowGemSaleModal));
        var sale = app.Find<LowGemSaleModal>();
        Assert.Equal(["wux_store_gems_1usd", "wux_store_gems_2usd", "wux_store_gems_5usd"], sale.BuyOptions.Select(card => card.StoreOption.PkgId));
        // The shortfall is found on the client: the sale opens without an unlock request having
        // been sent.
        Assert.Empty(app.Router.Requests(UserPayloadURI.UnlockSeasonPassTier));
        app.Run(0.5f);
        app.Screenshot("low-gem-at-a-tier");

        app.Tap(sale.BuyOptions[0].BuyBtn);
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.LowGemSaleModal), 5);
        // The smallest pack adds 100 to the 2 held. The full 102 shows that no gems had yet gone
        // to the tier when the sale closed.
        Assert.Equal(102, app.User.Gems);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_season_keeps_within_the_screen_and_each_row_keeps_its_claim_buttons_to_itself(bool passIsHeld)
    {
        using var app = LiveOpsLobby.Enter(user => user.SeasonPassData!.BonusPassActive = passIsHeld);
        var modal = OpenSeason(app);
        // The offer to activate the pass is shown exactly when the pass is not held, which also
        // confirms that the user set up above reached the modal.
        Assert.Equal(!passIsHeld, modal.ShowsActivateButton);

        var dialog = modal.Node.FindAll<Dialog>().Single();
        foreach (var (name, rect) in (ReadOnlySpan<(string, Rect)>)[("panel", dialog.Node.WorldRect), ("close button", dialog.CloseButton!.Node.WorldRect)])
            Assert.True(Screen.Bounds.Contains(rect.Min) && Screen.Bounds.Contains(rect.Max), $"The {name} at {rect} leaves the screen.");

        // A claim button or a badge that reached into the next row would peek in at the list's edge, a strip under the lanes' headings.
        var rows = app.FindAll<SeasonTierScrollItem>(row => row.Node.ActiveInHierarchy);
        // Without this, a list that showed no rows would pass the loop below unchecked.
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            foreach (var part in row.Node.FindAll<Graphic>().Where(part => part.Node.ActiveInHierarchy))
            {
                var (reach, room) = (part.Node.WorldRect, row.Node.WorldRect);
                // Just the vertical reach is compared, as the rows lie one above another. The
                // message names the tier and the node's path, so a failure points at the part that
                // sticks out.
                Assert.True(reach.Min.Y >= room.Min.Y && reach.Max.Y <= room.Max.Y, $"Tier {row.SeasonTier.TierID}'s {part.Node.Path} at {reach} leaves its row at {room}.");
            }
        }
    }

    [Fact]
    public void A_player_climbs_the_season_claims_both_lanes_and_buys_a_tier_with_gems()
    {
        // The pass is withheld so that the first half can check the free lane alone and the second
        // what the purchase opens.
        using var app = LiveOpsLobby.Enter(user => user.SeasonPassData!.BonusPassActive = false);
        var button = app.Find<SeasonPassButton>();
        Assert.False(button.IsLocked);
        // Tiers 6, 8, 9 and 10 of the free lane wait (7 is empty); the bonus lane is not held.
        Assert.Equal(4, button.NotifCount);

        var modal = OpenSeason(app);
        app.Screenshot("season-pass");
        Assert.Equal(10, SeasonPassModal.CurrentUnlockedTier);
        // The player stands 50 points into the 140 that separate tier 10 from tier 11.
        Assert.Equal(("11", "50/140"), (modal.Progress.NextTierText, modal.Progress.ProgressText));
        Assert.True(modal.ShowsActivateButton);
        Assert.False(modal.ShowsClaimAll);

        modal.GoToTier(6);
        app.Run(0.4f);
        var free = Lane(app, 6, isFree: true);
        Assert.True(free.ShowsClaimButton);
        var gems = app.User.Gems;
        app.Tap(free);
        // The second tap comes before any reply, and the single request checked below shows that
        // it does not claim again.
        app.Tap(free);
        app.RunUntil(() => free.IsClaimed);
        app.Run(0.2f);
        app.Screenshot("season-pass-claim");
        Assert.Single(app.Router.Requests(UserPayloadURI.ClaimSeasonPassRewards));
        Assert.True(free.ShowsTick);
        var bonus = Lane(app, 6, isFree: false);
        Assert.False(bonus.IsUnlocked);
        // The reward animation is a modal of its own. It must be gone before the next tap, or the
        // tap would meet it and not the season.
        app.RunUntil(() => !app.Modals.IsOpen<HudAnimModal>());

        // The pass is bought in the sandbox; the router's verdict grants it.
        app.Tap("GET_SEASON_PASS");
        app.RunUntil(() => app.Modals.IsOpen<SeasonPassPurchaseModal>());
        app.Run(0.6f);
        app.Screenshot("season-pass-offer");
        var offer = (SeasonPassPurchaseModal)app.Modals.GetModal(ModalManager.NameOf<SeasonPassPurchaseModal>())!;
        app.Tap(offer.BuyButton);
        // The purchase can go two ways. Either a transaction stays open in the store and the
        // script has to sell the pass, or the sandbox completes it and the user already holds the
        // pass.
        app.RunUntil(() => app.Platform.Store.OpenTransactions.Count == 1 || app.User.SeasonPassData!.BonusPassActive);
        if (!app.User.SeasonPassData!.BonusPassActive)
            SeasonPassScript.SellPass(app.Router, offer.PackageId);
        // The router's season holds the pass whichever script sold it.
        app.Router.User.SeasonPassData!.BonusPassActive = true;
        app.RunUntil(() => !app.Modals.IsOpen<SeasonPassPurchaseModal>());
        // The store's thanks come first, when the sandbox sold the pass.
        app.Run(1.5f);
        if (app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal))
        {
            app.Tap("OKAY");
            app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.PurchaseSuccessfulModal), 5);
        }
        // Waits for the season to be on top again, whether or not a thank-you modal came between.
        app.RunUntil(() => app.Modals.TopModal is SeasonPassModal, 5);
        app.Run(0.5f);
        app.Screenshot("season-pass-bought");
        Assert.True(app.User.SeasonPassData!.BonusPassActive);
        Assert.False(modal.ShowsActivateButton);
        // The same lane was locked before the purchase. Tier 6 had long been reached, so holding
        // the pass is enough to make its reward claimable.
        Assert.True(Lane(app, 6, isFree: false).ShowsClaimButton);

        app.Tap(Lane(app, 6, isFree: false));
        app.RunUntil(() => Lane(app, 6, isFree: false).IsClaimed);
        app.RunUntil(() => !app.Modals.IsOpen<HudAnimModal>());

        // Thirteen rewards wait now: the sheet claims them all at once.
        Assert.True(modal.ShowsClaimAll);
        // Read after the two single claims, so the difference below comes from the claim of the
        // remaining rewards alone.
        var coins = app.User.Coins;
        app.Tap("CLAIM_ALL");
        app.RunUntil(() => app.Modals.IsOpen<SeasonPassRewardsClaimModal>());
        app.Run(3);
        app.Screenshot("season-pass-claim-all");
        Assert.Equal(0, app.User.GetUnclaimedSeasonTierRewardsCount(app.User.SeasonPassData.SeasonPoints));
        // The coin rewards among those waiting add up to 9600; rewards of other kinds do not show
        // in this sum.
        Assert.Equal(coins + 600 + 2000 + 3000 + 4000, app.User.Coins);
        Assert.False(modal.ShowsClaimAll);
        // A tap at the origin, away from any named button, dismisses the sheet of claimed rewards.
        app.TapAt(default);
        app.RunUntil(() => !app.Modals.IsOpen<SeasonPassRewardsClaimModal>());

        // The next tier, bought with gems.
        gems = app.User.Gems;
        modal.GoToTier(10);
        app.Run(0.5f);
        app.Tap(modal.LockButton);
        app.RunUntil(() => app.Modals.IsOpen<SeasonPassTierUnlockModal>());
        app.Run(0.5f);
        app.Screenshot("season-pass-tier-unlock");
        var unlock = app.Find<SeasonPassTierUnlockModal>();
        Assert.Equal(20, unlock.GemsRequired);
        app.Tap(unlock.BuyButton);
        app.RunUntil(() => !app.Modals.IsOpen<SeasonPassTierUnlockModal>());
        app.Run(3);
        app.Screenshot("season-pass-tier-unlocked");
        Assert.Single(app.Router.Requests(UserPayloadURI.UnlockSeasonPassTier));
        Assert.Equal(11, SeasonPassModal.CurrentUnlockedTier);
        Assert.Equal(gems - 20, app.User.Gems);
        Assert.Equal(SeasonPassScript.PointsFor(11), app.User.SeasonPassData.SeasonPoints);
        // Buying a tier unlocks its rewards without claiming them. The bonus lane is open as well
        // because the pass is now held.
        Assert.True(Lane(app, 11, isFree: false).ShowsClaimButton);
        Assert.False(Lane(app, 11, isFree: false).IsClaimed);
    }

    /// <summary>
    /// The languages change the length and direction of the texts, and with them the room that the
    /// sheet and the offer take.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    [InlineData("ar")]
    public void With_the_claim_all_sheet_up_the_reached_tier_and_the_offer_of_the_next_lie_whole_above_it(string language)
    {
        using var app = LiveOpsLobby.Enter(language: language);
        var modal = OpenSeason(app);
        app.Run(0.5f);
        Assert.True(modal.ShowsClaimAll);
        var tier = SeasonPassModal.CurrentUnlockedTier;
        // World Y grows upward, so a rectangle's Max.Y is its top. Lying whole between the two
        // means a bottom no lower than the sheet's top and a top no higher than the list's.
        var (sheet, list) = (modal.ClaimAllSheet.WorldRect, modal.List.Node.WorldRect);
        var row = app.Find<SeasonTierScrollItem>(item => item.Node.ActiveInHierarchy && item.SeasonTier.TierID == tier).Node.WorldRect;
        foreach (var (name, rect) in (ReadOnlySpan<(string, Rect)>)[("row", row), ("offer", modal.LockLayer.WorldRect), ("buy", modal.LockButton.Node.WorldRect)])
            Assert.True(rect.Min.Y >= sheet.Max.Y && rect.Max.Y <= list.Max.Y, $"The {name} at {rect} is not whole between the list's top {list.Max.Y} and the sheet's {sheet.Max.Y}.");
        Assert.False(modal.ShowsGoToTop);
        app.Screenshot($"season-pass-claim-all-sheet-{language}");

        // Being in the right place is not enough: the tap must also get through to the button with
        // the sheet up.
        app.Tap(modal.LockButton);
        app.RunUntil(() => app.Modals.IsOpen<SeasonPassTierUnlockModal>());
    }

    [Fact]
    public void As_its_header_collapses_on_opening_the_list_takes_the_room_and_the_panel_keeps_its_size()
    {
        using var app = LiveOpsLobby.Enter();
        // The modal is opened by hand here, because OpenSeason runs another 0.6 seconds and the
        // collapse of the header would be partly or wholly missed.
        app.Tap(app.Find<SeasonPassButton>());
        app.RunUntil(() => app.Modals.IsOpen<SeasonPassModal>());
        var modal = app.Find<SeasonPassModal>();
        var (panel, list) = (modal.Node.Find<Dialog>()!.Node, modal.List.Node);
        // The list's height is taken before the first frame of the loop, as the figure it has to
        // outgrow. The set keeps each distinct panel size once, so a single entry after 60 frames
        // means the size did not change.
        var (listHeight, sizes) = (list.Height, new HashSet<Vector2>());
        for (var frame = 0; frame < 60; frame++)
        {
            app.Step();
            sizes.Add(panel.Size);
        }

        // A panel that changed its size every frame of the collapse would be painted anew in each.
        Assert.True(list.Height > listHeight, $"The list stayed {list.Height} high.");
        Assert.Single(sizes);
    }

    [Fact]
    public void The_season_dice_shows_its_tier_until_it_is_won_and_then_equips_it()
    {
        using var app = LiveOpsLobby.Enter();
        var dice = SeasonPassConfig.GetCurrentSeasonBonusDice()[0];
        // Taking the dice away makes the modal open in its unwon state, whatever the sample user
        // owns.
        app.User.DiceData.Remove(dice);
        app.Modals.OpenModal(ModalNames.SeasonPassDiceRewardModal);
        app.Run(0.8f);
        var modal = app.Find<SeasonPassDiceRewardModal>();
        Assert.True(app.Modals.IsOpen<SeasonPassDiceRewardModal>());
        Assert.Equal(dice, modal.DiceId);
        Assert.Contains($"{SeasonPassConfig.GetSeasonDiceTierID()}", modal.TierText);
        Assert.True(modal.ShowsOkButton && !modal.ShowsUseButton);
        app.Screenshot("season-pass-dice-reward");
        app.Tap("OKAY");
        app.RunUntil(() => !app.Modals.IsOpen<SeasonPassDiceRewardModal>());
        // Closing the sheet for a dice not yet won must not ask the router to equip it.
        Assert.Empty(app.Router.Requests(UserPayloadURI.EquipDice));

        // The dice is added on the client alone, which is enough for the modal to offer its use
        // when it opens again. The checks below read the modal found earlier, so the reopened
        // modal is expected to be that same instance.
        app.User.AddDice(modal.DiceId);
        app.Modals.OpenModal(ModalNames.SeasonPassDiceRewardModal);
        app.Run(0.8f);
        Assert.True(modal.ShowsUseButton && !modal.ShowsOkButton);
        app.Screenshot("season-pass-dice-won");
        app.Tap("USE");
        app.RunUntil(() => !app.Modals.IsOpen<SeasonPassDiceRewardModal>());
        Assert.Equal(modal.DiceId, Assert.Single(app.Router.Requests(UserPayloadURI.EquipDice)).Payload<EquipDice>().DiceID);
        Assert.Equal(LocaleManager.Instance.GetLocaleString("DICE_EQUIPPED"), modal.UnlockInfo);
    }

    [Fact]
    public void Without_a_season_the_season_dice_opens_nothing()
    {
        // This lobby has no season, so there is no season dice to show and the request to open is
        // dropped.
        using var app = TestApp.InLobby();
        app.Modals.OpenModal(ModalNames.SeasonPassDiceRewardModal);
        app.Run(0.5f);
        Assert.False(app.Modals.IsOpen<SeasonPassDiceRewardModal>());
    }
}
