using Vexla.Game.Account;
using Vexla.Game.Match.Carousel;
using Vexla.Game.Match.Prompts;
using Vexla.Game.Networking;
using Vexla.Game.Shell.Transitions;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match;

// Quitting a match, and the ways back to the lobby.
public sealed partial class GameManager
{
    const string ReturnRoutine = "MoveToLobby";
    const string QuitRoutine = "SendGameQuit";
    const float ReturnDelay = 0.5f;

    /// <summary>A return has begun and has not yet cleared the old match.</summary>
    bool isLeaving;

    /// <summary>The quit dialog is up.</summary>
    bool askingToQuit;

    public void OnBackButtonPressed()
    {
        if (GameConfig is not null)
            GameQuit();
    }

    /// <summary>Asks the user whether to leave the match; <paramref name="callback"/> runs once they have left it.</summary>
    public void GameQuit(Action? callback = null)
    {
        if (GameConfig is null)
        {
            MoveToLobby();
            return;
        }

        Debug.Log($"Game state: {GameState}");
        switch (GameState)
        {
            case GameState.InActive:
            case GameState.Reconnecting when !challengeAccepted:
                break;
            case GameState.Over:
                gameQuitCallback = callback;
                EventManager.Instance.TriggerEvent(Events.BackBtnOnGameEnd);
                break;
            default:
                AskToQuit(callback);
                break;
        }
    }

    /// <summary>Stops the match at once and returns to the lobby half a second later.</summary>
    public void MoveToLobby(bool loadScene = true)
    {
        if (GameConfig is { } config)
            ArenaStaticHeader.CurrentMode = config.RoomType == RoomType.Quick ? ArenaMode.Hyper : ArenaMode.Classic;

        Leave(() =>
        {
            if (loadScene)
                VexlaTransitionScene.StartTransition(TransitionType.GameToHome);
        }, ReturnDelay);
    }

    /// <summary>Swaps the active scene for the lobby without a transition, while the match is wound up.</summary>
    public void MoveToLobbyAsync()
    {
        MoveToLobby(loadScene: false);
        if (Host.Scenes.Active is { Name: not Scenes.Root } active)
            Host.Scenes.Unload(active);
        Host.Scenes.Load(Scenes.Home, Host.Scenes.SetActive);
    }

    /// <summary>The return that the account screens use; without a user record it leads to the loading screen.</summary>
    public void MoveToLogin(float delay = ReturnDelay) => Leave(
        () => VexlaTransitionScene.StartTransition(
            UserManager.Instance.UserData is null ? TransitionType.AnyToLoading : TransitionType.GameToHome),
        delay);

    static void CancelMatchingOverlay() => VexlaTransitionScene.CancelTransition(TransitionType.GameMatching);

    void CloseQuitDialog()
    {
        askingToQuit = false;
        MatchPrompts.CloseQuitQuestion();
    }

    void AskToQuit(Action? callback)
    {
        var message = !IsRemote || GameState is GameState.Matching or GameState.Active ? "QUIT_MSG_OFFLINE" : "QUIT_MSG";
        askingToQuit = true;
        MatchPrompts.AskToQuit(message, inExitPopup: IsRemote && GameState == GameState.Active, DeclineQuit, () => ConfirmQuit(callback));
    }

    void DeclineQuit()
    {
        (gameQuitCallback, challengeAccepted) = (null, false);
        CloseQuitDialog();
    }

    void ConfirmQuit(Action? callback)
    {
        gameQuitCallback = callback;
        CloseQuitDialog();
        DismissNetworkOverlay();
        if (GameConfig is null || GameState is GameState.Over or GameState.InActive)
        {
            MoveToLobby();
            return;
        }

        if (GameState == GameState.Active)
            EndActiveTurn();
        if (GameConfig.IsRemoteGame)
        {
            SendGameQuit();
            return;
        }

        MatchStats.LogQuit(GameConfig);
        MoveToLogin();
    }

    void SendGameQuit()
    {
        // Without a router the request would be dropped, and no answer would ever take the overlay down.
        if (!Network.IsConnected())
        {
            MoveToLobby();
            return;
        }

        LoadingModalActive = true;
        MatchPrompts.ShowLeaving();
        Restart(QuitUntilAnswered(), QuitRoutine);
    }

    // Tried as often as the join and the check; a server that never answers does not keep the player in the room.
    IEnumerable<Wait> QuitUntilAnswered()
    {
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            var quit = new GameQuit { Index = SelfIndex, ForceQuit = challengeAccepted, QuittingForChallenge = challengeAccepted };
            Send(GamePayloadURI.GameQuit, new GameQuitMessage { Payload = quit });
            yield return Wait.Seconds(AttemptSeconds);
        }

        Debug.LogWarning("The room never answered the quit; leaving it anyway.");
        DismissNetworkOverlay();
        MoveToLobby();
    }

    void OnQuitAck(GameQuit quit)
    {
        StopRoutine(QuitRoutine);
        if (SelfIndex == GameData.NoSeat || quit.Index == SelfIndex)
        {
            DismissNetworkOverlay();
            if (quit.GameEnd is not { } gameEnd)
            {
                MoveToLobby();
                return;
            }

            // A room that was still matching pays nothing for its end.
            if (SettleEnd(gameEnd, payout: GameState == GameState.Matching ? null : gameEnd))
            {
                ShowGameEndScreen(gameEnd, WinLoseType.AllHome);
                if (gameEnd.WinType == WinType.Gammon)
                    AppServicesManager.Instance.LogEvent("game_won_gammon");
            }
        }

        if (quit.GameEnd?.OnARollData is { } onARoll)
            UserManager.Instance.UserData?.OnARollData?.RecoverCount = onARoll.RecoverCount;
        if (quit.ChallengeRejected)
            gameQuitCallback = null;
        RunQuitCallback();
    }

    void Leave(Action showLobby, float delay)
    {
        GameState = GameState.InActive;
        StopRoutine(QuitRoutine);
        CancelPendingStart();
        if (isLeaving)
            return;

        isLeaving = true;
        Restart(Return(showLobby, delay), ReturnRoutine);
    }

    IEnumerable<Wait> Return(Action showLobby, float delay)
    {
        yield return Wait.Seconds(delay);
        Debug.Log($"MoveToLobby: gameState:{GameState} challengeAccepted:{challengeAccepted}");
        CancelMatchingOverlay();
        ClearMatch();
        isLeaving = false;
        StoredRoom.Forget();
        showLobby();

        // The callback usually starts the next match, which needs the transition to be free.
        while (gameQuitCallback is not null && VexlaTransitionScene.IsPlaying)
            yield return Wait.NextFrame;
        RunQuitCallback();
        challengeAccepted = false;
    }

    void RunQuitCallback()
    {
        var callback = gameQuitCallback;
        gameQuitCallback = null;
        callback?.Invoke();
    }
}
