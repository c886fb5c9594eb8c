namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event AdButtonClicked = new(EventType.AdButtonClicked);
    public static readonly Event OnClosingAdForGameEndReward = new(EventType.OnClosingAdForGameEndReward);
    public static readonly Event OnClosingAdForFreeReroll = new(EventType.OnClosingAdForFreeReroll);
}
