using System.ComponentModel;
using System.Diagnostics;
using Vexla.Game.Foundation;
using Vexla.Game.Platform;
using Vexla.Game.Shell.Modals;

namespace Vexla.Desktop.Platform;

/// <summary>Opens links and mail in the default programs. Sharing copies a text, or saves a picture.</summary>
sealed class DesktopApps(Host host, DeploymentSettings settings) : IExternalApps
{
    public void OpenUrl(string url) => Launch(url.StartsWith("market:", StringComparison.Ordinal) ? settings.StoreUrl : url);

    public void ComposeMail(string recipient, string subject) =>
        Launch(recipient.Length == 0 ? "" : $"mailto:{recipient}?subject={Uri.EscapeDataString(subject)}");

    public void ShareText(string chooserTitle, string text, string? subject = null, string? app = null)
    {
        host.Clipboard.Text = text;
        Tell("SHARE_COPIED");
    }

    public void ShareImage(string chooserTitle, string pngPath)
    {
        var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        var name = $"{settings.ProductName} {DateTime.Now:yyyy-MM-dd HH.mm.ss}.png";
        AtomicFile.WriteAllBytes(Path.Join(pictures.Length > 0 ? pictures : settings.DataDir, name), File.ReadAllBytes(pngPath));
        Tell(pictures.Length > 0 ? "SHARE_SAVED_TO_PICTURES" : "SHARE_SAVED_TO_DATA");
    }

    public bool IsInstalled(string app) => false;

    // Some addresses come from the server, and the shell would run a local program as readily as it opens a page.
    static void Launch(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("https" or "http" or "mailto"))
        {
            Tell("LINK_UNAVAILABLE");
            return;
        }

        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception)
        {
            Tell("LINK_NO_APP");
        }
    }

    static void Tell(string tag) => ModalManager.Instance.OpenFloatMessage(tag);
}
