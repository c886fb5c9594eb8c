namespace Vexla.Rules;

/// <summary>Where the rules write their diagnostics.</summary>
public interface IRulesLog
{
    void Log(string message);

    void LogWarning(string message);

    void LogError(string message);
}
