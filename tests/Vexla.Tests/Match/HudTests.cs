/*
 * Tests the in-match menu: its timing, the modals it opens and the order in which the back key
 * closes things. The constructor starts a match, opens the menu and runs half a second, so each
 * test begins with the menu open and its closing timer already under way.
 */
using Vexla.Game.Match.Hud;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Widgets.Balances;
using Vexla.Testing;

namespace Vexla.Tests.Match;

public sealed class HudTests : IDisposable
{
    readonly TestApp app = TestApp.InLobby();

    public HudTests()
    {
        new MatchPlayer(app).Start();
        app.Tap("menu");
        app.Run(0.5f);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_menu_shows_the_prize_and_closes_four_seconds_after_it_last_opened()
    {
        Assert.True(app.Sees("CLASSIC") && app.Sees("110"));
        Assert.Empty(app.FindAll<ConsumableButton>());
        app.Screenshot("match-menu");

        // By now the menu has been open for 2.5 seconds. Closing and reopening it starts the four
        // seconds afresh: it is still there after 3.7 and gone after 4.4, whereas the old timer
        // would have ended 1.5 seconds after the taps.
        app.Run(2);
        app.Tap("menu");
        app.Tap("menu");
        app.Run(3.7f);
        Assert.True(app.CanTap("RULES"));

        app.Run(0.7f);
        Assert.False(app.CanTap("RULES"));
    }

    [Theory]
    [InlineData("SETTINGS", ModalNames.SettingsPopup)]
    [InlineData("RULES", ModalNames.RulesInfoScreen)]
    [InlineData("LEAVE_MATCH", ModalNames.CommonModal)]
    public void Each_entry_opens_its_modal_over_a_match_that_goes_on(string entry, string modal)
    {
        app.Tap(entry);
        app.Run(0.5f);
        Assert.True(app.Modals.IsModalOpenByName(modal));
        Assert.False(app.Find<GameHud>().IsMenuOpen);
        app.Screenshot($"match-{modal}");

        // The leave question is answered with NO, so the match survives and a turn can still be
        // played.
        app.Tap(modal == ModalNames.CommonModal ? "NO" : "close");
        app.Run(0.5f);
        var player = new MatchPlayer(app);
        player.PlayTurn();
        Assert.Equal(2, player.Data.ActiveIndex);
    }

    [Fact]
    public void The_back_key_closes_the_top_layer_first_and_only_then_asks_to_leave()
    {
        // The constructor left the menu open, so the first Back is spent on closing it and must
        // not open the leave question.
        app.Back();
        Assert.False(app.Find<GameHud>().IsMenuOpen || app.Modals.IsModalOpen());

        app.Tap("menu");
        app.Tap("SETTINGS");
        app.Tap("HOW_TO_PLAY");
        // The rules lie above the settings, so this Back uncovers the settings and the next one
        // closes them. Only with nothing left open does Back ask to quit.
        app.Back();
        Assert.Equal(ModalNames.SettingsPopup, app.Modals.TopModal?.ModalName);
        app.Back();
        Assert.False(app.Modals.IsModalOpen());
        app.Back();
        Assert.True(app.Sees("QUIT_MSG_OFFLINE"));
    }
}
