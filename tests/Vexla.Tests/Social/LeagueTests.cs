/*
 * Checks the daily league: its modal with zones and tier strip, the medals, the tutorial for new
 * players, the result at the day's end and the rank change shown after a match. The tests log in
 * against a scripted router, which supplies the bucket, moves the player within it or ends the
 * day. Tutorial tests lower the user's xp before the login, and AssertOn then compares the
 * tutorial's mask and prompt with the element they explain. Stored preferences and static managers
 * carry state between the modal, the match and the results, so the order of the steps in a test
 * matters.
 */
using System.Numerics;
using Vexla.Engine.Geometry;
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.Match;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social.Ladders;
using Vexla.Protocol;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Social;

public sealed class LeagueTests
{
    static string Text(string tag) => LocaleManager.Instance.GetLocaleString(tag);

    [Fact]
    public void The_league_shows_the_bucket_in_zones_with_the_player_pinned_and_replays_the_last_day()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        app.Tap(app.Find<LeagueBtn>());
        var modal = app.Find<LeagueModal>();
        app.RunUntil(() => !modal.ShowsSpinner);
        app.Run(0.6f);
        // The tiers are numbered from 1: Gold is tier 3, and on the strip below it is the entry at
        // index 2.
        Assert.Equal(("Gold", 3), (modal.TierName, modal.CurrentTierShown));
        Assert.Equal(("12", Text("YOU")), (modal.SelfRow.MemberData!.Rank.ToString(), modal.SelfRow.MemberData.Name));
        // The pivot does not equal the rank: it stands two further on, at 14 for rank 12. The sum
        // is written out to keep that offset visible.
        Assert.Equal(12 + 2, modal.List.PivotRank);
        modal.List.ScrollToCard(12 + 1, 0);
        app.Run(0.3f);
        // Selects by game code and not by the shown name, since the name on these rows is replaced
        // by the word for "you".
        var own = app.FindAll<LeagueScrollItem>(row => row.Node.ActiveInHierarchy && row.MemberData?.GameCode == app.User.GameCode);
        Assert.All(own, row => Assert.Equal(Text("YOU"), row.NameShown));
        Assert.True(own.Count >= 2, "the list's own row and its pinned copy");
        modal.List.ScrollToCard(0, 0);
        app.Run(0.3f);
        Assert.True(modal.List.GetScrollItems().Cast<LeagueScrollItem>().First().IsHeaderShown);
        Assert.Equal([false, false, true, false, false, false], modal.Strip.Select(tier => tier.ShowsAvatar));
        Assert.False(modal.Strip[2].CountDownRect.Overlaps(modal.HeaderRect), "the strip's countdown hides under the header");
        app.Screenshot("league-modal");

        app.Tap("LeagueRules");
        app.Run(0.6f);
        Assert.Equal(1, app.Find<LeagueInfoModal>().SelectedTab);
        app.Screenshot("league-rules");
        app.Tap("LEAGUE_INFO");
        app.Run(0.3f);
        Assert.Equal(["2.5K", "5K", "10K", "17.5K", "30K", "50K"], app.Find<LeagueInfoModal>().GoldShown);
        app.Screenshot("league-info");
        app.Tap("Close");

        app.Tap("LeagueLastDay");
        var result = app.Find<LeagueDelightModal>();
        app.RunUntil(() => result.AllowTap);
        // A replay opened from the league can be dismissed, so it is not stubborn. The same modal
        // at the real end of a day is, as the day's test further down checks.
        Assert.Equal((LeagueChangeType.Promotion, "Gold", false), (result.ChangeType, result.LeagueName, result.IsStubborn));
        app.Screenshot("league-result-replay");
        app.Tap("LeagueContinue");
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.LeagueDelightModal));
    }

    [Fact]
    public void A_medal_shows_only_between_players_past_the_unlock_level_and_a_bot_wears_the_one_its_level_earns()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        app.Tap(app.Find<LeagueBtn>());
        app.Run(0.6f);
        var medal = app.Find<LeagueModal>().Medal;
        Assert.Equal((2, true), (medal.ShownMedal, medal.Node.Active));

        // The league opens at level 7: a player below it, or a bot below it, wears none.
        medal.RenderMedalByTier(3, 6);
        Assert.Equal((-1, false), (medal.ShownMedal, medal.Node.Active));
        // The levels sit on both sides of each threshold: below 7 there is no medal, 7 gives 0, 8
        // and 9 give 1, 10 to 14 give 2, and from 15 on it is 3.
        int[] botLevels = [4, 5, 7, 8, 9, 10, 14, 15, 40];
        Assert.Equal([-1, -1, 0, 1, 1, 2, 2, 3, 3], botLevels.Select(level =>
        {
            medal.RenderMedalForBot(level);
            return medal.ShownMedal;
        }));
        Assert.True(medal.Node.Active);

        // Nor does anyone beside a user who has not reached it.
        app.User.Xp = 0;
        // A level 15 bot earned medal 3 just above, so it is the user's own lack of xp that hides
        // it now.
        medal.RenderMedalForBot(15);
        medal.RenderMedalByTier(3, 20);
        Assert.False(medal.Node.Active);
    }

    [Fact]
    public void A_new_player_goes_through_the_tutorial_and_then_sees_the_real_league()
    {
        var user = SampleLogin.User();
        // With this xp the league opens on its tutorial, whereas the sample user's own xp leads
        // straight to the bucket in the tests above.
        user.Xp = 1700;
        using var app = TestApp.LoggedIn(user);
        app.Modals.OpenLeagueModal();
        var modal = app.Find<LeagueModal>();
        app.Run(0.6f);
        var tutorial = modal.Tutorial;
        Assert.True(tutorial.Node.Active);
        Assert.Equal(3, modal.CurrentTierShown);
        // The header speaks of the same tier as the strip: its medal, its name and what its first place pays.
        var grand = NumberFormatter.ToSimpleK(ConfigManager.Instance.GetLeagueConfig().GetRewardsForRank(1, 3), shortenThousands: true);
        // The medal's index is one less than the tier, so tier 3 shows medal 2. The prize is the
        // reward for rank 1 in tier 3, shortened in the same way as the header shortens it.
        Assert.Equal((2, LeagueModal.NameOfTier(3), grand), (modal.Medal.ShownMedal, modal.TierName, modal.GrandPrize));
        app.Run(1.9f);
        Assert.Equal(Text("LEAGUE_PROMOTION_FTUE"), tutorial.PromptShown);
        // The fallback is true, so a false here can come solely from a value that was really
        // stored: the tutorial marks itself unfinished while it runs.
        Assert.False(KXPrefStore.GetBool(Prefs.LeagueFtueComplete, true));
        AssertOn(modal.ZonesRect, tutorial);
        app.Screenshot("league-tutorial-promotion");
        // A tap anywhere moves the tutorial on, here at the origin, well before its own timer
        // would.
        app.TapAt(default);
        app.Run(0.9f);
        Assert.Equal(Text("LEAGUE_DEMOTION_FTUE"), tutorial.PromptShown);
        AssertOn(modal.ZonesRect, tutorial);
        app.Screenshot("league-tutorial-demotion");

        // The rest advance by themselves, five seconds apart, each onto its own element of the modal.
        (string Tag, Func<Rect> Element, string Shot)[] steps =
        [
            ("LEAGUE_TIME_FTUE", () => modal.TimeRect, "league-tutorial-time"),
            ("LEAGUE_RANK_FTUE", () => modal.RankRect, "league-tutorial-rank"),
            ("LEAGUE_REWARD_FTUE", () => modal.RewardRect, "league-tutorial-reward"),
        ];
        // The element is a function and not a rectangle, so its place is read after the wait, when
        // the layout of that step stands.
        foreach (var (tag, element, shot) in steps)
        {
            // Slightly more than the five seconds of a step, so that each round crosses exactly
            // one change.
            app.Run(5.1f);
            Assert.Equal(Text(tag), tutorial.PromptShown);
            AssertOn(element(), tutorial);
            app.Screenshot(shot);
        }
        app.Run(5.1f);
        Assert.False(tutorial.Node.Active);
        Assert.True(KXPrefStore.GetBool(Prefs.LeagueFtueComplete, true));
        // The tutorial shows its own tier and rows; the player's real rank, 12, appears after it
        // ends.
        app.RunUntil(() => !modal.ShowsSpinner && modal.SelfRow.MemberData?.Rank == 12);
        Assert.False(LeagueModal.ShowLeagueFtue);
    }

    /// <summary>The mask covers the element and the prompt stands beside it, wholly inside the panel.</summary>
    static void AssertOn(Rect element, LeagueFtueManager tutorial)
    {
        // Both opposite corners of the mask must lie within 2 units of the element's, which fixes
        // its position and its size together.
        var mask = tutorial.MaskShown;
        Assert.True(Vector2.Distance(mask.Min, element.Min) < 2 && Vector2.Distance(mask.Max, element.Max) < 2, $"the mask {mask} is not on {element}");
        var panel = tutorial.Node.WorldRect;
        var prompt = tutorial.PromptRect;
        Assert.True(panel.Contains(prompt.Min) && panel.Contains(prompt.Max), $"the prompt {prompt} leaves the panel {panel}");
    }

    [Fact]
    public void Leaving_the_app_during_the_tutorial_lets_the_results_open_again()
    {
        var user = SampleLogin.User();
        user.Xp = 1700;
        using var app = TestApp.LoggedIn(user);
        app.Modals.OpenLeagueModal();
        // Long enough for the tutorial to have started and stored its unfinished mark, which the
        // next line makes sure of.
        app.Run(2);
        Assert.False(KXPrefStore.GetBool(Prefs.LeagueFtueComplete, true));
        app.LeaveFor(TimeSpan.FromSeconds(1));
        // Going to the background does not end the tutorial; it goes on, and just the stored mark
        // is set back so that results are no longer held up.
        Assert.True(app.Find<LeagueModal>().Tutorial.Node.Active);
        Assert.True(KXPrefStore.GetBool(Prefs.LeagueFtueComplete, true));
    }

    [Fact]
    public void Leaving_the_tutorial_midway_lets_the_results_open_again()
    {
        var user = SampleLogin.User();
        user.Xp = 1700;
        using var app = TestApp.LoggedIn(user);
        app.Modals.OpenLeagueModal();
        app.Run(2);
        Assert.False(KXPrefStore.GetBool(Prefs.LeagueFtueComplete, true));
        app.Tap("Close");
        app.Run(0.5f);
        Assert.True(KXPrefStore.GetBool(Prefs.LeagueFtueComplete, true));
        app.Modals.OpenLeagueModal();
        app.Run(1.5f);
        // Closing it midway counts as having seen it: the second opening goes straight to the
        // league.
        Assert.False(app.Find<LeagueModal>().Tutorial.Node.Active);
    }

    [Fact]
    public void A_match_moves_the_player_in_the_bucket_on_the_end_screen()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        var match = new MatchPlayer(app);
        match.Start(mine: [65, 65, 64]);
        LaddersScript.MoveInLeague(app.Router, 5);
        // The new rank has to arrive before the last turn is played, because the end screen takes
        // the change from the game manager.
        app.RunUntil(() => GameManager.Instance.LeagueRankChangeOnGameEnd == 5);
        MatchPlayer.Stack("1");
        match.PlayTurn();
        var panel = app.Find<LeaguePositionUpdate>();
        app.RunUntil(() => panel.CachedLeagueRank == 31 && panel.Node.ActiveInHierarchy);
        // The climb from 31 to 5 spans 26 places, enough for the scroll time to reach its upper
        // limit.
        Assert.Equal(LeaguePositionUpdate.MaxScrollDuration, LeaguePositionUpdate.ScrollSeconds(31, 5));
        app.Run(2.5f);
        app.Screenshot("league-position-update");
        app.Run(5);
        // The panel leaves by itself; nothing is tapped between its appearance and this check.
        Assert.False(panel.Node.Active);
    }

    /// <summary>
    /// The player starts in Gold, tier 3. A promotion leads to Diamond and pays 2800 coins; a
    /// demotion leads to Silver, pays nothing and leaves the gold text empty.
    /// </summary>
    [Theory]
    [InlineData(LeagueZone.Promotion, LeagueChangeType.PromotionWithReward, "Diamond", "2800")]
    [InlineData(LeagueZone.Demotion, LeagueChangeType.Demotion, "Silver", "")]
    public void The_day_ends_with_its_result_and_its_reward(LeagueZone movement, LeagueChangeType shown, string tier, string gold)
    {
        var user = SampleLogin.User();
        user.DiceHeistData = null;
        using var app = TestApp.LoggedIn(user);
        app.Run(1);
        app.Modals.CloseAllModals(false);
        app.Modals.OpenLeagueModal();
        app.Run(0.5f);
        // Read before the day ends, so that the difference below is the reward alone.
        var coins = UserManager.Instance.User.Coins;
        LaddersScript.EndLeagueDay(app.Router, movement);
        // The router has to know the day's outcome before the client asks for its rewards, hence
        // this order.
        UserManager.Instance.RequestLeagueRewards();

        // The day's end closes the league, which the result replaces at once.
        app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.LeagueDelightModal), 10);
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.LeagueModal));
        var result = app.Find<LeagueDelightModal>();
        app.RunUntil(() => result.AllowTap);
        Assert.Equal((shown, tier, gold, true), (result.ChangeType, result.LeagueName, result.GoldText, result.IsStubborn));
        Assert.Equal(movement == LeagueZone.Demotion, result.IsDemotionShown);
        Assert.Equal(coins + (movement == LeagueZone.Promotion ? 2_800 : 0), UserManager.Instance.User.Coins);
        app.Run(0.5f);
        app.Screenshot($"league-result-{movement.ToString().ToLowerInvariant()}");

        // A tap during the coins' flight only ends the flight.
        for (var tap = 0; tap < 3 && app.Modals.IsModalOpenByName(ModalNames.LeagueDelightModal); tap++)
        {
            app.Tap("LeagueContinue");
            app.Run(0.5f);
        }
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.LeagueDelightModal));
    }

    [Fact]
    public void An_unknown_movement_still_lets_the_player_go_on_and_an_unknown_tier_keeps_the_league_open()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        app.Modals.OpenLeagueDelightModal(new LeagueChangeModalData { CurrentTier = 3, LastTier = 2, LastMovement = 2 });
        var result = app.Find<LeagueDelightModal>();
        // No time runs between opening and this check: without a known movement there is no
        // animation to wait for, and the player may tap at once.
        Assert.True(result.AllowTap);
        Assert.Equal(LeagueChangeType.None, result.ChangeType);
        app.Tap("LeagueContinue");
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.LeagueDelightModal));

        // The strip has six tiers, so 9 matches none of them. The league must open all the same,
        // with an empty name.
        UserManager.Instance.User.LeagueData = new() { CurrentTier = 9 };
        app.Modals.OpenLeagueModal();
        app.Run(0.5f);
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.LeagueModal));
        Assert.Equal("", app.Find<LeagueModal>().TierName);
    }

    [Fact]
    public void The_end_screen_panel_leaves_the_league_screen_its_own_bucket()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        List<LeaderboardMember> bucket = [new() { Rank = 1, GameCode = "A" }, new() { Rank = 2, GameCode = "B" }];
        var panel = new LeaguePositionUpdate();
        // The panel has to be in the tree before the event is raised, or it would not be there to
        // receive the bucket.
        app.Host.Root.Add(panel);
        EventManager.Instance.TriggerEvent(Events.LeagueMembersFetched, new EventDataLeagueMembers(bucket));
        // The event hands over the very list the league screen uses, so a panel that adds or
        // removes rows in place would change that screen too.
        Assert.Equal(2, bucket.Count);
    }
}
