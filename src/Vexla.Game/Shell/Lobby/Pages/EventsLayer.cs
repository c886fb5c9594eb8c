namespace Vexla.Game.Shell.Lobby;

/// <summary>The events page.</summary>
public sealed class EventsLayer : TableItem
{
    protected override Node Build() => Frame(Tone.Yellow, "events", "EVENTS", Layout.Layer());
}
