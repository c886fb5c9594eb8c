/*
 * Follows a tester who picks another server in the debug options, and checks which address
 * survives a restart. Choices are made on toggles named after the servers and ports, Restart
 * stores them, and app.Restart stands for the next launch. From the lobby Restart asks the host to
 * quit; on the loading screen it loads that scene again instead. RouterAddress and the plain
 * preferences hold the choice, so the tests read them after tapping.
 */
using Vexla.Game.Account;
using Vexla.Game.DebugTools.Servers;
using Vexla.Game.Foundation;
using Vexla.Game.Networking;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Modals;
using Vexla.Protocol;
using Vexla.Protocol.Users;
using Vexla.Testing;
using static Vexla.Tests.DebugTools.DebugOptionsTests;

namespace Vexla.Tests.DebugTools;

public sealed class ServerChoiceTests
{
    /// <summary>
    /// Covers the round trip: choose Dev01, restart, change the wallet on that server, return to
    /// Default, restart again. The order matters, because the wallet edit needs the user that the
    /// router hands out after the first restart.
    /// </summary>
    [Fact]
    public void A_tester_switches_to_the_scripted_router_edits_the_wallet_there_and_switches_back()
    {
        using var app = DevLobby();
        var router = app.RouterAsDevServer();
        OpenServerChoice(app);
        app.Screenshot("CustomIPHandler");
        Assert.Equal(["Default", "Dev01", "local"], ShownRows(app, CustomIPAddress.Options().Keys));

        app.Tap("Dev01");
        // The port comes from the running router, and the invariant culture keeps its digits equal
        // to those in the toggle's name.
        app.Tap("Port " + router.Port.ToString(System.Globalization.CultureInfo.InvariantCulture));
        app.Tap("Restart");
        Assert.True(app.Host.QuitRequested);

        app.Restart();
        // Waits for the user to arrive as well as for the scene, since the later wallet checks
        // compare the app's user with the router's.
        app.RunUntil(() => UserManager.Instance.UserGetDone && app.Scene == Scenes.Home);
        app.RunToLobby();
        Assert.Equal(ScriptedRouterHost, RouterAddress.GetHost());

        app.Tap(ModalNames.DebugOptionsModal);
        app.Run(0.6f);
        app.Tap("User values");
        app.Run(0.6f);
        app.Tap("Gold");
        app.Type("12345");
        app.Tap("Gems");
        app.Type("77");
        app.Run(0.5f);
        app.Screenshot("CustomUpdateModal");
        app.Tap("Send");
        app.RunUntil(() => !app.Modals.IsModalOpenByName(ModalNames.CustomUpdateModal));
        Assert.Equal((12345, 77), (app.User.Coins, app.User.Gems));
        Assert.Equal(12345, router.User.Coins);
        var sent = router.Requests(UserPayloadURI.CustomDataUpdate).Single().Payload<CustomDataUpdate>();
        // Fields left blank travel as -1, which marks them as not to be changed; only gold and
        // gems carry typed numbers.
        Assert.Equal((12345, 77, -1, -1, -1L), (sent.Gold, sent.Gems, sent.Level, sent.Xp, sent.AccountAgeInSeconds));
        Assert.True(app.Sees("All Changes are updated \nGold: 12345\nGems: 77"));

        app.Tap(ModalNames.DebugOptionsModal);
        app.Run(0.6f);
        Assert.True(app.Sees("Server: " + ScriptedRouterHost));
        app.Tap("Server: " + ScriptedRouterHost);
        app.Run(0.6f);
        app.Tap(CustomIPAddress.Default);
        app.Tap("Restart");
        app.Restart();
        app.RunToLobby();
        // Choosing Default clears the stored address, and the lobby is then reached without a user
        // fetched from a router.
        Assert.False(RouterAddress.IsSet);
        Assert.False(UserManager.Instance.UserGetDone);
    }

    /// <summary>
    /// Dev2 is given the scripted router's host, so the panel opens with Dev02, its port and the
    /// alternative port 443 already switched on.
    /// </summary>
    [Fact]
    public void Typed_addresses_are_stored_in_order_refused_with_a_separator_and_forgotten_on_request()
    {
        // The second development server is the router of a build that picks none.
        using var app = TestApp.LoggedIn(configure: platform =>
        {
            platform.Device.IsDevBuild = true;
            platform.Settings = platform.Settings with { Dev1 = "dev1.example", Dev2 = ScriptedRouterHost, Dev3 = "dev3.example" };
        });
        app.RunToLobby();
        OpenServerChoice(app, ScriptedRouterHost);
        // "Default" is asked for explicitly, so its absence from the result shows that this build
        // offers no such row.
        Assert.Equal(["Dev01", "Dev02", "Dev03", "local"], ShownRows(app, ["Default", .. CustomIPAddress.Options().Keys]));
        var port = RouterAddress.GetPort().ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(IsOn(app, "Dev02") && IsOn(app, "Port " + port) && IsOn(app, "Alt port 443"));

        // The four entries cover a new address, a second new one, a repeat and one holding the
        // separator.
        foreach (var address in (string[])["10.0.0.7", "test.local", "10.0.0.7", "a#b"])
        {
            app.Tap("Address");
            app.Type(address);
            app.Tap("Add");
        }
        Assert.True(app.Sees("An address cannot hold \"#\""));
        // Each accepted entry is appended behind a "#", the repeat included, so three entries are
        // stored. An address containing "#" would read back as two, which is why "a#b" is refused.
        Assert.Equal("#10.0.0.7#test.local#10.0.0.7", PlainPrefs.GetString(Prefs.CustomIPs));
        // The address typed again is listed once, and the pick stays on the last new one.
        Assert.Equal(["local", "10.0.0.7", "test.local"], ShownRows(app, ["local", "10.0.0.7", "test.local"]));
        Assert.True(IsOn(app, "test.local") && !IsOn(app, "10.0.0.7"));

        app.Tap("Forget typed");
        Assert.Equal(["Dev01", "Dev02", "Dev03", "local"], ShownRows(app, ["Dev01", "Dev02", "Dev03", "local", "10.0.0.7", "test.local"]));
        app.Tap("Restart");
        // Forgetting the typed addresses removes their rows but not the current pick, so Restart
        // still stores test.local.
        Assert.Equal("test.local", PlainPrefs.GetString(Prefs.CurrentIP));
        Assert.True(app.Host.QuitRequested);
    }

    /// <summary>
    /// On the loading screen there is no need to quit: the scene is replaced in place and the new
    /// address applies at once.
    /// </summary>
    [Fact]
    public void Restart_on_the_loading_screen_loads_it_again_under_the_root()
    {
        using var app = TestApp.Start(configure: platform => platform.Device.IsDevBuild = true);
        var router = app.Router;
        // Without acknowledged joins the app cannot get past connecting, which leaves the loading
        // screen up long enough to use its debug button.
        router.AcknowledgesJoins = false;
        UserManager.HideSplash = true;
        app.RunUntil(() => app.Scene == Scenes.Loading);
        // The scene object is kept because the reloaded scene has the same name; only a different
        // instance proves that loading began again.
        var firstLoading = app.Host.Scenes.Active;
        app.Run(0.5f);
        app.Screenshot("loading-debug-button");
        app.Tap(ModalNames.CustomIPHandler);
        app.Run(0.6f);
        app.Tap("local");
        app.Tap("Restart");
        app.RunUntil(() => app.Scene == Scenes.Loading && app.Host.Scenes.Active != firstLoading, 3);
        Assert.False(app.Host.QuitRequested);
        Assert.NotNull(app.Host.Root.Find<Vexla.Game.Shell.Transitions.VexlaTransitionScene>());
        Assert.Equal("localhost", RouterAddress.GetHost());
    }

    const string ScriptedRouterHost = Vexla.Testing.Router.ScriptedRouter.Host;

    static void OpenServerChoice(TestApp app, string host = "none")
    {
        app.Tap(ModalNames.DebugOptionsModal);
        app.Run(0.6f);
        app.Tap("Server: " + host);
        app.Run(0.6f);
    }

    /// <summary>
    /// Returns the labels that have an active toggle, in the order they were passed in. The result
    /// therefore proves which rows are shown, not how they are arranged on screen.
    /// </summary>
    static List<string> ShownRows(TestApp app, IEnumerable<string> labels) =>
        [.. labels.Where(label => app.FindAll<Toggle>(toggle => toggle.Node.Name == label && toggle.Node.ActiveInHierarchy).Count > 0)];

    static bool IsOn(TestApp app, string label) => app.Find<Toggle>(toggle => toggle.Node.Name == label && toggle.Node.ActiveInHierarchy).IsOn;
}
