namespace Vexla.Game.Foundation;

/// <summary>Reads what platform components, such as the consent form, left in the system's shared preferences.</summary>
public static class NativePrefs
{
    public static string GetStringPrefs(string? key) => Read(key) as string ?? "";

    public static int GetIntPrefs(string? key) => Read(key) as int? ?? 0;

    static object? Read(string? key) => string.IsNullOrEmpty(key) || !DeviceManager.IsAndroid ? null : Services.SharedPreferences.Get(key);
}
