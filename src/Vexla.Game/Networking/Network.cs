using Vexla.Protocol;
using Vexla.Protocol.Json;
using Vexla.Protocol.Rooms;

namespace Vexla.Game.Networking;

/// <summary>The rest of the game's way to the router, and the router's way to the channel that owns a message (<see cref="RouterChannel"/>).</summary>
public static class Network
{
    /// <summary>Raised each time the router acknowledges a join. Nothing is resent after a reconnect, so ask again here.</summary>
    public static event Action RouterJoinAckHandler
    {
        add => Listeners.Joined += value;
        remove => Listeners.Joined -= value;
    }

    /// <summary>Raised at each reconnect with whether heartbeats were missed, and the attempt's number.</summary>
    public static event Action<bool, int> ReconnectHandler
    {
        add => Listeners.Reconnecting += value;
        remove => Listeners.Reconnecting -= value;
    }

    /// <summary>While set, it gets the room check answers in place of the game manager.</summary>
    public static Action<RoomCheckAck>? RoomCheckAckHandler
    {
        get => Listeners.RoomChecked;
        set => Listeners.RoomChecked = value;
    }

    static Subscribers Listeners => Host.Current.State<Subscribers>();

    public static void Connect()
    {
        var network = NetworkManager.Instance;
        foreach (var channel in network.Channels)
            channel.Connecting();
        network.Connect();
    }

    public static bool IsConnected() => NetworkManager.Instance.IsConnected();

    public static void Reload() => NetworkManager.Instance.Reload();

    /// <inheritdoc cref="NetworkManager.SendMessageToRouter"/>
    public static void SendMessageToRouter<T>(T message, bool joinPacket = false, string key = "") where T : KXMessage =>
        NetworkManager.Instance.SendMessageToRouter(message, joinPacket, log: true, key);

    /// <summary>
    /// Hands a received message to its owner, with its payload where that was read as it arrived. One that does not read is
    /// logged as a bad message and dropped.
    /// </summary>
    public static void Data(KXMessage envelope, byte[] json, ReadPayload? payload = null)
    {
        WireLog.Write($" router OnMessage: {nameof(KXMessage)} \n", json);
        try
        {
            Route(envelope, json, payload);
        }
        catch (Exception error) when (error is WireFormatException or BadMessageException)
        {
            // The server's fault, not the game's, so it is no crash.
            Services.Log.Write(LogLevel.Warning, $"Dropped a bad message {envelope.RouterHeader}/{envelope.PayloadURI}: {error.Message}");
        }
    }

    /// <summary>Without a user the join carries the stored user id and no game code; a channel that holds the user puts in its own.</summary>
    internal static void JoinRouter()
    {
        var device = DeviceManager.Instance;
        var join = new RouterJoin
        {
            UserId = KXPrefStore.GetString(Prefs.UserId),
            DeviceId = device.GetDeviceId(),
            Os = device.Os,
            ClientVersion = device.ClientVersion,
            Fbid = KXPrefStore.GetString(Prefs.Fbid),
            GameCode = "",
        };
        foreach (var channel in NetworkManager.Instance.Channels)
            channel.FillJoin(join);
        SendMessageToRouter(new RouterJoinMessage { RouterHeader = RouterHeader.Join, Payload = join }, joinPacket: true);
    }

    internal static void OnReconnect(bool heartbeatMissed, int attempt) => Listeners.Reconnecting?.Invoke(heartbeatMissed, attempt);

    static void Route(KXMessage envelope, byte[] json, ReadPayload? payload)
    {
        switch (envelope.RouterHeader)
        {
            case RouterHeader.Game when envelope.PayloadURI == GamePayloadURI.RoomCheckAck && RoomCheckAckHandler is { } waiting:
                if (CommandTable.PayloadOf<RoomCheckAck>(json) is { } answer)
                    waiting(answer);
                break;
            case RouterHeader.JoinAck:
                Listeners.Joined?.Invoke();
                Deliver(envelope, json, payload);
                break;
            case RouterHeader.ConnectionRefused:
                Deliver(envelope, json, payload);
                Debug.Log("Multiple Connections Detected");
                break;
            default:
                Deliver(envelope, json, payload);
                break;
        }
    }

    static void Deliver(KXMessage envelope, byte[] json, ReadPayload? payload)
    {
        if (NetworkManager.Instance.OwnerOf(envelope.RouterHeader) is not { } owner)
            return;
        if (payload is null)
            owner.Receive(envelope, json);
        else
            owner.Receive(envelope, json, payload);
    }

    sealed class Subscribers
    {
        public Action? Joined { get; set; }
        public Action<bool, int>? Reconnecting { get; set; }
        public Action<RoomCheckAck>? RoomChecked { get; set; }
    }
}
