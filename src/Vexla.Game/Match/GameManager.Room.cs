/*
 * Gets the user into a server's room, or takes a running one up again, by repeating a request
 * until the answer changes GameState. StartRoomJoin and StartRoomCheck each set a waiting state
 * and run Insist under their own routine name. The handlers OnServerJoinAck and OnRoomCheckAck
 * stop that routine through AcceptAnswer, take over the balances and then either show an error or
 * fill GameConfig and GameData from the answer. A check's answer can also report a finished match,
 * which goes on to EndMatch. Once endSettled is set, checks are neither asked for through
 * Reconnect nor applied.
 */
using Vexla.Game.Account;
using Vexla.Game.Match.Prompts;
using Vexla.Game.Shell.Popups;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match;

// Getting into a server-hosted room: the join, and the check that takes a running room up again.
public sealed partial class GameManager
{
    /// <summary>
    /// Requests go out at 0, 5, 10, 15 and 20 seconds, so the retry prompt appears about 25 seconds
    /// after the first.
    /// </summary>
    const int Attempts = 5;
    const float AttemptSeconds = 5;

    /// <summary>Asks the server for the whole state of the room again.</summary>
    public void Reconnect()
    {
        // In either waiting state a request is already pending, and starting again would set its
        // attempt count back to zero.
        if (!IsRemote || GameState is GameState.Joining or GameState.Reconnecting)
            return;

        // A room whose end has been settled is not asked after: no answer could set its match going again.
        if (endSettled)
        {
            Debug.Log("no reconnect: the match has ended and been paid");
            return;
        }

        Debug.Log("sending reconnect....");
        StartRoomCheck();
    }

    /// <summary>Re-enters a room that the lobby found still running.</summary>
    public void Reconnect(GameConfiguration config, GameState gameState)
    {
        // The overlay sets awaitsGameScene, so when the match scene loads, OnSceneLoaded builds
        // the match state afresh from this configuration and sends a room join. Configure also
        // reopens the end gate for this room.
        ShowMatchingOverlay(LocalSeats.OpponentProfile("Bot"));
        Configure(config);
        (serverSeq, clientSeq) = (1, 1);
        GameData = new GameData(config, this);
        GameState = gameState;
        Debug.Log($"Setting GS: Reconnect: {GameState}");
    }

    protected override void OnPause(bool paused)
    {
        // Coming back during a join is allowed too: the state changes to Reconnecting, which ends
        // the join's loop at its next test.
        if (!paused && IsUnderWay && GameConfig is { IsRemoteGame: true, IsTutorial: false, RoomId.Length: > 0 })
            StartRoomCheck();
    }

    /// <summary>Takes the balances that the server's answer carried; an absent one is left alone.</summary>
    static void CopyBalances(long? coins, long? gems)
    {
        if (UserManager.Instance.UserData is not { } user)
            return;
        // Only null counts as absent; a balance of 0 is written like any other.
        if (coins is { } gold)
            user.SetGold(gold);
        if (gems is { } gem)
            user.SetGem(gem);
    }

    void StartRoomJoin()
    {
        // Set before the routine starts, because Insist takes the state it finds on its first step
        // as the one to wait in.
        GameState = GameState.Joining;
        Restart(Insist(SendRoomJoin, "UNABLE_TO_CONN", "NOT_ABLE_TO_GAME_CONN", StartRoomJoin), RoomJoinRoutine);
    }

    void StartRoomCheck()
    {
        // Records still queued belong to the state before the check, whose answer brings the whole
        // room anew.
        msgQueue.Clear();
        // Tested before the state is overwritten below, since only an Active match has a turn to
        // end on the board.
        if (GameState == GameState.Active && GameData?.ActiveIndex != GameData.NoSeat)
            EndActiveTurn();
        GameState = GameState.Reconnecting;
        Restart(Insist(SendRoomCheck, "UNABLE_TO_RECONN", "NOT_ABLE_TO_GAME_RECONN", StartRoomCheck), RoomCheckRoutine);
    }

    /// <summary>Repeats a request until an answer changes the state, then leaves it to the user to try again or give up.</summary>
    IEnumerable<Wait> Insist(Action<GameConfiguration> request, string heading, string message, Action tryAgain)
    {
        var waitingState = GameState;
        // Besides an answer, a cleared match ends the loop, because ClearMatch sets GameConfig to
        // null.
        for (var attempt = 0; GameState == waitingState && GameConfig is { IsRemoteGame: true } config; attempt++)
        {
            if (attempt == Attempts)
            {
                // The waiting state stays as it is while the prompt is up; trying again calls the
                // starting method, which begins a new round of five.
                MatchPrompts.OfferRetry(heading, message, tryAgain, () => MoveToLobby());
                yield break;
            }

            // Reset on each attempt, so that a repeat starts from the same number as the first
            // request; AcceptAnswer moves it to 1.
            clientSeq = 0;
            request(config);
            yield return Wait.Seconds(AttemptSeconds);
        }
    }

    void SendRoomJoin(GameConfiguration config) => Send(GamePayloadURI.RoomJoin, new RoomJoinMessage
    {
        Payload = new RoomJoin
        {
            RoomCost = config.RoomCost,
            GameMode = config.GameMode,
            RoomType = config.RoomType,
            MatchType = config.MatchType,
            RoomId = config.RoomId,
            CustomBoardSetup = config.CustomBoardSetup,
            InitialTokenPoints = config.InitialTokenPoints,
            InitialTokenStates = config.InitialTokenStates,
            ChallengeFbID = config.ChallengedFbID,
            ChallengedGameCode = config.ChallengedGameCode,
        },
    });

    void SendRoomCheck(GameConfiguration config) => Send(GamePayloadURI.RoomCheck, new RoomCheckMessage
    {
        Payload = new RoomCheck
        {
            RoomCost = config.RoomCost,
            GameMode = config.GameMode,
            RoomType = config.RoomType,
            MatchType = config.MatchType,
            RoomId = GameData?.RoomId,
        },
    });

    /// <summary>
    /// RoomJoinAck has already set the state to Matching, so from here on the join no longer counts
    /// as waiting.
    /// </summary>
    void OnServerJoinAck(GameConfiguration config, RoomJoinAck ack)
    {
        if (UserManager.Instance.UserData is not { } user || GameData is not { } data)
        {
            Debug.LogWarning("RoomJoinAck: null user");
            return;
        }

        AcceptAnswer(RoomJoinRoutine);
        // Copied before the error test, so a refused join still updates the balances it carries.
        CopyBalances(ack.Coins, ack.Gems);
        if (ack.ErrorCode != 0 || ack.Players is null)
        {
            OnJoinRejected(config, ack);
            return;
        }

        EventManager.Instance.TriggerEvent(Events.ConsumableUpdated);
        (config.GameMode, config.RoomType, config.MatchType) = (ack.GameMode, ack.RoomType, ack.MatchType);
        (config.RoomId, config.RoomCost) = (ack.RoomId, ack.RoomCost);
        (config.ChallengedGameCode, config.IsSpectator) = (ack.ChallengedGameCode, false);
        // Init comes first because RememberRoom stores the room id held in the data and
        // AnnounceIfFull counts its players.
        data.Init(ack);
        RememberRoom(data);
        // The user whose own code is the challenged one is the guest here and sends no invitation.
        if (config.IsPrivateChallengeToFriend && config.ChallengedGameCode != user.GameCode)
            InviteChallengedFriend(config);

        AnnounceIfFull(data);
        GameBoard?.Initialize();
        MatchPrompts.CloseJoinRoom();
        EventManager.Instance.TriggerEvent(Events.CloseChatModal);
        EventManager.Instance.TriggerEvent(Events.CloseEmojiModal);
        RoomJoined?.Invoke();
    }

    void OnJoinRejected(GameConfiguration config, RoomJoinAck ack)
    {
        var isPrivate = config.GameMode == GameMode.Private;
        // The server's own text wins when there is an error code. Code 3 without text depends on
        // the mode, and code 0 with no players falls through to the last arm.
        var message = ack switch
        {
            { ErrorCode: not 0, ErrorMessage: { Length: > 0 } text } => text,
            { ErrorCode: 2 } => "INSUFFICIENT_GOLD",
            { ErrorCode: 3 } => isPrivate ? "PRIVATE_GAME_INVALID" : "GAME_CODE_INVALID",
            { ErrorCode: 4 } => "GAME_NO_SPACE",
            { ErrorCode: 8 } => "SAME_ROOM",
            _ => "NOT_ABLE_TO_GAME_CONN",
        };
        Debug.Log($"Setting GS: RoomJoinAck error: {ack.ErrorCode}, gameState {GameState}, message: {message}");
        if (isPrivate && !string.IsNullOrEmpty(config.RoomId))
        {
            MatchPrompts.Notice(message);
            MatchPrompts.CloseJoinRoom();
            MoveToLobby();
            return;
        }

        // The room may have become Active while the error was open; closing it then leaves the
        // user in the match.
        MatchPrompts.ShowRoomError("UNABLE_TO_CONN", message, () =>
        {
            if (GameState != GameState.Active)
                MoveToLobby();
        });
    }

    void OnRoomCheckAck(RoomCheckAck ack)
    {
        if (GameConfig is not { IsRemoteGame: true } config || endSettled)
            return;

        AcceptAnswer(RoomCheckRoutine);
        MatchPrompts.CloseProfile();
        CopyBalances(ack.Coins, ack.Gems);
        EventManager.Instance.TriggerEvent(Events.ConsumableUpdated);
        gameQuitCallback = null;
        if (ack.ErrorCode != 0)
        {
            OnCheckRejected(ack);
            return;
        }

        // The tests below read the state taken here, not the Reconnecting that was set for the
        // wait.
        TakeRoomState(ack.GameState);
        WaitlistManager.Instance.Resume();
        if (ack.MatchType == MatchType.None && (ack.GameMode, ack.MatchType) != (config.GameMode, config.MatchType))
            return;

        // A finished room must bring its end record and a running one its players. Over without
        // GameEnd, or Active without Players, leads to the lobby.
        if (GameState == GameState.Over ? ack.GameEnd is null : ack.Players is null)
        {
            StoredRoom.Forget();
            MoveToLobby();
            return;
        }

        // Restored before the end is settled, because counting the match and logging its end read
        // the configuration.
        RestoreRoom(config, ack);
        if (GameState == GameState.Over && ack.GameEnd is { } end)
        {
            // A balance in the answer already includes the winnings.
            EndMatch(end, payout: ack.Coins is null ? end : new GameEnd { PipsWon = end.PipsWon }, WinLoseType.AllHome);
        }
    }

    void OnCheckRejected(RoomCheckAck ack)
    {
        var message = ack switch
        {
            { ErrorMessage: { Length: > 0 } text } => text,
            { ErrorCode: 1 } => "GAME_ALREADY_OVER",
            { ErrorCode: 2 } => "YOU_LEFT_GAME",
            { ErrorCode: 3 } => "ERROR_GENERIC",
            _ => "NOT_ABLE_TO_GAME_RECONN",
        };
        MatchPrompts.ShowRoomError("UNABLE_TO_RECONN", message, () =>
        {
            // Clearing the code lets the second pass get beyond the rejection instead of showing
            // this error again. Balances are set, not added, so applying them twice does not
            // double them.
            ack.ErrorCode = 0;
            if (ack.MatchType == MatchType.None)
                MoveToLobby();
            else
                OnRoomCheckAck(ack);
        });
    }

    void RestoreRoom(GameConfiguration config, RoomCheckAck ack)
    {
        (config.GameMode, config.RoomType, config.MatchType) = (ack.GameMode, ack.RoomType, ack.MatchType);
        (config.RoomId, config.RoomCost, config.IsAllInBet) = (ack.RoomId, ack.RoomCost, ack.IsAllInBet);
        (config.PopulationType, config.IsSpectator) = (ack.PopulationType, ack.IsSpectator);
        config.ChallengedGameCode = ack.ChallengedGameCode;
        // The state is replaced, not patched, so nothing from before the interruption survives in
        // it.
        GameData = new GameData(config, this);
        GameData.Init(ack);
        RememberRoom(GameData);
        GameEngine?.Initialize();
        if (SelfIndex != GameData.NoSeat)
            GameBoard?.Initialize();
        RoomRestored?.Invoke();
    }

    /// <summary>Takes the state that the server gives the room. Only a room's own states are taken: the others are the client's.</summary>
    void TakeRoomState(GameState state)
    {
        // Taking Joining or Reconnecting from the server would make Reconnect return early
        // although no request was running.
        if (state is GameState.Matching or GameState.Active or GameState.Over)
            GameState = state;
        else
            Debug.LogWarning($"Ignored the room state {state}, which no room has; staying {GameState}.");
    }

    void AcceptAnswer(string requestRoutine)
    {
        // Stopped by name, so that no further repeat goes out and the retry prompt does not appear
        // after the answer.
        StopRoutine(requestRoutine);
        clientSeq = 1;
        DismissNetworkOverlay();
    }

    static void RememberRoom(GameData data)
    {
        EventManager.Instance.TriggerEvent(Events.UpdateUndoCount);
        StoredRoom.Remember(data.RoomId);
    }
}
