namespace Vexla.Game.Platform;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}

/// <summary>Where log lines end up.</summary>
public interface ILog
{
    void Write(LogLevel level, string line);
}
