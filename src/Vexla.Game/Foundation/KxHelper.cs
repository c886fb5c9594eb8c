namespace Vexla.Game.Foundation;

/// <summary>Small operations that many screens share.</summary>
public static partial class KxHelper
{
    public static Node? GetActiveScene() => SceneManager.Current.Active;

    public static string GetActiveSceneName() => SceneManager.Current.ActiveName;

    public static bool IsActiveScene(string name) => GetActiveSceneName() == name;

    public static void SetTimeScale(float scale) => Time.Scale = scale;

    /// <summary>Flips a setting, saves it and returns its new state.</summary>
    public static bool ToggleState(string key, bool fallback)
    {
        var state = !KXPrefStore.GetBool(key, fallback);
        KXPrefStore.SetBool(key, state);
        KXPrefStore.Flush();
        return state;
    }

    /// <summary>Vibrates the device, unless the player switched that off.</summary>
    public static void GiveHapticFeedback(int milliseconds)
    {
        if (milliseconds > 0 && KXPrefStore.GetBool(Prefs.Vibration, true))
            Services.Device.Vibrate(milliseconds);
    }

    public static float GetKeyboardHeightRatio(bool includeInput) => Math.Clamp(Services.Device.KeyboardCover(includeInput), 0, 1);

    /// <summary>The on-screen keyboard's height in canvas pixels.</summary>
    public static float GetKeyboardScreenHeight(bool includeInput) => GetKeyboardHeightRatio(includeInput) * Screen.Height;

    /// <summary>Cuts a text that is longer than the limit, and marks the cut with three dots.</summary>
    public static string GetTextThreeDotFormat(string text, int limit) =>
        limit < 4 ? "..." : text.Length > limit ? text[..(limit - 1)] + "..." : text;

    /// <summary>Shows the row of three share buttons in place of the one long button.</summary>
    public static void ShowCorrectThreeBtnView(Node parent)
    {
        foreach (var child in parent.Children)
        {
            if (child.Name is "whatsapp_btn" or "fb_more" or "share_btn" or "fb_long_more")
                child.Active = child.Name != "fb_long_more";
        }
    }

    /// <summary>Counts one fixed step off a running countdown, and calls <paramref name="ended"/> when that finishes it.</summary>
    public static void DecreaseDeltaTime(ref float seconds, Action? ended)
    {
        if (seconds <= 0)
            return;

        seconds = Math.Max(0, seconds - Time.FixedDelta);
        if (seconds == 0)
            ended?.Invoke();
    }

    /// <summary>Takes the time away off a running countdown, leaving a moment so that it still ends by counting.</summary>
    public static void DecreaseTimeDiffAfterUnpause(ref float seconds, float away)
    {
        if (seconds > 0)
            seconds = seconds > away ? seconds - away : 0.1f;
    }

    public static bool IsValueEqualTo(IReadOnlyDictionary<string, int>? map, string key, int value) =>
        map != null && map.TryGetValue(key, out var held) && held == value;

    public static long GetFactorial(int n) => GetnPr(n, n);

    /// <summary>The ways to pick <paramref name="r"/> of <paramref name="n"/> things in order.</summary>
    public static long GetnPr(int n, int r)
    {
        var product = 1L;
        for (var i = 0; i < r; i++)
            product *= n - i;
        return product;
    }

    /// <summary>The ways to pick <paramref name="r"/> of <paramref name="n"/> things in any order.</summary>
    public static long GetnCr(int n, int r) => GetnPr(n, r) / GetFactorial(r);

    public static long GetFactorialDivision(int numerator, int denominator) => GetnPr(numerator, numerator - denominator);
}
