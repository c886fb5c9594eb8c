/*
 * Drives one app instance through a single long session: the lobby's pages, the settings, the quit
 * question and a restart. The steps build on each other, since the sound, language, country and
 * name chosen midway are what the checks after the restart look for. Closed is the checkpoint
 * between steps, which waits for the modal to go and demands a lobby that can be used again.
 */
using Vexla.Game.Foundation;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Lobby;
using Vexla.Testing;
using Vexla.Tests.Shell.Lobby;
using Vexla.Tests.Tutorials;

namespace Vexla.Tests.Shell;

/// <summary>A new player with no server behind the game, who tries everything the lobby offers and then quits.</summary>
public sealed class NewPlayerTests
{
    [Fact]
    public void Everything_a_new_player_opens_without_a_server_can_be_left_and_what_they_chose_is_kept()
    {
        using var app = TutorialPlay.NewPlayer();
        app.ReachFirstGame();
        app.Tap("SKIP");
        app.RunToLobby();
        Assert.True(TableManager.OnHomePage && app.CanTap("PLAY"));

        // The store needs the server, and says so until the player agrees.
        app.Tap("STORE");
        app.Back();
        app.Tap("OKAY");
        Closed(app);

        foreach (var page in (string[])["FRIENDS", "EVENTS"])
        {
            app.Tap(page);
            app.Run(0.5f);
            app.Tap("HOME");
            Assert.True(TableManager.OnHomePage);
        }

        // The locked notice has to go by itself: nothing is tapped between its appearance and the
        // wait for no open modal.
        app.Tap("COLLECT_PAGE");
        app.RunUntil(() => app.Sees("COLLECTIONS_LOCKED"), 1);
        app.RunUntil(() => !app.Modals.IsModalOpen(), 3);

        foreach (var needsServer in (string[])["PLAY", "LOCAL_GAME"])
        {
            app.Tap(needsServer);
            app.Run(0.6f);
            Assert.True(app.Modals.IsModalOpen(), needsServer);
            app.Back();
            Closed(app);
        }

        app.Tap("gear");
        app.Tap("SETTINGS_SOUND");
        // The fallback passed here is true, so false can come only from a stored choice.
        Assert.False(KXPrefStore.GetBool(Prefs.Sound, true));
        foreach (var (opener, choice) in (ReadOnlySpan<(string, string)>)[("SETTINGS_LANGUAGE", "DEUTSCH"), ("SETTINGS_COUNTRY", "Albanien")])
        {
            app.Tap(opener);
            app.Tap(choice);
            app.Tap("CONFIRM");
            app.Run(0.5f);
        }

        app.Settle("VexlaSettingsPopup-de");
        Assert.True(app.Sees("Einstellungen") && !app.Sees("Settings"));

        app.Tap("SETTINGS_NAME");
        app.Run(0.6f);
        // Typing adds to what the field holds: three letters are typed and Dunes is expected
        // later, so they follow a Du.
        app.Type("nes");
        app.Tap("SAVE");
        app.Run(0.5f);

        // The rules teach in the player's own language, and the longer words still fit.
        app.Tap("HOW_TO_PLAY");
        // The first page is already showing, so six pages take five taps on next.
        for (var page = 0; page < 6; page++)
        {
            if (page > 0)
                app.Tap("next");
            app.Run(1.6f);
            Assert.DoesNotContain(app.Modals.TopModal!.Node.FindAll<Label>(), label => label.IsTruncated);
        }

        app.Screenshot("RulesInfoScreen-de");
        app.Back();
        app.Run(0.5f);

        foreach (var page in (string[])["PRIVACY", "TERMS", "LEGAL"])
        {
            app.Tap(page);
            app.Run(0.6f);
            app.Back();
            app.Run(0.5f);
            // A sound switch that can be tapped shows that Back closed only the inner page and
            // left the settings open.
            Assert.True(app.CanTap("SETTINGS_SOUND"), page);
        }

        app.Back();
        Closed(app);
        Assert.True(app.Sees("Dunes") && app.Sees("🇦🇱"));

        // With no modal open, Back asks whether to quit. NO must lead back to a working lobby
        // before the second round answers YES.
        app.Back();
        app.Tap("NO");
        Closed(app);
        app.Back();
        app.Tap("YES");
        Assert.True(app.Host.QuitRequested);

        app.Restart();
        app.RunUntil(() => app.Scene == Scenes.Home, 3);
        app.Run(0.5f);
        app.Screenshot("lobby-de");
        Assert.True(app.Sees("Dunes") && app.Sees("🇦🇱"));
        Assert.Equal(("de", false), (LocaleManager.Instance.GetCurrLangStr(), KXPrefStore.GetBool(Prefs.Sound, true)));
    }

    /// <summary>
    /// PLAY is tapped by no one here, only tested for being within reach; on failure the message
    /// lists the texts on screen.
    /// </summary>
    static void Closed(TestApp app)
    {
        app.RunUntil(() => !app.Modals.IsModalOpen(), 1);
        app.Run(0.3f);
        Assert.True(app.CanTap("PLAY"), string.Join("|", app.Texts));
    }
}
