using System.Collections.Concurrent;

namespace Vexla.Engine;

/// <summary>One running app: its node tree, clock, chance and services. Whoever owns it steps it, frame by frame.</summary>
public sealed class Host : IDisposable
{
    static readonly AsyncLocal<Host?> Ambient = new();

    readonly ConcurrentDictionary<Type, object> services = new();
    readonly ConcurrentQueue<Action> posted = new();
    readonly Queue<Node> doomed = new();

    public Host(HostOptions options)
    {
        MakeCurrent();
        Clock = new Clock(options.StartTime, options.TimeZone);
        Random = new Random(options.Seed);
        Content = options.Content;
        Input = new InputRouter(this);
        Tweens = new TweenRunner(this);
        Root = Node.CreateRoot();
        Scenes = new SceneManager(this, Root.Add(new Node("Scenes").Fill()));
        Persistent = Root.Add(new Node("Persistent").Fill());
    }

    /// <summary>Raised for an exception that escaped game code. The frame goes on; with no listener it is rethrown.</summary>
    public event Action<Exception>? Faulted;

    /// <summary>Raised with the kind and name of a text, picture or sound that was asked for and does not exist.</summary>
    public event Action<string, string>? Missing;

    /// <summary>The host that the calling code runs in. It flows into tasks started from there.</summary>
    public static Host Current => Ambient.Value ?? throw new InvalidOperationException("No host is running.");

    public static Host? CurrentOrNull => Ambient.Value;

    public Node Root { get; }

    /// <summary>The parent of everything that outlives scenes.</summary>
    public Node Persistent { get; }

    public SceneManager Scenes { get; }
    public Clock Clock { get; }
    public Random Random { get; }
    public IContent Content { get; }
    public InputRouter Input { get; }
    public Mixer Mixer { get; } = new();
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();
    public int TargetFrameRate { get; set; } = 60;
    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }
    public bool IsDisposed { get; private set; }

    internal Lifecycle Lifecycle { get; } = new();
    internal Scheduler Scheduler { get; } = new();
    internal TweenRunner Tweens { get; }

    public void MakeCurrent()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
    }

    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        TryGet<T>() ?? throw new InvalidOperationException($"The host has no {typeof(T).Name}.");

    public T? TryGet<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>The run-wide <typeparamref name="T"/>, made on first use. This is what stands in for a mutable static.</summary>
    public T State<T>() where T : class, new() => (T)services.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>Runs the action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public void ReportMissing(string kind, string name) => Missing?.Invoke(kind, name);

    /// <summary>Asks the owner to close the app after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Advances the app by one frame that took <paramref name="seconds"/> of real time.</summary>
    public void Step(float seconds)
    {
        MakeCurrent();
        if (IsPaused)
        {
            Clock.Skip(seconds);
            return;
        }

        Clock.Advance(seconds);
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Guard(action);
        Scenes.CompleteRequests();
        Lifecycle.RunStarts();
        // A scene asked for by a start, or by the end of an unloading, is made in this frame rather than after one more frame of
        // the cover alone: the root's start asks for the loading screen, and each switch unloads the old scene before it loads.
        if (Scenes.HasRequests)
        {
            Scenes.CompleteRequests();
            Lifecycle.RunStarts();
        }
        Input.Dispatch();
        while (Clock.TakeFixedStep())
            Lifecycle.Run(Phase.FixedUpdate);
        Lifecycle.Run(Phase.Update);
        Scheduler.Run(Clock, endOfFrame: false);
        Tweens.Run();
        Root.UpdateLayout();
        Lifecycle.Run(Phase.LateUpdate);
        Scheduler.Run(Clock, endOfFrame: true);
        Mixer.Advance(Clock.RealDelta);
        while (doomed.TryDequeue(out var node))
            node.DestroyNow();
        Root.UpdateLayout();
    }

    /// <summary>Pauses or resumes the app. While paused, steps only move the real clock.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        MakeCurrent();
        IsPaused = paused;
        Mixer.IsSuspended = paused;
        foreach (var component in Root.FindAll<Component>())
            component.Call(paused ? Phase.Pause : Phase.Resume);
    }

    /// <summary>Destroys the scenes, then the persistent nodes, then disposes of the services.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;
        MakeCurrent();
        IsDisposed = true;
        foreach (var child in Root.Children.ToArray())
            child.DestroyNow();
        foreach (var service in services.Values.OfType<IDisposable>().Distinct())
            service.Dispose();
    }

    /// <summary>Runs game code so that its failure is reported without ending the frame.</summary>
    public void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception error) when (CanReport)
        {
            Report(error);
        }
    }

    internal bool CanReport => Faulted is not null;

    internal void Report(Exception error) => Faulted?.Invoke(error);

    internal void DestroyAtEndOfFrame(Node node) => doomed.Enqueue(node);
}
