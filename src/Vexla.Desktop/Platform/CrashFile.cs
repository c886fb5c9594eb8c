using Vexla.Game.Foundation;
using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>Keeps crash reports in a file that a player can send in; nothing is uploaded.</summary>
sealed class CrashFile(string path, ILog log) : ICrashReporter
{
    const long RollOverBytes = 512 * 1024;

    readonly Lock gate = new();
    string? lastReport;

    public bool ReportUncaughtAsFatal { get; set; }

    public void Report(Exception exception) => Record("non-fatal", exception);

    public void ReportUncaught(Exception exception) => Record(ReportUncaughtAsFatal ? "fatal" : "uncaught", exception);

    void Record(string severity, Exception exception)
    {
        var report = $"{severity}: {exception}";
        lock (gate)
        {
            // A fault in a per-frame update would otherwise be written sixty times a second.
            if (report == lastReport)
                return;

            lastReport = report;
            log.Write(LogLevel.Error, report);
            Append($"{DateTime.UtcNow:u} {report}\n\n");
        }
    }

    void Append(string text)
    {
        try
        {
            if (DataFile.KindOf(path) == EntryKind.File && new FileInfo(path).Length > RollOverBytes)
            {
                DataFile.ClearWay(path + ".old");
                File.Move(path, path + ".old", overwrite: true);
            }
            DataFile.Append(path, text);
        }
        catch (Exception e) when (AtomicFile.IsFileError(e))
        {
            log.Write(LogLevel.Warning, $"Could not keep the crash report: {e.Message}");
        }
    }
}
