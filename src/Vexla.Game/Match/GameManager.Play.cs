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

    /// <summary>The current match's end has been paid and counted; whatever account of it comes later pays nothing.</summary>
    bool endSettled;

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

    /// <summary>
    /// The one gate of a match's end, whichever way it comes (the local engine, "GE", a quit's or a room check's answer)
    /// and whatever its number: the first counts the match and pays <paramref name="payout"/>, a later one is dropped as
    /// a bad message. Without a payout the gate closes and nothing is counted: the match never began.
    /// </summary>
    bool SettleEnd(GameEnd gameEnd, GameEnd? payout)
    {
        if (endSettled)
        {
            Debug.LogWarning("Dropped a bad message: another end of a match that has ended and been paid.");
            return false;
        }

        endSettled = true;
        if (payout is null)
            return true;
        if (UserManager.Instance.UserData is not { } user)
        {
            Debug.LogError("UpdateGameStats: no user to pay");
            return true;
        }

        // Counted while the configuration, whose mode the count reads, is held, and before the payout has the record saved.
        user.UpdateUserStatsOnGameEnd(gameEnd);
        user.UpdateUserDataOnGameEnd(payout);
        return true;
    }

    void EndMatch(GameEnd gameEnd, GameEnd payout, WinLoseType winLoseType)
    {
        if (!SettleEnd(gameEnd, payout))
            return;

        EndActiveTurn();
        DismissNetworkOverlay();
        StoredRoom.Forget();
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
