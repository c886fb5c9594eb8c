using Vexla.Game.Match.Bots;
using Vexla.Game.Match.RoomChat;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match;

/// <summary>Runs one match at a time, from its configuration to its payout and the way back to the lobby.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    const string SceneSwitchRoutine = "SwitchToGameScene";
    const string GameStartRoutine = "OfflineGameStart";
    const string GameLoopRoutine = "GameLoop";
    const string RoomJoinRoutine = "SendRoomJoin";
    const string RoomCheckRoutine = "SendRoomCheck";

    readonly Queue<object> msgQueue = new();
    readonly List<ChatScrollData> chatLines = [];
    Action? gameQuitCallback;
    bool challengeAccepted;
    int serverSeq;
    int clientSeq;

    public GameState GameState { get; private set; }

    /// <summary>The current match; null between matches.</summary>
    public GameConfiguration? GameConfig { get; internal set; }

    /// <summary>Null until the match scene has loaded, like the engine and the board.</summary>
    public GameData? GameData { get; private set; }

    /// <summary>The lines of the room's chat so far, oldest first.</summary>
    public IReadOnlyList<ChatScrollData> ChatLines => chatLines;

    public GameEngine? GameEngine { get; private set; }
    public IGameBoard? GameBoard { get; private set; }
    public BaseGameAI? GameAI { get; private set; }

    /// <summary>The server has seated the user in a room, for the views of the match scene to set themselves up.</summary>
    public event Action? RoomJoined;

    /// <summary>A running room has been taken up again from the server's whole account of it.</summary>
    public event Action? RoomRestored;

    /// <summary>Whether the game loop may take room messages off the queue.</summary>
    public bool ReadQueue { get; private set; }

    /// <summary>A no-network, reconnecting or leaving overlay is up.</summary>
    public bool LoadingModalActive { get; private set; }

    /// <summary>The league rank that the server reported during the match.</summary>
    public int LeagueRankChangeOnGameEnd { get; set; }

    /// <summary>The user's league changed during the match.</summary>
    public bool LeagueChangeMidGame { get; set; }

    bool IsRemote => GameConfig is { IsRemoteGame: true };

    bool IsUnderWay => GameState is not (GameState.InActive or GameState.Over);

    /// <summary>How the local match ended.</summary>
    public WinLoseType GetWinLoseType() => (GameEngine as OfflineVexlaEngine)?.WinLoseType ?? WinLoseType.AllHome;

    /// <summary>Forgets the signed-in user's match without leaving the scene.</summary>
    public void Reload()
    {
        GameState = GameState.InActive;
        Debug.Log($"Setting GS: Reload: {GameState}");
        CancelPendingStart();
        ClearMatch();
        gameQuitCallback = null;
        (ReadQueue, challengeAccepted) = (false, false);
        (serverSeq, clientSeq) = (0, 0);
    }

    public void SetReadQueue(bool value)
    {
        ReadQueue = value;
        Debug.Log($"ReadQueue {value}");
    }

    /// <summary>Adds a room record for the game loop to apply.</summary>
    public void Enqueue(object message) => msgQueue.Enqueue(message);

    /// <summary>Whether an invitation of this kind can be accepted.</summary>
    public static bool CanJoin(GameMode gameMode, RoomType roomType) => gameMode == GameMode.Private && roomType > RoomType.None;

    /// <summary>Invitations wait while a room is being joined or taken up again.</summary>
    public bool CanShowInvite() => GameState is not (GameState.Joining or GameState.Reconnecting);

    /// <summary>Whether the match depends on the network; with <paramref name="includeGameover"/>, only while it still runs.</summary>
    public bool ShouldCheckNetwork(bool includeGameover) =>
        GameConfig is { IsRemoteGame: true, AgainstAI: false, IsTutorial: false } && (IsUnderWay || !includeGameover);

    void CancelPendingStart()
    {
        StopRoutine(SceneSwitchRoutine);
        StopRoutine(GameStartRoutine);
    }

    void ClearMatch()
    {
        // The overlay may have asked for a game start after the quit, while the old match was still held.
        StopRoutine(GameStartRoutine);
        StopRoutine(GameLoopRoutine);
        StopRoutine(RoomJoinRoutine);
        StopRoutine(RoomCheckRoutine);
        msgQueue.Clear();
        (GameConfig, GameData, GameEngine, GameBoard, GameAI) = (null, null, null, null, null);
        (LeagueRankChangeOnGameEnd, LeagueChangeMidGame, LoadingModalActive, askingToQuit) = (0, false, false, false);
    }
}
