using System.Runtime.InteropServices;
using Vexla.Game.Platform;

namespace Vexla.Desktop;

static partial class Program
{
    static int Main()
    {
        try
        {
            if (DesktopApp.Run(ReadSettings()))
                EndAtOnce();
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

    // After a lost window the native libraries still hold it and its GL context, and their exit-time teardown would run on
    // that dead state, which no close leaves behind. The game has saved and let go of all it holds, so the process ends here.
    static void EndAtOnce()
    {
        Console.Out.Flush();
        Console.Error.Flush();
        Exit(0);
    }

    [LibraryImport("libc.so.6", EntryPoint = "_exit")]
    private static partial void Exit(int code);
}
