/*
 * Drives the debug tools through the app's screen: switches, typed values, one-tap tools, and
 * their absence from a release build. The tests tap by name or label, run the app for a moment so
 * that modals can open or scroll, then check the messages shown and the values stored in
 * KXPrefStore. DevLobby opens a lobby in a development build, which the debug button needs in
 * order to show, and AnswerInput fills in a tool's prompt.
 */
using Vexla.Game.DebugTools;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Social;
using Vexla.Game.Widgets.Development;
using Vexla.Testing;

namespace Vexla.Tests.DebugTools;

public sealed class DebugOptionsTests
{
    /// <summary>
    /// Each of these must stay shut when opened by name in a release build.
    /// </summary>
    static readonly string[] ToolNames =
    [
        ModalNames.DebugOptionsModal, ModalNames.CustomIPHandler, ModalNames.CustomUpdateModal, ModalNames.CustomLeaderbaordMembers,
        ModalNames.CustomLeagueMembers, ModalNames.CustomLeagueDelight, ModalNames.TestBoardSetupModal, ModalNames.TestDiceNumsModal,
    ];

    [Fact]
    public void The_lobby_debug_button_opens_the_switches_which_are_stored_and_announced()
    {
        using var app = DevLobby();
        app.Screenshot("lobby-debug-button");
        app.Tap(ModalNames.DebugOptionsModal);
        app.Run(0.6f);
        app.Screenshot("DebugOptionsModal");

        Assert.Equal(10, app.FindAll<Toggle>(toggle => toggle.Node.ActiveInHierarchy).Count);
        app.Tap(DebugPrefs.CustomPlay);
        Assert.True(app.Sees("Custom Play: True"));
        Assert.True(KXPrefStore.GetBool(DebugPrefs.CustomPlay));
        // This switch starts on, so a tap turns it off, unlike Custom Play above.
        app.Tap(DebugPrefs.ArenaAnimations);
        Assert.True(app.Sees("Arena Animations: False"));
        // Scrolls down to the rows below, which have to be in view before they can be tapped.
        app.Wheel(app.Find<ScrollFastRect>(), -20);
        app.Run(0.5f);

        app.Tap(DebugPrefs.CustomFPS);
        // The number is too large for an int. It must be refused with a message, and the modal
        // must stay open so that it can be corrected.
        app.Type("99999999999");
        app.Tap("Done");
        Assert.True(app.Sees("Not Valid Target FPS"));
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.DebugOptionsModal));

        // Setting the text replaces the refused number, where typing would add to it.
        app.Find<TextField>(field => field.Node.Name == DebugPrefs.CustomFPS).Text = "30";
        app.Tap("Done");
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.DebugOptionsModal));
        Assert.Equal(30, KXPrefStore.GetInt(DebugPrefs.CustomFPS));
        // The target is stored even though its own switch is still off, which the message shows as
        // False.
        Assert.True(app.Sees("Target FPS: 30 Use: False\n"));
    }

    [Fact]
    public void A_release_build_shows_no_debug_button_opens_no_tool_by_name_and_reads_no_switch()
    {
        using var app = TestApp.InLobby();
        Assert.False(app.CanTap(ModalNames.DebugOptionsModal));
        foreach (var name in ToolNames)
        {
            app.Modals.OpenModal(name);
            // A step gives the modal the chance to appear, without which the check would prove
            // nothing.
            app.Step();
            Assert.False(app.Modals.IsModalOpen(), name);
        }

        // Stores the switches as on, as a development build could have left them. The match below
        // must still open no test modal and draw its card in the normal way.
        foreach (var key in (string[])[DebugPrefs.CustomPlay, DebugPrefs.CustomCard, DebugPrefs.CustomPurchase])
            KXPrefStore.SetBool(key, true);
        var player = new MatchPlayer(app);
        player.PlaceBet();
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.TestBoardSetupModal));
        app.RunUntil(() => player.IsPlaying);
        // Waits for this player's turn and an enabled button, as a tap before that wouldn't draw a
        // card.
        app.RunUntil(() => player.Data.ActiveIndex == 0 && player.Board.DeckController.WithdrawCard.Button.Interactable);
        app.Tap(player.Board.DeckController.WithdrawCard);
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.TestDiceNumsModal));
        Assert.NotNull(player.Data.CurrentCardID);
    }

    [Fact]
    public void The_one_tap_tools_check_what_is_typed_and_clearing_a_missing_folder_counts_as_cleared()
    {
        using var app = DevLobby();
        app.Tap(ModalNames.DebugOptionsModal);
        app.Run(0.6f);
        app.Wheel(app.Find<ScrollFastRect>(), -30);
        app.Run(0.5f);
        app.Screenshot("DebugOptionsModal-tools");

        AnswerInput(app, "Fake FB friends", "0");
        Assert.True(app.Sees("Wrong demand"));
        AnswerInput(app, "Fake FB friends", "5");
        Assert.True(app.Sees("Enjoy! You have 5 more friends for this session"));
        Assert.Equal(5, FriendsManager.Instance.GetFbFriends().Count);
        AnswerInput(app, "Scroll speed", "1.5");
        Assert.Equal(1.5f, Vexla.Game.Widgets.Lists.DynamicScrollView.ScrollFactor);

        app.Tap("Challenges");
        Assert.True(app.Sees("Added 10 fake challengs for the session"));
        Assert.Equal(5, FriendsManager.Instance.GetChallenges().Count);

        // Removes the folder first, so that the tool meets a missing one and must still report
        // success.
        Directory.Delete(Path.Join(app.DataDir, "download"), recursive: true);
        app.Tap("Clear data");
        Assert.True(app.Sees("Data cleared from " + app.DataDir + "/download/"));
    }

    /// <summary>
    /// Expects a prompt whose field starts with "0": the field is found by that text, and End and
    /// Backspace remove it so that the answer stands alone. The confirm button says Set for the
    /// scroll speed and Add for the other tools.
    /// </summary>
    static void AnswerInput(TestApp app, string tool, string answer)
    {
        app.Tap(tool);
        app.Run(0.6f);
        app.Tap(app.Find<TextField>(field => field.Node.ActiveInHierarchy && field.Text == "0"));
        app.Press(Key.End);
        app.Press(Key.Backspace);
        app.Type(answer);
        app.Tap(tool == "Scroll speed" ? "Set" : "Add");
        app.Run(0.6f);
    }

    [Fact]
    public void Expiring_the_daily_login_asks_the_server_unless_the_account_is_new()
    {
        using var app = TestApp.LoggedIn(configure: platform => platform.Device.IsDevBuild = true);
        app.Tap(ModalNames.DebugOptionsModal);
        app.Run(0.6f);
        app.Tap("Expire daily login");
        app.User.NewlyCreated = true;
        app.Tap("Expire daily login");
        app.Run(0.1f);
        // Two taps but one request: the second came after the account was marked as new and must
        // not reach the server.
        Assert.Single(app.Router.Requests(Vexla.Protocol.UserPayloadURI.ExpireDailyLoginData));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_debug_switch_shows_only_in_a_development_build_and_starts_off_when_never_stored(bool isDevBuild)
    {
        using var app = TestApp.Empty(configure: platform => platform.Device.IsDevBuild = isDevBuild);
        var woke = 0;
        var button = app.Show(DebugButton.Switch("Some Key").OnWake(_ => woke++).Pin(Anchor.Center));
        // The button wakes once and has its text in both builds; only its being tappable depends
        // on the build.
        Assert.Equal((1, "Some Key"), (woke, button.Text));
        Assert.Equal(isDevBuild, app.CanTap("Some Key"));
        if (!isDevBuild)
            return;
        Assert.False(app.Find<Toggle>().IsOn);
        app.Tap("Some Key");
        Assert.True(KXPrefStore.GetBool("Some Key"));
        Assert.True(app.Sees("Some Key: True"));
    }

    [Fact]
    public void A_random_name_draws_from_both_alphabets_and_blanks()
    {
        using var app = TestApp.Empty();
        Assert.Equal("", DebugOptionsModal.GetRandomString(0));
        // Draws 200 * 11 = 2200 letters, so that blanks and capitals have ample chance to turn up
        // in a random text.
        var letters = string.Concat(Enumerable.Range(0, 200).Select(_ => DebugOptionsModal.GetRandomString(11)));
        Assert.All(letters, letter => Assert.Contains(letter, DebugOptionsModal.ABCD + " " + DebugOptionsModal.abcd));
        Assert.Contains(' ', letters);
        Assert.Contains(letters, char.IsUpper);
    }

    /// <summary>
    /// The caller's own setup runs after the development flag is set, so it can add to it or
    /// override it.
    /// </summary>
    internal static TestApp DevLobby(Action<Vexla.Testing.Platform.TestPlatform>? configure = null) =>
        TestApp.InLobby(configure: platform =>
        {
            platform.Device.IsDevBuild = true;
            configure?.Invoke(platform);
        });
}
