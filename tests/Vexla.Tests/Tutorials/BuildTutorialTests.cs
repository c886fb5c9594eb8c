/*
 * Plays the building tutorial and the scripted first race inside it, as a new player would, by
 * following the hints on screen. The current slide is kept in the preferences under BuildFTUE, so
 * a test can set it to start half-way, read it to see progress, and relaunch the app to check that
 * play resumes there. FollowHintsUntil does the tapping until a condition holds, and slide 14
 * means that the tutorial is over. Around that path the tests check what happens on a skip, a
 * kill, a lost connection or an empty purse, and that no popup, toast or button gets in the way.
 */
using Vexla.Game.Account;
using Vexla.Game.City;
using Vexla.Game.Foundation;
using Vexla.Game.Match.Board;
using Vexla.Game.Networking;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Tutorials;
using Vexla.Game.Tutorials.FirstGame;
using Vexla.Game.Tutorials.Home;
using Vexla.Game.Widgets;
using Vexla.Testing;
using Vexla.Tests.City;
using static Vexla.Tests.Tutorials.TutorialPlay;

namespace Vexla.Tests.Tutorials;

public sealed class BuildTutorialTests
{
    /// <summary>
    /// The slide as saved, not as shown. It outlives a relaunch, which is why the tests wait on it
    /// before they kill the app.
    /// </summary>
    static int StoredSlide => KXPrefStore.GetInt(Prefs.BuildFTUE);

    [Fact]
    public void Killing_the_app_at_every_slide_loses_nothing_and_pays_nothing_twice()
    {
        using var app = NewPlayer();
        // Slides 0 to 13 are each met right after a relaunch, then played until the saved number
        // goes up. A slide that was saved too early or too late would show a wrong index on the
        // next turn.
        for (var slide = 0; slide < 14; slide++)
        {
            app.Relaunch();
            app.Run(0.3f);
            Assert.Equal(slide, app.Tutorial?.Index);
            // Only the slides from 7 to 12, those after the first race and before the last slide,
            // may be skipped.
            Assert.Equal(slide is >= 7 and <= 12, app.CanTap("SKIP"));
            app.Screenshot($"tutorial-slide-{slide:00}");
            if (slide == 6)
            {
                // Slide 6 leads into the first race. The app is killed once more at step 5 of that
                // race, and the race must still be won and paid a single time.
                app.ReachFirstGame();
                app.FollowHintsUntil(() => app.Find<InGameFTUEManager>().Index == 5);
                app.Relaunch();
                app.WinFirstGame();
            }
            else
                app.FollowHintsUntil(() => StoredSlide > slide);
        }

        app.Relaunch();
        Assert.Null(app.Tutorial);
        // Any reward paid again after one of the kills would show in these sums, and any building
        // step lost or repeated in the levels.
        Assert.Equal((5900, 0, 200), app.Wallet);
        Assert.Equal([2, 2, 2], app.BuildingLevels);
    }

    [Fact]
    public void Only_what_a_slide_points_at_can_be_tapped()
    {
        using var app = NewPlayer();
        app.FollowHintsUntil(() => StoredSlide == 3);
        // This slide waits for a tap on one building, so it must not invite a tap just anywhere.
        Assert.False(app.Sees("TAP_TO_CONTINUE"));
        app.Run(2);
        app.Screenshot("tutorial-build");

        // A tap on the empty corner of the screen must not move the slide on.
        app.TapAt(default);
        Assert.Equal(3, StoredSlide);
        // Only the middle card is the one pointed at. Its neighbours and the close button must not
        // react, or the player could leave the path of the script.
        Assert.Equal([false, true, false], app.Home.BuildScreen.Cards.Select(app.CanTap));
        Assert.False(app.CanTap(app.Home.CloseBtn));

        app.FollowHintsUntil(() => StoredSlide == 6);
        Assert.DoesNotContain(app.FindAll<Button>(), app.CanTap);
    }

    [Fact]
    public void A_friends_line_and_a_toast_wait_for_the_tutorial_to_let_go_of_the_screen()
    {
        using var app = NewPlayer();
        app.Run(1);
        // The tutorial has to be up before the chat line and the toast are raised, or their
        // absence would prove nothing.
        Assert.NotNull(app.Tutorial);
        EventManager.Instance.TriggerEvent(Events.OpenLobbyChatSlider, new EventLobbyChatSliderData { Name = "Mina", GameCode = "PAL0000", Message = "hi!" });
        ToastManager.Instance.AddNew(new GameToastParams { Type = ToastType.BuddyRequest, UniqueId = "PAL0000_BR", Message = "ADD_BUDDY" });
        app.Run(2);
        var slider = app.Find<Game.Social.Chat.LobbyChatSlider>();
        Assert.False(slider.IsShowing || app.Modals.IsGameToastOpen());
        Assert.True(app.Sees("TAP_TO_CONTINUE"));

        app.Find<Game.Tutorials.Home.AllFTUEHandler>().Interrupt();
        app.Run(2);
        // Both appear after the interruption without being raised again, so they were held back
        // and not dropped.
        Assert.True(slider.IsShowing && slider.MessageText == "hi!");
        Assert.True(app.Modals.IsGameToastOpen());
    }

    [Fact]
    public void A_seasoned_player_on_a_new_device_meets_the_tutorial_before_the_invitation()
    {
        using var app = TestApp.Start();
        // The account is seasoned but the device has no saved slide, so the tutorial starts
        // although the player is not new.
        app.Router.User = SampleLogin.User();
        app.Tap("CONTINUE");
        app.RunToLobby();
        app.Run(4);
        Assert.IsType<BuildFTUEHandler>(app.Tutorial);
        Assert.False(app.Modals.IsModalOpen());
        app.Screenshot("tutorial-first-login");
    }

    [Fact]
    public void The_first_races_skip_says_its_word_whole_in_every_language()
    {
        using var app = NewPlayer();
        app.ReachFirstGame();
        // The button is found by its caption before the language changes. The loop then keeps hold
        // of the same button while its words change.
        var skip = app.FindAll<ThemeButton>(button => button.Node.ActiveInHierarchy && button.Caption?.Text == LocaleManager.Instance.GetLocaleString("SKIP")).Single();
        // The languages that do not fit are gathered and reported together, so one failing run
        // names them all.
        List<string> cut = [];
        foreach (var language in Enum.GetValues<Lang>().Select(LocaleManager.ConvertLangToStr))
        {
            LocaleManager.Instance.UpdateCurrLang(language);
            app.Run(0.1f);
            if (!skip.Caption!.Fits)
                cut.Add($"{language}: {string.Join(" / ", skip.Caption.Lines)}");
            if (language == "de")
                app.Screenshot("first-race-skip-de");
        }
        Assert.Empty(cut);
    }

    [Fact]
    public void The_scripted_first_game_is_covered_by_no_challenge_nor_friends_line()
    {
        using var app = NewPlayer();
        app.ReachFirstGame();
        EventManager.Instance.TriggerEvent(Events.OpenLobbyChatSlider, new EventLobbyChatSliderData { Name = "Mina", GameCode = "PAL0000", Message = "hi!" });
        ToastManager.Instance.AddNew(new GameToastParams
        {
            Type = ToastType.GameInvite,
            UniqueId = "PAL0002_4109001",
            Message = "CHALLENGED_YOU_PRIVATE",
            PlayerName = "Priya",
        });
        app.Run(3);
        Assert.False(app.Modals.IsGameToastOpen());
        Assert.DoesNotContain(app.FindAll<Game.Social.Chat.LobbyChatSlider>(), slider => slider.IsShowing);
        // The challenge must still be waiting: held for after the race, not thrown away.
        Assert.True(ToastManager.Instance.AnyPendingToasts());
        app.Screenshot("first-game-held-toast");
    }

    /// <summary>
    /// Slide 8 is skipped in the lobby and slide 9 in the open build screen. The last row follows
    /// one more hint first, so that the skip falls in the middle of a building step.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(9, false)]
    [InlineData(9, true)]
    public void Skipping_leaves_an_ordinary_lobby(int slide, bool whileBuilding)
    {
        // The slide is stored from the user callback, so that it is in place before the lobby
        // comes up and looks for a tutorial.
        using var app = TestApp.InLobby(pips: 100, user: _ => KXPrefStore.SetInt(Prefs.BuildFTUE, slide));
        if (whileBuilding)
            app.FollowHint();
        app.Tap("SKIP");
        app.Run(2);

        Assert.Null(app.Tutorial);
        // A node of the home page still sorted into the UI layer would be a leftover of the
        // tutorial, drawn above the rest of the page.
        Assert.DoesNotContain(app.Home.Node.Subtree(), node => node.Sorting?.Layer == SortingLayer.UI);
        // After a skip on slide 8 the build screen is still closed, so its button is tried. After
        // slide 9 it is open, so a card is tried. Either tap must act without bringing the
        // tutorial back.
        app.Tap(slide == 8 ? app.Home.BuildButton : app.Home.BuildScreen.Cards[1]);
        app.Run(2);
        Assert.Equal(14, StoredSlide);
        Assert.True(app.CanTap(app.Home.SettingsButton));
    }

    [Fact]
    public void The_home_pages_popups_wait_for_the_tutorial_which_could_not_go_on_on_another_page()
    {
        using var app = TestApp.InLobby(pips: 100, user: _ => KXPrefStore.SetInt(Prefs.BuildFTUE, 8));
        var shown = false;
        // The callback only notes that its turn has come. It stands for a popup of the home page
        // that must wait for the tutorial as well as for open modals.
        WaitlistManager.Instance.AddNewWaitlist(() => shown = true, WaitlistType.EventCallout, Scenes.Home, checkNoModal: true);
        app.Run(2);
        Assert.False(shown);

        app.Tap("SKIP");
        app.Run(2);
        Assert.True(shown);
    }

    [Fact]
    public void A_player_who_cannot_afford_the_steps_is_not_stuck()
    {
        using var app = TestApp.InLobby(pips: 0, user: user =>
        {
            // With no pips, and in a city already begun, the building steps cannot be paid for.
            // The hints must still lead from slide 0 to the end.
            user.CurrentCityInfo = CityPlay.CityAt(2, 3, 0, 0, 0);
            KXPrefStore.SetInt(Prefs.BuildFTUE, 0);
        });
        app.FollowHintsUntil(() => StoredSlide == 14);

        Assert.True(app.CanTap("COLLECT"));
    }

    [Fact]
    public void The_guide_names_the_players_own_city_buildings_and_pips()
    {
        using var app = TestApp.InLobby(pips: 150, user: user =>
        {
            user.CurrentCityInfo = CityPlay.CityAt(2, 0, 0, 0, 0);
            KXPrefStore.SetInt(Prefs.BuildFTUE, 0);
        });
        var said = new HashSet<string>();
        // Heard runs at each check of the condition, so lines that are replaced while the hints
        // are followed are still gathered.
        app.FollowHintsUntil(() => Heard(app, said, StoredSlide == 6));

        string[] lines =
        [
            "Welcome to Coral Cove! Will you help me build a village here?",
            "We build with green pips, and I've saved you 150. Tap BUILD!",
            "Every village starts small. Tap the Beach Hut!",
            "How lovely! Next up: the Lighthouse.",
            "The Fish Market is ready to grow too. Upgrade it!",
            "Let's win even more pips! You win them by racing. Tap PLAY!",
        ];
        Assert.All(lines, line => Assert.Contains(line, said));
        // Words from the first city's version of the guide, which must not appear for this one.
        // The blank and the full stop around 45 keep it to a whole number at the end of a
        // sentence.
        string[] firstCity = ["Clover Hollow", " 45.", "Cottage", "Windmill", "Bakery", "out of pips"];
        Assert.DoesNotContain(said, text => firstCity.Any(word => text.Contains(word, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_guide_says_the_pips_are_spent_only_when_they_are()
    {
        using var app = NewPlayer();
        var said = new HashSet<string>();
        app.FollowHintsUntil(() => Heard(app, said, StoredSlide == 6));
        Assert.Equal(0, app.User.Pips);
        Assert.Contains("We're out of pips! You win more by racing. Tap PLAY!", said);

        // With 7 pips left at slide 12, the closing line must speak of keeping the rest. The user
        // is saved before the relaunch so that the new start reads those pips.
        app.User.AddPips(7);
        KXPrefStore.SetInt(Prefs.BuildFTUE, 12);
        UserManager.Instance.SaveUserData();
        app.Relaunch();
        app.Run(1);
        Assert.Contains("Let's keep the rest of our pips for later and close the workshop.", app.Texts);
    }

    [Fact]
    public void A_player_with_no_pips_is_not_told_of_pips_saved_and_is_led_on_to_play()
    {
        using var app = TestApp.InLobby(pips: 0, user: _ => KXPrefStore.SetInt(Prefs.BuildFTUE, 1));
        app.Run(1);
        var levels = app.BuildingLevels;
        Assert.Contains("We build with green pips, and you win them by racing. Tap BUILD to see what they make!", app.Texts);
        Assert.DoesNotContain(app.Texts, text => text.Contains("saved you", StringComparison.Ordinal));

        var said = new HashSet<string>();
        app.FollowHintsUntil(() => Heard(app, said, StoredSlide == 6));
        Assert.Contains("We're out of pips! You win more by racing. Tap PLAY!", said);
        // The hints lead past the building slides without raising a level, so an empty purse gets
        // no free upgrades.
        Assert.Equal(levels, app.BuildingLevels);
    }

    [Fact]
    public void The_skip_button_stands_clear_of_the_guide_its_hint_and_the_buildings_in_every_language()
    {
        using var app = TestApp.InLobby(user: user =>
        {
            // A city in the middle of the tutorial, with the first race marked as done, so that
            // slide 7 opens in the lobby with SKIP showing.
            user.CurrentCityInfo = CityPlay.CityAt(1, 1, 1, 1);
            KXPrefStore.SetInt(Prefs.BuildFTUE, 7);
            KXPrefStore.SetBool(Prefs.InGameFTUE, true);
        });
        app.Run(1);
        var skip = app.FindAll<ThemeButton>(button => button.Node.ActiveInHierarchy && button.Node.FindAll<Label>().Any(label => label.Text == "SKIP")).Single();
        // While SKIP shows, the tutorial raises the cottage and the windmill to their second level.
        foreach (var building in app.Home.CityHandler.Buildings)
        {
            // Both levels are tested because a building may grow into the button's place. The
            // check uses the points the building is drawn on, not its frame.
            for (var level = 1; level <= 2; level++)
                Assert.False(CityPlay.Drawn(building, level).Any(skip.Node.WorldRect.Contains), $"SKIP stands on building {building.ID} at level {level}");
        }

        var bubble = app.Find<SpeechBubble>();
        // The languages are read from the names of the locale files, so a newly added translation
        // is tested without a change here.
        foreach (var language in Directory.GetFiles(Path.Join(Repository.Root, "src", "Vexla.Game", "Content", "Locale"), "*.txt").Select(Path.GetFileNameWithoutExtension))
        {
            LocaleManager.Instance.UpdateCurrLang(language!);
            app.Run(0.5f);
            // Hidden and empty labels are passed over, as they may lie under the button without
            // covering any words.
            foreach (var label in bubble.Node.FindAll<Label>().Where(label => label.Node.ActiveInHierarchy && label.Text != ""))
                Assert.False(label.Node.WorldRect.Overlaps(skip.Node.WorldRect), $"SKIP covers \"{label.Text}\" in {language}");
            Assert.All(bubble.Node.FindAll<Image>(), art => Assert.False(art.Node.WorldRect.Overlaps(skip.Node.WorldRect), $"SKIP covers the guide in {language}"));
            Assert.True(skip.Caption!.Fits, $"SKIP reads \"{string.Join(" / ", skip.Caption.Lines)}\" in {language}");
        }
    }

    /// <summary>
    /// Adds the texts now on screen to said and hands done back unchanged, so it can wrap the
    /// condition of a wait without altering when the wait ends.
    /// </summary>
    static bool Heard(TestApp app, HashSet<string> said, bool done)
    {
        said.UnionWith(app.Texts);
        return done;
    }

    [Fact]
    public void The_first_game_plays_to_its_script()
    {
        using var app = NewPlayer();
        app.ReachFirstGame();
        var game = app.Find<InGameFTUEManager>();
        var pawns = app.Find<BoardView>().Pawns;
        (int Step, int Yours, int Struck, int Chaser)[] script =
        [
            (0, -1, 54, 56), (1, -1, 54, 56), (2, -1, 54, 56), (3, 4, 54, 56),
            (4, -1, 54, 4), (7, -1, 54, 4), (8, 54, -1, 4), (10, 54, -1, 7),
        ];

        foreach (var expected in script)
        {
            app.FollowHintsUntil(() => game.Index == expected.Step);
            app.Run(0.5f);
            Assert.Equal(expected, (game.Index, pawns[0].Position, pawns[3].Position, pawns[4].Position));
            // These steps take one more hint before the picture. It comes after the comparison,
            // because following a hint moves the game on.
            if (expected.Step is 2 or 7 or 10)
                app.FollowHint();
            app.Screenshot(expected.Step == 2 ? "first-game" : $"first-game-{expected.Step:00}");
        }

        app.WinFirstGame();
        Assert.Equal(65, pawns[0].Position);
        Assert.False(app.CanTap("SKIP"));
        app.RunUntil(() => app.Sees("TAP_TO_CONTINUE"));
        app.Screenshot("first-game-won");
        // The second figure is 42 straight after the race. It is 0 again at the end of the whole
        // tutorial, when the buildings have been raised.
        Assert.Equal((5900, 42, 200), app.Wallet);
        Assert.False(KXPrefStore.GetBool(Prefs.FirstGame));
    }

    [Fact]
    public void Skipping_the_first_game_pays_once_and_ends_the_tutorial()
    {
        // A stats host is set so that the events are written to the file that is read below.
        using var app = NewPlayer(platform => platform.Settings = platform.Settings with { StatsHost = "stats.example" });
        app.ReachFirstGame();
        app.FollowHintsUntil(() => app.Find<InGameFTUEManager>().Index == 2);
        app.Tap("SKIP");
        // The second tap comes straight after the first and must neither pay nor report again.
        app.Tap("SKIP");
        app.RunToLobby();

        app.Host.SetPaused(true);
        // The two rows are joined by the bar that replaces the line break, so the count of 1
        // demands that they stand next to each other, in this order and only once.
        var skipRows = "outside_game_actions:ingame_ftue:0::move_5:::|outside_game_actions:ftue:0::ingame:::";
        Assert.Equal(1, File.ReadAllText(Path.Join(app.DataDir, "events")).Replace('\n', '|').AsSpan().Count(skipRows));
        Assert.Equal((5900, 42, 200), app.Wallet);
        Assert.Null(app.Tutorial);
        app.Relaunch();
        Assert.Null(app.Tutorial);
    }

    /// <summary>Back from the skipped first race, nothing lies over the lobby: one tap on a control acts, as soon as it shows.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void The_first_tap_in_the_lobby_after_the_skipped_first_race_acts(float wait)
    {
        using var app = NewPlayer();
        app.ReachFirstGame();
        app.Tap("SKIP");
        app.RunUntil(() => app.Scene == Scenes.Home);
        // The three waits try the lobby at the moment it shows, shortly after, and once it has
        // settled.
        app.Run(wait);

        // Taps the point and not the button, so anything lying over it would take the tap. The
        // failure message names what was hit.
        app.TapAt(app.Home.SettingsButton.Node.WorldRect.Center);
        app.Run(0.5f);
        Assert.True(app.Modals.IsModalOpenByName(ModalNames.SettingsPopup), $"The tap {wait} s after the lobby came fell on {app.Host.Input.HitTest(app.Home.SettingsButton.Node.WorldRect.Center)?.Path}");
    }

    /// <summary>A logged-in new player whose connection breaks, or whose window stalls, half-way through the tutorial.</summary>
    [Theory]
    [InlineData("stalled frames", 1)]
    [InlineData("silent router", 2)]
    [InlineData("dropped socket", 2)]
    public void A_broken_connection_or_a_stalled_window_leaves_the_tutorial_where_it_is(string trouble, int joins)
    {
        using var app = TestApp.Start();
        app.Router.User = SampleLogin.User();
        app.Run(2);
        app.Tap("CONTINUE");
        app.RunToLobby();
        app.FollowHintsUntil(() => StoredSlide == 2);

        app.Router.SendsHeartbeats = trouble != "silent router";
        switch (trouble)
        {
            case "stalled frames":
                app.Router.SendsHeartbeats = false;
                // Four single steps of 30 each, with no heartbeat in between. A stalled window is
                // not a lost connection, so the row expects the first join to remain the only one.
                for (var frame = 0; frame < 4; frame++)
                    app.Step(30);
                break;
            case "silent router":
                // Here time runs normally while the router stays silent, so the client must give
                // the connection up and join again, which makes two joins.
                app.Run(25);
                break;
            default:
                app.Router.DropConnections();
                break;
        }
        app.Router.SendsHeartbeats = true;
        app.Run(5);

        // The scene and the saved slide must be as before the trouble, and the joins show whether
        // the client had to connect anew.
        Assert.Equal((Scenes.Home, 2, joins), (app.Scene, StoredSlide, app.Router.Joins.Count));
        Assert.True(UserManager.Instance.UserGetDone && NetworkManager.Instance.IsConnected());
        // Following the hints to the next slide proves that the tutorial still works and is not
        // just still displayed.
        app.FollowHintsUntil(() => StoredSlide == 3);
        Assert.Equal(Scenes.Home, app.Scene);
    }
}
