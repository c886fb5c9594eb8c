/*
 * Exercises the bet screen from the lobby, along with the matching overlay that follows a chosen
 * bet. Most tests open the screen with a tap on PLAY, move it with the arrows and bet by tapping
 * the card that CentredCard finds. That helper goes by position, so frames must run after an arrow
 * tap before its answer is the next card. Each test owns and disposes its app, while the chosen
 * game and the bet table are reached through GameManager.Instance and ConfigManager.Instance.
 */
using SkiaSharp;
using Vexla.Game.Config;
using Vexla.Game.Match;
using Vexla.Game.Match.Arenas;
using Vexla.Game.Match.Starts;
using Vexla.Protocol.Config;
using Vexla.Protocol.Rooms;
using Vexla.Game.Shell.Transitions;
using Vexla.Testing;

namespace Vexla.Tests.Match;

public sealed class BetScreenTests
{
    [Fact]
    public void The_matching_overlay_shows_whole_in_the_frame_it_opens_with_its_art_made_in_the_moment_after_the_tap()
    {
        using var app = TestApp.InLobby();
        using var renderer = new Renderer(app.Host) { NotesLacking = true };
        using var surface = SKSurface.Create(new SKImageInfo(640, 1136));
        IReadOnlyList<string>? opening = null;
        // Takes over how the app runs a frame, so that each step is also drawn and the renderer
        // can tell which art that frame lacked.
        app.RunFrame = (host, seconds) =>
        {
            // Sampled before the step: the overlay opens in the frame where this is false and
            // IsPlaying is true afterwards. LastLacking is read after Draw because it tells of the
            // latest drawing.
            var wasPlaying = VexlaTransitionScene.IsPlaying;
            host.Step(seconds);
            // As a window's frames come, so that the workers have the time of a frame to make art in, and more while art is readied
            // ahead, for a machine that runs other tests beside.
            Thread.Sleep(host.State<RehearsalQueue>().Ahead.Count > 0 ? 40 : 10);
            renderer.Draw(surface.Canvas, 640, 1136);
            if (!wasPlaying && VexlaTransitionScene.IsPlaying)
                opening = renderer.LastLacking;
        };
        new MatchPlayer(app).Start();

        // What lies beneath it is the lobby's: the overlay's own are its sky and what lies under its layer.
        Assert.NotNull(opening);
        Assert.DoesNotContain("Art/Shell/backdrop", opening);
        Assert.DoesNotContain(opening, lacked => lacked.Contains(nameof(GameMatchingTransition), StringComparison.Ordinal));
    }

    [Fact]
    public void The_arrows_walk_through_a_card_for_every_bet()
    {
        using var app = TestApp.InLobby();
        app.Tap("PLAY");
        app.Run(0.6f);
        app.Screenshot("betScreen");
        Assert.False(app.CanTap("prev"));

        // The first bet is skipped because the screen opens on it, which is also why \"prev\"
        // cannot be tapped yet.
        foreach (var bet in ConfigManager.Instance.GetBetConfig().GetBetOptions().Skip(1))
        {
            app.Tap("next");
            // The slide has to end first, or the card nearest the centre could still be the
            // previous one.
            app.Run(0.9f);
            Assert.Equal(bet.BetAmount, CentredCard(app).Bet);
            app.Screenshot($"betScreen-{bet.ArenaName}");
        }

        Assert.False(app.CanTap("next"));
        // Back comes with no frame run after the arrow tap, so closing has to work while the cards
        // are only starting to move.
        app.Tap("prev");
        app.Back();
        app.RunUntil(() => app.CanTap("PLAY") && !app.Modals.IsModalOpen(), 1);
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    public void A_bet_needs_the_coins(long coins, bool starts)
    {
        using var app = TestApp.InLobby(coins);
        app.Tap("PLAY");
        app.Run(0.4f);

        // The centred card costs 100, so 99 coins fall one short and 100 are just enough.
        app.Tap(CentredCard(app));
        app.Run(0.3f);

        Assert.Equal(starts, GameManager.Instance.GameConfig is not null);
        Assert.Equal(!starts, app.Sees("NOT_ENOUGH_GOLD"));
    }

    [Fact]
    public void A_second_tap_does_not_replace_the_bet()
    {
        using var app = TestApp.InLobby();
        app.Tap("PLAY");
        app.Run(0.4f);

        app.Tap(CentredCard(app));
        // Everything from here to START tries to disturb the choice already made: moving on,
        // tapping another card, going back and opening a second modal.
        app.Tap("next");
        app.Run(0.25f);
        app.Tap(CentredCard(app));
        app.Back();
        app.Modals.OpenBetScreenOfflineModal(GameMode.Public, isLogin: false);
        app.Tap("START");

        Assert.Equal(100, GameManager.Instance.GameConfig?.RoomCost);
        // The room id has the shape of a Guid in format N: 32 lowercase hex digits without dashes.
        Assert.Matches("^[0-9a-f]{32}$", GameManager.Instance.GameConfig?.RoomId);
    }

    [Fact]
    public void Each_opening_shows_the_current_bet_table()
    {
        using var app = TestApp.InLobby();
        app.Tap("PLAY");
        // Moves away from the first card before closing, so that the reopened screen cannot pass
        // by merely keeping its old place.
        app.Tap("next");
        app.Tap("next");
        app.Run(0.6f);
        app.Tap("close");

        // Both options cost 25,000, and one card is expected for the two, showing the amount as
        // 25K.
        ConfigManager.Instance.UpdateConfig(new BetConfig
        {
            BetOptions = [new() { BetAmount = 25_000, PipsReward = 10, WinMultiplier = 2 }, new() { BetAmount = 25_000, PipsReward = 1 }],
        });
        app.Tap("PLAY");
        app.Run(0.4f);

        Assert.Equal(25_000, Assert.Single(app.FindAll<VexlaArenaCard>()).Bet);
        Assert.True(app.Sees("25K") && app.Sees("60"));
    }

    [Fact]
    public void The_cards_are_kept_from_one_opening_to_the_next_until_what_the_player_can_pay_changes()
    {
        using var app = TestApp.InLobby(coins: 5000);
        // Opens the screen, notes its cards and closes it again. The list is filled before the
        // close, so it holds the cards as they were while showing.
        List<VexlaArenaCard> Open()
        {
            app.Tap("PLAY");
            app.Run(0.6f);
            var cards = app.FindAll<VexlaArenaCard>().ToList();
            app.Tap("close");
            app.Run(0.4f);
            return cards;
        }

        var first = Open();
        Assert.Equal(first, Open());
        // Falling from 5000 to 150 coins changes which bets can be paid, so not one card of the
        // first opening may come back.
        app.User.SetGold(150);
        Assert.DoesNotContain(Open(), first.Contains);
    }

    /// <summary>
    /// Takes the card whose X is nearest zero, the first one on a tie. With no cards MinBy gives
    /// null, which the caller then receives.
    /// </summary>
    static VexlaArenaCard CentredCard(TestApp app) => app.FindAll<VexlaArenaCard>().MinBy(card => Math.Abs(card.Node.X))!;
}
