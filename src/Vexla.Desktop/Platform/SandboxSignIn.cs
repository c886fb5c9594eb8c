using System.Security.Cryptography;
using System.Text;
using Vexla.Game.Platform;

namespace Vexla.Desktop.Platform;

/// <summary>The one account, and the one question, that the sign-in sandboxes share.</summary>
static class SandboxSignIn
{
    public const string GivenName = "Sandbox";

    /// <summary>Differs between data folders, without giving the device's own id away.</summary>
    public static string UserId =>
        "sandbox-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Services.Device.UniqueId)), 0, 6);

    public static void Ask(string service, Action<bool> answered) =>
        Services.Alerts.Show(
            new Alert($"{service} sandbox", $"This is a test sign-in. No {service} account is used.", "Sign in", "Cancel", false, false),
            answered);
}
