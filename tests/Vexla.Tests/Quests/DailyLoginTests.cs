/*
 * Plays the daily login calendar through a test app and checks what the player sees, which
 * requests reach the router and what lands in the balance. Due builds a user whose calendar has
 * 0.3 seconds left, logs in and returns once the reward modal is open. The tests then tap
 * TapToCollect to reach the choice between Collect and WatchAd. Balances are read before the
 * paying tap, so the checks compare differences. The tests advance game time by hand, so the waits
 * between taps are part of each scenario.
 */
using System.Globalization;
using SkiaSharp;
using Vexla.Engine.Graphics;
using Vexla.Game.Foundation;
using Vexla.Game.Quests.DailyLogin;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Widgets.Rewards;
using Vexla.Protocol;
using Vexla.Protocol.Commerce;
using Vexla.Protocol.Config;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.Quests;

public sealed class DailyLoginTests
{
    [Fact]
    public void A_day_is_collected_once_when_the_calendar_is_due()
    {
        using var app = Due(streak: 3, days: 17);
        Assert.True(app.Sees("Today"));
        Assert.True(app.Sees("Tomorrow"));
        Assert.True(app.Sees("Day 5"));
        var modal = app.Find<DailyLoginRewardModal>();
        // A streak of 3 makes day 3 the one to collect: the cards of days 1 and 2 are ticked
        // already, the third is not.
        Assert.Equal([true, true, false], modal.ClaimedCards.Take(3).Select(card => card.IsTicked));
        app.Screenshot("daily-login");

        // Back must not dismiss a calendar whose reward is still to be collected.
        app.Back();
        Assert.True(app.Modals.IsOpen<DailyLoginRewardModal>());
        app.Tap("TapToCollect");
        app.Run(0.4f);
        app.Run(1);
        app.Screenshot("daily-login-collect");

        var gems = app.User.Gems;
        // The two taps come with no run between them, so a claim that did not lock itself would
        // send two requests and could pay twice.
        app.Tap("Collect");
        app.Tap("Collect");
        app.RunUntil(() => !app.Modals.IsOpen<DailyLoginRewardModal>(), 8);
        app.Run(0.5f);

        Assert.Equal(gems + 10, app.User.Gems);
        Assert.Single(app.Router.Requests(UserPayloadURI.ClaimDailyLoginReward));
        Assert.False(app.Modals.IsOpen<HudAnimModal>());
    }

    /// <summary>
    /// An ad can end in two ways, and both are played in one sitting: reward 0 must hand the choice
    /// back, reward 1 must pay the multiplied day. The payment goes through the ad's own request,
    /// so no ordinary claim may be sent beside it.
    /// </summary>
    [Fact]
    public void The_sandbox_ad_doubles_the_day_without_a_claim_and_a_refused_one_gives_the_choice_back()
    {
        using var app = Due(streak: 4, days: 10);
        app.Tap("TapToCollect");
        app.Run(0.4f);
        var coins = app.User.Coins;

        app.Tap("WatchAd");
        app.Run(0.1f);
        // The ad now on screen is the one that can no longer be shown but is not yet disposed.
        app.Platform.Ads.Loaded.Find(ad => !ad.CanShow && !ad.IsDisposed)!.Close(reward: 0);
        app.Run(0.2f);
        Assert.True(app.CanTap("Collect"));

        app.Tap("WatchAd");
        app.Run(0.1f);
        // FindLast takes the newest matching ad, so the one refused above is not closed a second
        // time.
        app.Platform.Ads.Loaded.FindLast(ad => !ad.CanShow && !ad.IsDisposed)!.Close(reward: 1);
        app.RunUntil(() => app.Modals.IsOpen<HudAnimModal>(), 3);
        app.Run(0.3f);
        app.Screenshot("daily-login-doubled");
        app.RunUntil(() => !app.Modals.IsOpen<DailyLoginRewardModal>(), 8);

        Assert.Equal(coins + 500 * DailyLoginScriptMultiplier, app.User.Coins);
        Assert.Empty(app.Router.Requests(UserPayloadURI.ClaimDailyLoginReward));
        // One request after two ads shows that the refused ad asked for nothing.
        Assert.Single(app.Router.Requests(UserPayloadURI.DailyLoginAdRewardAck));
    }

    [Fact]
    public void On_a_gift_day_the_box_opens_and_pays_after_the_day()
    {
        using var app = Due(streak: 2, days: 15);
        // Read before the collect, so the final check covers the day and the box together: 300 +
        // 2000 coins and 40 gems.
        var (coins, gems) = (app.User.Coins, app.User.Gems);
        app.Tap("TapToCollect");
        app.Run(0.4f);
        app.Tap("Collect");
        var modal = app.Find<DailyLoginRewardModal>();
        // The gift screen belongs to the same modal, so the modal must stay open after the day is
        // paid until the box has been shown.
        app.RunUntil(() => modal.GiftScreen.Node.ActiveInHierarchy, 6);
        app.Run(1.6f);
        app.Screenshot("gift-box");
        app.RunUntil(() => !app.Modals.IsOpen<DailyLoginRewardModal>(), 10);

        Assert.Equal((coins + 300 + 2000, gems + 40), (app.User.Coins, app.User.Gems));
    }

    [Fact]
    public void A_new_avatar_from_the_last_box_can_be_worn_at_once()
    {
        using var app = Due(streak: 1, days: 30);
        app.Tap("TapToCollect");
        app.Run(0.4f);
        app.Tap("Collect");
        app.RunUntil(() => app.CanTap("UseAvatar"), 12);
        app.Run(0.5f);
        app.Screenshot("gift-avatar");
        app.Tap("UseAvatar");
        app.RunUntil(() => !app.Modals.IsOpen<DailyLoginRewardModal>(), 4);

        // Wearing the avatar and owning it are separate facts: the tap sets AvatarID, and the
        // unlocked list must hold the same id.
        Assert.Equal("101", app.User.AvatarID);
        Assert.True(app.User.GetUnlockedAvatars().ContainsKey("101"));
    }

    /// <summary>A downloaded calendar whose day is worth so much that doubling it leaves the range of a balance.</summary>
    [Theory]
    [InlineData(1L << 62)]
    [InlineData(long.MaxValue)]
    public void A_doubled_day_beyond_a_balance_stops_at_the_largest_one(long gold)
    {
        // Only day 4, the day that streak 4 collects, carries the huge amount. Doubling 1L << 62
        // gives 2^63, one more than long.MaxValue, while doubling long.MaxValue itself would wrap
        // to -2 in unchecked arithmetic.
        var days = Enumerable.Range(1, 7).Select(day => new DailyLoginReward { Gold = day == 4 ? gold : 100 }).ToList();
        var calendar = new DailyLoginRewardConfig
        {
            Version = 900,
            GiftDays = [3, 7, 14, 30],
            DailyLoginRewards = new() { ["days"] = days, ["mlsr"] = [.. Enumerable.Repeat(new DailyLoginReward { Gems = 5 }, 4)] },
        };
        // The calendar is served by the router script, so it is in place before the login.
        using var app = Due(streak: 4, days: 10, coins: 1000,
            router => router.ServeConfig(ConfigType.DailyLoginRewardConfig, ConfigURI.DailyLoginRewardConfig, calendar));
        app.Tap("TapToCollect");
        app.Run(0.4f);

        app.Tap("WatchAd");
        app.Run(0.1f);
        app.Platform.Ads.Loaded.Find(ad => !ad.CanShow && !ad.IsDisposed)!.Close(reward: 1);
        app.RunUntil(() => app.Modals.IsOpen<HudAnimModal>(), 3);

        Assert.Equal(long.MaxValue, app.User.Coins);
        // Index 3 is day 4's card. The amount it shows has to stop at the same limit as the
        // balance.
        Assert.Equal(long.MaxValue.ToString(CultureInfo.InvariantCulture), app.Find<DailyLoginRewardModal>().ClaimedCards[3].Slots[0].Amount);
    }

    [Fact]
    public void An_ad_answer_without_a_multiplier_pays_nothing_and_gives_the_choice_back()
    {
        using var app = Due(streak: 4, days: 10);
        // Replaces the router's usual answer with an empty acknowledgement, so the ad is watched
        // to its end but no multiplier comes back.
        app.Router.On(UserPayloadURI.DailyLoginAdRewardAck, _ =>
            app.Router.Push(UserPayloadURI.DailyLoginAdRewardAck, new DailyLoginAdRewardAck()));
        app.Tap("TapToCollect");
        app.Run(0.4f);
        var coins = app.User.Coins;

        app.Tap("WatchAd");
        app.Run(0.1f);
        app.Platform.Ads.Loaded.Find(ad => !ad.CanShow && !ad.IsDisposed)!.Close(reward: 1);
        app.RunUntil(() => app.Sees("SOMETHING_WENT_WRONG"));

        Assert.Equal(coins, app.User.Coins);
        Assert.True(app.CanTap("Collect"));
        Assert.False(app.Find<DailyLoginRewardModal>().ClaimedCards[3].IsTicked);
    }

    /// <summary>
    /// The week has days 1 to 7, so 0 and 8 lie just outside it on either side.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void A_streak_outside_the_week_leaves_the_calendar_closed(int streak)
    {
        var user = SampleLogin.User();
        user.DailyLoginData = new() { LoginStreak = streak, Days = 3, TimeLeft = 0.3f, IntervalExpireTime = 20 * 3600 };
        // Due can't serve here, because it waits for the calendar to open.
        using var app = QuestPlay.SeasonedPlayer(user);
        // Three seconds go well past the 0.3 after which a valid streak would have opened the
        // calendar.
        app.Run(3);

        Assert.False(app.Modals.IsOpen<DailyLoginRewardModal>());
        // The lobby's other popups (an event's callout) close as a player closes them; the way to a match is then free.
        for (var popups = 0; popups < 5 && app.Modals.IsModalOpen(); popups++)
        {
            app.Back();
            app.Run(0.6f);
        }
        Assert.True(app.CanTap("PLAY"));
    }

    /// <summary>
    /// Taken from the router's script, so the expected payment follows the multiplier that the
    /// script answers with.
    /// </summary>
    const int DailyLoginScriptMultiplier = Testing.Router.DailyLoginScript.AdMultiplier;

    /// <summary>A seasoned player whose calendar comes due just after arriving in the lobby.</summary>
    [Fact]
    public void The_collect_panels_shade_darkens_the_gift_bar_as_much_as_the_rest_of_the_calendar_in_the_windows_drawing()
    {
        using var app = Due(streak: 3, days: 17);
        using var renderer = new Renderer(app.Host);
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        // The window keeps what stands still in a layer of its own; let it settle first, as on a real screen.
        for (var frame = 0; frame < 30; frame++)
            Frame();
        using var open = SKBitmap.FromImage(surface.Snapshot());

        app.Tap("TapToCollect");
        for (var frame = 0; frame < 30; frame++)
            Frame();
        using var shaded = SKBitmap.FromImage(surface.Snapshot());

        // Day 7's card and the gift bar's last box, its number and the bar's left end: none is covered by the panel's controls.
        (int X, int Y)[] day7 = [(100, 640)];
        (int X, int Y)[] giftBar = [(505, 780), (510, 870), (115, 840)];
        // Day 7's card, which lies under the shade, sets the measure that the gift bar is compared
        // with.
        var reference = Dimming(day7[0]);
        Assert.InRange(reference, 0.3, 0.6);
        // Drawn above the shade, a part of the bar would keep its brightness.
        Assert.All(giftBar, place => Assert.InRange(Dimming(place), 0.1, reference + 0.1));

        // One frame is a step of 0.02 seconds and a draw, so each loop of 30 frames covers 0.6
        // seconds.
        void Frame()
        {
            app.Host.Step(0.02f);
            renderer.Draw(surface.Canvas, 640, 1136);
        }

        // Adds up red, green and blue over a square of 30 by 30 pixels from the given corner and
        // divides the shaded sum by the open one. A result of 1 means unchanged and 0.4 means 40
        // percent of the brightness is left. The square must not be wholly black in the open
        // picture, or the divisor is zero.
        double Dimming((int X, int Y) place)
        {
            double before = 0, after = 0;
            for (var y = place.Y; y < place.Y + 30; y++)
            {
                for (var x = place.X; x < place.X + 30; x++)
                {
                    var (a, b) = (open.GetPixel(x, y), shaded.GetPixel(x, y));
                    (before, after) = (before + a.Red + a.Green + a.Blue, after + b.Red + b.Green + b.Blue);
                }
            }
            return after / before;
        }
    }

    static TestApp Due(int streak, int days, long? coins = null, Action<ScriptedRouter>? script = null)
    {
        var user = SampleLogin.User();
        user.DailyLoginData = new() { LoginStreak = streak, Days = days, TimeLeft = 0.3f, IntervalExpireTime = 20 * 3600 };
        // Without an amount the sample user keeps its own balance.
        user.Coins = coins ?? user.Coins;
        var app = TestApp.LoggedIn(QuestPlay.WithoutInvitation(user), script);
        app.RunUntil(() => app.Modals.IsOpen<DailyLoginRewardModal>(), 5);
        app.Run(0.6f);
        return app;
    }
}
