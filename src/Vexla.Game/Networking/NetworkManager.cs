using Vexla.Protocol;
using Vexla.Protocol.Json;

namespace Vexla.Game.Networking;

/// <summary>Keeps the one connection to the router: joins it, watches its heartbeat, and reconnects for as long as it is wanted.</summary>
public sealed class NetworkManager : Singleton<NetworkManager>
{
    const float SecondsPerHeartbeat = 5;
    const int MissedHeartbeatLimit = 3;
    const float BackoffStep = 0.5f;
    const float LongestBackoff = 3;
    const int AttemptsPerPort = 3;

    readonly List<RouterChannel> channels = [];
    readonly Dictionary<string, RouterChannel> owners = [];
    IWebSocket? currSocket;

    /// <summary>The socket of an attempt that timed out. Should it open before its successor, it is taken after all.</summary>
    IWebSocket? lastSocket;
    int currentPort;
    int hbMissed;
    int reconnect;

    public State State { get; private set; }

    /// <summary>The router refused this client because the account is connected elsewhere. It lasts for the rest of the run.</summary>
    public bool IsKicked { get; private set; }

    public bool IsConnected() => State == State.Acked && currSocket is { IsOpen: true };

    /// <summary>One of each channel of the game, in the order of their class names.</summary>
    internal IReadOnlyList<RouterChannel> Channels => channels;

    /// <summary>The channel that owns a router header's messages, if any does.</summary>
    internal RouterChannel? OwnerOf(string? header) => header is null ? null : owners.GetValueOrDefault(header);

    /// <summary>Starts connecting, in place of any earlier connection. Does nothing when no router host is set.</summary>
    public void Connect()
    {
        if (!RouterAddress.IsSet)
            return;

        Disconnect();
        currentPort = RouterAddress.GetPort();
        State = State.Connect;
        AppOpenReport.Send();
        TryConnect();
    }

    /// <summary>Ends the connection; no attempt follows until the next <see cref="Connect"/>.</summary>
    public void Reload()
    {
        Disconnect();
        reconnect = 0;
    }

    /// <summary>
    /// Sends a message as a <typeparamref name="T"/>. Until the join is acknowledged, all but the join is dropped. A request
    /// of the user channel that goes out is open until its answer (<see cref="OpenRequests"/>), under <paramref name="key"/>.
    /// </summary>
    public void SendMessageToRouter<T>(T message, bool joinPacket, bool log, string key = "") where T : KXMessage
    {
        if (!joinPacket && !IsConnected())
            return;
        if (log && Debug.IsEnabled)
            WireLog.Write($"Send: URI:{message.PayloadURI} payload:", WireJson.Write(message));
        currSocket?.Send(Frame.Encode(message));
        if (message is { RouterHeader: RouterHeader.User, PayloadURI: { Length: > 0 } code } && currSocket is not null)
            OpenRequests.Current.Open(code, key);
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var (type, headers) in RouterChannelAttribute.Declared)
        {
            var channel = Node.Add((RouterChannel)Activator.CreateInstance(type)!);
            channels.Add(channel);
            foreach (var header in headers)
            {
                if (!owners.TryAdd(header, channel))
                    throw new InvalidOperationException($"Two channels own the router header \"{header}\".");
            }
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Disconnect();
    }

    void Disconnect()
    {
        State = State.None;
        OpenRequests.Current.Clear();
        currSocket?.Close();
        lastSocket?.Close();
        currSocket = lastSocket = null;
        StopRoutine(nameof(CheckHeartbeat));
        StopRoutine(nameof(TryConnect));
    }

    void TryConnect()
    {
        if (IsKicked || State != State.Connect)
            return;

        var port = currentPort;
        var socket = currSocket = Services.Sockets.Create(RouterAddress.At(port));
        socket.Opened += () => OnWebSocketOpen(socket, port);
        socket.Failed += error => OnWebSocketError(socket, error);
        socket.Received += (text, read) => OnWebSocketMessage(socket, text, read);
        socket.Reader = ArrivalReader();

        State = State.Connecting;
        socket.Open();
        RestartHeartbeatWatch();
    }

    void OnWebSocketOpen(IWebSocket socket, int port)
    {
        Debug.Log("OnWebSocketOpen " + socket);
        // The socket it replaces may still be opening: it is left alone, and closed as a stranger when it opens.
        if (socket == lastSocket && State is State.Connect or State.Connecting)
        {
            (currSocket, lastSocket) = (socket, null);
            RestartHeartbeatWatch();
        }
        if (socket != currSocket)
        {
            Discard(socket);
            return;
        }

        (reconnect, hbMissed, currentPort) = (0, 0, port);
        State = State.Connected;
        OpenRequests.Current.Clear();
        RouterAddress.RememberPort(port);
        Network.JoinRouter();
    }

    // A clean close by the server needs no handler: the heartbeat watch finds it.
    void OnWebSocketError(IWebSocket socket, Exception error)
    {
        Debug.Log($"OnWebSocketError {socket}\nException {error.Message} {error.StackTrace}");
        Discard(socket);
        if (socket != currSocket)
            return;

        currSocket = null;
        Reconnect(heartbeatMissed: false);
    }

    /// <summary>
    /// Reads each message on the socket's thread as it arrives, where its owner reads its payload as a record: the login's
    /// reply took the frame that applied it about half its time to read. The messages still reach the main thread one at a
    /// time and in their order, and are applied there as before.
    /// </summary>
    Func<string, object?> ArrivalReader()
    {
        var byHeader = new Dictionary<string, IReadOnlyDictionary<string, Func<byte[], object?>>>();
        var byChannel = new Dictionary<RouterChannel, IReadOnlyDictionary<string, Func<byte[], object?>>>();
        foreach (var (header, channel) in owners)
        {
            if (!byChannel.TryGetValue(channel, out var readers))
                readers = byChannel[channel] = channel.PayloadReaders;
            byHeader[header] = readers;
        }
        var known = new Arrival.Readers(byHeader);
        return text => Arrival.Read(text, known);
    }

    void OnWebSocketMessage(IWebSocket socket, string text, object? read)
    {
        if (socket != currSocket)
        {
            Discard(socket);
            return;
        }
        var arrival = read as Arrival ?? Arrival.Read(text, Arrival.Readers.None);
        if (arrival.Envelope is { } envelope)
            Host.Guard(() => Data(envelope, arrival.Json, arrival.Payload));
        else
            Services.Log.Write(LogLevel.Warning, $"Dropped a bad message of {text.Length} characters that is no envelope.");
    }

    void Discard(IWebSocket socket)
    {
        socket.Close();
        if (socket == lastSocket)
            lastSocket = null;
    }

    void Data(KXMessage envelope, byte[] json, ReadPayload? payload)
    {
        switch (envelope.RouterHeader)
        {
            case RouterHeader.Heartbeat:
                hbMissed = 0;
                var answer = new KXMessage { RouterHeader = RouterHeader.HeartbeatAck, PayloadURI = "" };
                SendMessageToRouter(answer, joinPacket: false, log: false);
                return;
            case RouterHeader.ConnectionRefused:
                IsKicked = true;
                break;
            case RouterHeader.JoinAck:
                State = State.Acked;
                break;
        }
        Network.Data(envelope, json, payload);
    }

    void RestartHeartbeatWatch()
    {
        StopRoutine(nameof(CheckHeartbeat));
        hbMissed = 0;
        StartRoutine(CheckHeartbeat(), nameof(CheckHeartbeat));
    }

    IEnumerable<Wait> CheckHeartbeat()
    {
        Debug.Log("CheckHeartbeat start");
        while (hbMissed < MissedHeartbeatLimit)
        {
            hbMissed++;
            yield return Wait.Seconds(SecondsPerHeartbeat);
        }

        lastSocket?.Close();
        (lastSocket, currSocket) = (currSocket, null);
        State = State.Connect;
        Reconnect(heartbeatMissed: true);
        Debug.Log("CheckHeartbeat end");
    }

    void Reconnect(bool heartbeatMissed)
    {
        StopRoutine(nameof(CheckHeartbeat));
        if (IsKicked)
            return;

        var attempt = ++reconnect;
        State = State.Connect;
        if (attempt % AttemptsPerPort == 0)
            currentPort = currentPort == RouterAddress.GetPort() ? RouterAddress.GetAltPort() : RouterAddress.GetPort();
        After(Math.Min(BackoffStep * (attempt - 1), LongestBackoff), TryConnect, nameof(TryConnect));
        Network.OnReconnect(heartbeatMissed, attempt);
    }
}
