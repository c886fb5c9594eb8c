using Vexla.Testing.RealWindow;

namespace Vexla.Tests.Desktop;

public sealed class QuickQuitTests : IDisposable
{
    const int Rounds = 3;
    const int AtOnce = 3;

    readonly string folder = Directory.CreateTempSubdirectory("vexla-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Started a few at a time on a display that resets whenever its last client leaves, and told to quit as soon as its
    /// window exists, before it has drawn: each start opens its window and ends cleanly, never by a crash or by the signal.
    /// </summary>
    [Fact]
    public void AWindowToldToQuitBeforeItsFirstFrameEndsCleanly()
    {
        using var display = new VirtualDisplay(resets: true);
        for (var round = 0; round < Rounds; round++)
        {
            var dataDirs = Enumerable.Range(0, AtOnce).Select(index => Directory.CreateDirectory(Path.Join(folder, $"{round}-{index}")).FullName).ToList();
            var games = dataDirs.Select(dataDir => new GameProcess(dataDir, display.Name)).ToList();
            try
            {
                foreach (var game in games)
                {
                    game.WaitUntil(() => display.Xdotool("search", "--pid", $"{game.Id}", "--name", "^Vexla$") != "", "its window existed");
                    game.Terminate();
                }
                foreach (var game in games)
                {
                    var (code, errors) = game.WaitForExit();
                    Assert.True(code == 0, $"A start of round {round} ended with {code}: {errors}");
                }
            }
            finally
            {
                games.ForEach(game => game.Dispose());
            }
            Assert.All(dataDirs, dataDir => Assert.False(File.Exists(Path.Join(dataDir, "crashes.log"))));
        }
    }
}
