using System.Diagnostics;

namespace Vexla.Testing.RealWindow;

/// <summary>The real program, running as a process of its own.</summary>
public sealed class GameProcess : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly Process process;
    readonly Task<string> errors;

    public GameProcess(string dataDir, string? display)
    {
        process = Process.Start(new ProcessStartInfo("dotnet", [typeof(Desktop.StartupException).Assembly.Location])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["VEXLA_DATA_DIR"] = dataDir, ["DISPLAY"] = display },
        })!;
        process.BeginOutputReadLine();
        errors = process.StandardError.ReadToEndAsync();
    }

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
