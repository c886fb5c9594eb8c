using System.Diagnostics;

namespace Vexla.Testing.RealWindow;

/// <summary>The real program, running as a process of its own.</summary>
public sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly Task<string> errors;

    /// <param name="user">Runs the game as this user and group id (see <see cref="Nobody"/>), and not as the test's own.</param>
    public GameProcess(string dataDir, string? display, int? user = null)
    {
        string[] game = ["dotnet", typeof(Desktop.StartupException).Assembly.Location];
        string[] command = user is { } id ? ["setpriv", $"--reuid={id}", $"--regid={id}", "--clear-groups", .. game] : game;
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["VEXLA_DATA_DIR"] = dataDir, ["DISPLAY"] = display },
        };
        if (user is not null)
            start.Environment["HOME"] = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(dataDir));
        process = Process.Start(start)!;
        process.BeginOutputReadLine();
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>The user and group that nobody logs in as, for a game that must not read what the file modes deny it.</summary>
    public const int Nobody = 65534;

    /// <summary>Why the game cannot be run as another user here, or null when it can: only root may change its user.</summary>
    public static string? WhyNotUnprivileged() =>
        !OperatingSystem.IsLinux() ? "only Linux is tried"
        : Environment.UserName != "root" ? "the tests do not run as root, so they cannot run the game as another user"
        : !File.Exists("/usr/bin/setpriv") && !File.Exists("/bin/setpriv") ? "setpriv is not installed"
        : null;

    /// <summary>Waits in real time for something that the running game should bring about.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (process.HasExited)
                throw new InvalidOperationException($"The game ended before {what}: {errors.Result}");
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain until {what}.");
        }
    }

    public (int Code, string Errors) WaitForExit() =>
        process.WaitForExit(Patience) ? (process.ExitCode, errors.Result) : throw new TimeoutException("The game did not end.");

    public int Id => process.Id;

    /// <summary>Asks the process to end, as a service manager or `kill` would.</summary>
    public void Terminate() => Process.Start("kill", ["-TERM", $"{process.Id}"]).WaitForExit();

    /// <summary>Kills the process at once, with no chance to save or clean up, if it still runs.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }
}
