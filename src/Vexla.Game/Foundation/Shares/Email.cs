namespace Vexla.Game.Foundation;

/// <summary>Opens the device's mail composer.</summary>
public static class Email
{
    public static void CallEmail(string title, string recipient)
    {
        try
        {
            Services.Apps.ComposeMail(recipient, title);
        }
        catch (Exception)
        {
            Logger.Error("Email.CallEmail catch");
        }
    }
}
