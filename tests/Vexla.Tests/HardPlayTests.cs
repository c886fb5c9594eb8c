using Vexla.Testing;

namespace Vexla.Tests;

/// <summary>A sample of the long runs: the restless player from a first run on, locally and against the router, and plain matches.</summary>
public sealed class HardPlayTests(HardPlayTests.Walks walks) : IClassFixture<HardPlayTests.Walks>
{
    /// <summary>One seed of each player of <see cref="HardPlay"/>.</summary>
    public static TheoryData<int> Seeds => [.. Walks.Seeds];

    /// <summary>
    /// The registered screens that no player can reach, and why. A development build's own tools count as reached when the
    /// developer's walk reaches them.
    /// </summary>
    static readonly Dictionary<string, string> Unreachable = new()
    {
        ["modal BetScreen"] = "the bet stepper of a server-hosted match: its opener has no caller, the lobby's play opens \"betScreen\"",
        ["modal JoinRoomModal"] = "the private room's code: only the unreachable \"BetScreen\" leads to it",
        ["modal GenericPopup"] = "the common modal's twin: its opener has no caller",
        ["modal SeasonPassDiceRewardModal"] = "opened by its name only, and nothing names it",
        ["modal welcomeUserModal"] = "the dice tutorial's welcome: its opener has no caller",
    };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_restless_player_meets_no_fault_always_finds_the_lobby_and_has_its_balances_refused_where_they_fall_short(int seed)
    {
        var counts = walks.Of(seed).Counts;
        Assert.True(counts.GetValueOrDefault("back in the lobby") >= 2, string.Join(", ", counts));
        // A poor player's bet beyond its coins must be tried, so that a guard that lets it through is noticed.
        Assert.True(!HardPlay.StartsPoor(seed) || counts.ContainsKey("a bet beyond its coins refused"), string.Join(", ", counts));
        Assert.True(!HardPlay.StartsPoor(seed) || !HardPlay.LogsIn(seed) || counts.ContainsKey("a challenge beyond its coins refused")
            && counts.ContainsKey("a challenge toast beyond its coins refused"), string.Join(", ", counts));
        // A player against the router hears its crediting answers again, and made-up ones, and none may pay.
        Assert.True(!HardPlay.LogsIn(seed) || counts.ContainsKey("an unasked answer changed nothing"), string.Join(", ", counts));
        // A redraw beyond its gems must be tried too, logged in or not, whose guard the gems stopping at zero would hide.
        Assert.True(counts.ContainsKey("a redraw beyond its gems refused"), string.Join(", ", counts));
        Assert.True(!new[] { "scene VexlaGame", "end screen", "page HomePage" }.Except(walks.Of(seed).Screens).Any(), string.Join(", ", counts));
    }

    [Fact]
    public void Every_screen_that_the_app_registers_and_a_player_can_reach_is_seen_by_some_walk()
    {
        var all = Walks.Seeds.Select(walks.Of).ToArray();
        var registered = all.SelectMany(walk => walk.Registered).ToHashSet();
        var seen = all.SelectMany(walk => walk.Screens).ToHashSet();
        Assert.Empty(registered.Except(seen).Except(Unreachable.Keys).Order());
        // The list of the unreachable names only what the app still registers.
        Assert.Empty(Unreachable.Keys.Except(registered));
    }

    [Fact]
    public void Whole_matches_in_a_row_pay_and_leave_no_negative_balance() => HardPlay.Matches(seed: 7, count: 6);

    /// <summary>The walks, all started at once on the first that a test asks for, each on a thread of its own.</summary>
    public sealed class Walks
    {
        public static readonly int[] Seeds = [1, 2, 3, 4, 8, 9, 11, 13, 16];

        static readonly TimeSpan Time = TimeSpan.FromMinutes(4);

        readonly Lazy<Dictionary<int, Task<HardPlay.Walk>>> runs = new(() => Seeds.ToDictionary(seed => seed,
            seed => Task.Factory.StartNew(() => HardPlay.FromFirstRun(seed, Time), TaskCreationOptions.LongRunning)));

        public HardPlay.Walk Of(int seed) => runs.Value[seed].GetAwaiter().GetResult();
    }
}
