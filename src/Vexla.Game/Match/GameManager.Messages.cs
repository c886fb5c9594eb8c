using System.Text;
using Vexla.Game.Match.RoomChat;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Json;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Social;
using Vexla.Rules;

namespace Vexla.Game.Match;

// The game channel of a server-hosted room: what comes in, the queue that orders it, and numbered sending.
public sealed partial class GameManager
{
    int SelfIndex => GameData?.GetSelfIndex() ?? GameData.NoSeat;

    /// <summary>Takes in a message of the game channel; a gap in the server's numbering drops it and checks the room anew.</summary>
    public void OnMessage(int seq, string? payloadUri, byte[] data)
    {
        Debug.Log($"OnMessage: seq:{seq} uri:{payloadUri}: readQueue:{ReadQueue} \n  {Encoding.UTF8.GetString(data)} ");
        if (ReasonToDrop(payloadUri) is { } reason)
        {
            Debug.Log(reason);
            return;
        }

        if (seq >= 2 && seq != serverSeq + 1)
        {
            Debug.Log($"sending reconnect seq: {seq}  =  server seq: {serverSeq + 1}");
            Reconnect();
            return;
        }

        serverSeq = seq;
        if (Decode(payloadUri, data) is { } record)
            Receive(record);
    }

    /// <summary>Numbers and sends a room message; a local match sends nothing.</summary>
    public void SendMessageToRouter<T>(T message) where T : KXMessage
    {
        if (!IsRemote)
            return;

        message.Sequence = ++clientSeq;
        Network.SendMessageToRouter(message);
    }

    public void CancelMatch()
    {
        if (GameState is GameState.Matching or GameState.Active)
            Send(GamePayloadURI.GameCancel, new GameCancelMessage { Payload = new GameCancel { Index = SelfIndex } });
    }

    /// <summary>Asks the server to start the room's game.</summary>
    public void StartGame()
    {
        if (GameState != GameState.InActive)
            Send(GamePayloadURI.StartGame, new KXMessage());
    }

    // The channel's other messages (dice, tosses, doubling, spectators, gifts, emoji) count in the numbering and have no effect.
    static object? Decode(string? payloadUri, byte[] data) => payloadUri switch
    {
        GamePayloadURI.Chat => Payload<ChatMessage, Chat>(data),
        GamePayloadURI.PlayerStat => Payload<PlayerStatMessage, PlayerStat>(data),
        GamePayloadURI.PredictWinType => Payload<PredictWinTypeMessage, PredictWinType>(data),
        GamePayloadURI.RoomCheckAck => Payload<RoomCheckAckMessage, RoomCheckAck>(data),
        GamePayloadURI.RoomJoinAck => Payload<RoomJoinAckMessage, RoomJoinAck>(data),
        GamePayloadURI.RoomSearchAck => Payload<RoomSearchAckMessage, RoomSearchAck>(data) ?? new RoomSearchAck(),
        GamePayloadURI.RoomPurchaseAck => Payload<RoomPurchaseAckMessage, RoomPurchaseAck>(data),
        GamePayloadURI.PlayerInfo => Payload<PlayerInfoMessage, PlayerInfo>(data),
        GamePayloadURI.GameStart => Payload<GameStartMessage, GameStart>(data),
        GamePayloadURI.TurnSwitch => Payload<TurnSwitchMessage, TurnSwitch>(data),
        GamePayloadURI.TokenMove => Payload<TokenMoveMessage, TokenMove>(data),
        GamePayloadURI.UndoAck => Payload<UndoAckMessage, UndoAck>(data),
        GamePayloadURI.GameEnd => Payload<GameEndMessage, GameEnd>(data),
        GamePayloadURI.GameQuitAck => Payload<GameQuitMessage, GameQuit>(data),
        _ => null,
    };

    static TPayload? Payload<TMessage, TPayload>(byte[] data) where TMessage : Message<TPayload> where TPayload : class
    {
        if (WireJson.TryRead<TMessage>(data, out var message))
            return message.Payload;
        Debug.LogError($"Unreadable {typeof(TMessage).Name}");
        return null;
    }

    string? ReasonToDrop(string? payloadUri) => (GameState, payloadUri) switch
    {
        (GameState.InActive, _) => "returning, inactive game",
        (GameState.Joining, not (GamePayloadURI.RoomJoinAck or GamePayloadURI.RoomCheckAck or GamePayloadURI.GameQuitAck
            or GamePayloadURI.RoomSearchAck)) => "returning, still joining game",
        (GameState.Reconnecting, not GamePayloadURI.RoomCheckAck) => "returning, connecting..",
        _ => IsRemote ? null : "returning at not remote",
    };

    void Receive(object record)
    {
        switch (record)
        {
            case Chat chat:
                OnChat(chat);
                break;
            case PlayerStat stat:
                OnPlayerStat(stat);
                break;
            case PredictWinType prediction:
                var predicted = new EventDataPredictWinType((WinType)prediction.WinType, prediction.PenaltyAmount);
                EventManager.Instance.TriggerEvent(Events.OnReceivePredictWinType, predicted);
                break;
            case RoomCheckAck ack:
                GameState = ack.ErrorCode == 0 ? GameState.Matching : ack.GameState;
                msgQueue.Clear();
                EnqueueAnswer(ack);
                break;
            case Protocol.Rooms.RoomJoinAck or RoomSearchAck:
                GameState = GameState.Matching;
                EnqueueAnswer(record);
                break;
            case Protocol.Rooms.GameQuit:
                EnqueueAnswer(record);
                break;
            default:
                Enqueue(record);
                break;
        }
    }

    void EnqueueAnswer(object answer)
    {
        Enqueue(answer);
        if (GameBoard is not null)
            SetReadQueue(true);
    }

    IEnumerable<Wait> GameLoop()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            while (ReadQueue && msgQueue.TryDequeue(out var record))
                ApplyGuarded(record);
        }
    }

    void ApplyGuarded(object record)
    {
        try
        {
            Apply(record);
        }
        catch (Exception error)
        {
            Services.Crashes.Report(error);
            Debug.LogError($"GameLoop error: {error.Message} \nStacktrace: \n{error.StackTrace}");
        }
    }

    void Apply(object record)
    {
        // Records still queued when the user has left must not bring the match back during the return.
        if (isLeaving)
            return;

        switch (record)
        {
            case RoomJoinAck ack: RoomJoinAck(ack); break;
            case RoomSearchAck: StopRoutine(RoomJoinRoutine); break;
            case RoomCheckAck ack: OnRoomCheckAck(ack); break;
            case PlayerInfo player: AddPlayer(player); break;
            case GameStart start: GameStart(start); break;
            case TurnSwitch turn: TurnSwitch(turn); break;
            case TokenMove move: TokenMove(move); break;
            case UndoAck: OnUndoAck(); break;
            case RoomPurchaseAck purchase: OnRoomPurchaseAck(purchase); break;
            case GameEnd end: GameEnd(end, WinLoseType.AllHome); break;
            case GameQuit quit: OnQuitAck(quit); break;
        }
    }

    /// <summary>Addresses a message to the game channel, and sends it as <see cref="SendMessageToRouter"/> does.</summary>
    internal void Send<T>(string payloadUri, T message) where T : KXMessage
    {
        (message.RouterHeader, message.PayloadURI) = (RouterHeader.Game, payloadUri);
        SendMessageToRouter(message);
    }

    void OnChat(Chat chat)
    {
        if (GameBoard is null || GameData?.GetPlayer(chat.ActiveIndex) is not { } sender)
            return;

        if (!new ChatFlags(sender.GameCode).IsMuted)
            EventManager.Instance.TriggerEvent(Events.OnChatMsg, sender.Index);
    }

    void OnPlayerStat(PlayerStat stat)
    {
        if (stat.GameCode is null)
            return;

        if (GameState is GameState.Active or GameState.Over)
            GameData?.AddPlayerStat(stat);
        EventManager.Instance.TriggerEvent(Events.PlayerStatFetched, stat.GameCode);
    }

    void OnRoomPurchaseAck(RoomPurchaseAck purchase)
    {
        if (GameData?.GetPlayer(purchase.Index) is not { } player)
            return;

        player.Coins = purchase.Coins;
        GameData.GetPlayerStat(player.GameCode)?.SetCoins(purchase.Coins);
    }

    static void OnUndoAck()
    {
        EventManager.Instance.TriggerEvent(Events.ConsumableUpdated);
        MatchStats.TriggerUndoStats();
    }
}
