using Vexla.Game.Collectibles.CardCollection;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event<PackRevealSequenceData> OnPackOpenCardRevealSequenceComplete = new(EventType.OnPackOpenCardRevealSequenceComplete);
    public static readonly Event HideCcFtue = new(EventType.HideCcFtue);
    public static readonly Event ScaleCCWildCardButton = new(EventType.ScaleCCWildCardButton);
}
