using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexla.Game.Shell.Loading;

/// <summary>The Facebook login and the profile request after it, for the login screen and the sign-in button.</summary>
public static class FacebookSignIn
{
    static readonly string[] Permissions = ["gaming_profile", "gaming_user_picture", "email", "user_friends"];

    /// <summary>Signs in and stores the identity; the caller connects with it.</summary>
    /// <param name="failed">Gets the text or locale tag for <see cref="ShowError"/>, which is empty when the player cancelled.</param>
    public static void Start(Action succeeded, Action<string> failed) =>
        Services.Facebook.LogIn(Permissions, login =>
        {
            if (login.Succeeded)
                Services.Facebook.Get("/me?fields=first_name,email", profile => OnProfile(profile, succeeded, failed));
            else
                failed(login.Error);
        });

    public static void ShowError(string message)
    {
        if (message.Length > 0)
            ModalManager.Instance.OpenNotice("LOGIN_ERR", message);
    }

    static void OnProfile(FacebookAnswer answer, Action succeeded, Action<string> failed)
    {
        if (!answer.Succeeded)
        {
            failed(answer.Error);
            return;
        }
        if (Services.Facebook.Token is not { Text.Length: > 0 } token || Read(answer.Raw) is not { } profile)
        {
            failed("FB_CON_MSG");
            return;
        }

        KXPrefStore.SetString(Prefs.Fbid, token.UserId);
        KXPrefStore.SetString(Prefs.FbToken, token.Text);
        KXPrefStore.SetString(Prefs.UserId, "");
        if (profile.FirstName is { } name)
            KXPrefStore.SetString(Prefs.Name, name);
        if (profile.Email is { } email)
            KXPrefStore.SetString(Prefs.Email, email);
        KXPrefStore.Flush();
        succeeded();
    }

    static Profile? Read(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Profile>(json, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    sealed record Profile([property: JsonPropertyName("first_name")] string? FirstName, string? Email);
}
