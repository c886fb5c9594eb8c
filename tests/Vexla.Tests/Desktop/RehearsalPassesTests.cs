using Vexla.Desktop.Windowing;

namespace Vexla.Tests.Desktop;

public sealed class RehearsalPassesTests
{
    /// <summary>A drawing, by the ways it draws with programs: each a program and one way of drawing with it.</summary>
    sealed record Drawing(string Name, params (char Program, int Way)[] Ways);

    /// <summary>
    /// The cache of a software driver as it keys compiled ways: by the program's code as it stands, which its first compile in a
    /// context changes, and by the way.
    /// </summary>
    sealed class Driver
    {
        public HashSet<(char Program, int Way, bool Fresh)> Stored { get; } = [];

        public sealed class Context(Driver driver)
        {
            readonly HashSet<char> changed = [];

            public int Compiles { get; private set; }

            /// <summary>Gives whether it compiled anything.</summary>
            public bool Play(Drawing drawing)
            {
                var compiled = false;
                foreach (var (program, way) in drawing.Ways)
                {
                    if (driver.Stored.Contains((program, way, !changed.Contains(program))))
                        continue;
                    driver.Stored.Add((program, way, !changed.Contains(program)));
                    changed.Add(program);
                    (compiled, Compiles) = (true, Compiles + 1);
                }
                return compiled;
            }

            public void Renew() => changed.Clear();
        }
    }

    /// <summary>Plays everything added as the stage's players do, taking turns, and gives the turns in the order they were taken.</summary>
    static List<(string Name, int Pass)> Rehearse(Driver driver, int players, params (Drawing Drawing, bool IsUrgent)[] added)
    {
        var passes = new RehearsalPasses<Drawing>();
        foreach (var (drawing, isUrgent) in added)
            passes.Add(drawing, isUrgent);
        var stage = Enumerable.Range(0, players).Select(_ => (Context: new Driver.Context(driver), Player: new RehearsalPasses<Drawing>.Player())).ToList();
        var taken = new List<(string, int)>();
        for (var next = 0; passes.TryTake(out var turn); next = (next + 1) % players)
        {
            var (context, player) = stage[next];
            taken.Add((turn.Job.Name, turn.Pass));
            if (player.Begins(turn))
                context.Renew();
            player.Ended(context.Play(turn.Job));
            passes.Played(turn, player);
        }
        return taken;
    }

    static readonly Drawing Lobby = new("lobby", ('a', 1), ('b', 1), ('a', 2), ('c', 1));
    static readonly Drawing Store = new("store", ('a', 3), ('b', 2), ('a', 1), ('b', 1));
    static readonly Drawing Rules = new("rules", ('c', 2), ('a', 2), ('c', 1));
    static readonly Drawing Album = new("album", ('a', 1), ('c', 3), ('b', 3), ('a', 4));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void EveryWayDrawnIsStoredFreshSoThatAWindowWhoseLookupsAllHitCompilesNothingOnTheNextStart(int players)
    {
        var driver = new Driver();
        Rehearse(driver, players, (Lobby, false), (Store, false), (Rules, false), (Album, false));

        var window = new Driver.Context(driver);
        foreach (var drawing in (Drawing[])[Rules, Album, Lobby, Store])
            window.Play(drawing);
        Assert.Equal(0, window.Compiles);

        // A start from that cache finds everything stored, and plays each drawing once.
        Assert.All(Rehearse(driver, players, (Lobby, false), (Store, false), (Rules, false), (Album, false)), turn => Assert.Equal(1, turn.Pass));
    }

    [Fact]
    public void EveryFirstPassGoesBeforeAnyLaterOneAndAScreenThatShowsInAMomentGoesFirstInEach()
    {
        var taken = Rehearse(new Driver(), 1, (Lobby, false), (Store, false), (Rules, true));

        Assert.Equal(taken.Select(turn => turn.Pass).Order(), taken.Select(turn => turn.Pass));
        Assert.Equal([("rules", 1), ("lobby", 1), ("store", 1)], taken.Take(3));
        Assert.All(taken.GroupBy(turn => turn.Pass), pass => Assert.True(pass.All(turn => turn.Name != "rules") || pass.First().Name == "rules"));
        Assert.True(taken.Max(turn => turn.Pass) > 1);
    }

    [Fact]
    public void OnlyAScreenThatShowsInAMomentIsNextInItsFirstPass()
    {
        var passes = new RehearsalPasses<string>();
        passes.Add("store", isUrgent: false);
        Assert.False(passes.IsUrgentFirstPassNext);
        passes.Add("lobby", isUrgent: true);
        Assert.True(passes.IsUrgentFirstPassNext);

        var player = new RehearsalPasses<string>.Player();
        Assert.True(passes.TryTake(out var turn));
        player.Begins(turn);
        player.Ended(compiled: true);
        passes.Played(turn, player);
        // The lobby's second pass waits behind the store's first, and neither is a first pass of a screen about to show.
        Assert.Equal((2, false), (passes.Count, passes.IsUrgentFirstPassNext));
        Assert.True(passes.TryTake(out var store));
        Assert.Equal(("store", 1, 1, false), (store.Job, store.Pass, passes.Count, passes.IsUrgentFirstPassNext));
    }

    [Fact]
    public void APlayerThatAlwaysCompilesStillComesToAnEnd()
    {
        var passes = new RehearsalPasses<string>();
        passes.Add("drawing", isUrgent: false);
        var player = new RehearsalPasses<string>.Player();
        var plays = 0;
        while (passes.TryTake(out var turn))
        {
            plays++;
            player.Begins(turn);
            player.Ended(compiled: true);
            passes.Played(turn, player);
        }
        Assert.Equal(RehearsalPasses<string>.MostPasses, plays);
    }
}
