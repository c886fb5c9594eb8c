using System.Runtime.ExceptionServices;
using Vexla.Game;
using Vexla.Game.Account;
using Vexla.Game.Social;
using Vexla.Testing.Platform;
using Vexla.Testing.Router;

namespace Vexla.Testing;

/// <summary>
/// The whole app without a window, on a temporary data folder and a seeded, stepped clock.
/// Any exception in the game, and any missing text, picture or sound, is thrown from the step that met it.
/// </summary>
public sealed partial class TestApp : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    readonly Queue<Exception> faults = new();
    readonly Action<Host> start;
    HostOptions options;

    TestApp(Action<Host> start, int seed, Action<TestPlatform>? configure)
    {
        this.start = start;
        options = new HostOptions { Seed = seed, Content = VexlaApp.Content };
        Platform = new TestPlatform(DataDir);
        configure?.Invoke(Platform);
        Boot();
    }

    public string DataDir { get; } = Directory.CreateTempSubdirectory("vexla-").FullName;
    public TestPlatform Platform { get; }
    public Host Host { get; private set; } = null!;

    /// <summary>The names of the sounds played in this run, in order.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>
    /// How a frame is run: a step, and then what the window's drawing does with the screens drawn ahead, but the drawing, so that
    /// the lobby built ahead of the hand-over is the one taken in, as in a windowed start. A benchmark replaces it to time the
    /// frames, or to show them in a window; a test that needs the lobby built at its load sets <see cref="StepOnly"/>.
    /// </summary>
    public Action<Host, float> RunFrame { get; set; } = StepAndPassRehearsals;

    /// <summary>A frame that leaves the screens drawn ahead waiting, as nothing draws them, so that every scene is built at its load.</summary>
    public static void StepOnly(Host host, float seconds) => host.Step(seconds);

    static void StepAndPassRehearsals(Host host, float seconds)
    {
        host.Step(seconds);
        Rehearsal.TakeUndrawn(host);
    }

    /// <summary>Called at each restart once the old run has ended and before the new one starts, to see what it left on disk.</summary>
    public Action? BetweenRuns { get; set; }

    public string Scene => Host.Scenes.ActiveName;
    public UserData User => UserManager.Instance.User;

    /// <summary>The app as it is started for the first time. No frame has run yet.</summary>
    public static TestApp Start(int seed = 1, Action<TestPlatform>? configure = null) => new(VexlaApp.Start, seed, configure);

    /// <summary>A host with the platform but no scene, for trying a view on its own with <see cref="Show"/>.</summary>
    public static TestApp Empty(int seed = 1, Action<TestPlatform>? configure = null) => new(_ => { }, seed, configure);

    /// <summary>Puts a view on the canvas, over everything in the scenes' own order, and runs a frame.</summary>
    public T Show<T>(T view) where T : INode
    {
        Host.Persistent.Add(view);
        Step();
        return view;
    }

    public void Step(float seconds = FrameSeconds)
    {
        var before = killWhen is null ? null : new Kept(this);
        RunFrame(Host, seconds);

        // Frames here take next to no time, so a worker thread would otherwise finish in a different one on every run.
        FriendsManager.Existing?.FileWork.Wait();
        ThrowFaults();
        if (before is not null && killWhen!())
            KillBackTo(before);
    }

    public void Run(float seconds)
    {
        for (var frames = Math.Ceiling(seconds / FrameSeconds - 0.001); frames > 0; frames--)
            Step();
    }

    /// <summary>Runs frames until the condition holds; fails if it does not within that many game seconds.</summary>
    public void RunUntil(Func<bool> condition, float limit = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = limit / FrameSeconds; !condition(); frames--)
        {
            if (frames <= 0)
                throw Failure($"After {limit} s, still not: {what}");
            Step();
        }
    }

    /// <summary>Minimises the app for a while, then restores it.</summary>
    public void LeaveFor(TimeSpan time)
    {
        Host.SetPaused(true);
        Step((float)time.TotalSeconds);
        Host.SetPaused(false);
        Step();
    }

    /// <summary>Closes the app, or kills it without notice, and starts it again on the same data. No frame has run yet.</summary>
    public void Restart(TimeSpan after = default, bool killed = false)
    {
        if (!killed)
            Host.SetPaused(true);
        options = options with { Seed = options.Seed + 1, StartTime = Host.Clock.Now + after };
        Host.Dispose();
        ThrowFaults();
        BetweenRuns?.Invoke();
        Boot();
    }

    /// <summary>Writes the frame to artifacts/screens/, for people to look at.</summary>
    public void Screenshot(string name)
    {
        using var renderer = new Renderer(Host) { Backdrop = VexlaApp.Backdrop };
        var folder = Directory.CreateDirectory(Path.Join(Repository.Root, "artifacts", "screens"));
        File.WriteAllBytes(Path.Join(folder.FullName, name + ".png"), renderer.CapturePng());
        ThrowFaults();
    }

    /// <summary>Empties the records that grow as long as the app runs.</summary>
    public void ForgetRecordings()
    {
        Sounds.Clear();
        Sounds.TrimExcess();
        Platform.Log.Lines.Clear();
        Platform.AppServices.Events.Clear();
        Platform.Device.Vibrations.Clear();
        Platform.Device.Vibrations.TrimExcess();
    }

    public void Dispose()
    {
        Host.Dispose();
        router?.Dispose();
        Directory.Delete(DataDir, recursive: true);
        ThrowFaults();
    }

    void Boot()
    {
        Sounds.Clear();
        Host = new Host(options);
        Host.Faulted += faults.Enqueue;
        Host.Missing += (kind, name) => faults.Enqueue(new KeyNotFoundException($"Missing {kind}: {name}"));
        Host.Mixer.Played += voice => Sounds.Add(voice.Sound.Name);
        Platform.Install(Host);
        if (router is not null)
            RouterLink.Install(Host, router, routerIsDevServer);
        start(Host);
    }

    void ThrowFaults()
    {
        if (faults.Count == 0)
            return;
        var distinct = faults.DistinctBy(fault => fault.Message).ToList();
        faults.Clear();
        ExceptionDispatchInfo.Throw(distinct is [var only] ? only : new AggregateException(distinct));
    }

    InvalidOperationException Failure(string message) => new($"{message}\nScene \"{Scene}\" shows: {string.Join(" | ", Texts)}");
}
