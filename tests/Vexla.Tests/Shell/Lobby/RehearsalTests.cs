using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;
using Vexla.Game.City;
using Vexla.Game.Foundation;
using Vexla.Game.LiveOps.Race;
using Vexla.Game.Shell.Features;
using Vexla.Game.Social.Invites;
using Vexla.Protocol;
using Vexla.Game.Account;
using Vexla.Game.Shell.Lobby;
using Vexla.Game.Shell.Modals;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Widgets.Balances;
using Vexla.Testing;

namespace Vexla.Tests.Shell.Lobby;

public sealed class RehearsalTests
{
    /// <summary>
    /// Logged in, where a screen that ran its logic would ask the server for its content, and in a development build, which logs
    /// most: each throwaway is made and drawn inside the window's drawing, so whatever happens there and not in the game's step is
    /// the rehearsal's doing.
    /// </summary>
    [Fact]
    public void The_lobby_and_each_screen_of_its_buttons_are_drawn_once_ahead_and_the_throwaways_send_save_register_and_log_nothing()
    {
        // Drawn here, rather than passed by as the harness's frames pass them, so that the lobby is built at its load.
        using var app = TestApp.Start(configure: platform => platform.Device.IsDevBuild = true);
        app.RunFrame = TestApp.StepOnly;
        app.Router.User = SampleLogin.User();
        TestApp.StoreReturningPlayer();
        UserManager.HideSplash = true;
        app.RunUntil(() => UserManager.Instance.UserGetDone);
        app.RunToLobby();
        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Run(0.5f);
        var queue = app.Host.State<RehearsalQueue>();
        var names = ModalManager.RehearsedNames;
        Assert.Contains(ModalNames.SettingsPopup, names);
        Assert.Contains(ModalNames.LeaderboardModal, names);
        // Where nothing draws, they are only queued, all behind the loading bar: the lobby's first, then the screens that the login's
        // reply may open, then the screens of the lobby's buttons.
        var throwaways = names.Count + 1 + FeatureRegistry.ReplyScreens.Count;
        Assert.Equal(throwaways, queue.Makers.Count);

        using var renderer = new Renderer(app.Host);
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        var (made, frames) = (0, 0);
        for (; (queue.Makers.Count > 0 || queue.Pending.Count > 0) && frames < 40 * throwaways; frames++)
        {
            app.Step();
            var before = Observed(app);
            var waiting = queue.Makers.Count;
            renderer.Draw(surface.Canvas, 640, 1136);
            made += waiting - queue.Makers.Count;
            Assert.Equal(before, Observed(app));
        }

        Assert.Equal(throwaways, made);
        Assert.Empty(queue.Pending);
        Assert.Empty(queue.Owned);
        Assert.Null(app.Host.Root.FindChild("Rehearsal"));
        Assert.Empty(app.Platform.Crashes.Reports);
        app.Screenshot("lobby-after-rehearsals");
    }

    /// <summary>
    /// The login's reply comes after the lobby, and the screens that it may open there are drawn ahead while it is still awaited, as
    /// screens that show in a moment: through frames that send, save, register, log, open and wake nothing for them.
    /// </summary>
    [Fact]
    public void The_screens_that_the_logins_reply_may_open_are_drawn_ahead_while_it_is_awaited_and_nothing_shows_or_wakes_for_them()
    {
        using var app = TestApp.Start(configure: platform => platform.Device.IsDevBuild = true);
        app.RunFrame = TestApp.StepOnly;
        app.Router.User = SampleLogin.User();
        app.Router.Ignore(UserPayloadURI.UserGet);
        TestApp.StoreReturningPlayer();
        UserManager.HideSplash = true;
        var queue = app.Host.State<RehearsalQueue>();
        using var renderer = new Renderer(app.Host);
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        List<(Node Node, string Modal, bool StartsArt)> madeAhead = [];
        for (var frame = 0; app.Scene != Scenes.Home || queue.Makers.Count > 0 || queue.Pending.Count > 0; frame++)
        {
            Assert.True(frame < 2000, "The rehearsals never ended.");
            app.Step();
            foreach (var (make, startsArt, asItStands) in queue.Makers.ToList())
                queue.Makers.Enqueue((() => Noted(make(), startsArt), startsArt, asItStands));
            for (var count = queue.Makers.Count / 2; count > 0; count--)
                queue.Makers.Dequeue();
            var before = Observed(app);
            renderer.Draw(surface.Canvas, 640, 1136);
            Assert.Equal(before, Observed(app));
        }

        Assert.False(UserManager.Instance.UserGetDone);
        var shownSoon = madeAhead.Where(made => made.StartsArt).Select(made => made.Modal).ToList();
        Assert.Equal([nameof(InviteBuddyPopup), nameof(LiveOpsRaceLeaderboardModal)], shownSoon);
        Assert.Empty(queue.Owned);
        Assert.Null(app.Host.Root.FindChild("Rehearsal"));
        Assert.Empty(app.Modals.OpenModals);
        Assert.Empty(app.Platform.Crashes.Reports);

        Node? Noted(Node? made, bool startsArt)
        {
            // Each frame wraps the makers again, so one throwaway is noted as often as it was wrapped.
            if (made?.Get<BaseModal>() is { } modal && !madeAhead.Exists(noted => noted.Node == made))
                madeAhead.Add((made, modal.GetType().Name, startsArt));
            return made;
        }
    }

    /// <summary>
    /// The lobby's throwaway sets its art rasterising for the lobby's first frame: that art is mostly the city, which the real lobby
    /// lays out only as it starts, so the throwaway must show the player's city too, or the first frame waits for all of it.
    /// </summary>
    [Fact]
    public void The_lobby_drawn_ahead_shows_the_players_city_and_starts_its_art()
    {
        using var app = BuiltAheadOnceLoggedIn(out var lobby, out var startsArt);
        // The city comes in the next frame, which draws them both.
        Assert.DoesNotContain(lobby.FindAll<Image>(includeInactive: true), image => image.Picture?.Name == CityArt.Background(Cities.Current).Name);
        app.Step();

        Assert.True(startsArt);
        var shown = lobby.FindAll<Image>(includeInactive: true).Select(image => image.Picture?.Name).ToHashSet();
        Assert.Contains(CityArt.Background(Cities.Current).Name, shown);
        Assert.Contains(CityArt.Building(Cities.Current, 0, Cities.Buildings[0].CurrentLevel).Name, shown);
        lobby.DestroyNow();
    }

    /// <summary>
    /// The top bar's name, level, XP and balances, the city's name and the count of its upgrades are written as the lobby is built
    /// ahead, as its wake and its start write them: the lobby drawn ahead then has them painted, and the frames beneath the cover as
    /// it arrives paint none of them again.
    /// </summary>
    [Fact]
    public void The_lobby_built_ahead_holds_the_texts_that_its_wake_and_start_write()
    {
        using var app = BuiltAheadOnceLoggedIn(out var made, out _);
        var home = made.FindAll<VexlaHomeScene>(includeInactive: true).Single();
        Label[] labels =
        [
            .. made.FindAll<XpBar>(includeInactive: true).SelectMany(view => view.Node.FindAll<Label>(includeInactive: true)),
            .. made.FindAll<ConsumableButton>(includeInactive: true).SelectMany(view => view.Node.FindAll<Label>(includeInactive: true)),
            .. made.FindAll<ProfileButton>(includeInactive: true).SelectMany(view => view.Node.FindAll<Label>(includeInactive: true)),
            .. made.FindAll<CityHandler>(includeInactive: true).SelectMany(view => view.Node.Children.Select(child => child.Get<Label>()).OfType<Label>()),
            .. home.BuildButton.Face.FindAll<Label>(includeInactive: true).Where(label => label.Text != LocaleManager.Instance.GetLocaleString("BUILD")),
        ];
        var built = labels.Select(label => label.Text).ToList();

        app.RunUntil(() => app.Scene == Scenes.Home);
        app.Step();

        Assert.Same(home, app.Host.Root.Find<VexlaHomeScene>());
        Assert.Equal(9, labels.Length);
        Assert.DoesNotContain("", built);
        Assert.Equal(built, labels.Select(label => label.Text));
    }

    /// <summary>The lobby's throwaway, made once the login has settled, so that the record that it shows is the one that the login brought.</summary>
    static TestApp BuiltAheadOnceLoggedIn(out Node lobby, out bool startsArt)
    {
        var app = TestApp.Start();
        app.RunFrame = TestApp.StepOnly;
        app.Router.User = SampleLogin.User();
        TestApp.StoreReturningPlayer();
        var queue = app.Host.State<RehearsalQueue>();
        app.RunUntil(() => queue.Makers.Count > ModalManager.RehearsedNames.Count && UserManager.Instance.UserGetDone);
        (var make, startsArt, _) = queue.Makers.First();
        lobby = make()!;
        return app;
    }

    /// <summary>
    /// The lobby that the hand-over takes in, built ahead and drawn behind the loading bar before the balance and the language
    /// changed, starts, queues its popups, saves, sends and shows as the lobby built at its load does: the two runs differ only in
    /// whether frames were drawn before the lobby. A language read from the right turns the rows round.
    /// </summary>
    [Theory]
    [InlineData("de")]
    [InlineData("ar")]
    public void The_lobby_built_ahead_is_taken_in_and_starts_saves_sends_and_shows_as_one_built_at_its_load(string language)
    {
        var adopted = Arrive(language, drawnAhead: true);
        var built = Arrive(language, drawnAhead: false, adopted.ChangedAt);

        Assert.Equal(built.Observed, adopted.Observed);
        File.WriteAllBytes(Path.Join(Directory.CreateDirectory(Path.Join(Repository.Root, "artifacts", "screens")).FullName, $"lobby-adopted-{language}.png"), adopted.Picture);
        Assert.True(built.Picture.SequenceEqual(adopted.Picture), "The lobby taken in looks different from the lobby built.");
    }

    static (string Observed, byte[] Picture, int ChangedAt) Arrive(string language, bool drawnAhead, int changedAt = -1)
    {
        using var app = TestApp.Start();
        // This run draws, or builds the lobby at its load.
        app.RunFrame = TestApp.StepOnly;
        app.Router.User = SampleLogin.User();
        TestApp.StoreReturningPlayer();
        UserManager.HideSplash = true;
        using var renderer = new Renderer(app.Host);
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        var queue = app.Host.State<RehearsalQueue>();
        List<VexlaHomeScene> madeAhead = [];
        for (var frame = 0; app.Scene != Scenes.Home; frame++)
        {
            Assert.True(frame < 1000, "The lobby never came.");
            app.Step();
            // Once the login has settled and the lobby has been built ahead, the record and the language change under it.
            if (changedAt < 0 && madeAhead.Count > 0)
                changedAt = frame;
            if (frame == changedAt)
            {
                UserManager.Instance.UpdateCoins(4321);
                LocaleManager.Instance.UpdateCurrLang(language);
            }
            if (!drawnAhead)
                continue;
            foreach (var (make, startsArt, asItStands) in queue.Makers.ToList())
                queue.Makers.Enqueue((() => Noted(make()), startsArt, asItStands));
            for (var count = queue.Makers.Count / 2; count > 0; count--)
                queue.Makers.Dequeue();
            renderer.Draw(surface.Canvas, 640, 1136);
        }

        if (drawnAhead)
            Assert.Contains(app.Host.Root.Find<VexlaHomeScene>(), madeAhead);
        for (var frame = 0; frame < 180; frame++)
        {
            app.Step();
            renderer.Draw(surface.Canvas, 640, 1136);
        }
        var sent = app.Router.Received.Select(message => $"{message.Header}/{message.Command} {message.Text}");
        // Each run has a router of its own, on a port of its own, which the game remembers.
        var stored = Directory.EnumerateFiles(app.DataDir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(path => $"{Path.GetRelativePath(app.DataDir, path)} {Convert.ToHexString(SHA256.HashData(
                Encoding.UTF8.GetBytes(Regex.Replace(File.ReadAllText(path), $"{Prefs.CurrentPort} : [0-9]+", ""))))}");
        var state = $"log {app.Platform.Log.Lines.Count}, events {app.Platform.AppServices.Events.Count}, listeners {EventManager.Instance.ListenerCount}, "
            + $"open {app.Modals.GetModalCounts()}, queued {WaitlistManager.Instance.GetWaitlistCountForPriorityQueue()}, coins {app.User.Coins}";
        return (string.Join('\n', [state, .. app.Platform.Log.Lines, .. sent, .. stored]), renderer.CapturePng(), changedAt);

        Node? Noted(Node? made)
        {
            madeAhead.AddRange(made?.FindAll<VexlaHomeScene>(includeInactive: true) ?? []);
            return made;
        }
    }

    /// <summary>What a throwaway must not change: messages sent, log lines, stored files, listeners, named modals and open ones.</summary>
    static string Observed(TestApp app) => string.Join('\n',
        $"sent {app.Router.Received.Count}",
        $"log {app.Platform.Log.Lines.Count}",
        $"events {app.Platform.AppServices.Events.Count}",
        $"listeners {EventManager.Instance.ListenerCount}",
        $"names {app.Modals.RegisteredNames.Count}",
        $"open {app.Modals.GetModalCounts()}",
        string.Join('\n', Directory.EnumerateFiles(app.DataDir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(path => $"{path} {new FileInfo(path).Length} {File.GetLastWriteTimeUtc(path).Ticks}")));
}
