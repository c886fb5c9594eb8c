namespace Vexla.Game.Platform;

/// <summary>Hands things over to the other programs on the device.</summary>
public interface IExternalApps
{
    void OpenUrl(string url);

    void ComposeMail(string recipient, string subject);

    /// <param name="app">The package name of the one app to offer; null lets the player choose.</param>
    void ShareText(string chooserTitle, string text, string? subject = null, string? app = null);

    void ShareImage(string chooserTitle, string pngPath);

    bool IsInstalled(string app);
}
