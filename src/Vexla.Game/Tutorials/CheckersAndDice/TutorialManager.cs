using Vexla.Game.Match;
using Vexla.Game.Match.Prompts;
using Vexla.Game.Networking;
using Vexla.Protocol;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;
using Vexla.Rules;

namespace Vexla.Game.Tutorials.CheckersAndDice;

/// <summary>
/// Drives the dice tutorial: the welcome offers to learn or to skip, the intro prompt points at the board, the player must make
/// six fixed moves piece by piece, and the skip reports how far the player got and starts a real game for the lowest bet.
/// </summary>
public sealed class TutorialManager : Singleton<TutorialManager>
{
    const float IntroDelay = 0.1f;
    const float IntroLength = 4.57f;

    /// <summary>The accepted moves: phase, piece, the move's number, the steps it must add up to.</summary>
    static readonly (int Phase, int Piece, int Move, int Steps)[] Moves =
        [(1, 7, 1, 3), (1, 4, 2, 1), (2, 7, 3, 2), (2, 7, 4, 1), (3, 1, 5, 4), (3, 0, 6, 1)];

    readonly List<Routine> runningRoutines = [];
    FtueScreen? ftueScreen;

    public static int Phase => Instance.CurrentPhase;

    public bool IsTutorialStarted { get; private set; }
    public int CurrentPhase { get; private set; } = 1;

    /// <summary>The number of the player's next move; 7 once the last is made.</summary>
    public int PlayerMove { get; private set; } = 1;

    public bool ShowedIntroFlow { get; private set; }
    public bool FirstTossDone { get; private set; }
    public float FixedDelay { get; } = 0.003f;
    public int RunningRoutines => runningRoutines.Count(routine => routine.IsRunning);

    /// <summary>The pieces' states before a move, by seat and then by piece; made when first needed.</summary>
    public Dictionary<int, Dictionary<int, TokenState>>? PrevTokenStates { get; private set; }

    public Dictionary<int, Dictionary<int, Vector2>>? PrevTokenPos { get; private set; }

    public GameConfiguration TutorialGameConfig { get; } = new()
    {
        IsRemoteGame = false,
        AgainstAI = false,
        IsTutorial = true,
        GameMode = GameMode.Offline,
        RoomType = RoomType.Classic,
    };

    /// <summary>Hears the tutorial screen's skip, roll and done controls.</summary>
    public void Attach(FtueScreen screen)
    {
        if (ftueScreen is not null)
        {
            ftueScreen.SkipClicked -= SkipTutorialAndStartBetGame;
            ftueScreen.RollClicked -= OnRoll;
            ftueScreen.DoneClicked -= HandleDoneClick;
        }
        ftueScreen = screen;
        screen.SkipClicked += SkipTutorialAndStartBetGame;
        screen.RollClicked += OnRoll;
        screen.DoneClicked += HandleDoneClick;
    }

    /// <summary>Sets the tutorial's game up from the start.</summary>
    public void Init()
    {
        IsTutorialStarted = false;
        StopTrackedRoutines();
        (CurrentPhase, PlayerMove) = (1, 1);
        GameManager.Instance.GameConfig = TutorialGameConfig;
        LoadOfflineGame();
    }

    public void LoadOfflineGame()
    {
        CurrentPhase = 1;
        Track(StartRoutine(Steps(Wait.Seconds(0.2f))));
    }

    public void StartTutorial()
    {
        IsTutorialStarted = true;
        Track(StartRoutine(Intro(IntroDelay, IntroLength)));
    }

    /// <summary>The opening toss, weighted so that the player starts.</summary>
    public void StartBiasedToss(int userRoll, int opponentRoll) => FirstTossDone = true;

    public void SkipTutorialAndStartBetGame(long betAmount)
    {
        StopTrackedRoutines();
        HandleGuideHandler();
        var report = new FTUEDataMessage
        {
            Payload = new() { TutStart = IsTutorialStarted ? 1 : 0, TutEnd = PlayerMove > Moves.Length ? 1 : 0 },
        };
        PayloadSender.Send(UserPayloadURI.TutorialSkipped, report);
        GameManager.Instance.Init(new GameConfiguration
        {
            IsRemoteGame = true,
            GameMode = GameMode.Public,
            RoomType = RoomType.Classic,
            MatchType = MatchType.None,
            RoomCost = betAmount,
        });
        KXPrefStore.SetBool(Prefs.SkippedGamePlayFTUE, true);
        KXPrefStore.Flush();
    }

    public void HandleGuideHandler() => EventManager.Instance.TriggerEvent(Events.UntriggerGuide);

    public void HandleDoneClick() => CachePreviousTokenStates();

    public void CacheTokenPositions() => PrevTokenPos ??= [];

    public void CachePreviousTokenStates()
    {
        PrevTokenStates ??= [];
        foreach (var player in GameManager.Instance.GameData?.GetPlayers() ?? [])
            PrevTokenStates.TryAdd(player.Index, []);
    }

    public bool IsTokenMovable(int piece) => Moves.Any(move =>
        move.Phase == CurrentPhase && move.Piece == piece && move.Move == PlayerMove);

    /// <summary>Accepts the tutorial's next move alone, made with the right piece and the right steps.</summary>
    public bool CanMoveInTutorial(int piece, params int[] steps)
    {
        ftueScreen?.TogglePopUp(PopupTypeEnum.MoveOneDice, false);
        if (CurrentPhase == 1)
            ftueScreen?.ToggleArrow(false);

        var index = Array.FindIndex(Moves, move =>
            move.Phase == CurrentPhase && move.Piece == piece && move.Move == PlayerMove && move.Steps == steps.Sum());
        if (index < 0)
            return false;

        PlayerMove = Moves[index].Move + 1;
        if (PlayerMove > Moves.Length)
        {
            ftueScreen?.TogglePopUp(PopupTypeEnum.FantasticPopup, true);
            KXPrefStore.SetBool(Prefs.SkippedGamePlayFTUE, true);
            KXPrefStore.Flush();
        }
        return true;
    }

    public Routine PerformActionAfterDelay(float delay, Action action) => Track(After(delay, action));

    IEnumerable<Wait> Intro(float firstDelay, float secondDelay)
    {
        yield return Wait.Seconds(firstDelay);
        ftueScreen?.UpdatePromptPoppup(LocaleManager.Instance.GetLocaleString("FTUE_CHECKERS"));
        ftueScreen?.TogglePopUp(PopupTypeEnum.MoveOneDice, true);
        ftueScreen?.ToggleArrow(true);
        ShowedIntroFlow = true;
        yield return Wait.Seconds(secondDelay);
        ftueScreen?.TogglePopUp(PopupTypeEnum.MoveOneDice, false);
        ftueScreen?.ToggleArrow(false);
        StartBiasedToss(3, 1);
    }

    static IEnumerable<Wait> Steps(params Wait[] waits) => waits;

    /// <summary>The roll control of the tutorial screen rolls nothing: the tutorial's dice are fixed.</summary>
    static void OnRoll()
    {
    }

    Routine Track(Routine routine)
    {
        runningRoutines.Add(routine);
        return routine;
    }

    void StopTrackedRoutines()
    {
        foreach (var routine in runningRoutines)
            routine.Stop();
        runningRoutines.Clear();
    }
}
