namespace Vexla.Game.Foundation;

/// <summary>Shares a text and a link with an app of the player's choice.</summary>
public static class Sharing
{
    public static void Share(string title, string message, string link) => Services.Apps.ShareText("Share", $"{message}\n{link}", title);
}
