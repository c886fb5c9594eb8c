using Vexla.Game.Account;

namespace Vexla.Game.Foundation;

/// <summary>The keys of the events that this folder's payloads carry or that only this folder raises and hears.</summary>
public static partial class Events
{
    public static readonly Event<EventDataCityUpdate> CityUpdated = new(EventType.CityUpdated);
    public static readonly Event<EventLobbyChatSliderData> OpenLobbyChatSlider = new(EventType.OpenLobbyChatSlider);
    public static readonly Event<DiceShowcaseUpdateData> DiceShowcaseUpdate = new(EventType.DiceShowcaseUpdate);
}
