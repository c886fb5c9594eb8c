using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Vexla.Protocol;
using Vexla.Protocol.Config;
using Vexla.Protocol.Json;
using Vexla.Protocol.Users;

namespace Vexla.Testing.Router;

/// <summary>
/// A real WebSocket and HTTP server on loopback that plays the router from a script: it acknowledges joins, gives canned answers,
/// records what it gets and pushes what it is told to. It holds no game logic.
/// </summary>
public sealed class ScriptedRouter : IDisposable
{
    public const string Host = "127.0.0.1";
    public const float HeartbeatSeconds = 5;

    /// <summary>A text that the router sends straight back, behind everything it has sent so far.</summary>
    internal const string Echo = "#echo";

    readonly WebApplication server;
    readonly ConcurrentDictionary<RouterConnection, bool> connections = [];
    readonly ConcurrentDictionary<string, Action<RouterMessage>> scripts = [];
    readonly ConcurrentDictionary<ConfigType, Action> configPushes = [];
    readonly ConcurrentQueue<RouterMessage> received = [];
    readonly ConcurrentQueue<(string Command, string Payload)> pushed = [];
    readonly ConcurrentQueue<(string, string)> posts = [];
    readonly TaskCompletionSource handshakesReleased = new(TaskCreationOptions.RunContinuationsAsynchronously);
    int activity;

    static readonly Type[] ScriptTypes =
    [
        .. typeof(IRouterScript).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IRouterScript)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];

    /// <param name="port">0 takes any free port.</param>
    public ScriptedRouter(UserPayload? user = null, int port = 0)
    {
        User = user ?? CannedAnswers.Guest();
        On(UserPayloadURI.UserGet, _ => Push(UserPayloadURI.UserGet, User));
        On(UserPayloadURI.GetConfig, request => configPushes.GetValueOrDefault(request.Payload<GetConfig>().Type)?.Invoke());
        CannedAnswers.AddTo(this);
        foreach (var script in ScriptTypes)
            ((IRouterScript)Activator.CreateInstance(script)!).AddTo(this);

        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Parse(Host), port));
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        server = builder.Build();
        server.UseWebSockets().Run(Serve);
        Task.Run(() => server.StartAsync()).GetAwaiter().GetResult();
        Port = new Uri(server.Urls.Single()).Port;
    }

    /// <summary>Raised on a server thread for each message from a client.</summary>
    public event Action<RouterMessage>? MessageReceived;

    public int Port { get; }

    /// <summary>Whom a login request is answered with.</summary>
    public UserPayload User { get; set; }
    public bool AcknowledgesJoins { get; set; } = true;
    public bool SendsHeartbeats { get; set; } = true;

    /// <summary>While set, new sockets stay half open until <see cref="ReleaseHandshakes"/>.</summary>
    public bool HoldsHandshakes { get; set; }
    public int LiveConnections => connections.Count;
    public IReadOnlyList<RouterMessage> Received => [.. received];
    public IReadOnlyList<RouterMessage> Joins => [.. received.Where(message => message.Header == RouterHeader.Join)];
    public IReadOnlyList<(string Path, string Body)> Posts => [.. posts];

    /// <summary>Changes whenever the router has done something that a client will notice.</summary>
    internal int Activity => Volatile.Read(ref activity);
    internal Exception? ScriptFailure { get; private set; }

    /// <summary>The messages received with this command code, oldest first.</summary>
    /// <summary>The messages pushed on the user channel so far, by command code and payload, oldest first.</summary>
    public IReadOnlyList<(string Command, string Payload)> Pushed => [.. pushed];

    public IReadOnlyList<RouterMessage> Requests(string command) => [.. received.Where(message => message.Command == command)];

    /// <summary>Sets what the router does, on a server thread, for a command code.</summary>
    public void On(string command, Action<RouterMessage> script) => scripts[command] = script;

    /// <summary>Leaves a command code unanswered from now on.</summary>
    public void Ignore(string command) => scripts.TryRemove(command, out _);

    /// <summary>Names this table's version in the login reply, and pushes the table under <paramref name="command"/> when asked.</summary>
    public void ServeConfig<T>(ConfigType kind, string command, T config) where T : Config
    {
        (User.ConfigVersions ??= [])[(int)kind] = config.Version;
        configPushes[kind] = () => Push(command, config);
    }

    public void Push<T>(string? command, T payload, string header = RouterHeader.User, int sequence = 0) =>
        PushRaw(command, WireJson.WriteText(payload), header, sequence);

    /// <summary>Pushes an envelope around any text, well formed or not.</summary>
    public void PushRaw(string? command, string payloadJson, string header = RouterHeader.User, int sequence = 0)
    {
        var json = $$"""{"PY":{{payloadJson}},"RH":"{{header}}","PU":{{WireJson.WriteText(command)}},"SQ":{{sequence}}}""";
        if (header == RouterHeader.User && command is not null)
            pushed.Enqueue((command, payloadJson));
        PushFrame(Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
    }

    public void PushMessage<T>(T message) where T : KXMessage => PushFrame(Frame.Encode(message));

    /// <summary>Pushes a message that is nothing but its header.</summary>
    public void Signal(string header) => PushMessage(new KXMessage { RouterHeader = header });

    public void PushFrame(string text, WebSocketMessageType type = WebSocketMessageType.Text) => ToAll(client => client.Send(text, type));

    /// <summary>Raised at every heartbeat, sent or not: the router's clock, which scripts that wait on time go by.</summary>
    public event Action? Ticked;

    public void Heartbeat()
    {
        if (SendsHeartbeats)
            Signal(RouterHeader.Heartbeat);
        Ticked?.Invoke();
    }

    /// <summary>
    /// Beats every <see cref="HeartbeatSeconds"/> of real time until disposed, as a deployed router does, for a game that runs on
    /// its own clock: without it the game takes the connection for lost after a few beats and connects again.
    /// </summary>
    public IDisposable BeatInRealTime()
    {
        var period = TimeSpan.FromSeconds(HeartbeatSeconds);
        return new Timer(_ => Heartbeat(), null, period, period);
    }

    /// <summary>Resets every connection, as a broken network would.</summary>
    public void DropConnections() => ToAll(client => client.Drop());

    /// <summary>Ends every connection with a close handshake.</summary>
    public void CloseConnections() => ToAll(client => client.Close());

    /// <summary>Lets the held sockets open at last, and holds no more.</summary>
    public void ReleaseHandshakes()
    {
        HoldsHandshakes = false;
        handshakesReleased.TrySetResult();
    }

    public void Dispose()
    {
        DropConnections();
        Task.Run(async () =>
        {
            await server.StopAsync(new CancellationToken(canceled: true));
            await server.DisposeAsync();
        }).GetAwaiter().GetResult();
    }

    void ToAll(Action<RouterConnection> act)
    {
        foreach (var client in connections.Keys)
            act(client);
        Interlocked.Increment(ref activity);
    }

    async Task Serve(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest)
        {
            using var body = new StreamReader(http.Request.Body);
            posts.Enqueue((http.Request.Path, await body.ReadToEndAsync()));
            return;
        }
        if (http.Request.Path != "/shws")
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        if (HoldsHandshakes)
            await handshakesReleased.Task.WaitAsync(http.RequestAborted);

        var client = new RouterConnection(http);
        connections[client] = true;
        await client.Run(text => Handle(client, text));
        connections.TryRemove(client, out _);
    }

    void Handle(RouterConnection client, string text)
    {
        if (text == Echo)
            client.Send(Echo);
        if (!Frame.TryDecode(text, out var envelope, out var json))
            return;

        var message = new RouterMessage(envelope.RouterHeader, envelope.PayloadURI, envelope.Sequence, json);
        received.Enqueue(message);
        MessageReceived?.Invoke(message);
        try
        {
            if (message.Header == RouterHeader.Join && AcknowledgesJoins)
                client.Send(Frame.Encode(new KXMessage { RouterHeader = RouterHeader.JoinAck }));
            scripts.GetValueOrDefault(message.Command ?? "")?.Invoke(message);
        }
        catch (Exception error)
        {
            ScriptFailure ??= error;
        }
    }

    /// <summary>Leaves Ctrl+C and termination to the process; the default lifetime swallows them.</summary>
    sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellation) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellation) => Task.CompletedTask;
    }
}
