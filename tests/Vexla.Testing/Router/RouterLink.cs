using System.Collections.Concurrent;
using Vexla.Desktop.Platform;
using Vexla.Engine;
using Vexla.Game.Platform;

namespace Vexla.Testing.Router;

/// <summary>
/// Runs real sockets in step with a test's clock: each frame waits until the app and the router have nothing more to say to each other,
/// and the router's heartbeats come in game time. So a test never sleeps, and the same test always sees the same frames.
/// </summary>
public sealed class RouterLink(ScriptedRouter router) : Component, IWebSocketFactory
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    readonly BlockingCollection<Action> arrivals = [];
    readonly List<SteppedSocket> sockets = [];
    int settledActivity;
    int peakWaiting;

    /// <summary>The address of every socket that the app has made, oldest first.</summary>
    public IReadOnlyList<Uri> Attempts => sockets.ConvertAll(socket => socket.Address);

    /// <summary>The most messages and notices of the sockets that have waited at once for the game to take them.</summary>
    public int PeakWaiting => Volatile.Read(ref peakWaiting);

    bool IsWaiting
    {
        get
        {
            foreach (var socket in sockets)
            {
                if (socket.AwaitsEcho || (socket.IsOpening && !IsHeld(socket.Address)))
                    return true;
            }
            return false;
        }
    }

    /// <summary>Points a host at the router. Call it after the platform is installed and before anything connects.</summary>
    /// <param name="asDevServer">Makes the router the first development server, which only a development build that picks it reaches.</param>
    public static RouterLink Install(Host host, ScriptedRouter router, bool asDevServer = false)
    {
        var link = new RouterLink(router);
        host.Persistent.Add(link);
        host.Provide<IWebSocketFactory>(link);
        var settings = host.Get<DeploymentSettings>() with { RouterPort = router.Port };
        host.Provide(asDevServer ? settings with { Dev1 = ScriptedRouter.Host } : settings with { RouterHost = ScriptedRouter.Host });
        return link;
    }

    public IWebSocket Create(Uri address)
    {
        sockets.Add(new SteppedSocket(address, Arrive));
        return sockets[^1];
    }

    protected override void Awake() => Every(ScriptedRouter.HeartbeatSeconds, router.Heartbeat);

    // Loops rather than queries: a benchmark counts what every frame allocates, and the harness should add nothing to it.
    protected override void Update()
    {
        do
        {
            var activity = router.Activity;
            foreach (var socket in sockets)
            {
                if (socket.IsOpen && (socket.HasSent || activity != settledActivity))
                    socket.AskForEcho();
            }
            settledActivity = activity;
            DeliverArrivals();
        }
        while (AnyHasSent());

        if (router.ScriptFailure is { } failure)
            throw new InvalidOperationException("A script of the router failed.", failure);
    }

    void Arrive(Action deliver)
    {
        arrivals.Add(deliver);
        for (int waiting = arrivals.Count, peak; waiting > (peak = PeakWaiting);)
            Interlocked.CompareExchange(ref peakWaiting, waiting, peak);
    }

    bool AnyHasSent()
    {
        foreach (var socket in sockets)
        {
            if (socket.IsOpen && socket.HasSent)
                return true;
        }
        return false;
    }

    bool IsHeld(Uri address) => router.HoldsHandshakes && address.Port == router.Port;

    void DeliverArrivals()
    {
        var deadline = DateTime.UtcNow + Patience;
        while (IsWaiting)
        {
            if (arrivals.TryTake(out var deliver, millisecondsTimeout: 5))
                Host.Guard(deliver);
            else if (DateTime.UtcNow > deadline)
                throw new TimeoutException("The router does not answer.");
        }
    }

    /// <summary>A real socket that can tell when everything sent on it, either way, has arrived.</summary>
    sealed class SteppedSocket : IWebSocket
    {
        readonly IWebSocket socket;

        public SteppedSocket(Uri address, Action<Action> post)
        {
            Address = address;
            socket = new DesktopWebSocket(address, post);
            socket.Opened += StopWaiting;
            socket.Closed += StopWaiting;
            socket.Failed += _ => StopWaiting();
            socket.Received += (text, read) =>
            {
                if (text == ScriptedRouter.Echo)
                    StopWaiting();
                else
                    Received?.Invoke(text, read);
            };
        }

        public event Action? Opened { add => socket.Opened += value; remove => socket.Opened -= value; }
        public event Action? Closed { add => socket.Closed += value; remove => socket.Closed -= value; }
        public event Action<Exception>? Failed { add => socket.Failed += value; remove => socket.Failed -= value; }
        public event Action<string, object?>? Received;

        public Func<string, object?>? Reader { set => socket.Reader = value; }

        public Uri Address { get; }
        public bool IsOpen => socket.IsOpen;
        public bool IsOpening { get; private set; }
        public bool AwaitsEcho { get; private set; }
        public bool HasSent { get; private set; }

        public void Open()
        {
            IsOpening = true;
            socket.Open();
        }

        public void Send(string text)
        {
            HasSent = true;
            socket.Send(text);
        }

        public void Close()
        {
            StopWaiting();
            socket.Close();
        }

        public void AskForEcho()
        {
            (HasSent, AwaitsEcho) = (false, true);
            socket.Send(ScriptedRouter.Echo);
        }

        public override string? ToString() => socket.ToString();

        void StopWaiting() => IsOpening = AwaitsEcho = false;
    }
}
