using Vexla.Testing;

namespace Vexla.Tests;

/// <summary>A sample of the long runs: the restless player from a first run on, locally and against the router, and plain matches.</summary>
public sealed class HardPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_restless_player_meets_no_fault_and_always_finds_the_lobby(int seed)
    {
        var counts = HardPlay.FromFirstRun(seed, TimeSpan.FromMinutes(4));
        Assert.True(counts.GetValueOrDefault("back in the lobby") >= 2, string.Join(", ", counts));
    }

    [Fact]
    public void Whole_matches_in_a_row_pay_and_leave_no_negative_balance() => HardPlay.Matches(seed: 7, count: 6);
}
