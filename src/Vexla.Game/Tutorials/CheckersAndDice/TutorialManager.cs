using Vexla.Game.Account;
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

    /// <summary>The pause between the placing sounds of two pieces of one group.</summary>
    const float PlaceStagger = 0.1f;

    readonly List<Routine> runningRoutines = [];
    FtueScreen? ftueScreen;
    TutorialBoard? board;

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

    /// <summary>The board that the tutorial plays on: the tutorial screen's own, once the screen is there.</summary>
    public TutorialBoard? Board => board;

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

    /// <summary>The tutorial screen is in place: the game's music plays, and its board becomes the tutorial's.</summary>
    public void OnFTUESceneLoaded(FtueScreen screen)
    {
        AudioManager.Instance.PlayGameSceneBGM();
        BoardLoaded(screen.Board);
        Attach(screen);
    }

    public void BoardLoaded(TutorialBoard loaded)
    {
        board = loaded;
        board.ResetBoard();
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

    /// <summary>Sets the board up a moment after the screen has come.</summary>
    public void LoadOfflineGame()
    {
        CurrentPhase = 1;
        Track(After(0.2f, InitializeBoardDataForFtue));
    }

    public void InitializeBoardDataForFtue() => board?.Initialize(TutorialBoard.Seats);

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

    /// <summary>Notes where every piece of the board stands, so that a group of them can be put back there.</summary>
    public void CacheTokenPositions()
    {
        PrevTokenPos ??= [];
        if (board is null)
            return;
        for (var seat = 0; seat < TutorialBoard.Seats; seat++)
        {
            var positions = PrevTokenPos.TryGetValue(seat, out var known) ? known : PrevTokenPos[seat] = [];
            for (var piece = 0; piece < TutorialBoard.PiecesPerSeat; piece++)
                positions[piece] = board.Piece(seat, piece).Position;
        }
    }

    /// <summary>
    /// Sets a group of pieces that share a point down where they stood, one after another: each shows at once at its noted place,
    /// and its placing sound follows 0.1 s after the one before, from the running delay. Gives the delay for the next group.
    /// </summary>
    public float AnimateSamePointTokens(IReadOnlyList<(int Seat, int Piece)> group, float runningDelay, bool showShadow)
    {
        if (board is null)
            return runningDelay;
        for (var i = 0; i < group.Count; i++)
        {
            var (seat, piece) = group[i];
            var node = board.Piece(seat, piece).SetActive(true);
            board.ShowShadow(seat, piece, showShadow);
            if (PrevTokenPos?.GetValueOrDefault(seat)?.TryGetValue(piece, out var position) == true)
                node.Position = position;
            Track(After(runningDelay + PlaceStagger * i, () => AudioManager.Instance.PlayEffect(AudioClipNames.TokenPlace)));
        }
        return group.Count > 0 ? runningDelay + FixedDelay : runningDelay;
    }

    /// <summary>A move of the tutorial's: the pieces stand where the tutorial puts them, so it only waits, then runs what follows.</summary>
    public Routine TokenMoveAnimation(Action onComplete, float delay) => Track(After(delay, onComplete));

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
