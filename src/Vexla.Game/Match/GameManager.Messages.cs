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
    readonly Dictionary<Type, Action<object>> loopHandlers = [];

    public GameManager() => Commands = BuildCommands();

    /// <summary>What each command code of the game channel does: a row acts at once, or queues its record for the game loop.</summary>
    /// <remarks>The channel's other messages (dice, tosses, doubling, spectators, gifts, emoji) count in the numbering and have no effect.</remarks>
    public CommandTable Commands { get; }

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
        try
        {
            Commands.Dispatch(payloadUri, data);
        }
        catch (WireFormatException)
        {
            Debug.LogError($"Unreadable {payloadUri}");
        }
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

    string? ReasonToDrop(string? payloadUri) => (GameState, payloadUri) switch
    {
        (GameState.InActive, _) => "returning, inactive game",
        (GameState.Joining, not (GamePayloadURI.RoomJoinAck or GamePayloadURI.RoomCheckAck or GamePayloadURI.GameQuitAck
            or GamePayloadURI.RoomSearchAck)) => "returning, still joining game",
        (GameState.Reconnecting, not GamePayloadURI.RoomCheckAck) => "returning, connecting..",
        _ => IsRemote ? null : "returning at not remote",
    };

    CommandTable BuildCommands()
    {
        var table = new CommandTable();
        table.On<Chat>(GamePayloadURI.Chat, OnChat);
        table.On<PlayerStat>(GamePayloadURI.PlayerStat, OnPlayerStat);
        table.On<PredictWinType>(GamePayloadURI.PredictWinType, OnPredictWinType);

        // The answers to a join or a check set the state as they arrive, and let the loop read once a board is there.
        Queued<RoomCheckAck>(table, GamePayloadURI.RoomCheckAck, OnRoomCheckAck, TakeRoomCheckAnswer);
        Queued<RoomJoinAck>(table, GamePayloadURI.RoomJoinAck, RoomJoinAck, TakeJoinAnswer);
        Applies<RoomSearchAck>(_ => StopRoutine(RoomJoinRoutine));
        table.OnOptional<RoomSearchAck>(GamePayloadURI.RoomSearchAck, answer => TakeJoinAnswer(answer ?? new()));
        Queued<GameQuit>(table, GamePayloadURI.GameQuitAck, OnQuitAck, EnqueueAnswer);

        Queued<RoomPurchaseAck>(table, GamePayloadURI.RoomPurchaseAck, OnRoomPurchaseAck);
        Queued<PlayerInfo>(table, GamePayloadURI.PlayerInfo, AddPlayer);
        Queued<GameStart>(table, GamePayloadURI.GameStart, GameStart);
        Queued<TurnSwitch>(table, GamePayloadURI.TurnSwitch, TurnSwitch);
        Queued<TokenMove>(table, GamePayloadURI.TokenMove, TokenMove);
        Queued<UndoAck>(table, GamePayloadURI.UndoAck, _ => OnUndoAck());
        Queued<GameEnd>(table, GamePayloadURI.GameEnd, end => GameEnd(end, WinLoseType.AllHome));
        return table;
    }

    /// <summary>A row whose record the game loop applies; <paramref name="take"/>, when given, takes it in in place of queueing it.</summary>
    void Queued<T>(CommandTable table, string command, Action<T> apply, Action<T>? take = null) where T : class
    {
        Applies(apply);
        table.On(command, take ?? Enqueue);
    }

    void Applies<T>(Action<T> apply) => loopHandlers.Add(typeof(T), record => apply((T)record));

    void TakeRoomCheckAnswer(RoomCheckAck answer)
    {
        if (answer.ErrorCode == 0)
            GameState = GameState.Matching;
        else
            TakeRoomState(answer.GameState);
        msgQueue.Clear();
        EnqueueAnswer(answer);
    }

    void TakeJoinAnswer(object answer)
    {
        GameState = GameState.Matching;
        EnqueueAnswer(answer);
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
        if (!isLeaving && loopHandlers.TryGetValue(record.GetType(), out var apply))
            apply(record);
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

    static void OnPredictWinType(PredictWinType prediction)
    {
        var predicted = new EventDataPredictWinType((WinType)prediction.WinType, prediction.PenaltyAmount);
        EventManager.Instance.TriggerEvent(Events.OnReceivePredictWinType, predicted);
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
