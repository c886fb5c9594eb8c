using Vexla.Game.Platform;

namespace Vexla.Desktop;

static class Program
{
    static int Main()
    {
        try
        {
            DesktopApp.Run(ReadSettings());
            return 0;
        }
        catch (StartupException error)
        {
            Console.Error.WriteLine($"Vexla cannot start: {error.Message}");
            return 1;
        }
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
