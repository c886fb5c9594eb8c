namespace Vexla.Testing;

/// <summary>Whole runs of the restless player and of plain matches, for a test to sample and a long run to repeat.</summary>
public static class HardPlay
{
    /// <summary>Plays from a first run on for this long; odd seeds play against the scripted router, even ones on the local profile.</summary>
    /// <returns>What the player did, by kind.</returns>
    public static Dictionary<string, int> FromFirstRun(int seed, TimeSpan time)
    {
        using var app = TestApp.Start(seed);
        if (seed % 2 == 1)
            _ = app.Router;
        var player = new RandomPlayer(app, seed);
        player.Play(time);
        return player.Counts;
    }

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
