using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match.Prompts;
using Vexla.Game.Match.Results;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match;

// A running match: moves, turns and the end. This is the side of the manager that the rules see.
public sealed partial class GameManager : IMatchHost
{
    VexlaGameEndScreen? endScreen;
    float startedAt;

    bool IMatchHost.UsesCustomCard => DeviceManager.IsDevBuild && KXPrefStore.GetBool(DebugPrefs.CustomCard);

    /// <summary>Plays the first move of the record; of several targets, one is taken at random.</summary>
    public void TokenMove(TokenMove tokenMove)
    {
        if (tokenMove.AutoMoved)
            return;

        if (tokenMove.Nums is not [var move, ..])
        {
            Reconnect();
            return;
        }

        if (GameBoard is null || GameData?.GetPlayer(tokenMove.ActiveIndex)?.GetToken(tokenMove.TokenIndex) is not { } token)
            return;

        Debug.Log($"move path{move.Path.Count} move type{move.Type} tIndex{tokenMove.TokenIndex} token Postion{tokenMove.Start}");
        if (move is { Type: MoveType.Vexla, TokenIDs.Count: > 0 })
            GameBoard.MakeVexlaMove(token, Chance.Pick(move.TokenIDs));
        else if (move is { Type: MoveType.Swap, TokenIDs.Count: > 0 })
            GameBoard.MakeSwapToken(token, Chance.Pick(move.TokenIDs));
        else
            GameBoard.MovePath(token, move.Path);
    }

    public void TurnSwitch(TurnSwitch turnSwitch)
    {
        if (GameData?.SwitchTurn(turnSwitch) is { } last)
            GameBoard?.SwitchTurn(GameData.ActiveIndex, last);
    }

    /// <summary>Ends the match, pays the record into the user's wallet and opens the end screen.</summary>
    public void GameEnd(GameEnd gameEnd, WinLoseType winLoseType) => EndMatch(gameEnd, payout: gameEnd, winLoseType);

    /// <summary>Adds the record's experience and, when that reaches a new level, queues its celebration for the match scene.</summary>
    public static void HandleLevelUpOnGameEnd(GameEnd gameEnd)
    {
        if (UserManager.Instance.UserData is not { } user)
            return;

        var oldLevel = ConfigManager.Instance.GetLevelForXp(user.Xp);
        UserManager.Instance.UpdateXp(gameEnd.Xp);
        if (ConfigManager.Instance.GetLevelForXp(user.Xp) <= oldLevel)
            return;

        MatchPrompts.QueueLevelUp(oldLevel + 1);
    }

    void IMatchHost.ShowNoValidMoves(Action switchTurn, int seat) => GameBoard?.ShowNoValidMoves(switchTurn, seat);

    void IMatchHost.StopNoValidMoveRoutine() => GameBoard?.StopNoValidMoveRoutine();

    void IRulesLog.Log(string message) => Debug.Log(message);

    void IRulesLog.LogWarning(string message) => Debug.LogWarning(message);

    void IRulesLog.LogError(string message) => Debug.LogError(message);

    static void UpdateGameStats(GameEnd payout)
    {
        if (UserManager.Instance.UserData is { } user)
            user.UpdateUserDataOnGameEnd(payout);
        else
            Debug.LogError("UpdateGameStats: no user to pay");
    }

    void EndMatch(GameEnd gameEnd, GameEnd payout, WinLoseType winLoseType)
    {
        EndActiveTurn();
        DismissNetworkOverlay();
        StoredRoom.Forget();
        UpdateGameStats(payout);
        ShowGameEndScreen(gameEnd, winLoseType);
    }

    void EndActiveTurn()
    {
        if (GameData is not null)
            GameBoard?.EndTurn(GameData.ActiveIndex);
    }

    void ShowGameEndScreen(GameEnd gameEnd, WinLoseType winLoseType)
    {
        GameState = GameState.Over;
        if (GameConfig is null || endScreen is not { IsDestroyed: false })
        {
            Debug.LogError("ShowGameEndScreen: no end screen");
            return;
        }

        MatchStats.LogEnd(GameConfig, Time.Elapsed - startedAt, winLoseType);
        endScreen.Init(gameEnd);
        KXPrefStore.SetBool(Prefs.FirstGame, true);
        KXPrefStore.Flush();
    }
}
