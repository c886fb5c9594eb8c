/*
 * Posts a form of device, attribution and stored account fields to the report host, and logs how
 * the request ended. NetworkManager calls it from Connect, not from its own reconnect attempts.
 */
using System.Globalization;

namespace Vexla.Game.Networking;

/// <summary>Tells the report host that a login is starting. Nothing depends on the answer.</summary>
static class AppOpenReport
{
    public static void Send()
    {
        // Without an address for the report host nothing is sent, and the login goes on.
        if (Services.Settings.WebAddress(Services.Settings.ReportHost, "/appopen") is not { } address)
            return;

        var device = DeviceManager.Instance;
        (string, string)[] fields =
        [
            ("did", device.GetDeviceId()),
            ("cv", device.ClientVersion.ToString(CultureInfo.InvariantCulture)),
            ("os", device.Os.ToString(CultureInfo.InvariantCulture)),
            ("adid", Services.Attribution.DeviceId ?? ""),
            ("idfa", KXPrefStore.GetString(Prefs.IDFA)),
            ("campaign", Services.Attribution.Campaign ?? ""),
            ("email", KXPrefStore.GetString(Prefs.Email)),
        ];
        Services.Http.PostForm(address, fields, LogOutcome);
    }

    static void LogOutcome(HttpResult result)
    {
        // Success, status code and message are logged only when the result carries no error;
        // otherwise the line holds the state alone.
        var answer = result.Error is null ? $" success:{result.IsSuccess} statusCode:{result.StatusCode} message:{result.Message}" : "";
        Debug.Log($"appopen http req status state:{result.State}{answer}");
    }
}
