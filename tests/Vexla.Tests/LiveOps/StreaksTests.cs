/*
 * Checks the two streak events, the XP boost and On a Roll, from their lobby buttons to their
 * modals. StreaksScript.FinishMatch reports a won or lost match through the router, and the test
 * then runs the app briefly so that the news reaches the user's data and the widgets. Gem
 * recovery, refusals and the development actions go the other way, as requests the router records
 * and answers. One theory uses a local lobby with no event data, to check what the buttons do when
 * there is no server behind them.
 */
using Vexla.Game.Account;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.Streaks;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Protocol;
using Vexla.Protocol.LiveOps;
using Vexla.Protocol.Users;
using Vexla.Testing;
using Vexla.Testing.Router;

namespace Vexla.Tests.LiveOps;

public sealed class StreaksTests
{
    [Fact]
    public void An_xp_boost_streak_grows_with_a_win_and_is_lost_with_a_defeat()
    {
        using var app = LiveOpsLobby.Enter();
        var button = app.Find<XpBoostButton>();
        Assert.False(button.IsLocked);

        app.Tap(button);
        app.Run(0.5f);
        var tooltip = button.XpBoostToolTip;
        app.Screenshot("xp-boost-tooltip");
        Assert.True(button.IsToolTipOpen);
        Assert.Equal(["1x", "1.5x", "2x"], tooltip.Multipliers);
        // The bar stands at two thirds, two wins of the three that fill it. One more win takes it
        // to 1 and makes the item for a streak of 3 the current one.
        Assert.Equal(2f / 3, tooltip.BarValue, 3);

        StreaksScript.FinishMatch(app.Router, won: true);
        app.Run(0.5f);
        Assert.Equal(1, tooltip.BarValue, 3);
        Assert.Contains(button.XpBoostToolTip.Items, item => item.IsCurrent && item.Streak == 3);

        // The news of the win toggled the tooltip by itself; the player's taps still alternate.
        app.Tap(button);
        // The tooltip may be open or closed after the win, so this tap can close it. If its button
        // cannot be reached, a second tap opens it again.
        if (!app.CanTap("MORE_INFO"))
            app.Tap(button);
        app.Run(0.4f);
        app.Tap("MORE_INFO");
        app.RunUntil(() => app.Modals.IsOpen<XpBoostModal>());
        app.Run(1);
        var modal = app.Find<XpBoostModal>();
        app.Screenshot("xp-boost");
        Assert.Equal(["x1", "x1.5", "x2"], modal.Items.Select(item => item.Text));
        Assert.True(modal.Items[2].IsCurrent);
        Assert.True(modal.ShowsSuperBoost);
        modal.CloseModal();
        app.Run(0.5f);

        StreaksScript.FinishMatch(app.Router, won: false);
        app.Run(0.5f);
        Assert.Equal(0, app.User.GetXpBoostStreak());
        // The tooltip is refreshed by hand, so its bar is read from the lost streak and not from
        // an earlier state.
        tooltip.UpdateEventStatus();
        Assert.Equal(0, tooltip.BarValue);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void Between_events_the_xp_boost_tells_when_the_next_one_starts(string language)
    {
        using var app = LiveOpsLobby.Enter();
        LocaleManager.Instance.UpdateCurrLang(language);
        // The data names a next start and leaves the end of the current event at its default,
        // which puts the player between events. The start is 7500 seconds away, two hours and five
        // minutes.
        app.User.XpBoostData = new() { CurrentEventID = 1, NextEventStartTime = 2 * 3600 + 5 * 60 };
        app.Modals.Open<XpBoostModal>();
        app.Run(1);

        // The expected text is built with the game's own formatter and locale, so the check
        // follows the translation and tests that the modal shows it whole in one label.
        var startsIn = LocaleManager.Instance.Join("STARTS_IN", KXTime.GetAutoFormattedTime(2 * 3600 + 5 * 60));
        var texts = app.Find<XpBoostModal>().Node.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy).Select(label => label.Text.Trim()).ToList();
        Assert.True(texts.Contains(startsIn), startsIn + " not in " + string.Join(" | ", texts));
        app.Screenshot("xp-boost-starts-in-" + language);
    }

    [Fact]
    public void An_on_a_roll_streak_is_kept_lost_and_bought_back()
    {
        using var app = LiveOpsLobby.Enter();
        var button = app.Find<OnARollButton>();
        Assert.Equal(OnARollState.Active, button.OnARollState);
        app.Screenshot("on-a-roll-button");

        StreaksScript.FinishMatch(app.Router, won: true);
        app.Run(0.3f);
        // One win from the sample user's streak reaches the maximum, and the defeat that follows
        // drops it back to Active, leaving a streak that can be bought back.
        Assert.Equal(OnARollState.MaxWin, button.OnARollState);

        StreaksScript.FinishMatch(app.Router, won: false);
        app.Run(0.3f);
        Assert.Equal(OnARollState.Active, button.OnARollState);

        app.Tap(button);
        app.RunUntil(() => app.Modals.IsOpen<OnARollModal>());
        app.Run(0.6f);
        var modal = app.Find<OnARollModal>();
        var widget = modal.Standing.ActiveWidget;
        app.Screenshot("on-a-roll-lost");
        Assert.True(modal.PlayEnabled);
        Assert.True(widget.ShowsRecover);
        Assert.Equal("20", widget.RecoverAmount);

        var gems = app.User.Gems;
        app.Tap(widget.RecoverButton);
        // The win count changes when the router's answer arrives, so the test waits for the data
        // before it checks the gems and the widget.
        app.RunUntil(() => app.User.OnARollData!.WinCount == 3);
        app.Run(1);
        app.Screenshot("on-a-roll-recovered");
        Assert.Single(app.Router.Requests(UserPayloadURI.RecoverOnARoll));
        Assert.Equal(gems - 20, app.User.Gems);
        // The widget must follow the data while the modal stays open, without being opened again.
        Assert.Equal((OnARollState.MaxWin, 3), (widget.OnARollState, widget.WinCount));
    }

    [Fact]
    public void A_refused_recovery_gives_the_button_back()
    {
        using var app = LiveOpsLobby.Enter();
        StreaksScript.FinishMatch(app.Router, won: false);
        app.Run(0.3f);
        app.Tap(app.Find<OnARollButton>());
        app.RunUntil(() => app.Modals.IsOpen<OnARollModal>());
        app.Run(0.6f);
        var widget = app.Find<OnARollModal>().Standing.ActiveWidget;

        // Just the router's copy is changed. The client still offers the recovery, so the tap
        // sends a request that the router turns down.
        app.Router.User.OnARollData!.CanRecover = false;
        app.Tap(widget.RecoverButton);
        app.RunUntil(() => app.Sees("SOMETHING_WENT_WRONG"));
        app.Run(0.5f);
        // The button must take a tap again once the error is shown, or the player could not retry
        // without reopening the modal.
        Assert.True(app.CanTap(widget.RecoverButton));
    }

    [Fact]
    public void The_on_a_roll_play_leads_from_the_events_page_to_the_home_page_and_its_matches()
    {
        using var app = LiveOpsLobby.Enter();
        // Starting from the events page makes the return to the home page something PLAY has to
        // do, and not simply where the player already was.
        app.Tap("Events");
        app.Run(0.6f);
        Assert.Equal(PageType.EventsPage, TableManager.ActivePage);
        app.Modals.OpenModal(ModalNames.OnARollModal);
        app.Run(0.6f);
        app.Tap("PLAY");
        app.Run(0.6f);
        Assert.True(TableManager.OnHomePage && !app.Modals.IsModalOpen());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12_400)]
    public void On_the_local_profile_the_streak_buttons_show_no_event_and_stop_their_countdowns(int xp)
    {
        using var app = TestApp.InLobby(user: user =>
        {
            user.Xp = xp;
            // The unlock levels are worked out from the XP, so they have to be updated after it is
            // set or the lock would reflect the old value.
            user.UpdateUnlockLevels();
        });
        var boost = app.Find<XpBoostButton>();
        var roll = app.Find<OnARollButton>();
        Assert.Null(roll.Shown);

        // Below its level the button wears its lock and a tap does nothing; above it, a tap says why nothing opens.
        Assert.Equal(xp == 0, roll.IsLocked);
        app.Tap(roll);
        app.Run(0.5f);
        Assert.False(app.Modals.IsOpen<OnARollModal>());
        Assert.Equal(xp > 0, app.Sees("NO_SERVER_MSG"));
        app.Screenshot($"streaks-local-{xp}");
        if (xp > 0)
            app.Tap("OKAY");

        app.Tap(boost);
        app.Run(0.5f);
        Assert.False(boost.XpBoostToolTip.IsTimerRunning);
    }

    [Fact]
    public void The_development_builds_expire_and_start_take_fractions_of_a_minute_and_refuse_a_negative_one()
    {
        // The development flag is set on the platform while the app is being configured, before
        // the login, so it is in place when the game starts.
        using var app = TestApp.LoggedIn(SampleLogin.User(), configure: platform => platform.Device.IsDevBuild = true);
        app.Run(1);
        var boost = app.User.XpBoostData!;
        // Runs one development action through its input dialog: waits for the dialog, types into
        // the active field and presses the named button. The 0.3 seconds at the end let the
        // request go out and its effect arrive.
        void Answer(Action action, string text, string button)
        {
            action();
            app.RunUntil(() => app.Modals.IsModalOpenByName(ModalNames.InputModal));
            app.Run(0.5f);
            app.Find<TextField>(field => field.Node.ActiveInHierarchy).Text = text;
            app.Tap(button);
            app.Run(0.3f);
        }

        Answer(XpBoostTestActions.TestExpire, "1.5", "Expire");
        // The countdown has run for the moment since the tap.
        Assert.Equal(90, boost.EventEndTime, 0.5f);
        Assert.Equal(0, boost.NextEventStartTime);
        Answer(XpBoostTestActions.TestStart, "0.25", "Start");
        // A quarter of a minute is 15 seconds; the half second of tolerance covers the time the
        // countdown has already run.
        Assert.Equal(15, boost.NextEventStartTime, 0.5f);
        var sent = app.Router.Requests(UserPayloadURI.CustomXpBoostUpdate).Select(request => request.Payload<CustomXpBoostDataUpdate>()!).ToList();
        // Each request carries one of the two times and -1 for the one it leaves alone, so
        // expiring sends (-1, 1.5) and starting sends (0.25, -1).
        Assert.Equal([(-1f, 1.5f), (0.25f, -1f)], sent.Select(update => (update.StartAfterMinutes, update.EndAfterMinutes)));

        Answer(XpBoostTestActions.TestExpire, "-2", "Expire");
        Assert.True(app.Sees("Wrong Input"));
        // The count is still two, so the negative value was refused on the client and did not
        // reach the router.
        Assert.Equal(2, app.Router.Requests(UserPayloadURI.CustomXpBoostUpdate).Count);
    }
}
