/*
 * Plays the dice heist end to end in a test app: its event card, the free dice, rolls, tier
 * claims, the royal pass, dice bought for gems and the ammo meter of a match. The screen tests
 * start an app from a user altered beforehand, open a screen, tap, and advance the game clock
 * until the user's record or a widget reaches the expected state. They then compare that record,
 * what the screen shows and the requests the router received. The arithmetic of tiers,
 * combinations and closing words is also checked by calling its static methods with plain numbers.
 * Record and locale lookups go through singletons, so they come after the app has started.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps;
using Vexla.Game.Widgets;
using Vexla.Game.LiveOps.Carousel;
using Vexla.Game.LiveOps.DiceHeist;
using Vexla.Game.Platform;
using Vexla.Game.Shell.Modals;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Json;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;


namespace Vexla.Tests.LiveOps;

public sealed class DiceHeistTests
{
    /// <summary>
    /// Looked up anew at each use, so a check made after a roll, a claim or a push reads the record
    /// the user holds at that moment.
    /// </summary>
    static DiceHeistData Heist => UserManager.Instance.User.GetDiceHeistData();

    /// <summary>
    /// Expected wording comes from the locale table in the current language, so checks follow a
    /// change of language and do not break when a translation is reworded.
    /// </summary>
    static string Text(string tag) => LocaleManager.Instance.GetLocaleString(tag);

    /// <summary>
    /// Runs in a left-to-right and a right-to-left language, because the name and the dice count
    /// can collide in one layout and not in the other.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void The_heists_callout_keeps_its_dice_count_clear_of_its_name(string language)
    {
        using var app = TestApp.LoggedIn(SampleLogin.User(), _ => LocaleManager.Instance.UpdateCurrLang(language));
        app.Modals.CloseAllModals(excludeStubborn: false);
        var point = app.Find<Game.Shell.Lobby.BottomMenu>().EventCalloutPopupPosition;
        app.Modals.OpenEventsCalloutPopup(new EventsCalloutPopupData(point, FeatureEventType.DiceHeist));
        app.Run(0.6f);
        app.Screenshot($"events-callout-heist-{language}");

        var card = Assert.IsType<DiceHeistEventCard>(app.Find<EventsCalloutPopup>().Shown);
        Assert.True(card.ShowsTumblerDice);
        // Single fails on no match as well as on two, so the name must be visible exactly once;
        // hidden labels with the same text are left out first.
        var name = card.Node.FindAll<Label>().Single(label => label.Node.ActiveInHierarchy && label.Text == Text("EVENT_DICE_HEIST"));
        // Takes the rectangle of the label's parent, so that what surrounds the digits must stay
        // clear of the name too. The name is measured by its text area, as its own box may be
        // wider than its letters.
        var count = card.Node.FindAll<Label>().Single(label => label.Node.ActiveInHierarchy && label.Text == card.TumblerDice).Node.Parent!;
        Assert.False(count.WorldRect.Overlaps(name.TextArea), $"the dice count {count.WorldRect} covers the name {name.TextArea}");
    }

    /// <summary>
    /// Follows one player through the whole loop with known numbers: 4 dice and 260 points at the
    /// start, 5 free dice, then one roll worth 41 points. The royal pass is switched off so that
    /// the locked lane can be tried as well.
    /// </summary>
    [Fact]
    public void A_player_takes_the_free_dice_rolls_climbs_a_tier_and_claims_it()
    {
        using var app = TestApp.LoggedIn(Heisting(user => user.DiceHeistData!.RoyalPassActive = false));
        Quiet(app);
        app.Tap("EVENTS");
        app.Run(0.5f);
        var card = app.Find<DiceHeistEventCard>();
        Assert.Equal(("4", true), (card.TumblerDice, card.ShowsTumblerDice));
        app.Screenshot("dice-heist-event-card");

        app.Tap(card);
        // While the free dice are unclaimed, a tap on the card brings up their popup before the
        // heist itself. Tests that want the heist at once set IsFreeTumblerDiceClaimed first.
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.FreeTumblerDiceModal));
        app.Run(0.6f);
        app.Screenshot("dice-heist-free-dice");
        app.Tap("ClaimFree");
        app.RunUntil(() => Heist.IsFreeTumblerDiceClaimed);
        Assert.Equal(9, Heist.TumblerDice);
        app.Run(0.5f);
        var modal = app.Find<DiceHeistModal>();
        // Tier 5 is reached at 200 points and tier 6 at 280, so 260 points read as 260 - 200 = 60
        // out of 280 - 200 = 80.
        Assert.Equal((5, "60/80"), (DiceHeistModal.CurrentHeistTier, modal.ProgressText));
        app.Screenshot("dice-heist-modal");

        app.Tap(modal.Roller.RollButton);
        // The faces 3, 3, 5, 5, 5 add up to 21 and the full house gives 20 more: 260 + 41 = 301.
        // The record gets there before the dice have finished their show, hence the further run
        // before the faces are read.
        app.RunUntil(() => Heist.DiceHeistPoints == 301);
        app.Run(3);
        Assert.All(modal.Roller.Dice, die => Assert.True(die.IsGlowing));
        Assert.Equal([3, 3, 5, 5, 5], modal.Roller.Dice.Select(die => die.Face));
        app.Screenshot("dice-heist-roll");
        // Gathers the visible, non-empty labels of the tier lanes to check that their text fits;
        // on a failure the message gives the lines as they were broken.
        var names = app.FindAll<DiceHeistTierItem>().SelectMany(lane => lane.Node.FindAll<Label>())
            .Where(label => label.Node.ActiveInHierarchy && label.Text.Length > 0).ToList();
        Assert.All(names, label => Assert.True(label.Fits, $"{label.Text} shows as {string.Join(" / ", label.Lines)}"));
        app.Run(3);
        // The roll has cost one of the 9 dice, and 301 points lie past the 280 of tier 6. The
        // shown points are compared too, since they climb in steps behind the record.
        Assert.Equal((6, 8, 301), (DiceHeistModal.CurrentHeistTier, Heist.TumblerDice, modal.ShownPoints));
        // The closing word goes by the total of 41, which lies from 36 up to but not including 46.
        Assert.Equal(Text("WILD"), modal.Roller.Message);

        var row = modal.Rows.Single(row => row.TierID == 6);
        Assert.True(row.FreeLane.ShowsClaim);
        Assert.False(row.RoyalLane.IsUnlocked);
        // Without the pass, a tap on the royal lane of a tier already reached explains what is
        // missing in a bubble and claims nothing; the single claim request checked below bears
        // this out.
        app.Tap(row.RoyalLane);
        Assert.True(row.ShowsRoyalBubble);
        Assert.Equal(Text("BUY_ROYAL_PASS"), row.RoyalBubbleText);
        app.Tap(row.FreeLane.Node.FindAll<ThemeButton>().Single());
        // The tick is awaited before the request is examined, so the claim has gone out and been
        // answered by then.
        app.RunUntil(() => row.FreeLane.ShowsTick);
        var claim = Assert.Single(app.Router.Requests(UserPayloadURI.ClaimDiceHeistRewards)).Payload<DiceHeistRewardsClaimRequest>();
        Assert.Equal((6, true, false), (claim.Tier, claim.IsFreeReward, claim.ClaimAll));
        Assert.True(Heist.FreePassClaims![6]);
        app.Run(1);
        app.Screenshot("dice-heist-claimed");
    }

    /// <summary>Counts of a record that cannot be read as counts show as none; the record keeps them, as the tier lookups read it.</summary>
    [Fact]
    public void A_pushed_record_below_zero_shows_no_dice_and_no_points_and_keeps_what_came()
    {
        using var app = TestApp.LoggedIn(Heisting(user => user.DiceHeistData!.IsFreeTumblerDiceClaimed = true));
        Quiet(app);
        // Writing the record to JSON and reading it back gives a separate object. The negative
        // counts set on it therefore reach the game through the push and not by changing the live
        // record directly.
        var pushed = WireJson.Read<DiceHeistData>(WireJson.WriteText(Heist))!;
        (pushed.TumblerDice, pushed.DiceHeistPoints) = (-5, -100);
        app.Router.Push(UserPayloadURI.DiceHeistData, pushed);
        app.Run(0.5f);
        Assert.Equal((-5, -100), (Heist.TumblerDice, Heist.DiceHeistPoints));

        app.Tap("EVENTS");
        app.Run(0.5f);
        var card = app.Find<DiceHeistEventCard>();
        Assert.Equal("0", card.TumblerDice);
        app.Tap(card);
        app.RunUntil(() => app.Modals.IsOpen<DiceHeistModal>());
        app.Run(1);
        // Points of -100 are drawn as 0, which puts the bar at the start of the first tier, 20
        // points long.
        Assert.Equal("0/20", app.Find<DiceHeistModal>().ProgressText);
        Assert.Equal("0/20", app.Find<DiceHeistWidget>().ProgressText);
        app.Screenshot("dice-heist-below-zero");

        // Card, modal and widget have read the counts by now, yet one warning for each count is
        // expected: the log must not repeat itself with each redraw.
        var warnings = app.Platform.Log.Lines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Line).ToList();
        Assert.Single(warnings, line => line.StartsWith("The heist's tumbler dice of -5", StringComparison.Ordinal));
        Assert.Single(warnings, line => line.StartsWith("The heist's points of -100", StringComparison.Ordinal));
    }

    /// <summary>
    /// Starts without the pass and with no royal claims, so that after the purchase the lanes of
    /// the tiers already reached turn from locked to claimable.
    /// </summary>
    [Fact]
    public void The_royal_pass_is_bought_in_the_sandbox_and_opens_the_royal_lanes()
    {
        using var app = TestApp.LoggedIn(Heisting(user => (user.DiceHeistData!.RoyalPassActive, user.DiceHeistData.RoyalPassClaims) = (false, null)),
            configure: platform => platform.Device.IsDevBuild = true);
        // Set on the live record after login, so that opening the heist leads straight to its
        // screen and not to the free dice.
        Heist.IsFreeTumblerDiceClaimed = true;
        app.Modals.CloseAllModals(false);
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
        // At 260 points the player stands between tier 5 (200) and tier 6 (280). Buying the pass
        // opens the royal lanes up to 5 for claiming; those from 6 on keep their lock, since the
        // pass does not replace the points.
        Assert.All(modal.Rows.Where(row => row.TierID <= 5), row => Assert.True(row.RoyalLane.ShowsClaim));
        Assert.All(modal.Rows.Where(row => row.TierID > 5), row => Assert.True(row.RoyalLane.ShowsLock));
        app.Run(1);
        app.Screenshot("dice-heist-royal-lanes");
    }

    /// <summary>
    /// The count beside the dice must move together with the word that explains it, so the two are
    /// read in the same frame and compared as a pair.
    /// </summary>
    [Fact]
    public void The_bubble_reaches_each_steps_total_while_that_steps_word_is_up()
    {
        using var app = TestApp.LoggedIn(Heisting(user => user.DiceHeistData!.IsFreeTumblerDiceClaimed = true));
        Quiet(app);
        app.Modals.OpenEventsModal(FeatureEventType.DiceHeist);
        app.Run(1);
        var modal = app.Find<DiceHeistModal>();
        app.Tap(modal.Roller.RollButton);
        var seen = new List<(string Word, string Count)>();
        // Samples every 0.05 s until the closing word appears, for at most 150 samples or 7.5 s. A
        // step shown for less than one sample could be missed, so a quicker show needs a finer
        // interval.
        for (var frame = 0; frame < 150 && modal.Roller.Message != Text("WILD"); frame++)
        {
            app.Run(0.05f);
            seen.Add((modal.Roller.Message, modal.ProgressText));
        }

        // 260 points, then 21 for the faces and 20 for the full house: the tier of 280 is passed on the way.
        Assert.Contains(("+21", "1/100"), seen);
        // The faces bring 260 to 281, one point into the tier that starts at 280; the full house
        // brings it to 301, 21 points in. That tier is 100 long.
        Assert.Contains(($"{Text("FULL_HOUSE")} +20", "21/100"), seen);
    }

    /// <summary>
    /// Tiers are spaced evenly on the bar whatever their length in points. Tier 2 at 50 points sits
    /// at 3/18; 70 points are 20 of the 40 to the next tier, and that half step adds 1/18. From 850
    /// points on, text and bar stay full.
    /// </summary>
    [Theory]
    [InlineData(0, "0/20", 0f)]
    [InlineData(50, "0/40", 3f / 18)]
    [InlineData(70, "20/40", 4f / 18)]
    [InlineData(850, "200/200", 1f)]
    [InlineData(5000, "200/200", 1f)]
    public void The_bar_puts_each_tier_at_its_mark_and_stops_at_the_top(int points, string text, float slider)
    {
        using var app = TestApp.InLobby();
        var info = HeistProgress.GetDiceHeistProgressInfo(points);
        Assert.Equal(text, info.Text);
        Assert.Equal(slider, info.SliderValue, 4);
    }

    /// <summary>
    /// The widget names a pair of neighbouring tiers. Past the last one there is no next tier, so
    /// 900 points still give 9 and 10 with a full count and not 10 and 11.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, "0/20")]
    [InlineData(50, 2, 3, "0/40")]
    [InlineData(900, 9, 10, "200/200")]
    public void The_widget_names_the_tier_reached_and_the_next(int points, int current, int next, string text)
    {
        using var app = TestApp.InLobby();
        var progress = HeistProgress.WidgetProgress(points);
        Assert.Equal((current, next, text), (progress.Current, progress.Next, progress.Text));
    }

    /// <summary>
    /// The expected numbers are positions in the roll, counted from 0, and not faces. In 6, 1, 4,
    /// 6, 2 the pair of sixes lies at 0 and 3. The faces 2 to 6 form a straight and light up
    /// together, while 1, 2, 4, 5, 6 lacks the 3 and lights none.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 5, 5, 5 }, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 6, 1, 4, 6, 2 }, new[] { 0, 3 })]
    [InlineData(new[] { 2, 3, 4, 5, 6 }, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(new[] { 1, 2, 4, 5, 6 }, new int[0])]
    public void The_dice_of_the_combination_glow(int[] faces, int[] glowing) =>
        Assert.Equal(glowing, TumblerDiceRollContainer.GetIndicesMakingCombo(faces));

    /// <summary>
    /// The totals sit on the lower edge of each word: 25 earns none, 26 the first, and each further
    /// word starts ten higher.
    /// </summary>
    [Theory]
    [InlineData(25, "")]
    [InlineData(26, "NICE")]
    [InlineData(36, "WILD")]
    [InlineData(46, "AMAZING")]
    [InlineData(56, "EPIC")]
    [InlineData(66, "ROCK_N_ROLL")]
    public void A_high_total_earns_a_closing_word(int total, string tag) => Assert.Equal(tag, TumblerDiceRollContainer.GetFinalMessage(total));

    /// <summary>
    /// The answer carries two faces where the roller has five dice, and one of them is 9. The show
    /// cannot present that roll, but its total of 17 must still be credited: 260 + 17 = 277.
    /// </summary>
    [Fact]
    public void A_roll_whose_faces_the_dice_cannot_show_still_counts_and_the_bar_never_runs_ahead_of_the_points()
    {
        using var app = TestApp.LoggedIn(Heisting(user => user.DiceHeistData!.IsFreeTumblerDiceClaimed = true), script: router =>
            router.On(UserPayloadURI.GetTumblerDiceRoll, _ => router.Push(UserPayloadURI.GetTumblerDiceRoll,
                new TumblerDiceRollData { TumblerRolls = [9, 2], RollScore = 12, ComboType = DiceRollsCombo.Pair, BonusScore = 5, TotalScore = 17, RemainingTumblerDice = 3 })));
        app.Modals.OpenEventsModal(FeatureEventType.DiceHeist);
        var modal = app.Find<DiceHeistModal>();
        app.Tap(modal.Roller.RollButton);
        app.RunUntil(() => Heist.DiceHeistPoints == 277);
        app.Run(5);
        // The dice left are those the answer names, 3, and not the earlier count less one.
        Assert.Equal((277, 3), (modal.ShownPoints, Heist.TumblerDice));
        Assert.All(modal.Roller.Dice, die => Assert.False(die.IsGlowing));

        // A late step of a roll that a refresh has already counted adds nothing.
        EventManager.Instance.TriggerEvent(Events.ShowDiceHeistProgress, new EventData<int>(40));
        // Had the late 40 been added, the screen would show 317 points and have passed tier 6 at
        // 280. Staying at 277 and tier 5 proves it was dropped.
        app.Run(1);
        Assert.Equal((277, 5), (modal.ShownPoints, DiceHeistModal.CurrentHeistTier));
    }

    /// <summary>
    /// With 900 points and the pass, both lanes of tier 10 are claimed without a tap. The router
    /// leaves the claims unanswered, so a refresh that arrives meanwhile finds them pending and
    /// must not send them again.
    /// </summary>
    [Fact]
    public void The_top_tier_claims_each_lane_once_until_answered()
    {
        using var app = TestApp.LoggedIn(Heisting(user =>
        {
            var heist = user.DiceHeistData!;
            (heist.DiceHeistPoints, heist.RoyalPassActive, heist.IsFreeTumblerDiceClaimed) = (900, true, true);
            (heist.FreePassClaims, heist.RoyalPassClaims) = (null, null);
        }), script: router => router.Ignore(UserPayloadURI.ClaimDiceHeistRewards));
        app.Modals.OpenEventsModal(FeatureEventType.DiceHeist);
        app.Run(0.6f);
        EventManager.Instance.TriggerEvent(Events.DiceHeistModalRefresh);
        app.Run(0.5f);

        var claims = app.Router.Requests(UserPayloadURI.ClaimDiceHeistRewards).Select(request => request.Payload<DiceHeistRewardsClaimRequest>());
        // The free lane's claim goes first, then the royal one; the list is compared in order, so
        // a repeat or a swap fails.
        Assert.Equal([(10, true), (10, false)], claims.Select(claim => (claim.Tier, claim.IsFreeReward)));
        var roller = app.Find<DiceHeistModal>().Roller;
        // The claim records are null, so the lower tiers still wait for the player. While anything
        // can be claimed, the button to claim it all stands where the roll button was.
        Assert.True(TumblerDiceRollContainer.AreThereClaimableRewards());
        Assert.True(roller.ClaimAllButton.Node.ActiveInHierarchy);
        Assert.False(roller.RollButton.Node.Active);
        // The unanswered claims leave the loader up; it is closed so that the picture shows the
        // heist.
        app.Modals.CloseLoaderModal();
        app.Run(0.5f);
        app.Screenshot("dice-heist-top");
    }

    /// <summary>
    /// The same 900 points in a lobby without a login: the check for the last tier is called
    /// directly, and the absent loader shows that no claim was begun.
    /// </summary>
    [Fact]
    public void Offline_the_top_tier_asks_for_nothing()
    {
        using var app = TestApp.InLobby(user: user =>
        {
            user.Xp = 12_400;
            user.SetDiceHeistData(new() { EventID = 1, DiceHeistPoints = 900, SecondsToEventEnd = 3600, IsFreeTumblerDiceClaimed = true }, notify: false);
        });
        TierClaims.CheckFinalTierAutoClaims();
        app.Run(0.5f);
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.LoaderModal));
    }

    [Fact]
    public void The_royal_pass_is_not_sold_once_the_heist_stops_selling_with_its_screen_open()
    {
        using var app = TestApp.LoggedIn(Heisting(user => (user.DiceHeistData!.IsFreeTumblerDiceClaimed, user.DiceHeistData.RoyalPassActive) = (true, false)));
        app.Modals.CloseAllModals(false);
        app.Modals.OpenEventsModal(FeatureEventType.DiceHeist);
        app.Tap("RoyalPass");
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.DiceHeistRoyalPassModal));
        // Changed while the pass screen is open, to a time left at which the heist no longer
        // sells. The sale must be judged again at the tap, not just when the screen opened: no
        // request goes out and the screen closes.
        Heist.SecondsToEventEnd = 1000;
        app.Tap("BuyRoyalPass");
        app.Run(1);
        Assert.Empty(app.Router.Requests(UserPayloadURI.Purchase));
        Assert.False(Heist.RoyalPassActive);
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.DiceHeistRoyalPassModal));
    }

    /// <summary>
    /// Starts with no dice, so the roll button leads to the dice shop instead of a roll. The widget
    /// is found before the purchase and must follow the record from 0 to 10 by itself.
    /// </summary>
    [Fact]
    public void Dice_bought_for_gems_arrive_and_the_widget_shows_them()
    {
        using var app = TestApp.LoggedIn(Heisting(user => (user.DiceHeistData!.IsFreeTumblerDiceClaimed, user.DiceHeistData.TumblerDice) = (true, 0)));
        var widget = app.Find<DiceHeistWidget>();
        Assert.Equal(("60/80", 0), (widget.ProgressText, widget.NotifCount));
        app.Screenshot("dice-heist-widget");
        app.Tap(widget);
        var modal = app.Find<DiceHeistModal>();
        app.Run(0.6f);
        app.Tap(modal.Roller.RollButton);
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.TumblerDicePurchaseModal));
        app.Run(0.6f);
        app.Screenshot("dice-heist-buy-dice");
        app.Tap("BuyWithGems");
        app.RunUntil(() => Heist.TumblerDice == 10);
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.TumblerDicePurchaseModal));
        app.Tap("Close");
        app.RunUntil(() => widget.NotifCount == 10);
    }

    [Fact]
    public void The_card_shows_the_royal_die_and_its_info_names_the_number_of_tiers()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        Quiet(app);
        app.Tap("EVENTS");
        app.Run(0.5f);
        var card = app.Find<DiceHeistEventCard>();
        Assert.NotNull(card.RoyalDice);
        // The info button is the last one in the card's tree. A button added after it would be
        // tapped instead.
        app.Tap(card.Node.FindAll<ThemeButton>().Last());
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.DiceHeistInfoModal));
        app.Run(0.6f);
        // XYZ is the mark in the translated text that gives way to the number of tiers, 10.
        Assert.True(app.Sees(LocaleManager.Instance.GetLocaleString("DICE_HEIST_INFO_TIERS", "XYZ", "10")));
        app.Screenshot("dice-heist-info");
    }

    /// <summary>
    /// Uses the view's own test call in place of real hits, after checking that meter and collector
    /// are hidden when the match starts.
    /// </summary>
    [Fact]
    public void The_ammo_meter_fills_eight_at_a_time_and_the_collector_counts_the_dice()
    {
        using var app = TestApp.InLobby(user: user => user.SetDiceHeistData(new() { EventID = 1, SecondsToEventEnd = 3600 }, notify: false));
        new MatchPlayer(app).Start();
        var view = app.Find<DiceHeistMatchView>();
        Assert.False(view.Meter.Node.Active || view.Collector.Node.Active);

        view.ShowMeter();
        view.Collector.SetActive(true);
        view.TestAmmoAddition();
        app.Run(1.5f);
        // An empty meter keeps its slider at 0.1 and not at 0.
        Assert.Equal(("0/8", 0.1f), (view.Meter.ProgressText, view.Meter.Slider));
        app.Run(2);
        Assert.Equal(8, view.Collector.CurrentCount);
        view.Meter.UpdateCurrentAmmo(3);
        Assert.Equal("3/8", view.Meter.ProgressText);
        Assert.True(view.Meter.ShowsTooltip);
        app.Screenshot("dice-heist-ammo");
    }

    /// <summary>
    /// The roll button made for development must stay a show: no request, no closing word, and dice
    /// and points as they were. The faces are not known in advance, so their range is checked.
    /// </summary>
    [Fact]
    public void A_development_builds_test_roll_tumbles_five_dice_without_asking_or_scoring()
    {
        using var app = TestApp.LoggedIn(Heisting(user => user.DiceHeistData!.IsFreeTumblerDiceClaimed = true),
            configure: platform => platform.Device.IsDevBuild = true);
        Quiet(app);
        app.Modals.OpenModal(ModalNames.DiceHeistModal);
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.DiceHeistModal));
        app.Run(0.6f);
        var roller = app.Find<DiceHeistModal>().Roller;
        // Copied out before the roll, because Heist reads the live record and would otherwise be
        // compared with itself.
        var (dice, points) = (Heist.TumblerDice, Heist.DiceHeistPoints);
        app.Tap("Test roll");
        app.Run(3);
        app.Screenshot("dice-heist-test-roll");
        Assert.All(roller.Dice, die => Assert.InRange(die.Face, 1, 6));
        Assert.Equal(("", dice, points), (roller.Message, Heist.TumblerDice, Heist.DiceHeistPoints));
        Assert.Empty(app.Router.Requests(UserPayloadURI.GetTumblerDiceRoll));
    }

    /// <summary>Lets no popup of the lobby stand over the heist's screens.</summary>
    static void Quiet(TestApp app)
    {
        Vexla.Game.Shell.Popups.WaitlistManager.Instance.Reload();
        // With excludeStubborn false, modals that withstand an ordinary closing go too.
        app.Modals.CloseAllModals(excludeStubborn: false);
    }

    /// <summary>
    /// Applies the change before login, so the game starts from the altered values instead of
    /// seeing them change under an open screen. Unchanged, the sample holds 260 points and 4 dice.
    /// </summary>
    static UserPayload Heisting(Action<UserPayload> change)
    {
        var user = SampleLogin.User();
        change(user);
        return user;
    }
}
