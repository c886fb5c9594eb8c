/*
 * Builds the UserGet sent at login from stored preferences, the device, the attribution service
 * and the account. For fills the common fields first, then adds the Facebook pair only when the
 * account counts as connected. Building the request can also change state: a connected account
 * that lacks either stored value is logged out of Facebook on the way.
 */
using Vexla.Protocol.Users;

namespace Vexla.Game.Account.Login;

/// <summary>Gathers what the server needs to know who is logging in, and from where.</summary>
static class LoginRequest
{
    public static UserGet For(UserManager account)
    {
        var device = DeviceManager.Instance;
        var request = new UserGet
        {
            Name = KXPrefStore.GetString(Prefs.Name),
            Email = KXPrefStore.GetString(Prefs.Email),
            PnToken = AppServicesManager.Instance.GetToken(),
            Os = device.Os,
            ClientVersion = device.ClientVersion,
            AppVersion = device.GetAppVersion(),
            NetworkCountryCode = Services.Device.NetworkCountry,
            Adid = Services.Attribution.DeviceId,
            Idfa = KXPrefStore.GetString(Prefs.IDFA),
            Campaign = Services.Attribution.Campaign ?? "",
            LanguageCode = LocaleManager.Instance.GetCurrLangStr(),
            ReffererId = account.ReffererId,
            SettingsLoginType = (int)account.SettingsLoginType,
            Apid = account.IsAppleLoggedIn ? Stored(Prefs.Apid) : null,
            FbDeviceLogin = account.LoginType == LoginType.Facebook && account.ShouldBypassFbAuth(),
        };
        if (account.IsFbConnected())
            AddFacebookLogin(request);
        return request;
    }

    static void AddFacebookLogin(UserGet request)
    {
        if (Stored(Prefs.Fbid) is { } fbid && Stored(Prefs.FbToken) is { } token)
        {
            (request.Fbid, request.FbToken) = (fbid, token);
            return;
        }

        // Id and token go out together or not at all. With one missing, the request carries
        // neither, and the session and stored picture are cleared to match.
        Services.Facebook.LogOut();
        KXPrefStore.SetString(Prefs.FbPicUrl, "");
        KXPrefStore.Flush();
    }

    /// <summary>
    /// An empty preference becomes null, so that the callers' null checks catch it too.
    /// </summary>
    static string? Stored(string key) => KXPrefStore.GetString(key) is { Length: > 0 } text ? text : null;
}
