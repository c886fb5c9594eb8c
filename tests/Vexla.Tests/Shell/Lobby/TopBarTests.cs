/*
 * Plays the lobby's top bar in a running test app and checks what its counters, XP bar and buttons
 * show as frames pass. A coin grant goes through Grant, which changes the balance and then raises
 * the HUD event that starts the flight. Fly and Watch step the app and collect the amounts that a
 * counter displays on the way, and the tests compare those lists with exact steps or with their
 * own sorted copy. Page switches are thrown in to cut a flight short and see that the bar
 * recovers.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Match.Results;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Shell.Transitions;
using Vexla.Game.Widgets;
using Vexla.Game.Widgets.Avatars;
using Vexla.Game.Widgets.Balances;
using Vexla.Protocol;
using Vexla.Testing;
using Vexla.Testing.Router;
using static Vexla.Tests.City.CityPlay;

namespace Vexla.Tests.Shell.Lobby;

public sealed class TopBarTests
{
    [Fact]
    public void A_grant_counts_up_in_equal_steps_and_ends_on_the_balance()
    {
        using var app = TestApp.InLobby();
        var bar = app.Find<Headup>();
        var ended = 0;

        var shown = Fly(app, 1234, () => ended++);

        // The grant is cut into ten steps of 1234 / 10 = 123, and the remainder of 4 goes into the
        // last one: the counter shows 5000, 5123 and so on up to 6107, then rises by 127 to 6234.
        Assert.Equal([.. Enumerable.Range(0, 10).Select(step => 5000L + 123 * step), 6234], shown);
        Assert.Equal(1, ended);
        Assert.Equal([25, 25, 25, 25, 25], app.Platform.Device.Vibrations);
        Assert.Equal(["coin_burst", "coin_flow", "coin_end_ting"], app.Sounds.Where(sound => sound.StartsWith("coin_")));
        Assert.True(app.CanTap(bar.SettingsButton));
        app.Run(1.5f);
        Assert.Empty(app.FindAll<FlyingIcon>());
    }

    [Fact]
    public void The_balances_count_down_to_a_building_paid_and_up_to_a_match_won_once_the_lobby_can_be_seen()
    {
        using var app = TestApp.InLobby(pips: 24);
        app.OpenBuildCards();
        app.TapCard(0);
        var pips = Watch(app, app.Find<Headup>().PipContainer, 1);
        Assert.Equal(14, pips[^1]);
        // More than three amounts strictly between the ends prove a gradual count, and equality
        // with the sorted copy below proves that it never turns back.
        Assert.True(pips.Count(shown => shown is > 14 and < 24) > 3, string.Join(" ", pips));
        Assert.Equal(pips.OrderDescending(), pips);

        app.Back();
        var player = new MatchPlayer(app);
        player.WinAtOnce();
        app.RunUntil(() => app.FindAll<VexlaGameEndScreen>(screen => screen.CanClose).Count > 0);
        app.Tap(app.Find<VexlaGameEndScreen>());
        app.RunUntil(() => app.Scene == Scenes.Home);
        // The match was won away from the lobby, yet the first amount seen here must still be the
        // old 5000: the count may not start behind the transition.
        var coins = Watch(app, app.Find<Headup>().GoldContainer, 3);
        Assert.Equal((5000, app.User.Coins), (coins[0], coins[^1]));
        Assert.True(coins.Count(shown => shown > 5000 && shown < app.User.Coins) > 3, string.Join(" ", coins));
        Assert.Equal(coins.Order(), coins);
    }

    [Fact]
    public void A_page_switch_drops_the_flight_in_the_air_but_not_the_next()
    {
        using var app = TestApp.InLobby();
        var ended = false;
        Grant(app, 500, () => ended = true);
        app.Run(0.1f);
        Assert.False(app.CanTap("gear"));

        app.Tap("FRIENDS");
        app.Tap("HOME");
        Assert.Empty(app.FindAll<FlyingIcon>());
        app.Run(1.5f);
        // The dropped flight still runs its callback and leaves the full balance on show, so
        // whoever waits for the callback is not left hanging.
        Assert.True(ended && app.Sees("5500"));
        Assert.DoesNotContain("coin_end_ting", app.Sounds);

        // Eleven amounts are the starting 5500 and ten steps of 10 up to 5600, so the dropped
        // flight has left nothing behind that stops or shortens this one.
        Assert.Equal(11, Fly(app, 100).Count);
    }

    [Fact]
    public void Xp_fills_the_bar_at_a_new_level_and_then_starts_it_afresh()
    {
        using var app = TestApp.InLobby(user: user => user.Xp = 60);
        var bar = app.Find<Headup>();
        var (ended, fullest) = (false, 0f);

        // A grant of zero must leave its callback uncalled.
        bar.AddXP(0, Vector2.Zero, 10, 0.5f, () => Assert.Fail("Nothing flew."));
        bar.AddXP(80, Vector2.Zero, 10, 0.5f, () => ended = true);
        // The condition doubles as a probe: each check keeps the highest progress so far, because
        // the full bar is gone again by the time the callback has run and the assertions are
        // reached.
        app.RunUntil(() => (fullest = Math.Max(fullest, bar.XpBar.Progress)) > 0 && ended, 1.4f);
        app.Run(0.1f);

        Assert.InRange(fullest, 0.97f, 1);
        // 60 and 80 make 140 XP. The first level takes 100 of them, and the other 40 fill a
        // quarter of the 160 that the second needs.
        Assert.Equal(40f / 160, bar.XpBar.Progress, 0.01f);
        Assert.True(app.Sees("Lvl 2"));
    }

    [Fact]
    public void A_page_switch_during_an_xp_flight_does_not_leave_the_bar_dead()
    {
        using var app = TestApp.InLobby();
        app.Find<Headup>().AddXP(80, Vector2.Zero, 10, 0.5f);
        app.Tap("FRIENDS");
        app.Tap("HOME");
        // The switch cut the flight off, so what frees the bar for taps must not depend on the
        // icons landing.
        app.Run(1.5f);
        Assert.True(app.CanTap("gear"));
    }

    [Fact]
    public void A_super_boost_outshines_a_win_streak()
    {
        using var app = Seasoned.InLobby();
        app.User.XpBoostData!.EventWinStreak = 7;

        // The streak of 7 stays set in both passes, so the second shows precedence: with no super
        // boost time the streak gives red, and with 60 the super boost gives pink.
        foreach (var (superBoost, tone) in new[] { (0, Tone.Red), (60, Tone.Pink) })
        {
            app.User.SuperBoostTime = superBoost;
            EventManager.Instance.TriggerEvent(Events.XpBoostUpdate);
            Assert.Equal(tone, app.Find<XpBar>().Tone);
        }
    }

    [Fact]
    public void The_game_s_page_on_the_social_network_is_a_tap_away_at_the_end_of_the_bar_when_it_has_one()
    {
        using (var plain = TestApp.InLobby())
            Assert.Empty(plain.FindAll<ThemeButton>(button => button.Node.Name == "LikeUs"));

        var user = SampleLogin.User();
        user.Name = "Wilhelmina";
        using var app = TestApp.LoggedIn(user,
            configure: platform => platform.Settings = platform.Settings with { FacebookUrl = "https://social.example/vexla" });
        WaitlistManager.Instance.Reload();
        // Stubborn modals go too, since one left open would cover the bar and take the tap on
        // LikeUs.
        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Platform.Facebook.IsInitialized = true;
        var bar = app.Find<Headup>();
        INode[] parts = [bar.XpBar, bar.SettingsButton, bar.Node.Find<SkillRatingHandler>()!, bar.Node.FindChild("ProfilePicture")!];
        // Translated texts differ in width, so the layout is checked afresh in each language,
        // after half a second to settle.
        foreach (var language in (string[])["en", "ar", "ja"])
        {
            LocaleManager.Instance.UpdateCurrLang(language);
            app.Run(0.5f);
            app.Screenshot("topbar-like-us-" + language);
            var like = bar.Node.FindChild("LikeUs")!.WorldRect;
            // It stands clear of the bar's other parts, inside the bar.
            Assert.True(bar.Node.WorldRect.Contains(like.Min) && bar.Node.WorldRect.Contains(like.Max));
            foreach (var part in parts)
                Assert.False(part.Node.WorldRect.Overlaps(like), $"{part.Node.Name} in {language}");
            var rating = bar.Node.Find<SkillRatingHandler>()!.Node.WorldRect;
            Assert.False(rating.Overlaps(bar.XpBar.Node.WorldRect));
            Assert.False(rating.Overlaps(bar.Node.Find<ProfileButton>()!.Node.WorldRect), $"{rating} {bar.Node.Find<ProfileButton>()!.Node.WorldRect} {bar.XpBar.Node.WorldRect}");
        }

        // Logging in records app events of its own, so both lists are emptied to hold the traces
        // of this tap alone.
        app.Sounds.Clear();
        app.Platform.Facebook.AppEvents.Clear();
        app.Tap("LikeUs");
        Assert.Equal(["https://social.example/vexla"], app.Platform.Apps.OpenedUrls);
        Assert.Equal(["fb_page_link_click"], app.Platform.Facebook.AppEvents);
        Assert.Single(app.Sounds, sound => sound == "click");
    }

    /// <summary>
    /// Adds the coins to the user first and raises the event second, so the balance is final at
    /// once while the counter still has to catch up. The callback travels in the event data and may
    /// be null.
    /// </summary>
    static void Grant(TestApp app, long coins, Action? ended)
    {
        app.User.AddGold(coins);
        EventManager.Instance.TriggerEvent(
            Events.ShowHudAnim, new EventDataCurrency { Type = GameCurrencyType.Coin, Grant = coins, Callback = ended });
    }

    /// <summary>Every amount that a counter shows, frame by frame, while it can be seen.</summary>
    static List<long> Watch(TestApp app, ConsumableButton counter, float seconds)
    {
        List<long> shown = [];
        for (var end = Time.Elapsed + seconds; Time.Elapsed < end; app.Step())
        {
            // Frames under a transition are stepped but not recorded, so the first amount is the
            // one the player sees first.
            if (!VexlaTransitionScene.IsPlaying)
                shown.Add(counter.LocalCurrencyValue);
        }

        return [.. shown.Distinct()];
    }

    /// <summary>Every amount that the coin counter shows during a flight.</summary>
    static List<long> Fly(TestApp app, long coins, Action? ended = null)
    {
        var counter = app.Find<Headup>().GoldContainer;
        List<long> shown = [];
        Grant(app, coins, ended);
        // Each amount is read before its step, so the list opens with the balance before the
        // flight. The 85 frames must outlast the flight, or the final amount would be missing.
        for (var frame = 0; frame < 85; frame++)
        {
            shown.Add(counter.LocalCurrencyValue);
            app.Step();
        }

        return [.. shown.Distinct()];
    }
}
