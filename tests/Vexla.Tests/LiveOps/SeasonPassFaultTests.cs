/*
 * Probes the season pass at its edges: points below zero or past the last tier, steps of no
 * points, tiers without a price, interrupted tooltips and purchases that fail. Most of the tests
 * build a small season with WithTiers, put the widget under test on screen and drive it directly,
 * without a server. The purchase test instead enters the scripted lobby, as it needs a router that
 * can refuse or vanish. The button compares the season points on the user with the notified points
 * in the preference store, so tests that show it set both first.
 */
using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.SeasonPass;
using Vexla.Game.Shell.Modals;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Testing;

namespace Vexla.Tests.LiveOps;

public sealed class SeasonPassFaultTests
{
    /// <summary>
    /// Builds a season with one tier more than there are deltas, since each delta is the distance
    /// from one tier to the next. Three deltas give tiers 0 to 3, each with a free coin reward,
    /// while the price list holds two prices whatever the number of tiers.
    /// </summary>
    static TestApp WithTiers(params int[] deltas)
    {
        var app = TestApp.InLobby();
        var tiers = new OrderedDictionary<int, SeasonTier>();
        for (var id = 0; id <= deltas.Length; id++)
            tiers[id] = new SeasonTier { TierID = id, FreeReward = new RewardDetail { Type = GameRewardType.Coin, Quantity = 100 } };
        ConfigManager.Instance.UpdateConfig(new SeasonPassConfig { TierDeltas = [.. deltas], Tiers = tiers, UnlockGems = [50, 100] });
        return app;
    }

    /// <summary>
    /// The steps 100, 150 and 200 put the tiers at 100, 250 and 450 points. So 340 is 90 into the
    /// last step, and exactly 100 already counts as the start of the second. Negative points read
    /// as zero, and from 450 on the bar stays full on the last step.
    /// </summary>
    [Theory]
    [InlineData(-50, "1", "0/100")]
    [InlineData(0, "1", "0/100")]
    [InlineData(100, "2", "0/150")]
    [InlineData(340, "3", "90/200")]
    [InlineData(450, "3", "200/200")]
    [InlineData(9999, "3", "200/200")]
    public void The_bar_reads_the_step_toward_the_next_tier_and_the_last_step_at_the_end(int points, string next, string text)
    {
        using var app = WithTiers(100, 150, 200);
        var progress = app.Show(new SeasonProgress(400));
        progress.UpdateProgress(points);
        Assert.Equal((next, text), (progress.NextTierText, progress.ProgressText));
    }

    [Fact]
    public void A_step_of_no_points_shows_a_full_bar_and_a_fill_across_it_ends()
    {
        using var app = WithTiers(100, 0, 0, 200);
        var progress = app.Show(new SeasonProgress(400));
        // At 100 points the next step is 0 long, so a plain division of progress by length has no
        // usable result; a full bar is expected.
        progress.UpdateProgress(100);
        Assert.Equal(1, progress.Fill);

        // The fill from 50 to 300 has to pass the two empty steps at 100, where an advance by step
        // length makes no headway.
        var fill = progress.NewSequence();
        progress.ShowStart(50);
        progress.AppendFill(fill, 50, 300);
        app.Run(5);
        Assert.False(fill.IsPlaying);
        // The fill stops at the step of no points rather than circling on it.
        Assert.Equal("100/100", progress.ProgressText);
    }

    [Fact]
    public void Past_the_last_tier_no_tooltip_is_queued_but_the_badge_and_the_points_are_kept()
    {
        using var app = WithTiers(100, 150, 200);
        UserManager.Instance.User.SeasonPassData = new SeasonPassData { SeasonNumber = 1, SeasonPoints = 600, SeasonEndTime = 86400 };
        // The notified points stand at the last tier, 450, below the 600 held. There is something
        // to catch up with, but no tier left to show it against.
        KXPrefStore.SetInt(Prefs.NotifiedSeasonPoints, 450);
        var button = app.Show(new SeasonPassButton());
        EventManager.Instance.TriggerEvent(Events.SeasonPointsProgressAnimation);
        app.Run(2);

        Assert.False(button.ShowsTooltip);
        Assert.Equal(600, KXPrefStore.GetInt(Prefs.NotifiedSeasonPoints));
        // The four tiers, 0 to 3, each hold an unclaimed free reward, and 600 points reach them
        // all.
        Assert.Equal(4, button.NotifCount);
    }

    [Fact]
    public void The_development_hooks_add_points_here_alone_and_fill_the_tooltip_toward_them()
    {
        using var app = WithTiers(100, 150, 200);
        UserManager.Instance.User.SeasonPassData = new SeasonPassData { SeasonNumber = 1, SeasonPoints = 120, SeasonEndTime = 86400 };
        // Equal to the points held, so no progress is waiting to be shown when the button appears.
        KXPrefStore.SetInt(Prefs.NotifiedSeasonPoints, 120);
        var button = app.Show(new SeasonPassButton());
        app.Run(1);

        // The user's points go to 220 at once, while the bar starts from the old 120, which is 20
        // into the second step. It ends at 120 of 150 and the tooltip hides.
        button.OnTestProgress(100);
        app.Run(0.2f);
        Assert.Equal((220, true, "20/150"), (UserManager.Instance.User.SeasonPassData!.SeasonPoints, button.ShowsTooltip, button.Progress.ProgressText));
        app.Run(3);
        Assert.Equal(("120/150", false), (button.Progress.ProgressText, button.ShowsTooltip));

        // As after a match: the stored points trail, so the tooltip is queued from them.
        button.TestAddSeasonPoints(100);
        app.RunUntil(() => button.ShowsTooltip);
        Assert.Equal((320, 320), (UserManager.Instance.User.SeasonPassData.SeasonPoints, KXPrefStore.GetInt(Prefs.NotifiedSeasonPoints)));
    }

    [Fact]
    public void A_tier_past_the_price_list_costs_more_than_anyone_holds()
    {
        using var app = WithTiers(100, 150, 200);
        // The two prices cover indexes 0 and 1. Index 2 gives the largest int, so a comparison
        // with the player's gems cannot pass.
        Assert.Equal((50, int.MaxValue), (SeasonPassConfig.GetGemsRequiredToUnlock(0), SeasonPassConfig.GetGemsRequiredToUnlock(2)));
    }

    [Fact]
    public void The_progress_tooltip_ends_once_whether_it_plays_is_cut_short_or_cannot_show()
    {
        using var app = WithTiers(100, 150, 200);
        UserManager.Instance.User.SeasonPassData = new SeasonPassData { SeasonNumber = 1, SeasonPoints = 300, SeasonEndTime = 86400 };
        var button = app.Show(new SeasonPassButton());
        // One counter for each start, so a callback that is missed or run twice shows up under its
        // own case.
        int[] ends = [0, 0, 0, 0];

        button.ShowProgressTooltip(20, 300, () => ends[0]++);
        app.Run(0.5f);
        Assert.True(button.ShowsTooltip);
        // A second fill cuts the first short; the first still ends, and the second plays to its own end.
        button.ShowProgressTooltip(20, 300, () => ends[1]++);
        app.Run(5);
        Assert.False(button.ShowsTooltip);

        // An inactive button cannot show the tooltip, yet a caller waiting on the callback must
        // still be released.
        button.Node.Active = false;
        button.ShowProgressTooltip(20, 300, () => ends[2]++);
        button.Node.Active = true;
        button.ShowProgressTooltip(20, 300, () => ends[3]++);
        app.Run(0.2f);
        // The button is destroyed 0.2 seconds into the fourth fill, and its callback is still
        // expected once.
        button.Node.Destroy();
        app.Run(1);

        Assert.Equal([1, 1, 1, 1], ends);
    }

    [Fact]
    public void A_refused_or_unsent_tier_purchase_leaves_the_buy_button_usable()
    {
        using var app = LiveOpsLobby.Enter();
        // The router answers the purchase with an error, so the tier stays locked and the modal
        // stays open for another try.
        app.Router.On(UserPayloadURI.UnlockSeasonPassTier, _ => app.Router.Push(UserPayloadURI.UnlockSeasonPassTier, new UnlockSeasonPassTier { Error = 1 }));
        app.Modals.Open<SeasonPassTierUnlockModal, ModalData<int>>(new(11));
        app.Run(0.6f);
        var modal = app.Find<SeasonPassTierUnlockModal>();

        app.Tap(modal.BuyButton);
        app.Run(0.5f);
        // The flag marks a purchase in progress. Had the refusal not cleared it, the second tap
        // would send nothing and the count of two requests would fail.
        Assert.False(modal.IsUnlockClicked);
        app.Tap(modal.BuyButton);
        app.Run(0.5f);
        Assert.Equal(2, app.Router.Requests(UserPayloadURI.UnlockSeasonPassTier).Count);

        // Without the router nothing is sent, so nothing is waited for.
        app.Router.DropConnections();
        app.Run(0.1f);
        app.Tap(modal.BuyButton);
        // Checked with no time run after the tap, so the flag must already be down when the tap
        // has been handled.
        Assert.False(modal.IsUnlockClicked);
    }
}
