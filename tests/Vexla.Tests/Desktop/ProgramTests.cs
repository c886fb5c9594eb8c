/*
 * Starts the real game process and judges it from outside, by the pixels of a virtual display, its
 * exit code and its error lines. The first test is one long session whose steps build on each
 * other: find the window, resize it, click, try a second copy, close. The second needs no display
 * and covers starts that must be refused. Both share the data folder made for the test, and the
 * refusals all go through one helper.
 */
using Vexla.Game;
using Vexla.Testing.RealWindow;

namespace Vexla.Tests.Desktop;

public sealed class ProgramTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("vexla-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void TheRealWindowAnswersAClickRefusesASecondCopyAndClosesCleanly()
    {
        using var display = new VirtualDisplay();
        using var game = new GameProcess(dataDir, display.Name);
        var window = "";
        game.WaitUntil(() => (window = display.Xdotool("search", "--onlyvisible", "--name", "^Vexla$")) != "", "the window opened");

        (int X, int Y)? button = null;
        game.WaitUntil(() => (button = GameScreen.FindGreenBar(display.Capture())) is not null, "the continue button showed");

        // Made wider than the canvas, the window keeps it whole and centred beside the backdrop, and a click lands where it shows.
        var full = button!.Value;
        display.Xdotool("windowsize", window, $"{VirtualDisplay.Width}", $"{VirtualDisplay.Height / 2}");
        // A capture without a bar gives null, which fails the pattern, so the wait goes on. The
        // bar must rise by more than 150 pixels: from row 600, row 450 is not yet enough and 449
        // is.
        game.WaitUntil(() => (button = GameScreen.FindGreenBar(display.Capture())) is { } shrunk && shrunk.Y < full.Y - 150, "the canvas shrank");
        Thread.Sleep(1000);
        // This one capture gives the row to check, the place to click and the picture to compare
        // with, so all three agree.
        var before = display.Capture();
        button = GameScreen.FindGreenBar(before);
        AssertCentredOnBackdrop(before, button!.Value.Y);
        display.Xdotool("mousemove", $"{button.Value.X}", $"{button.Value.Y}", "click", "1");
        game.WaitUntil(() => ChangedShare(before, display.Capture()) > 0.2, "the picture changed");

        // Uses the same data folder while the first copy still runs, so it has to come before the
        // close below.
        using var second = new GameProcess(dataDir, display.Name);
        AssertRefused(second, "already running");

        display.Close(long.Parse(window));
        Assert.Equal(0, game.WaitForExit().Code);
        Assert.False(File.Exists(Path.Join(dataDir, "crashes.log")));
    }

    [Fact]
    public void WithoutADisplayOrAWritableFolderItSaysSoInOneLine()
    {
        using var blind = new GameProcess(dataDir, display: null);
        AssertRefused(blind, "no display");

        // The path leads through `lock`, which must already stand there as a file for the folder
        // to be impossible to make. Only the start above can have left it, so the order of the two
        // matters.
        using var homeless = new GameProcess(Path.Join(dataDir, "lock", "under-a-file"), display: null);
        AssertRefused(homeless, "cannot be written");
    }

    static void AssertRefused(GameProcess game, string reason)
    {
        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        // Blank entries are dropped, so a trailing newline does not count as a second line; no
        // output at all fails too.
        Assert.Contains(reason, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>On the button's row the backdrop lies on both sides, and the button stands midway between.</summary>
    static void AssertCentredOnBackdrop(uint[] screen, int row)
    {
        var line = screen.AsSpan(row * VirtualDisplay.Width, VirtualDisplay.Width).ToArray();
        // Adding 0.5 before the cast rounds to the nearest step: a channel of 0.5 gives 127.5,
        // then 128. The result is packed as 0xRRGGBB, and the captured pixels are masked to match.
        var backdrop = (uint)((int)(VexlaApp.Backdrop.R * 255 + 0.5f) << 16 | (int)(VexlaApp.Backdrop.G * 255 + 0.5f) << 8 | (int)(VexlaApp.Backdrop.B * 255 + 0.5f));
        Assert.Equal(backdrop, line[20] & 0xFFFFFF);
        Assert.Equal(backdrop, line[^20] & 0xFFFFFF);
        // Without any green both indexes are -1, and so is their midpoint, which falls outside the
        // range and fails.
        var (left, right) = (Array.FindIndex(line, GameScreen.IsGreen), Array.FindLastIndex(line, GameScreen.IsGreen));
        Assert.InRange((left + right) / 2, VirtualDisplay.Width / 2 - 3, VirtualDisplay.Width / 2 + 3);
    }

    /// <summary>
    /// The cast keeps the fraction; whole-number division would give 0 until every pixel differed.
    /// </summary>
    static double ChangedShare(uint[] before, uint[] after) => before.Zip(after).Count(pair => pair.First != pair.Second) / (double)before.Length;
}
