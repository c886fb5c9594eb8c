using Vexla.Desktop.Platform;
using Vexla.Desktop.Windowing;
using Vexla.Game;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;

namespace Vexla.Desktop;

/// <summary>Puts the game, the desktop's services and a window together.</summary>
public static class DesktopApp
{
    /// <summary>Runs until the game or its window is closed.</summary>
    /// <param name="beforeFirstFrame">Lets a benchmark add its own observers, which may read what the loop drew.</param>
    /// <returns>
    /// Whether the window or its display was lost. The game has then saved and closed as for a close, but the native window
    /// and its GL context are left as they were, and the process should end without the native libraries' own teardown.
    /// </returns>
    /// <exception cref="StartupException">The game cannot start here.</exception>
    public static bool Run(DeploymentSettings settings, Action<Host, GameLoop>? beforeFirstFrame = null)
    {
        var marked = VexlaApp.FindMarkedTypesAhead();
        NativeHeap.Limit();
        using var signals = new QuitSignals();
        using var claim = DataFolderLock.Take(settings.DataDir);
        WarmUp.Code(settings.DataDir);
        var types = WarmUp.Types();
        using var host = new Host(new HostOptions
        {
            Seed = Random.Shared.Next(),
            StartTime = DateTimeOffset.Now,
            TimeZone = TimeZoneInfo.Local,
            Content = VexlaApp.Content,
        });
        // The table of texts, which the game's start reads, is read beside the platform's start.
        LocaleManager.ReadAhead(host);
        // Making the window is mostly the GL driver's own start, which needs the main thread and nothing of the game's.
        // The warm-ups start there too, as early as the game allows.
        var starting = Task.Run(() =>
        {
            DesktopPlatform.Install(host, settings);
            VexlaApp.Start(host);
            return (Art: WarmUp.Art(), Data: WarmUp.Data());
        });
        using var window = OpenWindow(starting);
        var (art, data) = starting.GetAwaiter().GetResult();
        try
        {
            using var audio = AudioDevice.Open(host.Mixer);
            GameLoop.Run(host, window, signals, beforeFirstFrame);
            if (window.IsLost)
                Console.Error.WriteLine("Vexla lost its window or display, and quit as if closed: the game is saved.");
            return window.IsLost;
        }
        finally
        {
            // A window closed at once leaves the art still being drawn on other threads; the native libraries that draw
            // it must not be torn down under them.
            WarmUp.Finish(art);
            WarmUp.Finish(data);
            WarmUp.Finish(types);
            WarmUp.Finish(marked);
        }
    }

    /// <summary>
    /// Opens the window while the game starts beside it; a window that cannot open waits for that start, and the warm-ups it began,
    /// to end.
    /// </summary>
    static GameWindow OpenWindow(Task<(Task Art, Task Data)> starting)
    {
        try
        {
            return new GameWindow("Vexla");
        }
        catch
        {
            WarmUp.Finish(starting);
            if (starting.IsCompletedSuccessfully)
            {
                WarmUp.Finish(starting.Result.Art);
                WarmUp.Finish(starting.Result.Data);
            }
            throw;
        }
    }
}
