namespace Vexla.Game.Platform;

/// <summary>The system's own preferences for this app, which platform components such as the consent form also use.</summary>
public interface ISharedPreferences
{
    object? Get(string key);

    void Set(string key, object value);
}
