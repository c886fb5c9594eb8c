using Vexla.Testing.RealWindow;

namespace Vexla.Tests.Desktop;

public sealed class EarlyCloseTests : IDisposable
{
    // How long after its window appears each start is closed, in milliseconds: at once, behind the splash and while loading.
    static readonly int[] Delays = [0, 0, 100, 250, 500, 800, 1200, 1600];

    // A game that heard its close ends within a second or two; one that missed it would run on until killed.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    readonly string folder = Directory.CreateTempSubdirectory("vexla-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Several starts side by side, each closed through the window manager right after its window appears, before or while it
    /// draws its first screens: every one hears the close and ends cleanly. Each finds its window by its own process as well
    /// as by its name (`--all`), for a search that matched either closed another start's window.
    /// </summary>
    [Fact]
    public async Task AWindowClosedRightAfterItAppearsEnds()
    {
        using var display = new VirtualDisplay();
        var dataDirs = Delays.Select((_, index) => Directory.CreateDirectory(Path.Join(folder, $"{index}")).FullName).ToList();
        var games = dataDirs.Select(dataDir => new GameProcess(dataDir, display.Name)).ToList();
        try
        {
            var closes = games.Zip(Delays, (game, delay) => Task.Run(() =>
            {
                var window = "";
                game.WaitUntil(() => (window = display.Xdotool("search", "--all", "--pid", $"{game.Id}", "--onlyvisible", "--name", "^Vexla$")) != "", "its window appeared");
                Thread.Sleep(TimeSpan.FromMilliseconds(delay));
                display.Close(long.Parse(window));
                return game.WaitForExit(Patience);
            })).ToList();
            foreach (var (close, delay) in closes.Zip(Delays))
            {
                var (code, errors) = await close;
                Assert.True(code == 0, $"A start closed {delay} ms after its window appeared ended with {code}: {errors}");
            }
        }
        finally
        {
            games.ForEach(game => game.Dispose());
        }
        Assert.All(dataDirs, dataDir => Assert.False(File.Exists(Path.Join(dataDir, "crashes.log"))));
    }
}
