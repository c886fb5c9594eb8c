namespace Vexla.Game.Social.Invites;

/// <summary>Shares a text and a link with the WhatsApp app alone.</summary>
public static class WhatsApp
{
    const string Package = "com.whatsapp";

    public static void Share(string message, string link)
    {
        if (ModalManager.Instance.CanShowNetworkError(checkRouter: true))
            return;

        if (Services.Apps.IsInstalled(Package))
            Services.Apps.ShareText("Share", $"{message}\n{link}", app: Package);
        else
            ModalManager.Instance.OpenFloatMessage("NO_WHATSAPP");
    }
}
