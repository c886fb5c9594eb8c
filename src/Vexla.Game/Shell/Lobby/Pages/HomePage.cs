namespace Vexla.Game.Shell.Lobby;

/// <summary>The home page's own part, its main buttons; the city behind them belongs to the scene.</summary>
public sealed class HomePage(INode buttons) : TableItem
{
    protected override Node Build() => Layout.Layer(Container.With(buttons.Pin(Anchor.Top, 0, -6)));
}
