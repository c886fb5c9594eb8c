using Vexla.Protocol.Rooms;
using Vexla.Rules;

namespace Vexla.Game.Foundation;

/// <summary>The game's one door to the analytics, crash-reporting and push-messaging service.</summary>
public sealed partial class AppServicesManager : Singleton<AppServicesManager>
{
    bool initialized;

    /// <summary>The name of a way to play, as analytics events spell it; empty for one that is not reported.</summary>
    public static string GetMode(GameMode mode, RoomType roomType) => (mode, roomType) switch
    {
        (GameMode.Offline, _) => "Local",
        (GameMode.Private, _) => "Friends",
        (GameMode.Public, RoomType.Classic or RoomType.Quick) => "1_on_1",
        _ => "",
    };

    /// <summary>Starts the service. Later calls do nothing, and the game runs on whether or not it starts.</summary>
    public void Initialize()
    {
        if (initialized)
            return;

        initialized = true;
        Guard("Caught an exception : ", () => Services.AppServices.CheckDependencies(lacking =>
        {
            if (lacking == null)
                Services.Crashes.ReportUncaughtAsFatal = true;
            else
                Debug.LogError("Could not resolve the service's dependencies: " + lacking);
        }));
    }

    /// <summary>The stored push token. Also asks for the current one, which the next call returns.</summary>
    public string GetToken()
    {
        var stored = KXPrefStore.GetString(Prefs.PnToken);
        return Guard("GetToken: ", () => Services.AppServices.RequestPushToken(OnTokenReceived)) ? stored : "";
    }

    public void DeleteToken() => Services.AppServices.DeletePushToken();

    public void OnTokenReceived(string? token)
    {
        Debug.Log("Received a push token");
        if (string.IsNullOrEmpty(token))
            return;

        KXPrefStore.SetString(Prefs.PnToken, token);
        KXPrefStore.Flush();
    }

    /// <summary>Always false: the remote switch that would allow it is never fetched.</summary>
    public bool ShouldBypassFbAuth() => false;

    /// <summary>Names something the player did. It goes to the development log only, never to the service.</summary>
    public void LogEvent(string name) => Debug.Log("Analytics event: " + name);

    /// <inheritdoc cref="LogEvent(string)"/>
    public void LogEvent(string name, string key, string? value) => LogEvent($"{name} {key}={value}");

    public void LogEvent(string name, string key, long value) => LogEvent(name, [(key, value)]);

    public void LogEvent(string name, string key, double value) => LogEvent(name, [(key, value)]);

    /// <summary>Sends an event with parameters to the service.</summary>
    public void LogEvent(string name, IReadOnlyList<(string Key, object Value)> parameters)
    {
        if (initialized)
            Guard("LogEvent: ", () => Services.AppServices.LogEvent(name, parameters));
    }

    public void LogGameStartEvent(GameConfiguration game, bool againstBot) => LogGameEvent("game_start_", game, againstBot);

    public void LogGameWonEvent(GameConfiguration game, bool againstBot) => LogGameEvent("game_won_", game, againstBot);

    public void LogGameLostEvent(GameConfiguration game, bool againstBot) => LogGameEvent("game_lost_", game, againstBot);

    public void LogGameEndEvent(GameConfiguration game, bool againstBot) => LogGameEvent("game_end_", game, againstBot);

    public void LogGameQuitEvent(GameConfiguration game, bool againstBot) => LogGameEvent("game_quit_", game, againstBot);

    // Whatever an outside service throws, the game goes on.
    static bool Guard(string logPrefix, Action call)
    {
        try
        {
            call();
            return true;
        }
        catch (Exception e)
        {
            Debug.LogWarning(logPrefix + e.Message);
            return false;
        }
    }

    void LogGameEvent(string prefix, GameConfiguration game, bool againstBot)
    {
        if (GetMode(game.GameMode, game.RoomType) is { Length: > 0 } mode)
            LogEvent($"{prefix}{mode}_{(againstBot ? "bot" : "2p")}");
    }
}
