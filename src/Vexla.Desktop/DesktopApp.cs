using Vexla.Desktop.Platform;
using Vexla.Desktop.Windowing;
using Vexla.Game;
using Vexla.Game.Platform;

namespace Vexla.Desktop;

/// <summary>Puts the game, the desktop's services and a window together.</summary>
public static class DesktopApp
{
    /// <summary>Runs until the game or its window is closed.</summary>
    /// <param name="beforeFirstFrame">Lets a benchmark add its own observers.</param>
    /// <exception cref="StartupException">The game cannot start here.</exception>
    public static void Run(DeploymentSettings settings, Action<Host>? beforeFirstFrame = null)
    {
        using var claim = DataFolderLock.Take(settings.DataDir);
        WarmUp.Code(settings.DataDir);
        using var host = new Host(new HostOptions
        {
            Seed = Random.Shared.Next(),
            StartTime = DateTimeOffset.Now,
            TimeZone = TimeZoneInfo.Local,
            Content = VexlaApp.Content,
        });
        DesktopPlatform.Install(host, settings);
        VexlaApp.Start(host);
        _ = WarmUp.Art();

        using var window = new GameWindow("Vexla");
        using var audio = AudioDevice.Open(host.Mixer);
        beforeFirstFrame?.Invoke(host);
        GameLoop.Run(host, window);
    }
}
