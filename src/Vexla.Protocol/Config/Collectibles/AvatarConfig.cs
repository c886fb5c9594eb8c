/*
 * Holds the built-in avatars as one versioned table, split into four dictionaries that share the
 * entry type AvatarData.
 */
namespace Vexla.Protocol.Config;

/// <summary>The avatars that the game carries itself, by id.</summary>
public sealed class AvatarConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    /// <summary>
    /// Nothing fills a group by default: it is null until set.
    /// </summary>
    [Wire(2, "defaultAvatars")] public OrderedDictionary<string, AvatarData>? DefaultAvatars { get; set; }
    [Wire(3, "specialAvatars")] public OrderedDictionary<string, AvatarData>? SpecialAvatars { get; set; }
    [Wire(4, "botAvatars")] public OrderedDictionary<string, AvatarData>? BotAvatars { get; set; }
    [Wire(5, "seasonAvatars")] public OrderedDictionary<string, AvatarData>? SeasonPassAvatars { get; set; }
}

/// <summary>One built-in avatar.</summary>
public record struct AvatarData
{
    /// <summary>
    /// An entry read from a dictionary is a struct copy, so a changed one must be stored back under
    /// its key.
    /// </summary>
    [Wire(1, "name")] public string? Name { get; set; }
    [Wire(2, "id")] public string? Id { get; set; }
    [Wire(3, "price")] public int Price { get; set; }
}
