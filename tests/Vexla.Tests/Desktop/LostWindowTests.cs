/*
 * Runs three copies of the game side by side, takes the window or the display away from each in a
 * different way, and checks that the process still exits with code 0, reports the loss, and leaves
 * an intact profile and no crash log. Two games share a display and the third has its own, because
 * ending a display ends it for every client on it. The losses run as parallel tasks, whose results
 * are then awaited and judged in order.
 */
using Vexla.Testing.RealWindow;

namespace Vexla.Tests.Desktop;

public sealed class LostWindowTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    readonly string folder = Directory.CreateTempSubdirectory("vexla-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The window's connection cut by another client, the window destroyed by one, and the display itself ending: none of them
    /// asks the game to close, and each used to end it at once through Xlib with an error. Each now ends it as a close does.
    /// </summary>
    [Fact]
    public async Task AGameWhoseWindowOrDisplayIsLostEndsAsAClosedOneDoes()
    {
        using var shared = new VirtualDisplay();
        var own = new VirtualDisplay();
        var ownEnded = false;
        (string Loss, VirtualDisplay Display)[] losses = [("windowkill", shared), ("windowclose", shared), ("display", own)];
        // The loss names double as folder names, so they must differ; the first two are also
        // passed to xdotool as its command.
        var dataDirs = losses.Select(loss => Directory.CreateDirectory(Path.Join(folder, loss.Loss)).FullName).ToList();
        var games = losses.Zip(dataDirs, (loss, dataDir) => new GameProcess(dataDir, loss.Display.Name)).ToList();
        try
        {
            var ends = losses.Zip(games, dataDirs).Select(run => Task.Run(() =>
            {
                var ((loss, display), game, dataDir) = run;
                var window = "";
                game.WaitUntil(() => (window = display.Xdotool("search", "--all", "--pid", $"{game.Id}", "--onlyvisible", "--name", "^Vexla$")) != "", "its window appeared");
                // Without this wait the loss could come before anything was saved, and the profile
                // check at the end would fail for that reason alone.
                game.WaitUntil(() => SavedProfile.Read(dataDir) is { User: not null }, "it saved a profile");
                if (loss == "display")
                {
                    // Set before the call, so that the cleanup does not dispose the display again
                    // even if this throws.
                    ownEnded = true;
                    display.Dispose();
                }
                else
                    display.Xdotool(loss, window);
                return game.WaitForExit(Patience);
            })).ToList();

            foreach (var ((loss, _), end, dataDir) in losses.Zip(ends, dataDirs))
            {
                var (code, errors) = await end;
                Assert.True(code == 0, $"A game that met a {loss} ended with {code}: {errors}");
                Assert.Contains("lost its window or display", errors, StringComparison.Ordinal);
                Assert.False(File.Exists(Path.Join(dataDir, "crashes.log")), loss);
                Assert.True(SavedProfile.Read(dataDir) is { Intact: true, User: not null }, loss);
            }
        }
        finally
        {
            games.ForEach(game => game.Dispose());
            if (!ownEnded)
                own.Dispose();
        }
    }
}
