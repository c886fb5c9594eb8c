namespace Vexla.Protocol.Config;

/// <summary>The collectible dice by id, in three groups.</summary>
public sealed class DiceConfig : Config
{
    [Wire(1, "version")] public override int Version { get; set; }
    [Wire(2, "season")] public OrderedDictionary<string, DiceInfo>? SeasonDice { get; set; }
    [Wire(3, "specials")] public OrderedDictionary<string, DiceInfo>? Specials { get; set; }
    [Wire(4, "endless")] public OrderedDictionary<string, DiceInfo>? EndlessDice { get; set; }
}

/// <summary>One collectible dice and its price in gems.</summary>
public record struct DiceInfo
{
    [Wire(1, "id")] public string? Id { get; set; }
    [Wire(2, "name")] public string? Name { get; set; }
    [Wire(3, "gems")] public long Gems { get; set; }
    [Wire(4, "source")] public DiceSource Source { get; set; }
}

/// <summary>Where a dice comes from.</summary>
public enum DiceSource
{
    None = 0,
    WelcomePack = 1,
    Season = 2,
    SeasonBonusPass = 3,
    Invitometer = 4,
    DiceHeist = 5,
    DiceHeistRoyalPass = 6,
    EndlessSale = 7,
    CardCollection = 8,
}
