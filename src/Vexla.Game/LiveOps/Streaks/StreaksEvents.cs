namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event OnXpBoostRecovered = new(EventType.OnXpBoostRecovered);
    public static readonly Event TriggerSuperBoostFTUE = new(EventType.TriggerSuperBoostFTUE);
    public static readonly Event TriggerOnARollFTUE = new(EventType.TriggerOnARollFTUE);
    public static readonly Event OnARollRecovered = new(EventType.OnARollRecovered);
}
