using Vexla.Game.Account;
using Vexla.Game.Match;
using Vexla.Game.Match.Arenas;
using Vexla.Game.Match.Board;
using Vexla.Game.Match.Cards;
using Vexla.Game.Match.Results;
using Vexla.Game.Shell;
using Vexla.Game.Shell.Transitions;
using Vexla.Game.Tutorials;
using Vexla.Protocol.Rooms;

namespace Vexla.Testing;

/// <summary>
/// A restless player: taps anywhere, presses Escape, drags, leaves and comes back, restarts and kills the app.
/// Its every move repeats with the seed. Besides the faults that any step of the app throws, it fails on a negative
/// balance and on any state from which it cannot find its way back to the lobby.
/// </summary>
public sealed class RandomPlayer
{
    const double HomewardSeconds = 150;
    const double CheckEverySeconds = 120;

    readonly TestApp app;
    readonly int seed;
    readonly Random random;

    // Game time spent playing, across restarts; time away does not count.
    double played;

    public RandomPlayer(TestApp app, int seed)
    {
        (this.app, this.seed, random) = (app, seed, new Random(seed));
        var runFrame = app.RunFrame;
        app.RunFrame = (host, seconds) =>
        {
            played += Math.Min(seconds, TestApp.FrameSeconds);
            runFrame(host, seconds);
        };
    }

    /// <summary>What the player has done so far, by kind.</summary>
    public Dictionary<string, int> Counts { get; } = [];

    /// <summary>Plays for this long in game time, returning to the lobby now and then and at the end.</summary>
    public void Play(TimeSpan time)
    {
        var (end, check) = (played + time.TotalSeconds, played + CheckEverySeconds);
        while (played < end)
        {
            Act();
            if (played >= check)
            {
                ReturnToLobby();
                check = played + CheckEverySeconds;
            }
        }
        ReturnToLobby();
    }

    /// <summary>Makes one move, chosen at random, and checks the balances after it.</summary>
    public void Act()
    {
        if (app.Host.QuitRequested)
            Do("restart after quitting", () => app.Restart(TimeSpan.FromMinutes(random.Next(1, 600))));
        else
            Choose()();
        CheckBalances();
    }

    /// <summary>Finds the way back to the lobby as a player would: by closing, quitting, skipping and following hints.</summary>
    public void ReturnToLobby()
    {
        for (var deadline = played + HomewardSeconds; !InLobby(); CheckBalances())
        {
            if (played > deadline)
                throw new InvalidOperationException($"Seed {seed} found no way back to the lobby from \"{app.Scene}\": {string.Join(" | ", app.Texts)}");
            StepHomeward();
        }
        Count("back in the lobby");
    }

    bool InMatch => GameManager.Existing is { GameState: GameState.Active } && app.FindAll<GameBoard>().Count > 0;

    bool InLobby() =>
        app.Scene == Scenes.Home && !app.Modals.IsModalOpen() && !VexlaTransitionScene.IsPlaying && !app.Host.QuitRequested;

    void StepHomeward()
    {
        if (app.Host.QuitRequested)
            app.Restart();
        else if (app.FindAll<VexlaGameEndScreen>().Find(screen => screen.CanClose && app.CanTap(screen)) is { } end)
            app.Tap(end);
        else if (app.CanTap("QUIT") && app.Scene != Scenes.Home)
            app.Tap("QUIT");
        else if (app.CanTap("CONTINUE"))
            app.Tap("CONTINUE");
        else if (app.CanTap("SKIP"))
            app.Tap("SKIP");
        else if (app.Sees("TAP_TO_CONTINUE"))
            app.TapAt(new(0, 180));
        else if (app.FindAll<PointingArrow>().Select(arrow => arrow.Target).LastOrDefault(target => target is not null && app.CanTap(target)) is { } pointed)
            app.Tap(pointed);
        else if (app.Scene == Scenes.FirstGame && app.FindAll<CardHandler>().Find(app.CanTap) is { } card)
            app.Tap(card);
        else if (app.Scene == Scenes.FirstGame && InMatch)
            MoveInMatch();
        else if (app.Modals.IsModalOpen() && app.Modals.IsTopModalStubborn())
            TapControl(app.Modals.TopModal!.Node);
        else if (app.Modals.IsModalOpen() || app.Scene == Scenes.Game)
            app.Back();
        app.Run(0.5f);
    }

    Action Choose()
    {
        var roll = random.NextDouble();
        if (InMatch && roll < 0.4)
            return () => Do("move in a match", MoveInMatch);

        if (app.Scene == Scenes.Home && roll < 0.05)
            return () => Do("start a match", StartMatch);

        return random.NextDouble() switch
        {
            < 0.35 => () => Do("tap a control", () => TapControl(app.Host.Root)),
            < 0.55 => () => Do("tap anywhere", () => app.TapAt(RandomPoint())),
            < 0.61 => () => Do("escape", app.Back),
            < 0.68 => () => Do("drag", () => app.Drag(RandomPoint(), RandomPoint(), (float)random.NextDouble())),
            < 0.70 => () => Do("wheel", () => app.Wheel(app.Host.Root, random.Next(-3, 4))),
            < 0.73 => () => Do("leave and return", () => app.LeaveFor(TimeSpan.FromSeconds(Math.Pow(10, random.NextDouble() * 5)))),
            < 0.74 => () => Do("close and start again", () => app.Restart(TimeSpan.FromMinutes(random.Next(0, 3000)))),
            < 0.745 => () => Do("kill and start again", () => app.Restart(TimeSpan.FromSeconds(random.Next(0, 60)), killed: true)),
            _ => () => Do("wait", () => app.Run((float)(random.NextDouble() * 3))),
        };
    }

    void StartMatch()
    {
        if (app.CanTap("PLAY"))
            app.Tap("PLAY");
        app.Run(0.5f);
        TapOneOf([.. app.FindAll<VexlaArenaCard>()]);
    }

    /// <summary>Draws, redraws, skips or picks a pawn or a tile, whichever the board lets the player reach.</summary>
    void MoveInMatch()
    {
        var board = app.FindAll<GameBoard>()[^1];
        var deck = board.DeckController;
        INode[] choices = [deck.WithdrawCard, deck.SkipButton, deck.RedrawBtn.Button, .. board.View.Tiles.Select(tile => tile.Button), .. board.View.Pawns.Select(pawn => pawn.Button)];
        TapOneOf(choices);
    }

    /// <summary>Taps one of the live controls at or under this node, if any can be reached.</summary>
    void TapControl(Node under) =>
        TapOneOf([.. under.Subtree().Where(node => node.ActiveInHierarchy && node.Get<IPointerHandler>() is not null)]);

    /// <summary>Taps one of these, at random among those that can be reached; with none, lets a frame pass.</summary>
    void TapOneOf(INode[] choices)
    {
        random.Shuffle(choices);
        if (choices.FirstOrDefault(app.CanTap) is { } choice)
            app.Tap(choice);
        else
            app.Step();
    }

    Vector2 RandomPoint() => Screen.Bounds.Min + Screen.Bounds.Size * new Vector2(random.NextSingle(), random.NextSingle());

    void Do(string kind, Action action)
    {
        Count(kind);
        action();
    }

    void Count(string kind) => Counts[kind] = Counts.GetValueOrDefault(kind) + 1;

    void CheckBalances()
    {
        if (UserManager.Existing?.UserData is not { } user)
            return;
        var balances = new Dictionary<string, long> { ["coins"] = user.Coins, ["gems"] = user.Gems, ["pips"] = user.Pips };
        foreach (var (dice, count) in user.DiceData)
            balances["dice " + dice] = count;
        if (balances.FirstOrDefault(balance => balance.Value < 0) is { Key: not null } negative)
            throw new InvalidOperationException($"Seed {seed} reached a negative balance of {negative.Key}: {negative.Value}, in \"{app.Scene}\".");
    }
}
