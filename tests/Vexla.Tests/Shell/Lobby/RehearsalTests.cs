using SkiaSharp;
using Vexla.Game.City;
using Vexla.Game.Foundation;
using Vexla.Game.Shell.Modals;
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
        using var app = TestApp.LoggedIn(SampleLogin.User(), configure: platform => platform.Device.IsDevBuild = true);
        app.Modals.CloseAllModals(excludeStubborn: false);
        app.Run(0.5f);
        var queue = app.Host.State<RehearsalQueue>();
        var names = ModalManager.RehearsedNames;
        Assert.Contains(ModalNames.SettingsPopup, names);
        Assert.Contains(ModalNames.LeaderboardModal, names);
        // Where nothing draws, they are only queued, all behind the loading bar: the lobby's own, then the screens'.
        var throwaways = names.Count + 1;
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
    /// The lobby's throwaway sets its art rasterising for the lobby's first frame: that art is mostly the city, which the real lobby
    /// lays out only as it starts, so the throwaway must show the player's city too, or the first frame waits for all of it.
    /// </summary>
    [Fact]
    public void The_lobby_drawn_ahead_shows_the_players_city_and_starts_its_art()
    {
        using var app = TestApp.LoggedIn(SampleLogin.User());
        var (make, startsArt) = app.Host.State<RehearsalQueue>().Makers.Peek();
        var lobby = make()!;

        Assert.True(startsArt);
        var shown = lobby.FindAll<Image>(includeInactive: true).Select(image => image.Picture?.Name).ToHashSet();
        Assert.Contains(CityArt.Background(Cities.Current).Name, shown);
        Assert.Contains(CityArt.Building(Cities.Current, 0, Cities.Buildings[0].CurrentLevel).Name, shown);
        lobby.DestroyNow();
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
