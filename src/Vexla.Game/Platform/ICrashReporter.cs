namespace Vexla.Game.Platform;

/// <summary>Collects the errors that the game survives, and the one it does not.</summary>
public interface ICrashReporter
{
    bool ReportUncaughtAsFatal { get; set; }

    /// <summary>Records an error after which the game goes on.</summary>
    void Report(Exception exception);
}
