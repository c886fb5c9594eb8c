/*
 * Tries the small widgets of a match one at a time: pawn figure, undo panel, dice, penalty clock,
 * tutorial overlay and turn prompt. Each test shows its widgets over a plain backdrop in an empty
 * app, calls them directly as a match would, and runs frames to let timers and animations pass.
 * Results are read from the visible texts, the pictures in use, the stored preferences and the
 * sounds the app has recorded.
 */
using Vexla.Game.Foundation;
using SkiaSharp;
using Vexla.Game.Match.Board;
using Vexla.Game.Match.DiceTray;
using Vexla.Game.Match.Pawns;
using Vexla.Game.Match.Prompts;
using Vexla.Game.Match.Seats;
using Vexla.Game.Match.Undo;
using Vexla.Game.Shell;
using Vexla.Game.Widgets;
using Vexla.Testing;

namespace Vexla.Tests.Match;

public sealed class MatchWidgetTests : IDisposable
{
    readonly TestApp app = TestApp.Empty();

    public MatchWidgetTests() => app.Show(Theme.Backdrop(Tone.Night));

    /// <summary>
    /// Counts over the app's whole life, so later readings include the earlier beeps.
    /// </summary>
    int Beeps => app.Sounds.Count(sound => sound == AudioClipNames.LastSec);

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_pawn_has_every_face_made_before_it_first_shows_it()
    {
        var pawn = app.Show(new PawnFigure(BoardSkin.Default).Scaled(3));
        pawn.ApplySkin(PawnFigure.SkinOf(0));
        using var renderer = new Renderer(app.Host);
        using var surface = SKSurface.Create(new SKImageInfo(320, 568));
        renderer.Draw(surface.Canvas, 320, 568);
        var library = app.Host.State<PictureLibrary>();
        // Taken after the first drawing, which is allowed to make art. From then on a change of
        // mood must not add a bitmap.
        var made = library.BitmapCount;

        // A blink lasts eight frames: one made in its first would leave it out of that frame.
        foreach (var mood in Enum.GetValues<Mood>())
        {
            pawn.Pose(mood);
            app.Step();
            renderer.Draw(surface.Canvas, 320, 568);
            // The mood stands on both sides only so that a failure names the face that was made
            // late.
            Assert.Equal((mood, made), (mood, library.BitmapCount));
        }
    }

    [Fact]
    public void An_undo_offer_runs_out_and_its_nudge_shows_once_a_turn()
    {
        // The first offer runs out, the second is free and gets used, and the third is never
        // enabled, so its settings must not bring up a nudge.
        var (undo, free, idle) =
            (app.Show(new UndoHandler().At(-140, 350)), app.Show(new UndoHandler().At(160, 350)), app.Show(new UndoHandler()));
        app.Show(new UndoHandler().At(0, -400)).ShowOnARollAnimation();
        undo.EnableForTime(cost: 5, timeLeft: 1, totalTime: 2);
        free.EnableForTime(cost: 0, timeLeft: 4, totalTime: 4);
        undo.ShowRerollNudge();
        free.ShowRerollNudge();
        idle.SetUndoLeft(3);
        idle.SetTooltipView("info");
        app.Run(0.9f);
        app.Screenshot("undo-panel");
        // Both running offers asked for the nudge, yet its text may appear just once.
        Assert.Single(app.Texts, "Bad luck? Roll again!");
        Assert.Single(app.Texts, "Free");
        Assert.True(undo.IsActive);

        // This brings the time to 1.1 seconds, past the first offer's one second but well within
        // the free one's four.
        app.Run(0.2f);
        Assert.Equal((false, true), (undo.IsActive, free.IsActive));
        app.Tap(free.Node.FindChild("Undo")!);
        Assert.False(free.IsActive);
    }

    [Fact]
    public void The_undo_switch_is_stored_and_shows_off_when_none_are_left()
    {
        var undo = app.Show(new UndoHandler());
        Assert.True(app.Sees("REROLL_ON"));
        undo.SetUndoLeft(0);
        Assert.True(app.Sees("REROLL_OFF"));

        // The switch sits behind the info button, and the pause lets it open before the tap.
        app.Tap("UndoInfo");
        app.Run(0.4f);
        app.Tap("UndoActive");
        // The label already read off with no undos left, so the stored value is what proves the
        // tap worked. Its default of true means that a missing entry would fail.
        Assert.True(app.Sees("REROLL_OFF") && !KXPrefStore.GetBool(Prefs.UndoActive, true));
    }

    [Fact]
    public void A_die_stops_on_the_face_it_was_given_and_returns_from_a_discard()
    {
        var die = app.Show(new Dice(app.Show(new Node().At(200, -300))));
        die.RollDice(2);
        // Setting a face during a roll leaves the picture on 2 for now. The 6 shows after Stop,
        // and the roll to 3 asked for while undoing does not replace it.
        die.SetDice(6);
        Assert.Same(DiceArt.Face("0", 2), die.SelfImage.Picture);
        die.SetDiceState(DiceState.Undoing);
        die.RollDice(3);
        die.Stop();
        Assert.Same(DiceArt.Face("0", 6), die.SelfImage.Picture);

        die.DiscardAnimation(1);
        app.Run(0.5f);
        // Halfway through the one-second discard, 0.75 fits an even shrink from 1 to a half; the
        // tolerance allows for frame steps.
        Assert.Equal(0.75f, die.SelfImage.Node.Scale.X, 0.03f);
        app.Run(0.6f);
        // Once finished the die is hidden but back at its own place and size, ready to be shown
        // again.
        Assert.Equal((false, Vector2.Zero, Vector2.One),
            (die.SelfImage.Node.Active, die.SelfImage.Node.Position, die.SelfImage.Node.Scale));
        // With even odds, the chance that 200 rolls miss a face is far below one in a trillion, so
        // this does not fail by luck.
        Assert.Equal([1, 2, 3, 4, 5, 6], Enumerable.Range(0, 200).Select(_ => Dice.RandomRoll).Distinct().Order());
    }

    [Fact]
    public void Dice_ring_the_uses_left_of_a_double_and_take_on_a_design()
    {
        app.LogIn();
        var dice = Enumerable.Range(0, 3).Select(uses => app.Show(new Dice(new Node()).At(uses * 180 - 180, 380))).ToList();
        var pair = app.Show(new CustomDiceRollAnimHelper().At(0, 180));
        var clock = app.Show(new PenaltyTimer());
        // The three dice get faces 4, 5 and 6 with 0, 1 and 2 uses left, and later one ring is
        // expected for each use.
        foreach (var (uses, die) in dice.Index())
            die.UpdateDiceUI(uses + 4, isDouble: true, playableRolls: uses);
        // Changing the design must keep the face, so the last die is expected to show the 6 of the
        // new set.
        dice[2].SetDiceImages("203");
        pair.SetRollingDice("104");
        clock.StartTimer(120, 180, 30);
        app.Tap(clock);
        app.Run(0.5f);
        pair.SwitchDice1State(0);
        pair.SwitchDice2State(2);
        app.Screenshot("dice-widgets");

        Assert.Equal([0, 1, 2], dice.Select(die => die.Node.FindAll<Ring>().Count));
        Assert.Equal([DiceArt.Face("203", 6), DiceArt.Face("104", 2, rolling: true)], [dice[2].SelfImage.Picture, pair.Dice1.Picture]);
        Assert.True(app.Sees("PENALTY_TIMER_INFO"));
        app.Run(3);
        Assert.False(app.Sees("PENALTY_TIMER_INFO"));
    }

    [Fact]
    public void The_penalty_clock_beeps_thrice_at_the_start_and_then_through_its_last_seconds()
    {
        var (clock, timeUps) = (app.Show(new PenaltyTimer()), 0);
        clock.TimeUp += () => timeUps++;
        clock.InitializeTimer(40, 30);
        app.Tap(clock);
        // The clock has been set but not started, so a tap explains nothing yet, unlike the
        // running clock in the dice test.
        Assert.False(app.Sees("PENALTY_TIMER_INFO"));

        clock.ResumeTimer();
        // Leaves 30.1 of the 40 seconds, just before the last 30, so only the three opening beeps
        // have sounded.
        app.Run(9.9f);
        Assert.Equal(3, Beeps);
        app.Run(35);
        // Three beeps at the start and one for each of the last 30 seconds make 33; one fewer is
        // accepted. By now 44.9 seconds have run, so the clock is certainly out.
        Assert.InRange(Beeps, 32, 33);
        Assert.True(timeUps == 1 && !clock.IsTimerRunning && app.Sees("0"));
    }

    [Fact]
    public void The_tutorial_overlay_shows_one_prompt_and_is_skipped_once()
    {
        var (screen, skips) = (app.Show(new FtueScreen()), new List<long>());
        screen.SkipClicked += skips.Add;
        screen.TogglePopUp(PopupTypeEnum.GreatRollPopup, show: true);
        app.Run(0.4f);
        app.Screenshot("tutorial-praise");
        screen.UpdatePromptPoppup("Tap Roll to throw the dice.", "Your turn");
        // Showing the prompt has to take the praise away without a call to hide it.
        screen.TogglePopUp(PopupTypeEnum.TitleTextPrompt, show: true);
        screen.ToggleArrow(true);
        app.Run(0.4f);
        app.Screenshot("tutorial-prompt");
        Assert.True(app.Sees("Your turn") && !app.Sees("FTUE_GREAT_ROLL"));

        app.Tap("SKIP");
        // The second tap follows at once, and the single entry in the list shows that it was not
        // reported again.
        app.Tap("SKIP");
        Assert.Equal([100], skips);
    }

    [Fact]
    public void The_line_under_the_board_says_every_prompt_whole_in_every_language()
    {
        var folder = Path.Join(Repository.Root, "src", "Vexla.Game", "Content", "Locale");
        // The English file decides which prompts are tried, so a new PROMPT_ line is covered
        // without a change here. Each such line needs an equals sign, or the slice throws.
        var tags = File.ReadLines(Path.Join(folder, "en.txt")).Where(line => line.StartsWith("PROMPT_", StringComparison.Ordinal)).Select(line => line[..line.IndexOf('=')]).ToList();
        var prompt = app.Show(new Vexla.Game.Match.Board.TurnPrompt().At(0, -420));
        // Failures are gathered rather than asserted one by one, so a single run lists every
        // prompt that is cut.
        List<string> cut = [];
        foreach (var language in Directory.GetFiles(folder, "*.txt").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal))
        {
            // The language has to be set before Show, so that the prompt is laid out with that
            // language's text.
            LocaleManager.Instance.UpdateCurrLang(language!);
            foreach (var tag in tags)
            {
                prompt.Show(tag, "Maple");
                app.Run(0.3f);
                var label = prompt.Node.FindAll<Vexla.Engine.Text.Label>().Single();
                if (!label.Fits)
                    cut.Add($"{language} {tag}: {string.Join(" / ", label.Lines)}");
                if (language == "de" && tag == "PROMPT_TILE_OR_VEXLA")
                    app.Screenshot("turn-prompt-de");
            }
        }
        Assert.Empty(cut);
    }
}
