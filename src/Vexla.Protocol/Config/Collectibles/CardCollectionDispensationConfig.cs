/*
 * Maps a dispensation id to the pack types it allows.
 */
namespace Vexla.Protocol.Config;

/// <summary>The card pack types that each arena can hand out.</summary>
public sealed class CardCollectionDispensationConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "apfdid")] public OrderedDictionary<string, List<int>>? AvailablePackTypesForDispensationIds { get; set; }

    /// <summary>
    /// Null is caught first because a dictionary lookup throws on a null key; an unlisted id or
    /// missing table also gives null.
    /// </summary>
    public List<int>? GetAvailablePackTypesForDispensationId(string? dispensationId) =>
        dispensationId is null ? null : AvailablePackTypesForDispensationIds?.GetValueOrDefault(dispensationId);
}
