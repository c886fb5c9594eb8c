/*
 * Covers the screens that announce a result: the end screen with its rewards, and the profile
 * cards with the win banner. Both tests feed result data straight to the widgets in a TestApp,
 * with no match played, then run frames and read the texts on show. Several calls are made twice
 * in a row on purpose, because a later call has to replace what an earlier one began.
 */
using Vexla.Game.Match.Results;
using Vexla.Game.Widgets;
using Vexla.Protocol.Rooms;
using Vexla.Protocol.Users;
using Vexla.Rules;
using Vexla.Testing;

namespace Vexla.Tests.Match;

public sealed class EndScreenTests
{
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4 }, 900, 0, 42, "YOU_WIN", "900 42")]
    [InlineData(new[] { 2, 1 }, 900, 25_000, 5, "YOU_LOSE", "-25K 5")]
    [InlineData(new[] { 2, 1 }, 0, 0, 0, "YOU_LOSE", "")]
    [InlineData(new int[0], 0, 0, 1, "YOU_LOSE", "1")]
    [InlineData(null, 0, 0, 1, "YOU_LOSE", "1")]
    public void The_rewards_fly_in_before_a_tap_may_leave(int[]? ranks, long won, long lost, long pips, string verdict, string rewards)
    {
        using var app = TestApp.Empty();
        var screen = app.Show(new VexlaGameEndScreen());
        // A first result with sevens is left running for 0.8 seconds, so that anything of it
        // surviving the second Init would show up in the texts counted below.
        screen.Init(new GameEnd { Ranks = [1], CoinsWon = 7, PipsWon = 7 });
        app.Run(0.8f);

        // Ranks beginning with 1 win; those beginning with 2, empty or null lose. A loser sees the
        // coins lost, not those won, and a zero amount makes no reward.
        screen.Init(new GameEnd { Ranks = ranks, CoinsWon = won, CoinsLost = lost, PipsWon = pips });
        Assert.Equal(rewards == "", screen.CanClose);
        app.RunUntil(() => app.Sees("TAP_TO_CONTINUE"));
        app.Run(0.6f);

        Assert.True(app.Sees(verdict));
        Assert.Equal(rewards, string.Join(' ', app.FindAll<RewardFeedbackPlayer>().Select(reward => reward.Node.Find<Label>()?.Text)));
        // The two are the verdict and the tap prompt, so \"900 42\" makes four texts. Empty
        // entries are removed because splitting an empty string would otherwise count as one
        // reward.
        Assert.Equal(2 + rewards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, app.Texts.Count);
        app.Screenshot($"endScreen-{verdict}-{pips}");
    }

    [Fact]
    public void The_profile_cards_and_the_banner_name_the_result()
    {
        using var app = TestApp.Empty();
        app.LogIn();
        app.Show(Theme.Backdrop(Tone.Night));
        var winner = app.Show(new GameEndPlayerProfile().At(-150, 0));
        var loser = app.Show(new PlayerProfile().At(150, 0));
        var banner = app.Show(new WinLossIndicator().At(0, 340));
        List<int> calls = [];

        winner.Initialize(new PlayerData(new PlayerInfo { Name = "Marlow", AvatarID = "201" }), isWinner: true);
        loser.Initialize(new PlayerData(new PlayerInfo { Name = "Pia", AvatarID = "202" }), isWinner: false);
        winner.UpdateWinInfo(1, WinType.Gammon);
        loser.UpdateWinInfo(2, WinType.Backgammon);
        winner.HandleRatingUdpateAnimation(new RatingData { Rating = 12 }, new TrophyData { Trophy = 12 });
        // The second StartAnim follows before a frame runs and takes the banner over: only Marlow
        // is named, and the callback comes once.
        banner.StartAnim("Pia", calls.Add);
        banner.StartAnim("Marlow", calls.Add);
        app.Run(0.4f);
        Assert.True(app.Sees("+12"));
        app.Run(3);

        // Superset takes the expected part first, so other texts may be on show as well.
        Assert.Superset(new HashSet<string> { "Marlow Won", "GAMMON WIN", "2x the bet", "BACKGAMMON LOSS" }, app.Texts.ToHashSet());
        Assert.False(app.Sees("+12"));
        Assert.Equal([8], calls);
        app.Screenshot("match-profiles");
    }
}
