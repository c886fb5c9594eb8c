using System.Globalization;
using Vexla.Game.Platform;
using Vexla.Protocol.Users;
using Vexla.Testing.Storage;

namespace Vexla.Testing.Router;

/// <summary>Runs the scripted router on its own, so that the logged-in game can be played in the window.</summary>
public static class RouterProgram
{
    /// <summary>Takes a port number, and "--guest" for a new player in place of the seasoned one.</summary>
    /// <remarks>A test also starts it to churn a data folder's preferences (<see cref="PreferenceChurn"/>).</remarks>
    static void Main(string[] args)
    {
        if (args is [PreferenceChurn.Argument, var dataDir])
        {
            PreferenceChurn.Run(dataDir);
            return;
        }

        var port = args.FirstOrDefault(arg => arg.All(char.IsAsciiDigit)) is { } digits
            ? int.Parse(digits, CultureInfo.InvariantCulture)
            : new DeploymentSettings().RouterPort;
        using var router = Standalone(guest: args.Contains("--guest"), port);
        router.MessageReceived += message => Console.WriteLine($"{message.Header} {message.Command}");
        Console.WriteLine($"Start the game with VEXLA_ROUTER_HOST={ScriptedRouter.Host} VEXLA_ROUTER_PORT={router.Port}");

        using var heartbeats = router.BeatInRealTime();
        Thread.Sleep(Timeout.Infinite);
    }

    /// <summary>The router as it runs on its own, with its player and its scripts; a benchmark starts the game against it too.</summary>
    /// <param name="port">0 takes any free port.</param>
    public static ScriptedRouter Standalone(bool guest = false, int port = 0)
    {
        var router = new ScriptedRouter(guest ? CannedAnswers.Guest() : SeasonedAndRacing(), port);
        SocialScript.AddTo(router);
        RoomsScript.AddTo(router);
        return router;
    }

    /// <summary>The seasoned player, mid-race in a running event, so that the race is there to follow in the window.</summary>
    static UserPayload SeasonedAndRacing()
    {
        var user = SampleLogin.User();
        SampleLogin.WithRunningRace(user);
        return user;
    }
}
