using Vexla.Game.DebugTools;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
using Vexla.Testing;

namespace Vexla.Tests.DebugTools;

public sealed class DebugOptionsTests
{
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
        app.Tap(DebugPrefs.UseFastScrollRect);
        Assert.True(app.Sees("Use Fast ScrollRect: False"));

        app.Tap(DebugPrefs.CustomFPS);
        app.Type("99999999999");
        app.Tap("Done");
        Assert.True(app.Sees("Not Valid Target FPS"));
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.DebugOptionsModal));

        app.Find<TextField>(field => field.Node.Name == DebugPrefs.CustomFPS).Text = "30";
        app.Tap("Done");
        Assert.False(app.Modals.IsModalOpenByName(ModalNames.DebugOptionsModal));
        Assert.Equal(30, KXPrefStore.GetInt(DebugPrefs.CustomFPS));
        Assert.True(app.Sees("Target FPS: 30 Use: False\n"));
    }

    [Fact]
    public void A_release_build_shows_no_debug_button_and_opens_no_tool_by_name()
    {
        using var app = TestApp.InLobby();
        Assert.False(app.CanTap(ModalNames.DebugOptionsModal));
        foreach (var name in ToolNames)
        {
            app.Modals.OpenModal(name);
            app.Step();
            Assert.False(app.Modals.IsModalOpen(), name);
        }
    }

    [Fact]
    public void A_random_name_draws_from_both_alphabets_and_blanks()
    {
        using var app = TestApp.Empty();
        Assert.Equal("", DebugOptionsModal.GetRandomString(0));
        var letters = string.Concat(Enumerable.Range(0, 200).Select(_ => DebugOptionsModal.GetRandomString(11)));
        Assert.All(letters, letter => Assert.Contains(letter, DebugOptionsModal.ABCD + " " + DebugOptionsModal.abcd));
        Assert.Contains(' ', letters);
        Assert.Contains(letters, char.IsUpper);
    }

    internal static TestApp DevLobby(Action<Vexla.Testing.Platform.TestPlatform>? configure = null) =>
        TestApp.InLobby(configure: platform =>
        {
            platform.Device.IsDevBuild = true;
            configure?.Invoke(platform);
        });
}
