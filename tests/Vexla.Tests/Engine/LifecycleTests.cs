/*
 * Checks the order in which components wake, start, update, pause and die, and how scene loads,
 * routines, timed calls and tweens fit around that. Each test sets up nodes or scenes on the host,
 * moves time on with Run or Host.Step, and compares the shared Log with the lines it expects.
 * Probe writes one line per callback, so the Log shows order across nodes as well as within one.
 * Expect looks only at what was logged since the Expect before it, so the calls must stay in
 * sequence.
 */
using SkiaSharp;

namespace Vexla.Tests.Engine;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void ASceneWakesIsAnnouncedStartsUpdatesAndDiesAtTheEndOfAFrame()
    {
        Host.Scenes.Register("scene", () => new Probe("a", Log).With(new Probe("b", Log)));
        Host.Scenes.SceneLoaded += _ => Log.Add("loaded");
        Host.Scenes.Load("scene");
        // Load only asks for the scene: nothing may wake before the next frame runs.
        Expect();

        Run(0.02f);
        Expect("a awake", "b awake", "a enable", "b enable", "loaded", "a start", "b start",
            "a fixed", "b fixed", "a update", "b update", "a late", "b late");

        // Index 1 is b, the child, as its parent a comes first.
        var child = Host.Root.FindAll<Probe>()[1];
        child.Node.Destroy();
        // Destroy waits for the end of the frame, so b still gets its late update before it is
        // disabled and destroyed. Code may therefore go on using a node in the frame that destroys
        // it.
        Assert.False(child.IsDestroyed);
        Run(0.02f);
        Assert.Equal(["b late", "b disable", "b destroy"], Log[^3..]);
    }

    /// <summary>
    /// Built ahead and drawn on a rehearsal's stage, a scene sleeps, outlives its stage, and its load takes it in: it wakes, enables
    /// and starts as one built at its load does. The load of another scene drops it unwoken, and the next load of its own builds anew.
    /// </summary>
    [Fact]
    public void ASceneBuiltAheadSleepsUntilItsLoadTakesItInAndAnotherLoadDropsIt()
    {
        var builds = 0;
        Host.Scenes.Register("scene", () =>
        {
            builds++;
            return new Probe("a", Log).With(new Probe("b", Log));
        });
        Host.Scenes.Register("other", () => new Node());
        using var renderer = new Renderer(Host);
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));

        // The stage is thrown away once drawn, but the scene tree inside it must survive, or the
        // load below would have to build a second one.
        Rehearsal.AddThrowaway(() => new Node("stage", Host.Scenes.BuildAhead("scene")));
        renderer.Draw(surface.Canvas, 640, 1136);
        Assert.Null(Host.Root.FindChild("Rehearsal"));
        Run(0.02f);
        Expect();
        Host.Scenes.Load("scene");
        Run(0.02f);
        Expect("a awake", "b awake", "a enable", "b enable", "a start", "b start", "a fixed", "b fixed", "a update", "b update", "a late", "b late");
        Assert.Equal(1, builds);
        // A scene that is already loaded has nothing to build ahead, so null comes back and the
        // factory is not called.
        Assert.Null(Host.Scenes.BuildAhead("scene"));

        Host.Scenes.Unload(Host.Scenes.Get("scene")!);
        Run(0.02f);
        // Clears the lines of the first scene's end, so that the slice below starts with the
        // rebuilt scene.
        Log.Clear();
        var dropped = Host.Scenes.BuildAhead("scene")!;
        Host.Scenes.Load("other");
        Host.Scenes.Load("scene");
        Run(0.02f);
        Assert.True(dropped.IsDestroyed);
        // One build for the first load, a second for the tree that was dropped, a third for the
        // load after "other".
        Assert.Equal(3, builds);
        Assert.Equal(["a awake", "b awake", "a enable", "b enable", "a start", "b start"], Log[..6]);
    }

    /// <summary>
    /// A scene made ahead in one frame and built in a later one is made once, sleeps until its load, and wakes there as one built at
    /// its load does; made ahead and never built, its own load builds it from what was made, and the load of another drops it.
    /// </summary>
    [Fact]
    public void ASceneMadeAheadIsBuiltLaterFromWhatWasMadeAndAnotherLoadDropsIt()
    {
        var made = 0;
        Host.Scenes.Register("scene", () =>
        {
            made++;
            return new Probe("a", Log);
        });
        Host.Scenes.Register("other", () => new Node());

        Host.Scenes.MakeAhead("scene");
        Run(0.02f);
        var tree = Host.Scenes.BuildAhead("scene")!;
        // A whole frame passes between building and loading, to show that the built tree gets no
        // callbacks in it.
        Run(0.02f);
        Expect();
        Host.Scenes.Load("scene");
        Run(0.02f);
        Assert.Equal(1, made);
        // The loaded scene holds the very tree that BuildAhead returned, not a copy, so references
        // taken early stay good.
        Assert.Same(tree, Host.Scenes.Get("scene")!.Children[0]);
        Expect("a awake", "a enable", "a start", "a fixed", "a update", "a late");

        Host.Scenes.Unload(Host.Scenes.Get("scene")!);
        Run(0.02f);
        Log.Clear();
        Host.Scenes.MakeAhead("scene");
        Host.Scenes.Load("scene");
        Run(0.02f);
        // The load uses up what MakeAhead made: the factory ran once more, not twice.
        Assert.Equal(2, made);
        Assert.Equal(["a awake", "a enable", "a start"], Log[..3]);

        Host.Scenes.Unload(Host.Scenes.Get("scene")!);
        Run(0.02f);
        Host.Scenes.MakeAhead("scene");
        Host.Scenes.Load("other");
        Host.Scenes.Load("scene");
        Run(0.02f);
        // The third one made was dropped by the load of "other", so loading "scene" had to make a
        // fourth.
        Assert.Equal(4, made);
    }

    /// <summary>
    /// The warm-up learns every type of the game's assemblies on its own threads while the first scenes enable theirs: a kind learned
    /// there keeps its own callbacks, not its base's, and what is no component, or cannot be made, is passed by.
    /// </summary>
    [Fact]
    public void TheCallbacksOfAKindLearnedAheadOnOtherThreadsAreItsOwn()
    {
        // Late stands beside its subclass to catch callbacks mixed up between the two, and the
        // open generic and string are there as kinds to pass by.
        Type[] kinds = [typeof(Late), typeof(LateAndUpdated), typeof(Component), typeof(List<>), typeof(string), typeof(Probe)];
        // Six kinds repeated eight times give 48 calls, so several threads may learn the same kind
        // at once. An exception in one of them would fail the test here.
        Parallel.ForEach(Enumerable.Repeat(kinds, 8).SelectMany(types => types), Component.LearnCallbacks);

        Show(new Late(Log).With(new LateAndUpdated(Log)));
        Run(0.02f);
        // Only b overrides Update, while both run LateUpdate, which b inherits. Had b been given
        // its base's callbacks, "update b" would be missing.
        Expect("update b", "late a", "late b");
    }

    class Late(List<string> log, string name = "a") : Component
    {
        /// <summary>
        /// Hands the list to the subclass, which cannot reach a primary constructor parameter of
        /// its base.
        /// </summary>
        protected List<string> Written => log;

        protected override void LateUpdate() => log.Add($"late {name}");
    }

    sealed class LateAndUpdated(List<string> log) : Late(log, "b")
    {
        protected override void Update() => Written.Add("update b");
    }

    /// <summary>
    /// The parent hides itself in the middle of enabling, so its child b has woken but must never
    /// be enabled, and neither may start or update in the frames that follow. The undo is handed
    /// over after Hidden() and must still run, once, after the disable.
    /// </summary>
    [Fact]
    public void AComponentMayDeactivateItselfWhileBeingEnabled()
    {
        var probe = new Probe("a", Log).With(new Probe("b", Log));
        probe.WhenEnabled = () => probe.Hidden().WhileEnabled(Note("undone"));
        Show(probe);
        Run(0.1f);

        Expect("a awake", "b awake", "a enable", "a disable", "undone");
        Assert.Null(Host.Root.Find<Probe>());
        Assert.Same(probe, Host.Root.Find<Probe>(includeInactive: true));
    }

    /// <summary>
    /// Of 630.02 seconds only six fixed updates may come: the stall of 30 is cut short, and the 600
    /// spent paused are not made up for afterwards. Time.Real still counts all of it, 30 + 600 +
    /// 0.02.
    /// </summary>
    [Fact]
    public void AStallIsCappedAndAPauseNeitherStepsNorCatchesUp()
    {
        Show(new Probe("a", Log));
        Host.Step(30);
        Host.SetPaused(true);
        Host.Step(600);
        Host.SetPaused(false);
        Host.Step(0.02f);

        Assert.Equal(6, Log.Count(line => line == "a fixed"));
        Assert.Equal(["a paused True", "a paused False"], Log.Where(line => line.Contains("paused")));
        Assert.Equal(630.02, Time.Real, 2);
    }

    /// <summary>
    /// Errors thrown in callbacks reach Faulted, whose handler logs their messages among the
    /// ordinary notes. The call after the failing one and the tween still run, and a failed
    /// callback is not tried again in later frames.
    /// </summary>
    [Fact]
    public void AFaultIsReportedAndTheFrameGoesOn()
    {
        Host.Faulted += error => Log.Add(error.Message);
        var owner = Show(new Animator());
        owner.After(0, () => throw new InvalidOperationException("call"));
        owner.After(0, Note("next call"));
        owner.NewSequence().AppendCallback(() => throw new InvalidOperationException("tween"));
        Run(0.1f);

        Expect("call", "next call", "tween");
    }

    [Fact]
    public void RoutinesStartAtOnceAndEndWithActivityWhileTimedCallsLastUntilDestruction()
    {
        var owner = Show(new Animator());
        owner.StartRoutine(Steps());
        owner.Every(0.5f, Note("tick"));
        // No frame has run yet: StartRoutine itself carries the routine up to its first yield.
        Expect("first");

        Run(0.02f);
        Expect("end of frame");
        Run(0.3f);
        Expect("waited");

        // The routine is now waiting for the next frame, so hiding its owner here ends it before
        // "too late". The timer goes on: by 1.02 seconds it has ticked at 0.5 and 1.0.
        owner.Hidden();
        Run(0.7f);
        Expect("tick", "tick");
        owner.Node.DestroyNow();
        Run(2);
        Expect();

        IEnumerable<Wait> Steps()
        {
            Log.Add("first");
            yield return Wait.EndOfFrame;
            Log.Add("end of frame");
            yield return Wait.Seconds(0.3f);
            Log.Add("waited");
            yield return Wait.NextFrame;
            Log.Add("too late");
        }
    }

    /// <summary>
    /// The call stops itself from inside its own callback, at 0.1 seconds. Without that, the rest
    /// of the second would log "once" again and again.
    /// </summary>
    [Fact]
    public void ARepeatingCallCanStopItselfByName()
    {
        var owner = Show(new Animator());
        owner.Every(0.1f, () =>
        {
            Log.Add("once");
            owner.StopRoutine("repeat");
        }, name: "repeat");
        Run(1);

        Expect("once");
    }

    [Fact]
    public void AtTimeScaleZeroOnlyRealTimeMovesOn()
    {
        var owner = Show(new Animator());
        owner.StartRoutine(Waiting(Wait.Seconds(0.5f), "scaled"));
        owner.StartRoutine(Waiting(Wait.RealSeconds(0.5f), "real"));
        owner.StartRoutine(Waiting(Wait.Until(() => Time.Scale > 0), "condition"));
        owner.TweenX(100, 0.5f).InRealTime().OnComplete(Note("real tween"));
        owner.TweenY(100, 0.5f).OnComplete(Note("scaled tween"));
        // Set after everything has started but before any frame runs, so the scaled waits have
        // made no progress when time stands still.
        Time.Scale = 0;
        Run(1);
        Expect("real", "real tween");

        Time.Scale = 1;
        Run(1);
        // The condition holds from the first frame at scale 1, whereas the scaled wait and tween
        // still need their full half second.
        Expect("condition", "scaled", "scaled tween");

        IEnumerable<Wait> Waiting(Wait wait, string name)
        {
            yield return wait;
            Log.Add(name);
        }
    }

    /// <summary>
    /// Logs each callback as its name and the event. The tests compare these strings exactly, so
    /// changing a wording here breaks them.
    /// </summary>
    sealed class Probe(string name, List<string> log) : Component
    {
        public Action? WhenEnabled { get; set; }

        protected override void Awake() => log.Add($"{name} awake");

        protected override void OnEnable()
        {
            log.Add($"{name} enable");
            // Runs after the enable line is written, so whatever it sets off is logged behind it.
            WhenEnabled?.Invoke();
        }

        protected override void Start() => log.Add($"{name} start");

        protected override void FixedUpdate() => log.Add($"{name} fixed");

        protected override void Update() => log.Add($"{name} update");

        protected override void LateUpdate() => log.Add($"{name} late");

        protected override void OnPause(bool paused) => log.Add($"{name} paused {paused}");

        protected override void OnDisable() => log.Add($"{name} disable");

        protected override void OnDestroy() => log.Add($"{name} destroy");
    }
}
