/*
 * Turns the lobby's events into lists of event types, highest priority first. The events tab
 * scores status and type together, while carousel and callout share SortRunning, which ranks
 * active events by type alone. All three end in HighestFirst, and events whose priority tables are
 * missing go to ReportUnranked instead of the list.
 */
using Vexla.Protocol.Config;
using Vexla.Protocol.LiveOps;

namespace Vexla.Game.Config;

/// <summary>Orders the timed events for the three places where the lobby shows them.</summary>
public static class EventPriorities
{
    /// <summary>
    /// Status outweighs type as long as type priorities differ by less than 100: status 2 with type
    /// 5 scores 205, ahead of status 1 with type 99 at 199.
    /// </summary>
    const int StatusWeight = 100;

    public static List<FeatureEventType> GetSortedEventTabTypesByPriority(
        this PriorityConfig config, IEnumerable<FeatureEventStatusData> events)
    {
        var ranked = new List<Ranked>();
        foreach (var entry in events)
        {
            // A missing table or an unlisted status is reported. A type unlisted under its status,
            // or a total of 0 or less, leaves the event out silently.
            if (config.EventsTabPriorityData is not { EventStatusPriority: { } byStatus, EventTypePriorityByStatus: { } typesByStatus }
                || !byStatus.TryGetValue(entry.Status, out var status)
                || typesByStatus.GetValueOrDefault(entry.Status) is not { } byType)
                ReportUnranked("events tab", entry);
            else if (byType.TryGetValue(entry.Type, out var type) && status * StatusWeight + type is > 0 and var score)
                ranked.Add(new(entry.Type, score));
        }
        return HighestFirst(ranked);
    }

    public static List<FeatureEventType> GetSortedEventCarouselTypesByPriority(
        this PriorityConfig config, IEnumerable<FeatureEventStatusData> events) =>
        SortRunning(events, config.EventsCarouselPriority, "carousel");

    public static List<FeatureEventType> GetSortedEventCallOutTypesByPriority(
        this PriorityConfig config, IEnumerable<FeatureEventStatusData> events) =>
        SortRunning(events, config.EventsCallOutPriority, "callout");

    static List<FeatureEventType> SortRunning(
        IEnumerable<FeatureEventStatusData> events, OrderedDictionary<FeatureEventType, int>? priorities, string place)
    {
        var ranked = new List<Ranked>();
        foreach (var entry in events.Where(entry => entry.Status == FeatureEventStatus.Active))
        {
            // A missing table is reported once for each active event. Unlike on the events tab, a
            // priority of 0 or less still earns a place here.
            if (priorities is null)
                ReportUnranked(place, entry);
            else if (priorities.TryGetValue(entry.Type, out var priority))
                ranked.Add(new(entry.Type, priority));
        }
        return HighestFirst(ranked);
    }

    /// <summary>Ties keep their order, except among exactly three events, which are ordered by three exchanges.</summary>
    static List<FeatureEventType> HighestFirst(List<Ranked> ranked)
    {
        // With scores A 1, B 1, C 2 only places 0 and 2 are exchanged, giving C, B, A, so the tied
        // A and B swap order. The sort below is stable and keeps that.
        if (ranked.Count == 3)
        {
            foreach (var (first, second) in new[] { (0, 1), (0, 2), (1, 2) })
            {
                if (ranked[second].Score > ranked[first].Score)
                    (ranked[first], ranked[second]) = (ranked[second], ranked[first]);
            }
        }
        return [.. ranked.OrderByDescending(entry => entry.Score).Select(entry => entry.Type)];
    }

    /// <summary>
    /// The exception is handed over, not thrown, so ranking goes on with the next event.
    /// </summary>
    static void ReportUnranked(string place, FeatureEventStatusData entry)
    {
        var message = $"Error while calculating {place} priority score: featureType: {entry.Type}, featureStatus:{entry.Status}";
        Debug.LogError(message);
        Services.Crashes.Report(new InvalidDataException(message));
    }

    readonly record struct Ranked(FeatureEventType Type, int Score);
}
