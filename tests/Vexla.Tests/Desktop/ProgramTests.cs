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

        // The first run waits at a green button for as long as it takes; nothing else there is green.
        (int X, int Y)? button = null;
        game.WaitUntil(() => (button = FindGreenBar(display.Capture())) is not null, "the continue button showed");
        Thread.Sleep(1000);
        var before = display.Capture();
        button = FindGreenBar(before);
        display.Xdotool("mousemove", $"{button!.Value.X}", $"{button.Value.Y}", "click", "1");
        game.WaitUntil(() => ChangedShare(before, display.Capture()) > 0.7, "the picture changed");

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

        using var homeless = new GameProcess(Path.Join(dataDir, "lock", "under-a-file"), display: null);
        AssertRefused(homeless, "cannot be written");
    }

    static void AssertRefused(GameProcess game, string reason)
    {
        var (code, errors) = game.WaitForExit();
        Assert.Equal(1, code);
        Assert.Contains(reason, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    static (int X, int Y)? FindGreenBar(uint[] screen)
    {
        const int width = VirtualDisplay.Width;
        for (var y = screen.Length / width - 1; y > screen.Length / width / 2; y--)
        {
            if (screen.Skip(y * width + width / 2 - 90).Take(180).All(IsGreen))
                return (width / 2, y - 20);
        }
        return null;

        static bool IsGreen(uint pixel) => (byte)(pixel >> 8) > 60 + Math.Max((byte)(pixel >> 16), (byte)pixel);
    }

    static double ChangedShare(uint[] before, uint[] after) => before.Zip(after).Count(pair => pair.First != pair.Second) / (double)before.Length;
}
