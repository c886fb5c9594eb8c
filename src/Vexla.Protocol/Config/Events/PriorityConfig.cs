using Vexla.Protocol.LiveOps;

namespace Vexla.Protocol.Config;

/// <summary>The order in which the lobby shows the timed events, higher numbers first.</summary>
public sealed class PriorityConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "etpd")] public EventsTabPriorityData? EventsTabPriorityData { get; set; }
    [Wire(3, "ecp")] public OrderedDictionary<FeatureEventType, int>? EventsCarouselPriority { get; set; }
    [Wire(4, "ecop")] public OrderedDictionary<FeatureEventType, int>? EventsCallOutPriority { get; set; }
}

/// <summary>The order of the events tab: by state first, then by type within a state.</summary>
public sealed class EventsTabPriorityData
{
    [Wire(1, "esp")] public OrderedDictionary<FeatureEventStatus, int>? EventStatusPriority { get; set; }

    [Wire(2, "etps")]
    public OrderedDictionary<FeatureEventStatus, OrderedDictionary<FeatureEventType, int>>? EventTypePriorityByStatus { get; set; }
}
