using System.Diagnostics;
using System.Globalization;
using Vexla.Testing.RealWindow;

namespace Vexla.Benchmarks;

/// <summary>Runs a measurement in a fresh process with a window of its own, and brings its numbers back.</summary>
static class Probe
{
    public const string Switch = "--probe";

    const string Prefix = "probe:";

    static long processStart;

    /// <summary>In a probe's process: the time since it was launched.</summary>
    public static TimeSpan Uptime => Stopwatch.GetElapsedTime(processStart);

    /// <summary>Runs one of the methods of <see cref="WindowProbes"/>.</summary>
    /// <param name="shaderCache">Where the GL driver keeps the programs that it has compiled: an empty folder makes it compile them all anew.</param>
    /// <param name="environment">More variables for the probe's process, such as a router host.</param>
    public static Dictionary<string, double> Run(
        string name, VirtualDisplay display, string dataDir, string shaderCache, IReadOnlyDictionary<string, string>? environment = null)
    {
        string[] arguments = [typeof(Probe).Assembly.Location, Switch, name, Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture)];
        var start = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = display.Name, ["VEXLA_DATA_DIR"] = dataDir, ["MESA_SHADER_CACHE_DIR"] = shaderCache },
        };
        foreach (var (variable, value) in environment ?? new Dictionary<string, string>())
            start.Environment[variable] = value;
        using var process = Process.Start(start)!;
        var lines = process.StandardOutput.ReadToEnd().Split('\n');
        process.WaitForExit();
        // What a probe measured before it failed still counts; what it did not reach is missing, and its lines say so.
        if (process.ExitCode != 0)
            Console.Error.WriteLine($"The probe {name} failed with exit code {process.ExitCode}.");
        return lines.Where(line => line.StartsWith(Prefix, StringComparison.Ordinal)).Select(line => line[Prefix.Length..].Split('='))
            .ToDictionary(pair => pair[0], pair => double.Parse(pair[1], CultureInfo.InvariantCulture));
    }

    public static int Serve(string name, long startedAt)
    {
        processStart = startedAt;
        typeof(WindowProbes).GetMethod(name)!.Invoke(null, null);
        return 0;
    }

    public static void Report(string key, double value) => Console.WriteLine(FormattableString.Invariant($"{Prefix}{key}={value}"));
}
