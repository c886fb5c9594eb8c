using Vexla.Game.Account;
using Vexla.Game.Config;
using Vexla.Game.Match.Bots;
using Vexla.Game.Match.Prompts;
using Vexla.Game.Match.Results;
using Vexla.Game.Shell.Popups;
using Vexla.Game.Shell.Transitions;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Match;

// From a configuration to the first turn: the matching overlay, the match scene and the seats.
public sealed partial class GameManager
{
    /// <summary>Seconds in a turn of a match on the device.</summary>
    public const float LocalTurnTime = 40;

    const float SceneSwitchDelay = 0.5f;
    const float FirstGameDelay = 1;

    bool awaitsGameScene;

    // Whom the matching overlay shows when the player knows the opponent already: the friend challenged or challenging.
    PlayerInfo? knownOpponent;

    /// <summary>Starts a match. It does not check whether one is running: a caller that may interrupt one quits it first.</summary>
    /// <param name="opponent">The person the player chose to play; without one the overlay shows a drawn bot.</param>
    public void Init(GameConfiguration config, PlayerInfo? opponent = null)
    {
        if (isLeaving)
        {
            gameQuitCallback = () => Init(config, opponent);
            return;
        }

        Debug.Log($"GameManagerInit: {config}");
        knownOpponent = opponent;
        Configure(config);
        SwitchToGameScene(SceneSwitchDelay);
    }

    /// <summary>Opens the match scene behind the matching overlay, in place of any start still pending.</summary>
    public void SwitchToGameScene(float delay = 0)
    {
        CancelPendingStart();
        StartRoutine(OpenGameScene(delay), SceneSwitchRoutine);
    }

    /// <summary>Opens the scripted first game, which runs without this manager.</summary>
    public void InitInGameFTUE() => After(FirstGameDelay, () =>
    {
        Debug.Log("SwitchToGameFTUEScene");
        WaitlistManager.Instance.Resume();
        var players = new HomeToGameFTUETransitionData(LocalSeats.UserProfile(), DrawBotProfile());
        VexlaTransitionScene.StartTransition(TransitionType.HomeToFTUE, players);
    });

    /// <summary>Seats a player; the second one completes the match.</summary>
    public void AddPlayer(PlayerInfo playerInfo)
    {
        if (GameData is null)
        {
            Debug.LogError("AddPlayer: no match state");
            return;
        }

        Debug.Log($"AddPlayer: {playerInfo.Id} in seat {playerInfo.Index}");
        var seated = GameData.AddPlayer(playerInfo);
        AnnounceIfFull(GameData);

        // A friend who comes into a server's room after the user must take a seat on the board too.
        if (seated is not null && IsRemote)
            GameBoard?.Initialize();
    }

    /// <summary>Starts the local match after <paramref name="delay"/> seconds, with the user to play.</summary>
    public void OfflineGameStart(float delay) => After(delay, () =>
    {
        if (GameState == GameState.Matching && GameEngine is OfflineVexlaEngine engine)
            GameStart(new GameStart { GameState = GameState.Active, TurnTime = LocalTurnTime, CardID = engine.DrawCard() });
    }, GameStartRoutine);

    public void GameStart(GameStart gameStart)
    {
        if (GameConfig is null || GameData?.StartGame(gameStart) != true)
            return;

        MatchStats.LogStart(GameConfig, GameData);
        TakeRoomState(gameStart.GameState);
        GameBoard?.StartGame(GameData.ActiveIndex);
        startedAt = Time.Elapsed;
    }

    /// <summary>Applies the answer to a room join. A local match pays its bet here, and nothing gives it back.</summary>
    public void RoomJoinAck(RoomJoinAck ack)
    {
        if (GameConfig is null)
        {
            Debug.LogWarning("RoomJoinAck: empty game config");
            return;
        }

        GameState = GameState.Matching;
        if (GameConfig.IsRemoteGame)
        {
            OnServerJoinAck(GameConfig, ack);
            return;
        }

        GameData?.Init(ack);
        UserManager.Instance.AddCoins(-GameConfig.RoomCost);
    }

    protected override void OnEnable()
    {
        this.ListenValue(Events.TriggerMatchFound, pair => OnMatchFound(pair.Opponent));
        Host.Scenes.SceneLoaded += OnSceneLoaded;
        WhileEnabled(() => Host.Scenes.SceneLoaded -= OnSceneLoaded);
    }

    static PlayerInfo DrawBotProfile()
    {
        var bot = ConfigManager.Instance.GetConfig<BotProfilesConfig>().GetRandomBot();
        return LocalSeats.OpponentProfile(bot?.BotName, bot?.Url);
    }

    void AnnounceIfFull(GameData data)
    {
        if (data.GetPlayers().Count != 2)
            return;

        MatchPrompts.OnMatchFound(askingToQuit);
    }

    void Configure(GameConfiguration config)
    {
        config.Bets = ConfigManager.Instance.GetBetConfig();
        GameConfig = PopupPriorityManager.Instance.LastGameConfiguration = config;
        endSettled = false;
        msgQueue.Clear();
        if (config.AgainstAI)
            GameAI = new VexlaAI(this);
    }

    IEnumerable<Wait> OpenGameScene(float delay)
    {
        VexlaTransitionScene.ReadyAhead(TransitionType.GameMatching, new GameTransitionData(LocalSeats.UserProfile(), new PlayerInfo()));
        yield return Wait.Seconds(delay);
        Debug.Log("SwitchToGameScene");
        CancelMatchingOverlay();
        while (VexlaTransitionScene.IsPlaying)
            yield return Wait.NextFrame;

        WaitlistManager.Instance.Resume();
        var opponent = knownOpponent ?? DrawBotProfile();
        if (GameConfig is { IsRemoteGame: false, AgainstAI: false, PlayerNames: [_, var secondPlayer] })
            opponent.Name = secondPlayer;

        // The local game, which has no bet, plays the computer by the name its set-up showed; an arena's bot has a name of its own.
        else if (GameConfig is { IsRemoteGame: false, AgainstAI: true, RoomCost: 0, PlayerNames: [_, var computer] })
            opponent.Name = computer;
        ShowMatchingOverlay(opponent);
    }

    void ShowMatchingOverlay(PlayerInfo opponent)
    {
        awaitsGameScene = true;
        VexlaTransitionScene.StartTransition(TransitionType.GameMatching, new GameTransitionData(LocalSeats.UserProfile(), opponent));
    }

    void OnSceneLoaded(Node scene)
    {
        if (!awaitsGameScene || scene.Name != Scenes.Game)
            return;

        awaitsGameScene = false;
        if (GameConfig is not { } config)
            return;

        Debug.Log("Game Scene Loaded");
        GameData = new GameData(config, this);
        chatLines.Clear();
        GameEngine = config.IsRemoteGame ? new OnlineVexlaEngine() : new OfflineVexlaEngine(GameData, this, Chance.Source);
        GameBoard = scene.Find<IGameBoard>();
        endScreen = scene.Find<VexlaGameEndScreen>(includeInactive: true);
        Restart(GameLoop(), GameLoopRoutine);

        if (config.IsRemoteGame)
            StartRoomJoin();
        else
            RoomJoinAck(LocalSeats.JoinAnswer(config, UserManager.Instance.User));
        AudioManager.Instance.PlayGameSceneBGM();
    }

    void OnMatchFound(PlayerInfo opponent)
    {
        VexlaTransitionScene.StopTransition(TransitionType.GameMatching);
        if (GameConfig is not { IsRemoteGame: false } config || GameState != GameState.Matching)
            return;

        AddPlayer(LocalSeats.Opponent(config, opponent));
        GameEngine?.Initialize();
        GameBoard?.Initialize();
    }

    void Restart(IEnumerable<Wait> steps, string name)
    {
        StopRoutine(name);
        StartRoutine(steps, name);
    }
}
