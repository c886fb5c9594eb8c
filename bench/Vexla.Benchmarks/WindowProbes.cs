using SkiaSharp;
using Vexla.Desktop;
using Vexla.Desktop.Windowing;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Loading;
using Vexla.Game.Shell.Transitions;
using Vexla.Testing;

namespace Vexla.Benchmarks;

/// <summary>The measurements that need a real window. Each runs in a process of its own.</summary>
static class WindowProbes
{
    const float SettlingSeconds = 2;

    public static void EmptyWindow()
    {
        using var window = new GameWindow("Empty");
        window.Present(Clear);
        Probe.Report("ready", Probe.Uptime.TotalMilliseconds);
        for (var frame = 0; frame < 60; frame++)
            window.Present(Clear);
        ReportWorkingSet();

        static void Clear(SKCanvas canvas, int width, int height) => canvas.Clear(SKColors.Black);
    }

    /// <summary>Leaves a returning player's profile in the data folder.</summary>
    public static void StoreProfile() => RunGame(host =>
    {
        TestApp.StoreReturningPlayer();
        host.Quit();
    });

    public static void StartToLobby() => RunGame(host =>
    {
        var watcher = host.Persistent.Add(new Animator());
        watcher.StartRoutine(Watch());

        IEnumerable<Wait> Watch()
        {
            yield return Wait.Until(() => host.Scenes.ActiveName == Scenes.Home && !VexlaTransitionScene.IsPlaying);
            yield return Wait.NextFrame;
            Probe.Report("ready", Probe.Uptime.TotalMilliseconds - 1000 * (Logo.IntroSeconds + VexlaLoadingScene.HandOverDelay));
            yield return Wait.Seconds(SettlingSeconds);
            ReportWorkingSet();
            host.Quit();
        }
    });

    /// <summary>The file in which the frames probe keeps what the runtime compiled, apart from the game's own.</summary>
    public const string FramesProfile = "frames.jitprofile";

    public static void Frames()
    {
        WarmUp.Code(Settings().DataDir, FramesProfile);
        using var app = TestApp.Start();
        var warming = WarmUp.Art();
        using var window = new GameWindow("Frames");
        using var frames = new FrameRecorder(app, window);
        TestApp.StoreReturningPlayer();
        app.RunToLobby();
        warming.Wait();
        app.Run(SettlingSeconds);
        Probe.Report("picture", frames.OnePicture());

        var lobby = frames.During(() => app.Run(1.5f));
        Probe.Report("lobby", lobby.Median);
        Probe.Report("lobby bytes", lobby.BytesPerFrame);
        foreach (var screen in LobbyScreens.All)
        {
            var opening = frames.During(() =>
            {
                screen.Open(app);
                app.Run(1);
            });
            var open = frames.During(() => app.Run(1));
            screen.Close(app);
            app.Run(0.6f);
            Probe.Report(Opening(screen), opening.Slowest);
            Probe.Report(Open(screen), open.Median);
        }

        var player = new MatchPlayer(app);
        player.Start(mine: [3, 18, 33], theirs: [40, 47, 55]);
        app.Run(1);
        var waiting = frames.During(() => app.Run(1));
        var moves = frames.During(() =>
        {
            for (var turn = 0; turn < 4; turn++)
                player.PlayTurn();
        });
        Probe.Report("move", moves.Median);
        Probe.Report("slowest move", moves.Slowest);
        Probe.Report("match bytes", waiting.BytesPerFrame);
    }

    public static string Opening(LobbyScreen screen) => "opening " + screen.Name;

    public static string Open(LobbyScreen screen) => "open " + screen.Name;

    static DeploymentSettings Settings() => DeploymentSettings.FromEnvironment(Environment.GetEnvironmentVariable);

    static void RunGame(Action<Host> beforeFirstFrame) => DesktopApp.Run(Settings(), beforeFirstFrame);

    static void ReportWorkingSet() => Probe.Report("megabytes", Environment.WorkingSet / (double)(1 << 20));
}
