namespace Vexla.Game.Foundation;

/// <summary>Log lines that are written in every build.</summary>
public static class Logger
{
    public static void Debug(object? message) => Services.Log.Write(LogLevel.Information, message?.ToString() ?? "");

    public static void Error(object? message) => Services.Log.Write(LogLevel.Error, message?.ToString() ?? "");
}
