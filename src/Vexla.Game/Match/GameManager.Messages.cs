using System.Text;
using Vexla.Game.Account;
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

    /// <summary>
    /// Takes in a message of the game channel. A repeat of the last number is dropped; a gap in the server's numbering drops the
    /// message and checks the room anew. An answer whose amounts cannot be is a bad message, thrown for the connection to log.
    /// </summary>
    /// <exception cref="BadMessageException">The message grants a negative amount or sets a balance below zero.</exception>
    public void OnMessage(int seq, string? payloadUri, byte[] data)
    {
        Debug.Log($"OnMessage: seq:{seq} uri:{payloadUri}: readQueue:{ReadQueue} \n  {Encoding.UTF8.GetString(data)} ");
        if (ReasonToDrop(payloadUri) is { } reason)
        {
            Debug.Log(reason);
            return;
        }

        if (seq >= 2 && seq == serverSeq)
        {
            Debug.Log($"returning, repeat of seq: {seq}");
            return;
        }

        // A room whose end has been settled has nothing left to take up again, so a gap asks nothing of the server.
        if (seq >= 2 && seq != serverSeq + 1 && !endSettled)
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
        Queued<RoomJoinAck>(table, GamePayloadURI.RoomJoinAck, RoomJoinAck, TakeRoomJoinAnswer);
        Applies<RoomSearchAck>(_ => StopRoutine(RoomJoinRoutine));
        table.OnOptional<RoomSearchAck>(GamePayloadURI.RoomSearchAck, answer => TakeJoinAnswer(answer ?? new()));
        Queued<GameQuit>(table, GamePayloadURI.GameQuitAck, OnQuitAck, TakeQuitAnswer);

        Queued<RoomPurchaseAck>(table, GamePayloadURI.RoomPurchaseAck, OnRoomPurchaseAck);
        Queued<PlayerInfo>(table, GamePayloadURI.PlayerInfo, AddPlayer);
        Queued<GameStart>(table, GamePayloadURI.GameStart, GameStart);
        Queued<TurnSwitch>(table, GamePayloadURI.TurnSwitch, TurnSwitch);
        Queued<TokenMove>(table, GamePayloadURI.TokenMove, TokenMove);
        Queued<UndoAck>(table, GamePayloadURI.UndoAck, _ => OnUndoAck());
        Queued<GameEnd>(table, GamePayloadURI.GameEnd, end => GameEnd(end, WinLoseType.AllHome), TakeGameEnd);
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
        // Nothing that a check says sets back a match whose end has been applied: not its state, not its balances.
        if (endSettled)
        {
            Debug.LogWarning("Dropped a bad message: a room check's answer for a match that has ended and been paid.");
            return;
        }

        CheckAmounts(answer);
        if (answer.ErrorCode == 0)
            GameState = GameState.Matching;
        else
            TakeRoomState(answer.GameState);
        msgQueue.Clear();
        EnqueueAnswer(answer);
    }

    void TakeRoomJoinAnswer(RoomJoinAck answer)
    {
        Refuse(() => CheckBalances(answer.Coins, answer.Gems), () =>
        {
            // The join waited for this answer: it ends as a join that the server turned down for no reason it names.
            if (GameState != GameState.Joining || GameConfig is not { IsRemoteGame: true } config)
                return;
            AcceptAnswer(RoomJoinRoutine);
            OnJoinRejected(config, new RoomJoinAck { ErrorCode = -1 });
        });
        TakeJoinAnswer(answer);
    }

    void TakeQuitAnswer(GameQuit answer)
    {
        Refuse(() => CheckWinnings(answer.GameEnd), () =>
        {
            // The user asked to leave and still leaves, without the end screen of an end that cannot be.
            if (!IsRunning(QuitRoutine))
                return;
            StopRoutine(QuitRoutine);
            DismissNetworkOverlay();
            MoveToLobby();
        });
        EnqueueAnswer(answer);
    }

    void TakeGameEnd(GameEnd end)
    {
        CheckWinnings(end);
        Enqueue(end);
    }

    /// <summary>Runs the check of an answer's amounts; when it fails, lets go of what waited for the answer before refusing it.</summary>
    static void Refuse(Action check, Action letGo)
    {
        try
        {
            check();
        }
        catch (BadMessageException)
        {
            letGo();
            throw;
        }
    }

    /// <summary>The answer to a check names balances that replace the user's and may carry the room's end.</summary>
    internal static void CheckAmounts(RoomCheckAck answer)
    {
        CheckBalances(answer.Coins, answer.Gems);
        CheckWinnings(answer.GameEnd);
    }

    /// <summary>A game's end adds what the user won: coins and pips below zero are no winnings.</summary>
    static void CheckWinnings(GameEnd? end)
    {
        if (end is null)
            return;
        Balances.Amount(end.CoinsWon, "The coins won");
        Balances.Amount(end.PipsWon, "The pips won");
    }

    /// <summary>Balances that an answer gives replace the user's; one below zero is no balance. An absent one is left alone.</summary>
    static void CheckBalances(long? coins, long? gems)
    {
        Balances.Amount(coins ?? 0, "The coin balance");
        Balances.Amount(gems ?? 0, "The gem balance");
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

    // The server passes every line of the room to every seat, the sender's own included: the list is built from what it passes.
    void OnChat(Chat chat)
    {
        if (GameBoard is null || GameData?.GetPlayer(chat.ActiveIndex) is not { } sender || new ChatFlags(sender.GameCode).IsMuted)
            return;

        // A stock phrase comes as its tag, to be read in this device's language; a typed line as it was typed.
        var text = chat.IsQuickChat ? LocaleManager.Instance.GetLocaleString(chat.Message) : chat.Message ?? "";
        var own = sender.Index == GameData.GetSelfIndex();
        chatLines.Add(new ChatScrollData { Message = text, Name = sender.Name, LeftAlign = own, Index = sender.Index });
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
