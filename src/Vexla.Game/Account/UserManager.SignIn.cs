using System.Text.Json;

namespace Vexla.Game.Account;

public sealed partial class UserManager
{
    /// <summary>Whether a stored Facebook id counts as a connection without a token.</summary>
    public bool ShouldBypassFbAuth() => KXPrefStore.GetBool(Prefs.BypassFBAuth) || AppServicesManager.Instance.ShouldBypassFbAuth();

    /// <param name="checkUser">Go by the record, when there is one, rather than by the session on this device.</param>
    public bool IsFbConnected(bool checkUser = false)
    {
        if (checkUser && UserData is not null)
            return !string.IsNullOrEmpty(UserData.Fbid);
        if (ShouldBypassFbAuth())
            return KXPrefStore.GetString(Prefs.Fbid).Length > 0;
        return Services.Facebook is { IsInitialized: true, Token.Text.Length: > 0 };
    }

    /// <inheritdoc cref="IsFbConnected"/>
    public bool IsAppleConnected(bool checkUser = false) =>
        checkUser && UserData is not null ? !string.IsNullOrEmpty(UserData.Apid) : IsAppleLoggedIn;

    /// <summary>Whether the Facebook token is missing or has expired.</summary>
    public bool RefreshFbToken() => !ShouldBypassFbAuth() && ValidFbToken() is null;

    public bool HasFriendListPermission() =>
        ShouldBypassFbAuth() || (IsFbConnected() && Services.Facebook.Token?.Permissions.Contains("user_friends") == true);

    /// <summary>Looks up the address of the player's Facebook picture and stores it.</summary>
    public void GetFBProfilePicUrl()
    {
        if (ValidFbToken() is not { } token)
            return;

        var path = $"/v20.0/{Uri.EscapeDataString(token.UserId)}/picture?redirect=0&type=large&access_token=";
        if (Services.Settings.WebAddress(Services.Settings.GraphHost, path + Uri.EscapeDataString(token.Text)) is { } address)
            Services.Http.Get(address, StorePictureAddress);
    }

    static FacebookToken? ValidFbToken() =>
        Services.Facebook.Token is { Text.Length: > 0 } token && token.ExpiresUtc > Time.UtcNow ? token : null;

    static void StorePictureAddress(HttpResult answer)
    {
        if (!answer.IsSuccess)
        {
            Debug.Log("Error in get picture node: " + (answer.Error ?? answer.Message));
            return;
        }

        try
        {
            if (JsonSerializer.Deserialize<PictureNode>(answer.Body, JsonSerializerOptions.Web)?.Data is not { } picture)
                return;
            KXPrefStore.SetString(Prefs.FbPicUrl, picture.Url);
            KXPrefStore.Flush();
        }
        catch (JsonException error)
        {
            Debug.Log("Error in get picture node: " + error.Message);
        }
    }

    sealed record PictureNode(Picture? Data);

    sealed record Picture(string? Url);
}
