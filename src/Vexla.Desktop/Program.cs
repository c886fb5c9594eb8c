using Vexla.Desktop.Platform;
using Vexla.Desktop.Windowing;
using Vexla.Game;
using Vexla.Game.Platform;

namespace Vexla.Desktop;

static class Program
{
    static int Main()
    {
        try
        {
            Run();
            return 0;
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine($"Vexla cannot start: {error.Message}");
            return 1;
        }
    }

    static void Run()
    {
        var settings = ReadSettings();
        using var claim = DataFolderLock.Take(settings.DataDir);
        using var host = new Host(new HostOptions
        {
            Seed = Random.Shared.Next(),
            StartTime = DateTimeOffset.Now,
            TimeZone = TimeZoneInfo.Local,
            Content = VexlaApp.Content,
        });
        DesktopPlatform.Install(host, settings);
        VexlaApp.Start(host);
        _ = Assets.Warm("Art/Shell/", "Art/Effects/", "Art/Icons/");

        using var window = new GameWindow("Vexla");
        using var audio = AudioDevice.Open(host.Mixer);
        GameLoop.Run(host, window);
    }

    static DeploymentSettings ReadSettings()
    {
        try
        {
            return DeploymentSettings.FromEnvironment(Environment.GetEnvironmentVariable);
        }
        catch (FormatException error)
        {
            throw new StartupException(error.Message);
        }
    }
}
