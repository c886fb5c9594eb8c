using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>Logs to the terminal: information to standard output, the rest to standard error.</summary>
sealed class ConsoleLog : ILog
{
    public void Write(LogLevel level, string line) => (level == LogLevel.Information ? Console.Out : Console.Error).WriteLine(line);
}
