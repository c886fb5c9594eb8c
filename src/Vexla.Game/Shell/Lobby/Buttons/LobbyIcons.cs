namespace Vexla.Game.Shell.Lobby;

/// <summary>The column of feature buttons at the home page's left edge. Features add their buttons to its node.</summary>
public sealed class LobbyIcons : View
{
    protected override Node Build() => Layout.Column().Gap(12).Pin(Anchor.TopLeft, 10, -Headup.Height - 14);
}
