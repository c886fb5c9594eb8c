/*
 * Drives the reward claim modal, the login reward, the reward tooltip and the rewards page in a
 * lobby holding 5000 coins and 200 gems. A test opens a widget with values from `SampleRewards`,
 * runs the clock past its animation, taps by label or node name, and reads the screen and the
 * user. The login tests share `OpenLoginReward`, whose button action counts into `completions`, so
 * a repeated follow-up shows up as a number that is too high.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Rewards;
using Vexla.Testing;
using static Vexla.Tests.Widgets.SampleRewards;

namespace Vexla.Tests.Widgets;

public sealed class RewardModalTests : IDisposable
{
    readonly TestApp app = TestApp.InLobby(coins: 5000, gems: 200);
    int completions;

    public void Dispose() => app.Dispose();

    [Fact]
    public void RewardsInTurnTakeOneTapEach()
    {
        app.Modals.OpenRewardsClaimModal(new() { Rewards = [Boost(30), Coins(2500), Avatar], ClaimOneAfterOther = true });
        app.Run(0.6f);
        app.Tap("CLAIM");
        // Looked up by node name, because the button must still exist but refuse taps until the
        // next reward is in. Otherwise a quick second tap would claim a reward the player has not
        // seen.
        Assert.False(app.CanTap(app.Find<Button>(button => button.Node.Name == "CLAIM")));
        app.Run(1);
        Assert.True(app.Sees("2500"));
        app.Screenshot(ModalNames.RewardsClaimModal);

        app.Tap("CLAIM");
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.HudAnimModal));
        app.RunUntil(() => app.Sees("NEW_AVATAR_UNLOCKED"));
        app.Run(0.6f);
        app.Screenshot("RewardsClaimModal-avatar");
        app.Tap("USE");
        app.Run(0.8f);

        // USE puts on avatar 101, while the 2500 coins leave the balance at 5000: claiming here
        // shows a reward and does not credit it.
        Assert.Equal(("101", 5000), (app.User.AvatarID, app.User.Coins));
        Assert.False(app.Modals.IsModalOpen());
    }

    [Theory]
    [InlineData(5, "CLAIM")]
    [InlineData(6, "USE")]
    public void ADiceFaceCanBeUsedOnlyOnceTheDieIsWhole(int faces, string button)
    {
        // Gives one each of faces 1 to `faces` of die 103, the die that `DiceFace` refers to. Five
        // distinct faces read "5/6" and offer CLAIM; the sixth makes it "6/6" and offers USE.
        for (var face = 1; face <= faces; face++)
            app.User.AddDiceFace("103", face, 1);
        app.Modals.OpenRewardsClaimModal(new() { Rewards = [DiceFace] });
        app.Run(0.6f);

        Assert.True(app.Sees($"{faces}/6") && app.Sees("Golden Clover"));
        // The way past without using the die appears only together with USE.
        Assert.Equal(button == "USE", app.Sees("TAP_TO_CONTINUE"));
        app.Screenshot($"RewardsClaimModal-faces-{faces}");
        app.Tap(button);
        app.RunUntil(() => !app.Modals.IsModalOpen(), 1);
    }

    [Fact]
    public void TheGridShowsEveryKindAndIsReused()
    {
        app.Modals.OpenRewardsClaimModal(new() { Rewards = [Coins(25_000), Gems(25), Pips, Boost(90), Avatar, DiceFace, Ticket, Pack] });
        app.Run(1.1f);
        // The prompt to go on is held back while the grid is still coming in: absent at 1.1,
        // tappable by 1.5.
        Assert.False(app.Sees("TAP_TO_CONTINUE"));
        app.Run(0.4f);
        app.Screenshot("RewardsClaimModal-grid");
        app.Tap("TAP_TO_CONTINUE");

        app.Modals.OpenRewardsClaimModal(new() { Rewards = [Board], IsClaimAllPending = true });
        app.Run(0.6f);
        // The eight items of the previous grid must be gone from the reused modal, and a lone
        // reward sits in the centre rather than in its old cell.
        Assert.Equal(Vector2.Zero, Assert.Single(app.FindAll<RewardClaimItem>()).Node.Position);
        Assert.True(app.Sees("Carnival Night"));
        Assert.False(app.Sees("CLAIM"));
    }

    [Fact]
    public void NothingToShowEndsClosed()
    {
        // Three openings with nothing to show: no reward list set, an empty gift list, and an exit
        // popup without parameters. None may stay on screen, yet the gift's completion must still
        // run, once, or its caller would wait forever.
        app.Modals.OpenRewardsClaimModal(new());
        app.Modals.OpenGiftRewardsModal([], "red", () => completions++);
        app.Modals.OpenModal(ModalNames.ExitPopup);
        app.Step();

        Assert.False(app.Modals.IsModalOpen());
        Assert.Equal(1, completions);
        Assert.DoesNotContain(AudioClipNames.CardFound, app.Sounds);
    }

    /// <summary>
    /// Coins 100 + 50 become one entry of 150, the zero gems drop out, and the avatar moves ahead
    /// of the summed kinds. The expected rewards are separate instances, so the comparison is by
    /// value.
    /// </summary>
    [Fact]
    public void ClubbingSumsCurrenciesAndBoostsAfterTheRest() =>
        Assert.Equal(
            [Avatar, Coins(150), Boost(30)],
            RewardsClaimModal.GetClubbedRewards([Coins(100), Avatar, Coins(50), Gems(0), Boost(30)]));

    [Fact]
    public void ItemsThatCannotFlyQueueForTheModal()
    {
        var item = app.Show(new RewardItem());
        foreach (var reward in new[] { Pack, Ticket })
        {
            // The same item is given a second reward at once, so what was queued for the first
            // must not depend on the item's current content.
            item.Initialize(reward);
            item.ShowRewardClaimAnimation();
        }
        // Hiding the item must not lose the queue.
        item.Hidden();

        foreach (var value in new[] { "Ace Pack", "500" })
        {
            app.RunUntil(() => app.Sees(value) && app.CanTap("CLAIM"), 3);
            // Waiting shows that a reward stays until it is claimed and the next in the queue does
            // not push it out.
            app.Run(1);
            Assert.True(app.Sees(value));
            app.Tap("CLAIM");
        }
    }

    [Theory]
    [InlineData(50, true)]
    [InlineData(0, true)]
    [InlineData(50, false)]
    public void TheLoginRewardIsCreditedSavedAndFollowedUpOnce(int gems, bool hasTopBar)
    {
        app.Find<Headup>().SetActive(hasTopBar);
        app.User.NewlyCreated = true;
        OpenLoginReward(gems);
        if (gems > 0 && hasTopBar)
            app.Screenshot(ModalNames.RewardModal);
        // Back must not dismiss the reward; the green button is still there for the next tap.
        app.Back();
        app.Tap("GreenButton");
        Assert.True(app.Sees("AGREE_TOC"));
        // Without agreement to the terms the press brings up a notice and credits nothing.
        Assert.Equal(5000, app.User.Coins);

        app.Tap("Terms");
        // The button is kept in a variable because `Click` is called on it directly after the tap,
        // even if it could no longer be tapped by then. Both presses together may credit and
        // follow up just once.
        var button = app.Find<Button>(button => button.Node.Name == "GreenButton");
        app.Tap(button);
        button.Click();
        app.Run(3);
        Assert.Equal(1, completions);

        app.Restart(killed: true);
        app.RunToLobby();
        // Read after the restart, so these are saved values: 5000 + 1000 coins, and 200 + 50 gems
        // in the cases that grant gems.
        Assert.Equal((6000, 200 + gems), (app.User.Coins, app.User.Gems));
        Assert.True(KXPrefStore.GetBool(Prefs.TocAgreed));
    }

    [Fact]
    public void ALaterLoginRewardCanBeClaimedWithoutTheTerms()
    {
        KXPrefStore.SetBool(Prefs.TocAgreed, true);
        for (var i = 0; i < 2; i++)
        {
            OpenLoginReward(10);
            app.Tap("GreenButton");
            app.Run(2);
        }
        // The guard against a double claim holds per opening: two openings give 5000 + 2 × 1000
        // coins and two completions.
        Assert.Equal((2, 7000), (completions, UserManager.Instance.User.Coins));
    }

    [Fact]
    public void TheTooltipStaysOnScreenReusesItsLinesAndGoesByItself()
    {
        var tooltip = app.Show(new RewardInfoTooltip().Sorted(SortingLayer.Overlay));
        var pivot = app.Show(new Node().At(270, 100));
        // Five lines first, then three, so that the second call has lines to reuse and two to put
        // away.
        tooltip.Initialize([Coins(1), Gems(1), Pack, Avatar, Ticket], pivot);
        tooltip.Initialize([Coins(12_000), Dice, Boost(30)], pivot);
        tooltip.Show();
        // `Hide` does not take the tooltip away at once: it is still there after 2 and gone by
        // 2.7.
        tooltip.Hide();
        app.Run(2);

        // Three lines remain of the five, with a divider on all but the first.
        Assert.Equal([false, true, true], app.FindAll<RewardInfoIcon>().Select(line => line.HasDivider));
        // The pivot at x = 270 is close to the edge, so the tooltip is held back with its right
        // side at 300 instead of being centred on it.
        Assert.Equal(300, tooltip.Node.Children[0].WorldRect.Max.X, 0.1f);
        app.Screenshot("RewardInfoTooltip");
        app.Run(0.7f);
        Assert.False(tooltip.IsShown);
    }

    [Fact]
    public void TheRewardsPageShowsEachCardsState()
    {
        var page = app.Show(new RewardsPage().Sorted(SortingLayer.Overlay));
        page.Initialize();
        page.Show();
        // Identical entries count separately, so the badge reads 17.
        app.User.LuckyDices = [.. Enumerable.Repeat("A:1", 17)];
        page.UpdateLuckyDiceNotif();
        page[RewardsCardType.MagicPick].SetLockedForMagicPick();
        page[RewardsCardType.RewardBox].SetNotifInactive(RewardsCardType.RewardBox);
        // 4000 seconds are 1 hour, 6 minutes and 40 seconds, which is the "01:06:40" looked for
        // below.
        page[RewardsCardType.RewardBox].Timer.StartTimer(4000);
        app.Run(0.4f);
        Assert.True(app.Sees("17") && app.Sees("MAGIC_PICK_UNLOCK_MSG") && app.Sees("01:06:40"));
        app.Screenshot("RewardsPage");

        app.User.LuckyDices.Clear();
        page.UpdateLuckyDiceNotif();
        Assert.Equal((false, true), (app.Sees("17"), app.Sees("COLLECT")));
    }

    /// <summary>
    /// Opens the login reward with 1000 coins and the given gems, then waits until it can be
    /// tapped. The action has to close the modal itself.
    /// </summary>
    void OpenLoginReward(int gems)
    {
        var options = new CommonModalParams { Heading = "CONGRATULATIONS", Message = "GUEST_LOGIN_REWARD", GreenBtnName = "CLAIM_PLAY" };
        options.GreenBtnAction = () =>
        {
            completions++;
            app.Modals.CloseModalByName(ModalNames.RewardModal);
        };
        app.Modals.OpenRewardModal(options, 1000, gems);
        app.Run(0.6f);
    }

    [Theory]
    [InlineData("en", "Ace Pack", "Avatar")]
    [InlineData("ar", "حزمة الآس", "الصورة الرمزية")]
    [InlineData("ja", "エースパック", "アバター")]
    public void A_pack_and_an_avatar_are_named_in_the_players_language(string language, string pack, string avatar)
    {
        LocaleManager.Instance.UpdateCurrLang(language);
        var item = app.Show(new RewardItem());
        item.Initialize(Pack);
        var gift = app.Show(new Vexla.Game.Widgets.GiftTips.DailyReward());
        // With just an avatar set there is no number to show, so `Amount` holds the translated
        // word for an avatar.
        gift.SetReward(avatarId: "101");
        app.Run(0.1f);

        Assert.True(app.Sees(pack));
        Assert.Equal(avatar, gift.Amount);
    }
}
