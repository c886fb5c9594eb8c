using System.Globalization;
using System.Text.Json;

namespace Vexla.Game.Foundation;

/// <summary>The development log. In a release build it is silent, failed assertions aside. Objects are logged as JSON.</summary>
public static class Debug
{
    public static bool IsEnabled => Services.Device.IsDevBuild;

    public static void Log(object? message) => WriteIf(IsEnabled, LogLevel.Information, message);

    public static void LogWarning(object? message) => WriteIf(IsEnabled, LogLevel.Warning, message);

    public static void LogError(object? message) => WriteIf(IsEnabled, LogLevel.Error, message);

    public static void Assert(bool condition, object? message = null) => WriteIf(!condition, LogLevel.Error, message);

    public static void LogFormat(string format, params object?[] arguments)
    {
        if (IsEnabled)
            Services.Log.Write(LogLevel.Information, string.Format(CultureInfo.InvariantCulture, format, arguments));
    }

    static void WriteIf(bool wanted, LogLevel level, object? message)
    {
        if (wanted)
            Services.Log.Write(level, string.Create(CultureInfo.InvariantCulture, $"[{Time.Now:HH:mm:ss.fff}] {Describe(message)}"));
    }

    static string Describe(object? message)
    {
        if (message is null or string or Exception or Enum or Node or Component)
            return message?.ToString() ?? "";

        try
        {
            return JsonSerializer.Serialize(message);
        }
        catch (Exception)
        {
            // Serialising runs the object's own getters, and logging must never be what fails.
            return message.ToString() ?? "";
        }
    }
}
