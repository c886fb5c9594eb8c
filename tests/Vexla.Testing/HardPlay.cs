using Vexla.Game.Account;
using Vexla.Protocol;
using Vexla.Testing.Platform;
using Vexla.Testing.Router;

namespace Vexla.Testing;

/// <summary>Whole runs of the restless player and of plain matches, for a test to sample and a long run to repeat.</summary>
public static partial class HardPlay
{
    /// <summary>
    /// Plays from a first run on for this long, as the player that the seed's remainder of 16 picks from <see cref="Players"/>.
    /// The poor players first spend down to fewer coins than most bets cost and try those bets. Then the player explores every
    /// control that chance left untried.
    /// </summary>
    /// <returns>What the player did and saw, and what the app registers.</returns>
    public static Walk FromFirstRun(int seed, TimeSpan time)
    {
        var player = PlayerOf(seed);
        using var app = TestApp.Start(seed, platform =>
        {
            platform.Device.IsDevBuild = player.DevBuild;
            player.Equip?.Invoke(platform);
        });
        player.Prepare?.Invoke(player.DevBuild ? app.RouterAsDevServer() : app.Router);
        var restless = new RandomPlayer(app, seed);

        // What a first login brings (a welcome's reward, a level reached while away) is shown once only, so a player who logs
        // in finds the lobby and its greetings before it turns restless.
        if (player.LogsIn)
            restless.AnswerTheLobby();
        if (player.StartsPoor)
        {
            restless.ReturnToLobby();
            LoseMostCoins();
        }
        restless.Play(time);

        // Its winnings may have lifted it above every bet by now, so it spends down again before it tries.
        if (player.StartsPoor)
        {
            LoseMostCoins();
            restless.BetAtTheEdge();
        }

        // Last, as the challenges that the bets at the edge need may be taken up by it.
        restless.Explore();
        return new(seed, restless.Counts, restless.Screens, restless.Registered);
    }

    /// <summary>One run of the restless player: what it did, by kind, the screens it saw, and the screens its app registers.</summary>
    public sealed record Walk(int Seed, Dictionary<string, int> Counts, IReadOnlySet<string> Screens, IReadOnlySet<string> Registered);

    /// <summary>Who the player is: what the router knows of it before the first run, or none for the local profile only.</summary>
    /// <param name="Prepare">Sets up the router's player; null for a player on the local profile.</param>
    /// <param name="StartsPoor">Whether it has fewer coins than most bets, so that it tries bets it cannot pay.</param>
    /// <param name="Equip">Sets up its device, the store and the ads; null for the ordinary one.</param>
    /// <param name="DevBuild">Whether it plays a development build, whose router is the first development server.</param>
    public sealed record Player(Action<ScriptedRouter>? Prepare, bool StartsPoor = false, Action<TestPlatform>? Equip = null, bool DevBuild = false)
    {
        public bool LogsIn => Prepare is not null;
    }

    static readonly Player Local = new(null), LocalAndPoor = new(null, StartsPoor: true);

    static readonly Player NewGuest = new(WelcomeANewGuest), AtTheTopLevel = new(ReturnAtTheTopLevel),
        WithFewCoins = new(ReturnWithFewCoins, StartsPoor: true);

    /// <summary>The players by the seed's remainder of 16.</summary>
    static readonly Player[] Players =
    [
        /* 0 */ WithFewCoins, /* 1 */ NewGuest, /* 2 */ Local, /* 3 */ AtTheTopLevel,
        /* 4 */ LocalAndPoor, /* 5 */ NewGuest, /* 6 */ Local, /* 7 */ AtTheTopLevel,
        /* 8 */ BetweenRaces, /* 9 */ InTheCircle, /* 10 */ Local, /* 11 */ Developer,
        /* 12 */ LocalAndPoor, /* 13 */ OutOfCoins, /* 14 */ Local, /* 15 */ AtTheTopLevel,
    ];

    static Player PlayerOf(int seed) => Players[(seed % Players.Length + Players.Length) % Players.Length];

    /// <summary>Whether the seed's player has fewer coins than most bets, so that it tries bets it cannot pay.</summary>
    public static bool StartsPoor(int seed) => PlayerOf(seed).StartsPoor;

    /// <summary>Whether the seed's player plays against the scripted router rather than on the local profile only.</summary>
    public static bool LogsIn(int seed) => PlayerOf(seed).LogsIn;

    /// <summary>
    /// The router's player is new, and is welcomed with the starting balances on the first login only; the server lets the
    /// redraw ad be offered at once, so that a guest who runs short of gems meets it.
    /// </summary>
    static void WelcomeANewGuest(ScriptedRouter router)
    {
        router.User.NewlyCreated = true;
        (router.User.RerollAdSurfaceInterval, router.User.RerollAdSurfaceTimeLeft) = (600, 601);
        OnFirstLoginOnly(router, () => router.User.NewlyCreated = false);
    }

    /// <summary>
    /// A seasoned player who reached the top level while away, which the first login celebrates, with last week's place on the
    /// leaderboard to see a heist whose every tier is unlocked, all to claim at once,
    /// and the reward box and the season's pass on offer.
    /// </summary>
    static void ReturnAtTheTopLevel(ScriptedRouter router)
    {
        router.User = SampleLogin.User();
        router.User.SeasonPassData!.BonusPassActive = false;
        router.User.PendingLevelUps = [50];
        router.User.LastLeaderboardResult!.Rank = LaddersScript.LastWeekGlobalRank;
        router.User.DiceHeistData!.DiceHeistPoints = DiceHeistScript.AllTiersPoints;

        // Of the cohort whose lobby offers the reward box even to a player with coins to spare.
        router.User.NewAdFlow = true;
        OnFirstLoginOnly(router, () => router.User.PendingLevelUps = null);
    }

    /// <summary>
    /// A seasoned player who comes back to a friend's challenge on the leaderboard's last day, on a streak of wins that makes
    /// the game ask for a review, without the season's pass; the first game's winnings are then spent down.
    /// </summary>
    static void ReturnWithFewCoins(ScriptedRouter router)
    {
        router.User = SampleLogin.User();
        router.User.SeasonPassData!.BonusPassActive = false;
        router.User.LeaderboardTimeLeft = 20 * 3600;
        router.User.GameStat!.WinStreak = 3;
    }

    /// <summary>A player down to fewer coins than most bets and the router's challenge cost, so that every bet's guard is put to the test.</summary>
    static void LoseMostCoins() => UserManager.Instance.UpdateCoins(150);

    static void OnFirstLoginOnly(ScriptedRouter router, Action settle) => router.On(UserPayloadURI.UserGet, _ =>
    {
        router.Push(UserPayloadURI.UserGet, router.User);
        settle();
    });

    /// <summary>Plays whole matches from the lobby, buying redraws now and then, and checks the coins after each.</summary>
    /// <returns>The matches won.</returns>
    public static int Matches(int seed, int count)
    {
        using var app = TestApp.InLobby(coins: 10_000_000, seed: seed);
        var player = new MatchPlayer(app, seed) { RedrawChance = 0.2 };
        var wins = 0;
        for (var match = 0; match < count; match++)
        {
            var before = app.User.Coins;
            player.Start();
            wins += player.PlayToEnd() ? 1 : 0;
            player.CloseEndScreen();
            if (app.User.Coins < 0 || app.User.Gems < 0 || app.User.Pips < 0)
                throw new InvalidOperationException($"Seed {seed}, match {match}: a negative balance, {app.User.Coins} coins, {app.User.Gems} gems, {app.User.Pips} pips.");
            if (app.User.Coins == before)
                throw new InvalidOperationException($"Seed {seed}, match {match}: the match neither took the bet nor paid.");
            app.ForgetRecordings();
        }
        return wins;
    }
}
